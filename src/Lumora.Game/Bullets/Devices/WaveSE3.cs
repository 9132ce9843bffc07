namespace Lumora.Game.Bullets.Devices;

/// <summary>Homing stings that leave at +30 and −30 degrees in turn, each on the first enemy near the ship.</summary>
public sealed class WaveSE3 : VolleyShot
{
    /// <summary>
    /// Units around the ship in which each sting looks for an enemy, and the degrees either side of up at which they
    /// leave in turn.
    /// </summary>
    [Range(0, 50)]
    public float searchRadius = 17;

    [Range(0, 180)]
    public float slant = 30;

    /// <summary>The heading of the last bullet, in degrees.</summary>
    public float angle { get; private set; }

    /// <summary>The enemy that the last bullet took, if any.</summary>
    public Collider? g_target { get; private set; }

    protected override string? Refusal => HasBullets ? null : NoWays;

    protected override bool UsesAutoRelease => isLooby;

    protected override PyxBullet? FireBullet(int index)
    {
        angle = index % 2 == 0 ? slant : -slant;
        var from = Node.Position;
        g_target = PyxUtil.SkyOrWaterEnemy(from, searchRadius);
        var bullet = GetBullet(from, Node.Angle);
        if (bullet is null)
            return null;
        (bullet as SE3Bullet)?.InitFollow(from, g_target);
        ShotBullet(bullet, CourseOf(m_bulletSpeed, angle));
        return bullet;
    }
}
