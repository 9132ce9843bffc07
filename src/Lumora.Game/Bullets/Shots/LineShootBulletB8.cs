namespace Lumora.Game.Bullets.Shots;

/// <summary>
/// Big boss 8's line shot: all its bullets leave from one point along one heading, <see cref="m_betweenDelay"/>
/// seconds apart, without homing or wave. A shot already firing is not started again.
/// </summary>
public sealed class LineShootBulletB8 : VolleyShot
{
    /// <summary>The heading in degrees, 180 straight down.</summary>
    [Range(0, 360)]
    public float m_angle = 180;

    [Range(0, 10)]
    public float m_betweenDelay = 0.1f;

    protected override ref float Heading => ref m_angle;

    protected override Wait? PauseBefore(int index) => Pause(m_betweenDelay);

    protected override PyxBullet? FireBullet(int index) => Launch(m_angle);
}
