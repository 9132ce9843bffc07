using Lumora.Game.Ships.Devices;

namespace Lumora.Game.Ships;

// The wing guns, the support ship and the satellite: made once for each aircraft, set up at every life.
public partial class ShipController
{
    public AEController? aeLeftController { get; private set; }
    public AEController? aeRightController { get; private set; }
    public SEController? seController { get; private set; }
    public SatelliteController? satelliteController { get; private set; }

    /// <summary>Shows or hides every device; the wing guns first go onto their anchors.</summary>
    public void ActiveSupport(bool isActive)
    {
        foreach (var gun in (ReadOnlySpan<AEController?>)[aeLeftController, aeRightController])
        {
            gun?.SnapToAnchor();
            gun?.Node.SetActive(isActive);
        }
        seController?.Node.SetActive(isActive);
        satelliteController?.Node.SetActive(isActive);
    }

    /// <summary>Makes the wing guns ride on the aircraft, or lets them fly free after it.</summary>
    public void SetParentAE(bool isSetParent)
    {
        foreach (var gun in (ReadOnlySpan<AEController?>)[aeLeftController, aeRightController])
            gun?.Node.SetParent(isSetParent ? Node : null, keepWorldPose: true);
    }

    // Makes what the save equips and is not there yet, and sets every device up.
    private void SetUpDevices()
    {
        var templates = Game.data;
        if (User.GetCurrentAELeftSelect() is var left and >= 0)
            aeLeftController ??= MakeWingGun(templates.GetAE((TypeAE)left), shipData.transPosAELeft);
        if (User.GetCurrentAERightSelect() is var right and >= 0)
            aeRightController ??= MakeWingGun(templates.GetAE((TypeAE)right), shipData.transPosAERight);
        if (User.GetCurrentSESelect() is var support and >= 0 && seController is null)
        {
            var inset = Manager.dataPlayer.offsetSpawnSE;
            var spawn = new Vector2(PlayArea.Left + inset.X, PlayArea.Bottom + inset.Y);
            seController = templates.GetSE((TypeSE)support).Instantiate<SEController>(spawn, 0);
        }
        if (User.GetCurrentSatelliteSelect() is var satellite and >= 0 && satelliteController is null)
        {
            var anchor = shipData.transPosStatellite;
            satelliteController = templates
                .GetSatellite((TypeSatellite)satellite)
                .Instantiate<SatelliteController>(anchor);
            satelliteController.Node.Position = anchor.Position;
        }

        aeLeftController?.InitAE(this, true);
        aeRightController?.InitAE(this, false);
        if (seController is { } ship)
        {
            ship.InitInfor();
            ship.SetUpMove();
        }
        satelliteController?.InitSatellite(this);
        shipData.trajectorySatellite?.SetActive(satelliteController is not null);
    }

    private AEController MakeWingGun(Template template, Node anchor)
    {
        var gun = template.Instantiate<AEController>(anchor.Position, 0);
        gun.Node.SetParent(Node, keepWorldPose: true);
        return gun;
    }

    // The satellite's bonus comes on top of everything else the life starts with.
    private void LendSatelliteBonus()
    {
        if (satelliteController is not { } satellite)
            return;
        Damage += satellite.atkUpForShip;
        DamageBonus += satellite.atkUpForShip;
        maxHp += satellite.hpUpForShip;
        currentHp = maxHp;
    }

    /// <summary>The wing guns and the support ship fire only while the aircraft plays or flies between two levels.</summary>
    public void ShootDevices()
    {
        aeLeftController?.Shoot();
        aeRightController?.Shoot();
        seController?.Shoot();
    }

    // The devices that fly free go with the aircraft.
    protected override void OnDestroy()
    {
        foreach (var device in (ReadOnlySpan<BaseShip?>)[aeLeftController, aeRightController, seController])
            device.IfAlive?.Node.Destroy();
    }
}
