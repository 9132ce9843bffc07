namespace Lumora.Game.Bullets.Hostile;

/// <summary>
/// Rows of bullets, <see cref="rowNum"/> of them a little apart, each row laid out as
/// <see cref="WaveBulletEnemyBase8"/> lays its string: about a start point that a transform of the owner can give, or
/// about the muzzle. An aimed volley aims once, from where its rows start. A row that runs out of bullets ends early;
/// the next one still comes.
/// </summary>
public class WaveBulletEnemyBase9 : WaveBulletEnemyBase8
{
    public float rowNum = 1;

    /// <summary>Seconds of game time between two rows.</summary>
    public float timeBetweenRow = 0.1f;

    /// <summary>A start point that follows a part of the owner; it overrides the fixed centre.</summary>
    public Node? tranStartPos;

    /// <summary>Lays each row about the muzzle, as the override would about its centre.</summary>
    public bool isParallelFromStartToEndPoint;

    public void SetOverrideTranStartPos(Node transform)
    {
        tranStartPos = transform;
        isOverrideStartPos = true;
    }

    public Node? GetStartPosOverride() => tranStartPos;

    private Vector2 Base => tranStartPos?.Position ?? startPosParallelCenter;

    public override void Shot()
    {
        if (!MayStartVolley())
            return;
        m_shooting = true;
        if (isFollowShip)
            AimAt(isOverrideStartPos ? Base : Node.Position, PlayerSide.AimPoint + targetParallelDistance);
        Run(Rows());
        FollowDuringVolley();
    }

    private IEnumerator<Wait> Rows()
    {
        for (int row = 0; row < rowNum && m_shooting; row++)
        {
            int count = m_bulletNum;
            for (int index = 0; index < count && m_shooting; index++)
            {
                if (index > 0 && Pause(m_betweenDelay) is { } pause)
                    yield return pause;
                if (Launch(isFollowShip ? angle : m_angle, RowStart(index, count)) is null)
                    break;
            }
            if (row < rowNum - 1)
                yield return Wait.Seconds(timeBetweenRow);
        }
        FiredShot();
        FinishedShot();
    }

    private Vector2 RowStart(int index, int count) =>
        (isOverrideStartPos, isRandomDistance, isParallelFromStartToEndPoint) switch
        {
            (true, true, _) => GetRandomPositionAround(Base, randomRangeDistance),
            (true, false, _) => ParallelPoint(Base, index, count),
            (false, true, _) => GetRandomPositionAround(Node.Position, randomRangeDistance),
            (false, false, true) => ParallelPoint(Node.Position, index, count),
            _ => Node.Position,
        };
}
