namespace Lumora.Game.Bullets.Devices;

/// <summary>Homing bullets: each takes the first enemy near the gun, sought anew for every bullet.</summary>
public sealed class WaveAE2 : WaveAEShot
{
    /// <summary>Units around the gun in which each bullet looks for an enemy.</summary>
    [Range(0, 50)]
    public float searchRadius = 7;

    /// <summary>Degrees; 0 is up the screen.</summary>
    public float angle;

    /// <summary>The enemy that the last bullet took, if any.</summary>
    public Collider? g_target { get; private set; }

    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index)
    {
        var from = Node.Position;
        g_target = PyxUtil.SkyOrWaterEnemy(from, searchRadius);
        var bullet = GetBullet(from, Node.Angle);
        if (bullet is null)
            return null;
        Tag(bullet);
        ShotBullet(bullet, CourseOf(m_bulletSpeed, angle));
        (bullet as AE2Bullet)?.InitFollow(from, g_target);
        return bullet;
    }
}
