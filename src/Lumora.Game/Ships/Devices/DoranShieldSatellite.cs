namespace Lumora.Game.Ships.Devices;

/// <summary>Its skill lends the aircraft a block of timed shields for five seconds.</summary>
public sealed class DoranShieldSatellite : SatelliteController
{
    /// <summary>Seconds that its skill takes to charge.</summary>
    [Range(0, 600, AboveMin = true)]
    public float timeCountDownShield = 15;

    /// <summary>Seconds that its shields stay.</summary>
    [Range(0, 120)]
    public float timeActiveShield = 5;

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
