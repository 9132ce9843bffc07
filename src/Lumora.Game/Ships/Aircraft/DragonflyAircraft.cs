/*
 * Runs a player aircraft in two states, split by isUsingSkill: normal fire, and a timed skill
 * during which Shoot and HP return early. InitInfor has to come first, as it binds the gun that
 * SetAoe writes to and picks the skill's tier. ActiveSkill then raises the flag and shows the
 * field, and UpdateState advances the timer through UpdateSkill, which deals the damage and at the
 * end lowers the flag and hides the field.
 */
using Lumora.Game.Ships.Passives;

namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// A fan of stings that fly on through the first enemy they hit. Its skill opens a field of light over the aircraft
/// that hurts every enemy inside it on every frame; the skill's level widens it.
/// </summary>
public sealed class DragonflyAircraft : ShipController, IValidated
{
    private static readonly Vector2 EffectOffset = new(0, 0.62f);

    /// <summary>The field's look at each tier of the skill.</summary>
    public List<Template> listSkillEffect = [];

    private readonly List<Collider> inField = [];
    /// <summary>
    /// Seconds since the skill began; it advances only while isUsingSkill is set.
    /// </summary>
    private float time;

    public BulletController bulletController { get; private set; } = null!;
    public bool isUsingSkill { get; private set; }
    public int lvlSkill { get; private set; }
    public required InfoPassiveSkill_ATK skill_ATKUP;
    public required InfoPassiveSkill_Incendiary_ammo skill_Incendiary_ammo;
    public required InfoPassiveSkill_Missile_launch skill_Missile_launch;
    public required InfoPassiveSkill_Counterstrike_Bomb skill_Counterstrike_Bomb;

    public int indexSkill { get; private set; }

    /// <summary>Units from the field's centre within which enemies are hurt.</summary>
    public float distanceAttack { get; private set; } = 3;

    /// <summary>The field, made at the first skill with the tier of that moment.</summary>
    public Node? skillActive { get; private set; }

    public override void InitInfor()
    {
        base.InitInfor();
        skill_ATKUP.Init(this, TypeSkillPassive.ATK);
        skill_Incendiary_ammo.Init(this, TypeSkillPassive.Incendiary_mmo);
        skill_Missile_launch.Init(this, TypeSkillPassive.Missile_launch);
        skill_Counterstrike_Bomb.Init(this, TypeSkillPassive.Counterstrike_Bomb);
        // The cast throws for a gun of another type, which is why Validate demands a
        // BulletController. It must come before SetAoe, which writes through this property.
        bulletController = (BulletController)shipData.bulletController!;
        SetAoe(aoe);
        isUsingSkill = false;
        InitSkillActive(id);
    }

    public override void InitSkillActive(int id)
    {
        base.InitSkillActive(id);
        // Picks look and radius together: level 4, for example, gives index 1 and a radius of 4,
        // and level 5 gives index 2 and a radius of 5.
        lvlSkill = SaveData.GetLevelSkillActiveShip(id);
        (indexSkill, distanceAttack) = lvlSkill switch
        {
            <= 1 => (0, 3f),
            <= 4 => (1, 4f),
            _ => (2, 5f),
        };
    }

    public override void SetAoe(int bulletNum) => bulletController.bullet.m_bulletNum = bulletNum;

    public override void ActiveWing(bool isActive)
    {
        shipData.animationShipController.Pow(isActive);
    }

    public override void Shoot()
    {
        if (isUsingSkill)
            return;
        base.Shoot();
        skill_Missile_launch.ActiveSkill();
    }

    protected override void SetUpPassiveSkill(float atk, bool isDamagePerSecond, Node? obj)
    {
        // A hit of zero sets off no incendiary ammo, yet the bomb passive is still told of it.
        if (atk > 0)
            skill_Incendiary_ammo.ActiveSkill();
        skill_Counterstrike_Bomb.GetDamage(atk);
    }

    // Its lines of fire already went to the gun.
    public override void SetMaxSkillPassiveModeTrial() { }

    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        if (!isUsingSkill)
            base.HP(atk, isDamagePerSecond, obj);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        // Called here and not in Shoot, so it keeps running while the skill silences the gun; the
        // missiles, called from Shoot, pause.
        skill_Counterstrike_Bomb.ActiveSkill();
        UpdateSkill();
    }

    public override void ActiveSkill()
    {
        base.ActiveSkill();
        time = 0;
        isUsingSkill = true;
        // A field that still exists is shown again; one that was never made, or is gone, is made
        // anew.
        if (skillActive.IfAlive is not { } field)
        {
            skillActive = field = listSkillEffect[indexSkill].Instantiate(Node);
            field.LocalPosition = EffectOffset;
        }
        field.SetActive(true);
    }

    public override void DisActiveSkill()
    {
        base.DisActiveSkill();
        skillActive?.SetActive(false);
    }

    public void Validate(ContentCheck check)
    {
        // InitSkillActive yields indexes 0 to 2, so a shorter list would fail when the field is
        // made.
        check.Require(listSkillEffect.Count >= 3, "a field for each of the three tiers", nameof(listSkillEffect));
        check.Require(
            listBulletController.TrueForAll(gun => gun is BulletController),
            "each gun must be a BulletController",
            nameof(listBulletController)
        );
    }

    private void UpdateSkill()
    {
        if (!isUsingSkill)
            return;
        time += Clock.Delta;
        // The frame that reaches the time limit closes the field and returns before the damage.
        if (time >= timeLiveSkillActive)
        {
            isUsingSkill = false;
            DisActiveSkill();
            return;
        }
        // The centre is read anew each frame from the field itself, so it includes EffectOffset.
        if (skillActive is { } field)
            SkillQuery.HurtAround(field.Position, distanceAttack, DamageSkillActive, inField);
    }
}
