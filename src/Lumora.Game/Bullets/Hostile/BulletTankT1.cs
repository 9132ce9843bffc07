namespace Lumora.Game.Bullets.Hostile;

/// <summary>A shell that surges to half its fired speed every <see cref="timemMove"/> and slows to a stop between.</summary>
public sealed class BulletTankT1 : EnemyBullet
{
    /// <summary>Seconds of the launch at full speed, and the share of that speed at which it surges on.</summary>
    [Range(0, 10)]
    public float launchTime = 0.3f;

    [Range(0, 10)]
    public float surgeShare = 0.5f;

    /// <summary>Seconds of one surge.</summary>
    public float timemMove = 2;

    public float tmpTime { get; private set; }
    public bool isMove { get; private set; }
    public bool isStartMove { get; private set; }
    public float speedReal { get; private set; }

    /// <summary>Speed lost per frame of a surge.</summary>
    public float tmpSpeed { get; private set; }

    public override void UpdateMove()
    {
        if (!shooting)
            return;
        tmpTime += Clock.Delta;
        if (!isStartMove)
        {
            base.UpdateMove();
            if (tmpTime > launchTime)
            {
                (isStartMove, tmpTime, speedReal) = (true, 0, m_speed * surgeShare);
                tmpSpeed = Clock.Delta * speedReal / timemMove;
            }
            return;
        }
        if (!isMove)
        {
            (isMove, tmpTime, m_speed) = (true, 0, speedReal);
            return;
        }
        m_speed = MathF.Max(0, m_speed - tmpSpeed);
        base.UpdateMove();
        if (tmpTime > timemMove)
            (isMove, tmpTime) = (false, 0);
    }

    protected override void OnEnable() => (tmpTime, isMove, isStartMove) = (0, false, false);
}
