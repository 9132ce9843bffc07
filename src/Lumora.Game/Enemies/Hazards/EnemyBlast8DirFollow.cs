namespace Lumora.Game.Enemies.Hazards;

/// <summary>
/// A mine that drifts down until the aircraft comes near, then gives chase and bursts <see cref="timeDie"/> seconds
/// later wherever it is.
/// </summary>
public class EnemyBlast8DirFollow : EnemyBlast8Direction
{
    /// <summary>Units: how near the aircraft must come for the chase to begin.</summary>
    public float distaneMove = 2.5f;

    /// <summary>Units a second of the chase.</summary>
    public float speedMoveFollow = 1.5f;

    /// <summary>Seconds from the start of the chase to the burst.</summary>
    public float timeDie = 3;

    public bool isMoveFollow { get; private set; }
    public float timeExplosion { get; private set; }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        (isMoveFollow, timeExplosion) = (false, 0);
    }

    public override void Move(Vector2 dir)
    {
        if (isDie)
            return;
        var aircraft = Game.shipController?.Node.Position;
        if (!isMoveFollow)
        {
            if (aircraft is not { } at || Vector2.Distance(at, Node.Position) >= distaneMove)
            {
                base.Move(dir);
                return;
            }
            isMoveFollow = true;
        }

        if (aircraft is { } target)
        {
            var way = target - Node.Position;
            if (way.LengthSquared() >= 1e-10f)
                Node.Position += way.Normalized * (speedMoveFollow * Clock.Delta);
        }
        timeExplosion += Clock.Delta;
        if (timeExplosion > timeDie)
        {
            FXExploision();
            Die();
        }
    }
}
