using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// A gunship with a slow, heavy cannon and twin beams beside it; its lines of fire choose the cannon, the beams or
/// both. Its skill calls down a bombardment on every enemy on the screen.
/// </summary>
public sealed partial class TR15Aircraff : ShipController, IValidated
{
    /// <summary>Seconds between two shots of its gun, halved by the power-up.</summary>
    [Range(0, 10, AboveMin = true)]
    public float baseTimeShot = 0.15f;

    /// <summary>The beams of each skin.</summary>
    public List<LaserTR15> listLasers = [];
    public required InfoPassiveSkill_ATK skill_ATKUP;
    public required InfoPassiveSkill_HealthUP skill_HPUP;
    public required InfoPassiveSkill_Healing skill_Healing;
    public required InfoPassiveSkill_Counterstrike skill_Counterstrike;

    private BaseSpeeds baseSpeeds = null!;

    public BulletController bulletController { get; private set; } = null!;

    /// <summary>1 the cannon alone, 2 the beams alone, more both.</summary>
    public int bulletnum { get; private set; }

    private LaserTR15 Lasers => listLasers[Math.Min(idSkin, listLasers.Count - 1)];

    public override void InitInfor()
    {
        base.InitInfor();
        skill_ATKUP.Init(this, TypeSkillPassive.ATK);
        skill_HPUP.Init(this, TypeSkillPassive.HealthUp);
        skill_Healing.Init(this, TypeSkillPassive.Healing);
        skill_Counterstrike.Init(this, TypeSkillPassive.Counterstrike);
        bulletController = (BulletController)shipData.bulletController!;
        // A life that ended in a power-up starts the next one at the normal rate and speed.
        SetPowerNumbers(false);
        bulletnum = aoe;
        foreach (var lasers in listLasers)
            lasers.SetActive(false);
        Lasers.SetPow(false);
        Lasers.SetActive(true);
        InitSkillActive(id);
    }

    public override void SetAoe(int bulletNum) => bulletnum = bulletNum;

    public override void Shoot()
    {
        if (isUsingSkill)
        {
            Lasers.SetActive(false);
            return;
        }
        bool gun = bulletnum != 2;
        bool beams = bulletnum != 1;
        if (gun && IsShotDue())
        {
            SoundShoot();
            bulletController.Shoot();
        }
        Lasers.SetActive(beams);
        if (beams)
            Lasers.UpdateLazer();
        skill_Counterstrike.ActiveSkill();
    }

    /// <summary>The power-up doubles the rate and the speed, set from the base numbers however often it comes.</summary>
    public override void ActiveWing(bool isActive)
    {
        shipData.animationShipController.Pow(isActive);
        Lasers.SetPow(isActive);
        SetPowerNumbers(isActive);
    }

    public override void MoveFinished(Action? onDone)
    {
        base.MoveFinished(onDone);
        Lasers.SetActive(false);
    }

    public override void Die()
    {
        base.Die();
        Lasers.SetActive(false);
    }

    public override void SetMaxSkillPassiveModeTrial() => aoe = maxAoe;

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!isUsingSkill)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        skill_Healing.ActiveSkill();
        UpdateSkill();
    }

    public void Validate(ContentCheck check)
    {
        check.Require(
            listLasers.Count >= listAnimationShipController.Count,
            "listLasers needs one set for each model",
            nameof(listLasers)
        );
        foreach (var gun in listBulletController)
            check.Require(gun is BulletController, "each gun is a single shot", nameof(listBulletController));
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj) =>
        skill_Counterstrike.GetDamage(atk);

    protected override void OnCreate()
    {
        base.OnCreate();
        baseSpeeds = new(listBulletController);
    }

    private void SetPowerNumbers(bool isPow)
    {
        timeShot = isPow ? baseTimeShot / 2 : baseTimeShot;
        baseSpeeds.Scale(shipData.bulletController, isPow ? 2 : 1);
    }
}
