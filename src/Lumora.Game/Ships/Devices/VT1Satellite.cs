namespace Lumora.Game.Ships.Devices;

/// <summary>Its skill closes a shell round the aircraft, which nothing gets through, and heals it every second.</summary>
public sealed class VT1Satellite : ShieldSatellite
{
    private const string EndTrigger = "end";

    /// <summary>Seconds that its skill takes to charge.</summary>
    [Range(0, 600, AboveMin = true)]
    public float timeCountDownShield = 20;

    /// <summary>Seconds between two heals, and that the shell takes to close.</summary>
    [Range(0, 10, AboveMin = true)]
    public float tickSeconds = 1;

    [Range(0, 10)]
    public float closeSeconds = 0.6f;

    /// <summary>Percent of the maximum hit points healed each second.</summary>
    public float ratioHealing { get; private set; }

    /// <summary>Hit points healed each second.</summary>
    public float HpBonusForShip { get; private set; }
    public bool isHealing { get; private set; }
    public float time { get; private set; }

    private readonly EventUpdateHp eventUpdateHP = new(1);

    public override float ChargeSeconds => timeCountDownShield;

    public override void InitInfor()
    {
        base.InitInfor();
        ratioHealing = SkillStrength;
        // The aircraft's maximum does not hold the satellite's own bonus yet.
        HpBonusForShip = ratioHealing / 100 * (Ship.maxHp + hpUpForShip);
        isHealing = false;
        CreateShield();
    }

    protected override void StartSkill() => Run(Guard());

    protected override void OnCharged() => time = 0;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isHealing && shipController is not null)
            Heal();
    }

    private void Heal()
    {
        time += Clock.Delta;
        if (time < tickSeconds)
            return;
        time = 0;
        var ship = Ship;
        ship.currentHp = MathF.Min(ship.currentHp + HpBonusForShip, ship.maxHp);
        float ratio = ship.currentHp / ship.maxHp;
        // The bar follows in every mode; a match records the sample and tells the room as well.
        if (User.IsPlayingPvp())
            GameController.Instance.RecordHp(ratio);
        eventUpdateHP.ratioHp = ratio;
        EventManager.Instance.Raise(eventUpdateHP);
    }

    private IEnumerator<Wait> Guard()
    {
        CreateShield().SetActive(true);
        isHealing = true;
        var ship = Ship.shipData;
        ship.isShieldImortal = true;
        yield return Wait.Seconds(timeActiveShield - 1);
        animShield?.Trigger(EndTrigger);
        yield return Wait.Seconds(closeSeconds);
        isHealing = false;
        ship.isShieldImortal = false;
        gShield?.SetActive(false);
    }
}
