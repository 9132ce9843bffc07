namespace Lumora.Game.Bullets.Skills;

/// <summary>
/// One side of the rocket passive: missiles that leave at splayed angles and then home on the nearest enemy. Each
/// carries only part of the damage that it takes from its aircraft.
/// </summary>
public sealed class WaveSkillShip4 : VolleyShot
{
    /// <summary>
    /// Units around the aircraft in which it looks for the nearest enemy, and the degrees by which the missiles splay.
    /// </summary>
    [Range(0, 50)]
    public float reach = 17;

    [Range(0, 360)]
    public float splay = 50;

    /// <summary>Degrees of the first missile; the others splay back across the aircraft.</summary>
    public float angle;

    /// <summary>Percent of the owner's damage that a missile keeps.</summary>
    public int percentDamage = 30;

    public float tmpAngle { get; private set; }
    public Collider? g_target { get; private set; }

    protected override string? Refusal => HasBullets ? null : NoWays;

    protected override bool UsesAutoRelease => isLooby || m_useAutoRelease;

    protected override PyxBullet? FireBullet(int index)
    {
        float step = index switch
        {
            0 => 0,
            2 => splay,
            _ => 2 * splay,
        };
        tmpAngle = angle > 0 ? angle - step : angle + step;
        g_target = Overlap.Circle(Node.Position, reach, LayerMasks.Enemies);

        var bullet = GetBullet(Node.Position, Node.Angle);
        ShotBullet(bullet, m_bulletSpeed, tmpAngle);
        if (bullet is BulletSkillShip4 missile)
        {
            missile.InitFollow(Node.Position, g_target);
            missile.InitDamage(percentDamage);
        }
        return bullet;
    }
}
