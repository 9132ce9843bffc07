namespace Lumora.Game.Enemies.LaserPairs;

/// <summary>
/// The beam between the two pods of a pair, as it hurts the aircraft or the escorted unit: a hit on the first touch,
/// and a lighter one each time the target has stayed on it for <see cref="EnemyConfig.timeDamPersecond"/>.
/// </summary>
public sealed class LaserBeam
{
    /// <summary>The last test: the triangle's area, the squared distance to the line and between the pods.</summary>
    public float S { get; private set; }
    public float CH { get; private set; }
    public float distaceTowEnemy { get; private set; }
    public Vector2 v3DistanceTowEnemy { get; private set; }

    /// <summary>Seconds on the beam since the last repeated hit.</summary>
    public float time { get; private set; }

    /// <summary>The next touch deals the touch hit.</summary>
    public bool isHit { get; private set; } = true;

    /// <summary>Tests the target's hull at <paramref name="a"/> against the line through the pods.</summary>
    public void Check(Vector2 p0, Vector2 p1, Vector2 a, IHealth target, float atk, float perSecond)
    {
        S = MathF.Abs((p0.Y - p1.Y) * (a.X - p1.X) - (p0.X - p1.X) * (a.Y - p1.Y)) * 0.5f;
        v3DistanceTowEnemy = p0 - p1;
        distaceTowEnemy = v3DistanceTowEnemy.LengthSquared();
        CH = distaceTowEnemy > 0 ? S * S * 4 / distaceTowEnemy : float.PositiveInfinity;
        var config = Manager.enemyConfig;
        if (CH >= config.distanceDamLazeL)
        {
            (time, isHit) = (0, true);
            return;
        }
        if (isHit)
        {
            target.HP(atk);
            isHit = false;
        }
        time += Clock.Delta;
        if (time > config.timeDamPersecond)
        {
            time = 0;
            target.HP(perSecond);
        }
    }
}
