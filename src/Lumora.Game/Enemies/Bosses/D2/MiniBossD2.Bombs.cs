using Lumora.Game.Bullets.Hostile.Bosses;

namespace Lumora.Game.Enemies.Bosses.D2;

// The locked bomb lines: four pairs of warning lines follow the aircraft, freeze, and send a bomb down each line.
public sealed partial class MiniBossD2
{
    // The pairs of an attack, and the last one, whose end ends the attack.
    private const int LastPair = 3;

    // Real seconds between two ticks of a pair; units, in x and in y, within which a bomb reaches the locked point.
    private const float PairStep = 0.01f;
    private const float LockReached = 0.4f;

    // Where the bombs wait while no pair flies.
    private static readonly Vector2 bombParking = new(1000, 1000);

    /// <summary>Seconds that a pair's lines follow the aircraft before they lock.</summary>
    [Range(1, 30)]
    public float timeLock = 1;

    /// <summary>Eight warning lines and eight bombs, used in pairs (0, 1), (2, 3), (4, 5), (6, 7).</summary>
    public List<Line> warnings = [];
    public List<BombSkillD2> booms = [];

    /// <summary>Four markers of the locked points, one for each pair.</summary>
    public List<Node> warningObj = [];

    /// <summary>Units a second of a bomb along its line.</summary>
    [Range(0, 50)]
    public float speedBoom = 8;

    /// <summary>Hit points, not a share, that a bomb takes from the aircraft when it bursts at the locked point.</summary>
    [Range(0, 1000)]
    public float damageBoom = 0.1f;

    // Pairs of the running attack still out, and whether the last pair has landed.
    private int pairsOut;
    private bool isLastPairDone;

    /// <summary>Attack 5: pair <paramref name="turn"/> of the attack, on lines and bombs from <paramref name="index"/>.</summary>
    public void BombLockDirectionTurn(int turn, int index)
    {
        if (turn > LastPair || index + 1 >= warnings.Count || index + 1 >= booms.Count || turn >= warningObj.Count)
            return;
        if (turn == 0)
            (pairsOut, isLastPairDone) = (0, false);
        Action? actionEnd = turn == LastPair ? EndBombs : null;
        BombLockDirectionState(
            warnings[index],
            warnings[index + 1],
            booms[index],
            booms[index + 1],
            warningObj[turn],
            actionEnd
        );
        Later(timeLock - 1, () => BombLockDirectionTurn(turn + 1, index + 2));
    }

    /// <summary>Sets one pair going: its lines shown, its bombs on them and hidden, its marker left where it is.</summary>
    public void BombLockDirectionState(
        Line warningL,
        Line warningR,
        BombSkillD2 boomL,
        BombSkillD2 boomR,
        Node warningObj,
        Action? actionEnd
    )
    {
        foreach (var line in (ReadOnlySpan<Line>)[warningL, warningR])
            line.Node.SetActive(true);
        foreach (var (bomb, line) in (ReadOnlySpan<(BombSkillD2, Line)>)[(boomL, warningL), (boomR, warningR)])
        {
            bomb.Node.SetParent(line.Node, keepWorldPose: false);
            bomb.Node.LocalPosition = Vector2.Zero;
            bomb.Node.SetActive(false);
        }
        var locked = PlayerSide.AimPoint;
        warningObj.SetParent(null);
        Collapse(warningL);
        Collapse(warningR);
        pairsOut++;
        Run(FlyPair(warningL, warningR, boomL, boomR, warningObj, actionEnd, locked));
    }

    private IEnumerator<Wait> FlyPair(
        Line warningL,
        Line warningR,
        BombSkillD2 boomL,
        BombSkillD2 boomR,
        Node marker,
        Action? actionEnd,
        Vector2 locked
    )
    {
        float timer = 0;
        while (isShooting)
        {
            timer += Clock.Delta;
            if (timer < timeLock)
            {
                // The lines follow the aircraft one tick behind.
                Aim(warningL, locked);
                Aim(warningR, locked);
                boomL.isExprosion = boomR.isExprosion = false;
                locked = PlayerSide.AimPoint;
            }
            else
            {
                marker.Position = locked;
                marker.SetActive(true);
                Aim(warningL, locked);
                Aim(warningR, locked);
                if (!boomL.Node.ActiveSelf)
                    Fire("SpinAlert");
                FlyBomb(boomL, warningL, locked);
                FlyBomb(boomR, warningR, locked);
                if (boomL.isExprosion && boomR.isExprosion)
                {
                    FinishPair(warningL, warningR, boomL, boomR, marker);
                    actionEnd?.Invoke();
                    EndBombsOnceLanded();
                    yield break;
                }
            }
            yield return Wait.RealSeconds(PairStep);
        }
    }

    // The last pair has landed. The attack ends with it, but not while an earlier pair still flies: the end of the
    // attack stops every pair where it is, and one stopped on its way would stay on the screen until the next attack.
    private void EndBombs() => isLastPairDone = true;

    private void EndBombsOnceLanded()
    {
        pairsOut--;
        if (!isLastPairDone || pairsOut > 0)
            return;
        isLastPairDone = false;
        EndAttack();
    }

    private static void Aim(Line line, Vector2 to) => line.SetPoints(line.Node.Position, to);

    private static void Collapse(Line line) => line.SetPoints(line.Node.Position, line.Node.Position);

    // A bomb that burst on contact is shown again and flies on; one that reaches the locked point bursts there.
    private void FlyBomb(BombSkillD2 bomb, Line line, Vector2 locked)
    {
        var node = bomb.Node;
        if (node.Parent is not null)
            node.SetParent(null);
        node.SetActive(true);
        var origin = line.points[0];
        var way = locked - line.Node.Position;
        if (way != Vector2.Zero)
        {
            float distance = Vector2.Distance(node.Position, origin) + speedBoom * Clock.Delta;
            node.Position = origin + way.Normalized * distance;
        }
        if (Steps.Within(node.Position, locked, LockReached))
            bomb.Exloision(damageBoom);
    }

    private void FinishPair(Line warningL, Line warningR, BombSkillD2 boomL, BombSkillD2 boomR, Node marker)
    {
        foreach (var (bomb, line) in (ReadOnlySpan<(BombSkillD2, Line)>)[(boomL, warningL), (boomR, warningR)])
        {
            line.Node.SetActive(false);
            bomb.Node.SetActive(false);
            bomb.Node.Position = bombParking;
            Collapse(line);
        }
        marker.SetActive(false);
        marker.SetParent(Node);
    }

    /// <summary>Every marker hidden and back on the boss, every bomb and warning line hidden.</summary>
    private void TidyBombs()
    {
        (pairsOut, isLastPairDone) = (0, false);
        foreach (var marker in warningObj)
        {
            marker.SetActive(false);
            marker.SetParent(Node);
        }
        foreach (var bomb in booms)
            bomb.Node.SetActive(false);
        foreach (var line in warnings)
            line.Node.SetActive(false);
    }
}
