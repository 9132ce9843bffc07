namespace Lumora.Game.Ships.Devices;

/// <summary>Its skill closes a burning shell round the aircraft, which nothing gets through, for five seconds.</summary>
public sealed class BeetleSatellite : SatelliteController
{
    public required Template prefabs;

    public float timeCountDownShield { get; } = 15;
    public float timeActiveShield { get; } = 5;
    public Node? gShield { get; private set; }
    public Animator? animShield { get; private set; }

    public override float ChargeSeconds => timeCountDownShield;

    public override void InitInfor()
    {
        base.InitInfor();
        Damage = SkillStrength;
        CreateShield();
    }

    protected override void StartSkill() => Run(Guard());

    private Node CreateShield()
    {
        if (gShield.IfAlive is { } shield)
            return shield;
        gShield = prefabs.Instantiate(Ship.shipData.transformShip);
        gShield.LocalPosition = Vector2.Zero;
        gShield.SetActive(false);
        animShield = gShield.Get<Animator>();
        return gShield;
    }

    // The shell's own clip folds it away once it is no longer held open.
    private IEnumerator<Wait> Guard()
    {
        CreateShield().SetActive(true);
        var ship = Ship.shipData;
        ship.isShieldImortal = true;
        animShield?.SetFlag(ShipData.IdleFlag, true);
        yield return Wait.Seconds(timeActiveShield - 1);
        animShield?.SetFlag(ShipData.IdleFlag, false);
        yield return Wait.Seconds(1);
        ship.isShieldImortal = false;
    }
}
