namespace Lumora.Game.Bullets.Devices;

/// <summary>Grenades, each of which arms its own burst as it leaves.</summary>
public sealed class WaveAE3 : WaveAEShot
{
    /// <summary>Degrees; 0 is up the screen.</summary>
    public float angle;

    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index)
    {
        var bullet = LaunchTagged(CourseOf(m_bulletSpeed, angle), Node.Position, Node.Angle);
        (bullet as AE3Bullet)?.Init(isLooby);
        return bullet;
    }
}
