namespace Lumora.Game.Ships.Devices;

/// <summary>
/// A wing gun, beside the aircraft on the left or the right. It fires its own gun on an interval and, once play
/// begins, follows its anchor on its own.
/// </summary>
public class AEController : BaseShip
{
    public required BaseBulletController bulletController;

    /// <summary>Seconds between two firings.</summary>
    public float timeShotCountdown = 1;

    /// <summary>The anchor of the aircraft that the gun follows.</summary>
    public Node? transTarget { get; private set; }
    public ShipController? shipController { get; private set; }

    /// <summary>Seconds since the last firing.</summary>
    public float tmpTimeShot { get; private set; }
    public bool isAELeft { get; private set; }

    /// <summary>The <see cref="TypeAE"/> in the slot.</summary>
    public int id { get; private set; }

    /// <summary>Sets the gun up for the left slot or the right one, from the saved selection and level.</summary>
    public void InitAE(ShipController ship, bool isLeft)
    {
        InitInfor();
        shipController = ship;
        transTarget = isLeft ? ship.shipData.transPosAELeft : ship.shipData.transPosAERight;
        id = isLeft ? User.GetCurrentAELeftSelect() : User.GetCurrentAERightSelect();
        CurrentLevel = Math.Max(SaveData.GetCurrentLevelAE(id), 1);
        Damage = Helper.GetATkAE(id);
        isAELeft = isLeft;
        bulletController.InitBullet(this, false);
    }

    /// <summary>Moves a fixed share of the way to the point each frame.</summary>
    public override void Move(Vector2 direction) =>
        Node.Position = Maths.Lerp(Node.Position, direction, Math.Clamp(Manager.dataPlayer.speedFllowAir, 0, 1));

    /// <summary>Counts the frame toward the next firing.</summary>
    public override void Shoot()
    {
        tmpTimeShot += Clock.Delta;
        if (tmpTimeShot <= timeShotCountdown)
            return;
        bulletController.Shoot();
        tmpTimeShot = 0;
    }

    public override void ActiveFxShoot(bool isActive) { }

    public override void SoundShoot() { }

    /// <summary>Puts the gun on its anchor at once.</summary>
    public void SnapToAnchor()
    {
        if (transTarget is not null)
            Node.Position = transTarget.Position;
    }

    protected override void OnFrame()
    {
        if (transTarget.IfAlive is { } anchor)
            Move(anchor.Position);
    }
}
