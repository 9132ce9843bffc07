namespace Lumora.Game.Ships;

// What every active skill has: its numbers, the dark overlay and the aura.
public partial class ShipController
{
    /// <summary>Seconds that the aura of a skill takes to fade once the skill ends.</summary>
    [Range(0, 10)]
    public float auraFadeSeconds = 0.5f;

    /// <summary>The aura shown while the skill runs.</summary>
    public Node? objShieldSkillActive;

    private Animator? aniShieldSkillActive;

    /// <summary>Seconds that the skill lasts.</summary>
    public float timeLiveSkillActive { get; private set; }

    /// <summary>Seconds between its bursts.</summary>
    public float timeShootSkillActive { get; private set; }
    public float dameBonusSkillActive { get; private set; }
    public float bulletSpeedBonusSkillActive { get; private set; }

    /// <summary>What a hit of the skill deals.</summary>
    public float DamageSkillActive { get; protected set; }

    public virtual void InitSkillActive(int id)
    {
        var levels = Manager.dataLevelPlayer.dictSkillActiveData[(TypeAircraft)id].listSkillLevelInfo;
        var row = levels[SaveData.GetLevelSkillActiveShip(id)];
        timeLiveSkillActive = row.timeLive;
        timeShootSkillActive = row.timeShoot;
        dameBonusSkillActive = row.damageBonus;
        bulletSpeedBonusSkillActive = row.bulletSpeedBonus;
        DamageSkillActive = Damage + Damage * row.damageBonus;
    }

    public virtual void ActiveSkill()
    {
        Game.ActiveBgOverlaySkillShip(true);
        objShieldSkillActive?.SetActive(true);
        aniShieldSkillActive?.SetFlag(ShipData.IdleFlag, true);
    }

    public virtual void DisActiveSkill()
    {
        Game.ActiveBgOverlaySkillShip(false);
        if (objShieldSkillActive is not { } aura)
            return;
        aniShieldSkillActive?.SetFlag(ShipData.IdleFlag, false);

        // A delayed call, because a routine would leave the aura on if the aircraft died meanwhile.
        CallAfter(auraFadeSeconds, () => aura.SetActive(false));
    }
}
