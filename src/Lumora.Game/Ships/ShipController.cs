namespace Lumora.Game.Ships;

/// <summary>The player's aircraft. The game flow sets it up, flies it in and then runs it frame by frame.</summary>
public partial class ShipController : BaseShip, IHealth
{
    public required ShipData shipData;

    /// <summary>The aircraft's own gun for each skin.</summary>
    public List<BaseBulletController> listBulletController = [];

    /// <summary>One model for each skin.</summary>
    public List<AnimationShipController> listAnimationShipController = [];

    /// <summary>Seconds between two shots of the gun.</summary>
    public float timeShot = 0.1f;

    /// <summary>The <see cref="TypeAircraft"/> being flown.</summary>
    public int id { get; private set; }
    public int idSkin { get; private set; }
    public ParameterShip parameterShip { get; private set; } = new();
    public float maxHp { get; set; }
    public float currentHp { get; set; }

    /// <summary>Lines of fire at the aircraft's own level.</summary>
    public int aoe { get; set; }
    public int maxAoe { get; private set; }

    /// <summary>The level cap at the aircraft's rarity.</summary>
    public int maxShipLevel { get; private set; }

    /// <summary>What a hit of a passive skill's projectile deals.</summary>
    public float dameSkillPassive { get; set; }

    protected static GameController Game => GameController.Instance;

    public float GetDamage(int level) => Helper.GetATk(level, id) + DamageBonus;

    public float GetDamageMax() => GetDamage(Helper.GetMaxLevelShip(id));

    public int GetAoe(int level) => Helper.GetAOE(level, id);

    /// <summary>Rebuilds the gun for this many lines of fire.</summary>
    public virtual void SetAoe(int bulletNum) { }

    /// <summary>Takes or leaves the power-up form.</summary>
    public virtual void ActiveWing(bool isActive) => shipData.objWing?.SetActive(isActive);

    public virtual void SetMaxSkillPassiveModeTrial() => aoe = maxAoe;

    /// <summary>Called for every enemy killed.</summary>
    public virtual void ActionSkillEnemy() { }

    protected override void OnCreate() => aniShieldSkillActive = objShieldSkillActive?.Get<Animator>();

    // The item's own code grants it.
    protected override void OnContactEnter(Collider other)
    {
        if (other.Node.Tag == Tags.Item)
            other.Node.SetActive(false);
    }
}
