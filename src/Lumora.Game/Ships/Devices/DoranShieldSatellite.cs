namespace Lumora.Game.Ships.Devices;

/// <summary>Its skill lends the aircraft a block of timed shields for five seconds.</summary>
public sealed class DoranShieldSatellite : SatelliteController
{
    public float timeCountDownShield { get; } = 15;
    public float timeActiveShield { get; } = 5;
    public int numProtect { get; private set; } = 3;

    public override float ChargeSeconds => timeCountDownShield;

    public override void InitInfor()
    {
        base.InitInfor();
        numProtect = (int)SkillStrength;
    }

    protected override void StartSkill() => Run(Protect());

    private IEnumerator<Wait> Protect()
    {
        var ship = Ship.shipData;
        ship.AddShieldTimeCoundDown(numProtect);
        yield return Wait.Seconds(timeActiveShield);
        // Takes back at most the shields that are left.
        ship.AddShieldTimeCoundDown(-numProtect);
    }
}
