using Lumora.Game.Bullets.Player;
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// The starter aircraft. Once its spread passive opens, its gun alternates a volley of straight lines with a fan; its
/// skill sends a wall of light up the screen.
/// </summary>
public sealed partial class LinnetAircraft : ShipController, IValidated
{
    // The gun's waves: the centre line, the inner pair and the outer pair, then the spread and the skill's.
    private const int WaveCentre = 0;
    private const int WaveInner = 1;
    private const int WaveOuter = 2;
    private const int WaveSpecial = 3;
    private const int WaveSkill = 4;

    /// <summary>Units a second of the straight lines and the spread, without and with the power-up.</summary>
    [Range(0, 100)]
    public float bulletSpeed = 15;

    [Range(0, 100)]
    public float bulletSpeedPow = 20;

    /// <summary>The power-up form's effects of the skins other than the first.</summary>
    public List<Particles> listFxPow = [];
    public required InfoPassiveSkill_RangeUP skill_RangeUP;
    public required InfoPassiveSkill_HealthUP skill_HPUP;
    public required InfoPassiveSkill_Nominal skill_Nominal;
    public required InfoPassiveSkill_Counterstrike skill_Counterstrike;

    private bool isActiveFxPow;

    // The power-up form that the gun was last set for.
    private bool isPow;

    // The next volley is the spread.
    private bool isBulletSpecial;

    // The lines of fire that choose the straight waves. The item effects change it; the base's stays the level's.
    private new int aoe;

    public MultiBulletController multiBulletController { get; private set; } = null!;
    public WaveShip2_Special waveSpecial { get; private set; } = null!;

    public override void InitInfor()
    {
        base.InitInfor();
        skill_RangeUP.Init(this, TypeSkillPassive.RangeUp);
        skill_HPUP.Init(this, TypeSkillPassive.HealthUp);
        skill_Nominal.Init(this, TypeSkillPassive.Nominal);
        skill_Counterstrike.Init(this, TypeSkillPassive.Counterstrike);
        isBulletSpecial = false;
        multiBulletController = (MultiBulletController)shipData.bulletController!;
        waveSpecial = (WaveShip2_Special)multiBulletController.listWave[WaveSpecial];
        waveSpecial.m_betweenAngle = skill_RangeUP.info / 5 + 2;
        SetAoe(base.aoe);
        InitSkillActive(id);
    }

    public override void SetAoe(int bulletNum)
    {
        aoe = bulletNum;
        waveSpecial.m_bulletNum = bulletNum;
    }

    public override void Shoot()
    {
        if (isActiveSkill)
            return;
        FollowPowerUp();
        if (IsShotDue())
            FireVolley();
        skill_Counterstrike.ActiveSkill();
    }

    public override void ActiveWing(bool isActive)
    {
        if (idSkin <= 0)
        {
            base.ActiveWing(isActive);
            return;
        }

        ActiveFxPow(isActive);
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
        UpdateSkill();
    }

    public void Validate(ContentCheck check)
    {
        foreach (var gun in listBulletController)
        {
            bool fits =
                gun is MultiBulletController { listWave.Count: > WaveSkill } multi
                && multi.listWave[WaveSpecial] is WaveShip2_Special;
            check.Require(
                fits,
                "each gun needs five waves, the fourth a WaveShip2_Special",
                nameof(listBulletController)
            );
        }
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj) =>
        skill_Counterstrike.GetDamage(atk);

    private void FireVolley()
    {
        SoundShoot();
        if (isBulletSpecial)
        {
            multiBulletController.Shoot(WaveSpecial);
            isBulletSpecial = false;
            return;
        }

        FireStraight();
        // Without the spread passive the aircraft only ever fires its lines.
        isBulletSpecial = skill_RangeUP.levelPassiveSkill > 0;
    }

    // Straight volleys by lines of fire: 1 the centre, 2 the inner pair, 3 both, 4 both pairs, else all five.
    private void FireStraight()
    {
        bool centre = aoe is not (2 or 4);
        bool inner = aoe != 1;
        bool outer = aoe is not (1 or 2 or 3);
        if (centre)
            multiBulletController.Shoot(WaveCentre);
        if (inner)
            multiBulletController.Shoot(WaveInner);
        if (outer)
            multiBulletController.Shoot(WaveOuter);
    }

    // Changes the bullets' speed once as the power-up item begins and once as it ends.
    private void FollowPowerUp()
    {
        if (isPow == parameterShip.isPow)
            return;
        isPow = parameterShip.isPow;
        float speed = isPow ? bulletSpeedPow : bulletSpeed;
        var waves = multiBulletController.listWave;
        for (int i = 0; i < waves.Count - 1; i++)
            waves[i].m_bulletSpeed = speed;
    }

    private void ActiveFxPow(bool isActive) => PowerUpEffects.Switch(listFxPow, isActive, ref isActiveFxPow);
}
