/*
 * Runs the aircraft's life and its two firing timers. OnCreate stores the starting shot interval
 * and bullet speeds; InitInfor then takes the gun from shipData, returns to those numbers and
 * prepares the skill. Shoot fires the normal and special waves unless the skill is active, while
 * UpdateState advances the passive skills and the skill's clock. The waves share one
 * multiBulletController and are told apart by index.
 */
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// A nimble interceptor: three straight bolts from its own muzzles and, past three lines of fire, a ring of homing
/// bolts every second. It raises shields and heals by itself; its skill hurls great blades up the screen.
/// </summary>
public sealed class SwallowAircraft : BurstSkillAircraft, IValidated
{
    private const int WaveNormal = 0;
    private const int WaveSpecial = 1;
    private const int WaveSkill = 2;

    // The skill's bursts of blades.
    protected override MultiBulletController SkillGun => multiBulletController;
    protected override int SkillWave => WaveSkill;

    public SwallowAircraft() => burstGapSeconds = 0.4f;

    public List<Particles> listFxPow = [];

    /// <summary>The muzzles of the straight bolts: left wing root, nose, right wing root.</summary>
    public List<Node> listPosShot = [];

    /// <summary>Seconds between two rings of homing bolts, whatever the power-up does.</summary>
    public float timeShotSpecial = 1;
    public required InfoPassiveSkill_HealthUP skill_HPUP;
    public required InfoPassiveSkill_Defence skill_Defence;
    public required InfoPassiveSkill_Healing skillHealing;
    public required InfoPassiveSkill_Counterstrike_Invincible_Laser skill_Counterstrike_Invincible_Laser;

    /// <summary>
    /// Turns true at the first power-up and stays so, which makes PowerUpEffects play the effects
    /// again instead of activating their nodes.
    /// </summary>
    private bool isActiveFxPow;
    /// <summary>
    /// The power-up state last applied to the gun, compared with parameterShip.isPow to notice a
    /// change.
    /// </summary>
    private bool isPow;
    private float baseTimeShot;
    private BaseSpeeds baseSpeeds = null!;

    public float tmpTimeShotSpecial { get; private set; }
    public MultiBulletController multiBulletController { get; private set; } = null!;

    public override void InitInfor()
    {
        base.InitInfor();
        skill_HPUP.Init(this, TypeSkillPassive.HealthUp);
        skill_Defence.Init(this, TypeSkillPassive.Defence);
        skillHealing.Init(this, TypeSkillPassive.Healing);
        skill_Counterstrike_Invincible_Laser.Init(this, TypeSkillPassive.Counterstrike_Invincible_Laser);
        multiBulletController = (MultiBulletController)shipData.bulletController!;
        // From zero, the first ring waits a full timeShotSpecial.
        tmpTimeShotSpecial = 0;
        // A new life starts at the template's own rate and speed, whatever the last one ended in.
        isPow = false;
        timeShot = baseTimeShot;
        baseSpeeds.Scale(multiBulletController, 1);
        SetAoe(aoe);
        // Comes after the gun is assigned, because it writes the damage into one of that gun's
        // waves.
        InitSkillActive(id);
    }

    public override void SetAoe(int bulletNum)
    {
        foreach (var wave in multiBulletController.listWave)
            wave.m_bulletNum = bulletNum;
    }

    /// <summary>
    /// The early return also freezes the special timer, so the ring resumes its count where it
    /// stopped when the skill ends.
    /// </summary>
    public override void Shoot()
    {
        if (isActiveSkill)
            return;
        FollowPowerUp();
        ShootBase();
        ShootSpecial();
    }

    public override void ActiveWing(bool isActive)
    {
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
        if (!isUsingSkill)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        skill_Defence.ActiveSkill();
        skill_Counterstrike_Invincible_Laser.ActiveSkill();
        skillHealing.ActiveSkill();
        // Advanced here rather than in Shoot, which returns early during the skill and would never
        // let it end.
        UpdateSkill();
    }

    public void Validate(ContentCheck check)
    {
        check.Require(listPosShot.Count >= 3, "listPosShot needs three muzzles", nameof(listPosShot));
        // More than two waves means that indices 0 to 2 exist, and the type test backs the cast in
        // InitInfor.
        foreach (var gun in listBulletController)
            check.Require(
                gun is MultiBulletController { listWave.Count: > WaveSkill },
                "each gun needs the straight wave, the homing ring and the skill's",
                nameof(listBulletController)
            );
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj) =>
        skill_Counterstrike_Invincible_Laser.GetDamage(atk);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Taken before any power-up changes timeShot, since later rates are computed from this
        // value.
        baseTimeShot = timeShot;
        baseSpeeds = new(listBulletController);
    }

    private void ShootBase()
    {
        if (!IsShotDue())
            return;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Shoot);
        multiBulletController.Shoot(WaveNormal);
    }

    private void ShootSpecial()
    {
        tmpTimeShotSpecial += Clock.Delta;
        if (tmpTimeShotSpecial <= timeShotSpecial)
            return;
        // Starts again from zero, dropping the overshoot: with a limit of 1 and frames of 0.3, it
        // fires at 1.2 and counts anew from 0.
        tmpTimeShotSpecial = 0;
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Shoot);
        multiBulletController.Shoot(WaveSpecial);
    }

    private void FollowPowerUp()
    {
        // Acts only on a change. Both numbers come from the base, so repeated power-ups don't
        // compound: an interval of 0.3 becomes 0.15, then 0.3 again.
        if (isPow == parameterShip.isPow)
            return;
        isPow = parameterShip.isPow;
        timeShot = isPow ? baseTimeShot / 2 : baseTimeShot;
        baseSpeeds.Scale(multiBulletController, isPow ? 2 : 1);
    }
}
