using Lumora.Game.Pvp.Replays;

namespace Lumora.Game.Ships.Devices;

/// <summary>Its skill closes a shell round the aircraft, which nothing gets through, and heals it every second.</summary>
public sealed class VT1Satellite : ShieldSatellite
{
    private const string EndTrigger = "end";
    private const float TickSeconds = 1;
    private const float CloseSeconds = 0.6f;

    public float timeCountDownShield { get; } = 20;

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
        if (time < TickSeconds)
            return;
        time = 0;
        var ship = Ship;
        ship.currentHp = MathF.Min(ship.currentHp + HpBonusForShip, ship.maxHp);
        float ratio = ship.currentHp / ship.maxHp;
        // The bar follows in every mode; a match records the sample as well.
        if (User.IsPlayingPvp())
        {
            var game = GameController.Instance;
            game.dataLevelComplete.eHP.Add(
                new EventHP
                {
                    t = MathF.Round(game.data.pvpTimePlay, 2, MidpointRounding.ToEven),
                    h = MathF.Round(ratio, 2, MidpointRounding.ToEven),
                }
            );
        }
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
        yield return Wait.Seconds(CloseSeconds);
        isHealing = false;
        ship.isShieldImortal = false;
        gShield?.SetActive(false);
    }
}
