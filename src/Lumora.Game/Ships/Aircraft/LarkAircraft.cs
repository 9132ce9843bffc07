/*
 * Flies a fighter that fires one wave of its gun itself and leaves the other to the burst skill
 * inherited from BurstSkillAircraft. OnCreate must run before InitInfor, as it records the fire
 * gap and bullet speeds that InitInfor restores. Shoot fires when a shot is due, then lets
 * FollowPowerUp double or restore rate and speed, while UpdateState drives the counterstrike and
 * the skill.
 */
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// A sturdy fighter with armour that lessens every hit and side rockets that home. Its skill looses volleys of
/// arrows in lines down the whole fan of the screen.
/// </summary>
public sealed class LarkAircraft : BurstSkillAircraft, IValidated
{
    private const int WaveNormal = 0;
    private const int WaveSkill = 1;

    // The skill's bursts of arrows.
    protected override MultiBulletController SkillGun => bulletController;
    protected override int SkillWave => WaveSkill;

    public LarkAircraft() => burstGapSeconds = 0.25f;

    public List<Particles> listFxPow = [];
    public required InfoPassiveSkill_Fortified_Armor skill_Fortified_Armor;
    public required InfoPassiveSkill_HealthUP skill_HPUP;
    public required InfoPassiveSkill_Rocket skill_Rocket;
    public required InfoPassiveSkill_Counterstrike_Bomb skillCounterstrike_Bomb;

    private bool isActiveFxPow;
    /// <summary>
    /// The power-up state last applied to the gun; FollowPowerUp compares it with
    /// parameterShip.isPow so as to act only on a change.
    /// </summary>
    private bool isPow;
    private float baseTimeShot;
    private BaseSpeeds baseSpeeds = null!;

    /// <summary>The attack that the trial's maximum level added.</summary>
    public float atkBonus { get; private set; }
    public MultiBulletController bulletController { get; private set; } = null!;

    public override void InitInfor()
    {
        base.InitInfor();
        skill_Fortified_Armor.Init(this, TypeSkillPassive.Fortified_Armor);
        skill_HPUP.Init(this, TypeSkillPassive.HealthUp);
        skill_Rocket.Init(this, TypeSkillPassive.Rocket);
        skillCounterstrike_Bomb.Init(this, TypeSkillPassive.Counterstrike_Bomb);
        bulletController = (MultiBulletController)shipData.bulletController!;
        // A new life starts at the template's own rate and speed, whatever the last one ended in.
        isPow = false;
        timeShot = baseTimeShot;
        baseSpeeds.Scale(bulletController, 1);
        SetAoe(aoe);
        InitSkillActive(id);
    }

    /// <summary>
    /// Lines of fire go to the normal wave only; the skill's wave is left as it is.
    /// </summary>
    public override void SetAoe(int bulletNum) => bulletController.listWave[WaveNormal].m_bulletNum = bulletNum;

    public override void SoundShoot() => SoundManager.Instance.PlayFxSound(Helper.FxSound_Shoot1);

    public override void Shoot()
    {
        if (isActiveSkill)
            return;
        if (IsShotDue())
        {
            SoundShoot();
            bulletController.Shoot(WaveNormal);
        }
        // Comes after the shot, so a change of power-up counts from the next one; while the skill
        // runs, the early return holds the change back.
        FollowPowerUp();
        skill_Rocket.ActiveSkill();
    }

    public override void SetMaxSkillPassiveModeTrial()
    {
        base.SetMaxSkillPassiveModeTrial();
        // The last bonus comes off first, so calling this again replaces it instead of stacking.
        Damage -= atkBonus;
        DamageBonus -= atkBonus;
        int most = Manager.dataLevelPlayer.listPlayerData[id].maxLevel;
        if (most > 1)
        {
            var attack = Manager.GetInfoPassiveSkill(TypeSkillPassive.ATK);
            // One step for every two levels, rounded down, the first being indexStart: a maxLevel
            // of 2 or 3 gives indexStart alone, 10 or 11 adds 4 times indexBonus.
            atkBonus = attack.indexStart + attack.indexBonus * (most / 2 - 1);
        }
        Damage += atkBonus;
        DamageBonus += atkBonus;
    }

    public override void ActiveWing(bool isActive)
    {
        // The first skin leaves the power-up look to the base class; the others switch listFxPow
        // and pass the state to their model.
        if (idSkin <= 0)
        {
            base.ActiveWing(isActive);
            return;
        }
        PowerUpEffects.Switch(listFxPow, isActive, ref isActiveFxPow);
        shipData.animationShipController.Pow(isActive);
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        // Armour lessens the hit before the base class takes it, and no hit is passed on while the
        // skill runs.
        if (!isUsingSkill)
            base.HP(skill_Fortified_Armor.Lessen(atk), isDamagePerSecond, obj);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        skillCounterstrike_Bomb.ActiveSkill();
        UpdateSkill();
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj) =>
        skillCounterstrike_Bomb.GetDamage(atk);

    public void Validate(ContentCheck check)
    {
        foreach (var gun in listBulletController)
            check.Require(
                gun is MultiBulletController { listWave.Count: > WaveSkill },
                "each gun needs a normal wave and the skill's",
                nameof(listBulletController)
            );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        baseTimeShot = timeShot;
        baseSpeeds = new(listBulletController);
    }

    // Twice the fire rate and the speed while the power-up runs, back to the template's own after.
    private void FollowPowerUp()
    {
        if (isPow == parameterShip.isPow)
            return;
        isPow = parameterShip.isPow;
        // Worked from the recorded base, not the current value, so repeated power-ups can't drift:
        // a base gap of 0.2 becomes 0.1, then 0.2 again.
        timeShot = isPow ? baseTimeShot / 2 : baseTimeShot;
        baseSpeeds.Scale(bulletController.listWave[WaveNormal], isPow ? 2 : 1);
    }
}
