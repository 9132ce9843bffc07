using Lumora.Game.Bullets.Devices;
using Lumora.Game.Ships.Devices;

namespace Lumora.Game.Hangar.Previews;

/// <summary>The Butterfly's preview: its beam opens for <see cref="timeShowBullet"/> seconds and closes for one.</summary>
public sealed class ButterflyLobby : SELobby
{
    public float timeShowBullet = 3;

    /// <summary>The beam.</summary>
    public required Node gBullet;

    public bool isShot { get; private set; }

    /// <summary>The beam may be open and must be closed when the ship stops being browsed.</summary>
    public bool isDisableBullet { get; private set; }

    public override void InitInfor()
    {
        base.InitInfor();
        gBullet.Get<SE4Bullet>()?.Init(this);
        isShot = false;
        // The beam first opens a second after the ship is browsed.
        tmpTimeShot = timeShotCountdown - 1;
    }

    public override void Shoot()
    {
        isDisableBullet = true;
        tmpTimeShot = ButterflyBeam.Step(gBullet, tmpTimeShot, timeShotCountdown, timeShowBullet, out bool? opened);
        if (opened is { } open)
            isShot = open;
    }

    public override void DisableBullet()
    {
        if (!isDisableBullet)
            return;
        isDisableBullet = false;
        gBullet.SetActive(false);
    }
}
