using Lumora.Game.Bullets.Devices;

namespace Lumora.Game.Ships.Devices;

/// <summary>A support ship without a gun: it opens a beam over itself for a while, and closes it for a while.</summary>
public sealed class ButterflySE : SEController
{
    /// <summary>Seconds that the beam shows.</summary>
    public float timeShowBullet = 3;

    /// <summary>The beam, which hurts by its continuous tag.</summary>
    public required Node gBullet;

    public bool isShot { get; private set; }

    public override void InitInfor()
    {
        base.InitInfor();
        gBullet.Get<SE4Bullet>()?.Init(this);
        isShot = false;
        // The beam first opens a second after the start.
        tmpTimeShot = timeShotCountdown - 1;
    }

    public override void Shoot()
    {
        tmpTimeShot = ButterflyBeam.Step(gBullet, tmpTimeShot, timeShotCountdown, timeShowBullet, out bool? opened);
        if (opened is { } open)
            isShot = open;
    }
}
