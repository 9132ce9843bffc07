using Lumora.Game.Ships.Aircraft.Eagle;
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// A heavy single gun whose lines of fire widen its fan; a power-up triples its rate. Its skill calls two wingmen up
/// from the bottom corners, which rake the screen with slanted bursts until it ends.
/// </summary>
public sealed class EagleAircraft : ShipController, IValidated
{
    /// <summary>The power-up divides the time between shots by this.</summary>
    [Range(0, 100, AboveMin = true)]
    public float powerRate = 3;

    /// <summary>Wingmen wait this far outside the bottom corners.</summary>
    [Range(0, 50)]
    public float parkOutside = 5;

    /// <summary>The first skin's glow, which the skin does without.</summary>
    public Node? objFx;

    /// <summary>One wingman; two are made from it at the first skill of a life.</summary>
    public required Template prefabSupport;

    public required InfoPassiveSkill_Rocket skill_Rocket;
    public required InfoPassiveSkill_Tough skill_Tough;
    public required InfoPassiveSkill_Fortified_Armor skill_Fortified_Armor;
    public required InfoPassiveSkill_Counterstrike_Invincible_HP skill_Counterstrike_Invincible_HP;

    /// <summary>The damage that the wingmen's shots are given; enemies take the skill's by their tag.</summary>
    public float dmg;

    private float time;

    public BulletController bulletController { get; private set; } = null!;
    public List<SupportEagle> listSupportEagle { get; private set; } = [];

    /// <summary>The power-up form that the gun's rate was last set for.</summary>
    public bool isPow { get; private set; }
    public bool isActiveSkill { get; private set; }
    public bool isUsingSkill { get; private set; }

    public override void InitInfor()
    {
        base.InitInfor();
        skill_Rocket.Init(this, TypeSkillPassive.Rocket);
        skill_Tough.Init(this, TypeSkillPassive.Tough);
        skill_Fortified_Armor.Init(this, TypeSkillPassive.Fortified_Armor);
        skill_Counterstrike_Invincible_HP.Init(this, TypeSkillPassive.Counterstrike_Invincible_HP);
        bulletController = (BulletController)shipData.bulletController!;
        SetAoe(aoe);
        // A life that ended in a power-up left the rate tripled: set it back before the latch is forgotten.
        if (isPow)
            timeShot *= powerRate;
        isPow = false;
        objFx?.SetActive(idSkin == 0);
        listSupportEagle = [];
        isActiveSkill = isUsingSkill = false;
        InitSkillActive(id);
    }

    public override void SetAoe(int bulletNum) => bulletController.bullet.m_bulletNum = bulletNum;

    public override void Shoot()
    {
        if (isUsingSkill)
            return;
        if (isPow != parameterShip.isPow)
        {
            isPow = parameterShip.isPow;
            timeShot = isPow ? timeShot / powerRate : timeShot * powerRate;
        }
        if (IsShotDue())
        {
            SoundShoot();
            Fire();
        }
        skill_Rocket.ActiveSkill();
        skill_Counterstrike_Invincible_HP.ActiveSkill();
    }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (isUsingSkill)
            return;
        base.HP(skill_Fortified_Armor.Lessen(atk), isDamagePerSecond, obj);
    }

    public override void ActiveWing(bool isActive)
    {
        if (idSkin <= 0)
            base.ActiveWing(isActive);
        else
            shipData.animationShipController.Pow(isActive);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        UpdateSkill();
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        isActiveSkill = isUsingSkill = true;
        time = 0;
        CallWingmen();
    }

    public void Validate(ContentCheck check) =>
        check.Require(
            listBulletController.TrueForAll(gun => gun is BulletController),
            "each gun must be a BulletController",
            nameof(listBulletController)
        );

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj)
    {
        skill_Counterstrike_Invincible_HP.GetDamage(atk);
        if (atk > 0)
            skill_Tough.ActiveSkill();
    }

    private void CallWingmen()
    {
        var left = new Vector2(PlayArea.Left - parkOutside, PlayArea.Bottom - parkOutside);
        var right = new Vector2(PlayArea.Right + parkOutside, PlayArea.Bottom - parkOutside);
        if (listSupportEagle.Count == 0)
        {
            for (int number = 0; number < 2; number++)
            {
                var park = number == 0 ? left : right;
                var wingman = prefabSupport.Instantiate<SupportEagle>(park);
                wingman.Setup(number == 0, park);
                wingman.SetupDamage(dmg, timeShootSkillActive);
                listSupportEagle.Add(wingman);
            }
            return;
        }

        for (int i = 0; i < listSupportEagle.Count; i++)
        {
            var wingman = listSupportEagle[i];
            bool isLeft = i % 2 == 0;
            wingman.Node.SetActive(true);
            wingman.Setup(isLeft, isLeft ? left : right);
        }
    }

    private void UpdateSkill()
    {
        if (!isActiveSkill)
            return;
        time += Clock.Delta;
        if (time <= timeLiveSkillActive)
            return;
        isActiveSkill = isUsingSkill = false;
        DisActiveSkill();
        foreach (var wingman in listSupportEagle)
            wingman.StopSkill();
    }
}
