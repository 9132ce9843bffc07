namespace Lumora.Game.Ships.Devices;

/// <summary>Its skill closes a burning shell round the aircraft, which nothing gets through, for five seconds.</summary>
public sealed class BeetleSatellite : ShieldSatellite
{
    /// <summary>Seconds that its skill takes to charge.</summary>
    [Range(0, 600, AboveMin = true)]
    public float timeCountDownShield = 15;

    public override float ChargeSeconds => timeCountDownShield;

    public override void InitInfor()
    {
        base.InitInfor();
        Damage = SkillStrength;
        CreateShield();
    }

    protected override void StartSkill() => Run(Guard());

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
