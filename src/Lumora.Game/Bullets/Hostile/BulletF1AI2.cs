namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// A bullet that first gathers at a point below its gun, waits, and then dashes at the aircraft at three times
/// its speed, along the line it took as the gathering ended.
/// </summary>
public sealed class BulletF1AI2 : EnemyBullet
{
    /// <summary>
    /// Seconds of gathering beyond the extra time its place in the volley gives it, and the factor of its speed as it
    /// dashes.
    /// </summary>
    [Range(0, 10)]
    public float gatherTime = 0.5f;

    [Range(0, 20)]
    public float dashFactor = 3;

    /// <summary>Where it gathers, and the seconds it gathers longer than the first of its volley.</summary>
    public Vector2 targetStart { get; set; }
    public float timeDelayBonus { get; set; }

    /// <summary>Seconds that it waits between gathering and dashing.</summary>
    public float timemMove = 0.5f;

    public float tmpTime { get; private set; }
    public bool isStartMove { get; private set; }
    public Vector2 dir { get; private set; }
    public float angle { get; private set; }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        tmpTime += Clock.Delta;
        if (!isStartMove)
        {
            Node.Position = Maths.Lerp(Node.Position, targetStart, Clock.Delta * m_speed);
            if (tmpTime > timeDelayBonus + gatherTime)
            {
                (isStartMove, tmpTime) = (true, 0);
                TakeAim();
                m_speed *= dashFactor;
            }
            return;
        }
        if (tmpTime > timemMove)
            Node.LocalPosition += dir * (m_speed * PyxTimer.deltaTime);
    }

    protected override void OnEnable() => (isStartMove, tmpTime) = (false, 0);

    private void TakeAim()
    {
        var ship = PlayerSide.Aircraft?.shipData.transformShip ?? PlayerSide.Aircraft?.Node;
        var way = (ship?.Position ?? Node.Position) - Node.Position;
        dir = way.LengthSquared() < 1e-10f ? Vector2.Zero : way.Normalized;
        angle = MathF.Atan2(dir.Y, dir.X) * Maths.RadToDeg + 90;
        Node.Angle = angle;
    }
}
