using Lumora.Game.Ships.Skills;

namespace Lumora.Game.Ships.Aircraft;

// The skill: the aircraft turns dark under a storm of talons that strikes every enemy on the screen ten times a second.
public sealed partial class HawkT2Aircraft
{
    /// <summary>Seconds between two strikes of the storm on every enemy.</summary>
    [Range(0, 10, AboveMin = true)]
    public float tickSeconds = 0.1f;

    private static readonly Vector2 EffectPlace = new(0, -3);

    /// <summary>The storm's look, by tier of the skill's level.</summary>
    public List<Template> objSkillActive = [];

    private float time;

    public Node? skillActive { get; private set; }
    public int indexSkill { get; private set; }

    /// <summary>The skill is running: the gun is silent and no hit counts.</summary>
    public bool isUsingSkill { get; private set; }
    public float DPSSkill { get; private set; }
    public float timeAttack { get; private set; }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        DPSSkill = DamageSkillActive / 10;
        indexSkill = SkillTier.Of(SaveData.GetLevelSkillActiveShip(id));
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        time = 0;
        isUsingSkill = true;
        if (skillActive.IfAlive is { } effect)
            effect.SetActive(true);
        else if (objSkillActive.Count > 0)
            skillActive = objSkillActive[Math.Min(indexSkill, objSkillActive.Count - 1)].Instantiate(EffectPlace);
        Flash()?.SetFlashBlack();
        timeAttack = 1;
    }

    public override void DisActiveSkill()
    {
        base.DisActiveSkill();
        skillActive?.SetActive(false);
        Flash()?.SetNormal();
    }

    private FlashEffect? Flash() => idSkin < listFlashEff.Count ? listFlashEff[idSkin] : null;

    private void UpdateSkill()
    {
        if (!isUsingSkill)
            return;
        time += Clock.Delta;
        if (time >= timeLiveSkillActive)
        {
            isUsingSkill = false;
            DisActiveSkill();
            return;
        }
        timeAttack += Clock.Delta;
        if (timeAttack <= tickSeconds)
            return;
        timeAttack = 0;
        StrikeAll();
    }

    private void StrikeAll()
    {
        var enemies = Game.listEnemy;
        for (int i = enemies.Count - 1; i >= 0; i--)
            enemies[i].IfAlive?.CollisionBomb(DamageSkillActive);
    }
}
