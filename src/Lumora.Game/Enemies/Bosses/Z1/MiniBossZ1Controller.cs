namespace Lumora.Game.Enemies.Bosses.Z1;

/// <summary>
/// Mini-boss Z1, a serpent: the head flies a cycle of paths, pausing a second between two, and drags a chain of
/// segments that each follow the element in front. Every element has hit points of its own. When all are destroyed
/// the serpent flies one more path on the screen and bursts from the tail to the head.
/// </summary>
public sealed partial class MiniBossZ1Controller : EnemyMoveStraight
{
    /// <summary>
    /// World units: the gaps that the chain keeps behind the head and between its segments while the head flies, and
    /// behind the head while it pauses (beyond the rest gap).
    /// </summary>
    [Range(0, 12.8)]
    public float firstGapMoving = 1.2f;

    [Range(0, 12.8)]
    public float gapMoving = 1.1f;

    [Range(0, 12.8)]
    public float firstGapExtraPaused = 2.7f;

    /// <summary>Seconds that the head pauses between two paths.</summary>
    [Range(0, 30)]
    public float pauseSeconds = 1;

    /// <summary>The paths flown in turn.</summary>
    public PathList? paths;

    /// <summary>Paths that stay on the screen: the first for a head left of the middle, the second otherwise.</summary>
    public int[] indexPathInScreen = [];

    /// <summary>The chain: the head first, then the segments, each with the line that links it to the one in front.</summary>
    public List<Line> tails = [];

    /// <summary>How fast the segments close up, and turn, towards the element in front.</summary>
    public float speed = 1;
    public float minDistance = 0.25f;
    public float rotationSpeed = 50;

    /// <summary>World units between two elements while the head pauses.</summary>
    public float spaceTail = 0.9f;

    /// <summary>The parts that leave the head's hierarchy, so that they move by themselves.</summary>
    public Node? hpBars;
    public Node? bodys;
    public Node? tail;
    public Animator? animHead;
    public Collider? myCol;
    public Collider? boxHead;
    public Node? break_FX;
    public Node? headEnegry_FX;
    public Node? explosionHead_FX;
    public Node? holy_FX;

    public int currentIndexPath { get; private set; }
    public bool headIsPauseMove { get; private set; }
    public int numElementLife { get; private set; }
    public bool isOnPathDie { get; private set; }
    public bool bossIsOver { get; private set; }

    /// <summary>Share of the current path flown, from 0 to 1; it moves only during play.</summary>
    public float tweener { get; private set; }

    public SplineAnimatorChangePath? splineAnimatorChangePath { get; private set; }

    /// <summary>The container that the head and its chain move in, made on first use.</summary>
    public Node? bossZ1 { get; private set; }

    private readonly EventShakingCamera shakingCamera = new();
    private readonly Dictionary<Node, (Vector2 Position, float Angle)> restPoses = [];
    private Spline? currentPath;
    private float pathSeconds;
    private bool isFlying;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var line in tails)
            restPoses[line.Node] = (line.Node.LocalPosition, line.Node.LocalAngle);
        holyPlace = holy_FX?.LocalPosition ?? Vector2.Zero;
    }

    private Vector2 holyPlace;

    private void ResetInfo()
    {
        bossZ1 ??= new Node("Mini Boss Z1");
        bossZ1.SetActive(true);
        Node.SetParent(null);
        foreach (var part in (ReadOnlySpan<Node?>)[hpBars, bodys, tail])
            part?.SetParent(Node, keepWorldPose: false);
        foreach (var (element, pose) in restPoses)
            (element.LocalPosition, element.LocalAngle) = pose;

        SetActiveCol(true);
        for (int i = tails.Count - 1; i >= 1; i--)
        {
            tails[i].Enabled = true;
            if (tails[i].Node.Get<PartMiniBossZ1>() is { } segment)
            {
                segment.SetActiveCol(true);
                segment.ShowBody(true);
            }
        }
        break_FX?.SetActive(false);
        headEnegry_FX?.SetActive(true);
        explosionHead_FX?.SetActive(false);
        if (holy_FX is not null)
        {
            holy_FX.SetActive(false);
            holy_FX.SetParent(Node, keepWorldPose: false);
            holy_FX.LocalPosition = holyPlace;
        }

        currentIndexPath = 0;
        isDie = isOnPathDie = bossIsOver = headIsPauseMove = isFlying = false;
        ResetAttacks();
        if (animHead is not null)
        {
            animHead.SetWeight(0, 1);
            animHead.SetWeight(1, 1);
            animHead.SetWeight(2, 1);
            animHead.SetWeight(3, 0);
            animHead.SetFlag(StopAttackFlag, false);
        }
    }

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        ResetInfo();
        foreach (var part in (ReadOnlySpan<Node?>)[hpBars, bodys, tail])
            part?.SetParent(bossZ1);
        Node.SetParent(bossZ1);

        foreach (var segment in partTails)
        {
            segment.InitInfor(infoWave);
            segment.InitPartEnemy(this);
        }
        InitGuns();
        currentGunShoot = 1;
        numElementLife = tails.Count;
        InitPath();
        break_FX?.SetActive(false);
        CallAfter(ShadowDelay, SetUpShadow);
    }

    // The shadows link up once every element has made its own.
    private const float ShadowDelay = 0.3f;

    private void SetUpShadow()
    {
        for (int i = 1; i < tails.Count; i++)
        {
            if (tails[i].Node.GetInChildren<ShadowEffectZ1>() is { } shadow)
                shadow.conncetObject = tails[i - 1].Node;
        }
    }

    /// <summary>The head's two colliders together.</summary>
    public void SetActiveCol(bool isActive)
    {
        BattleShip.SetEnabled(myCol, isActive);
        BattleShip.SetEnabled(boxHead, isActive);
    }

    private void InitPath()
    {
        splineAnimatorChangePath ??= Node.GetOrAdd<SplineAnimatorChangePath>();
        splineAnimatorChangePath.splines = paths;
        splineAnimatorChangePath.speed = moveSpeed;
        splineAnimator = splineAnimatorChangePath;
        MoveHead();
    }

    // The head flies the current path at its move speed, in world units a second.
    private void MoveHead()
    {
        if (paths is null || paths.listPath.Count == 0 || splineAnimatorChangePath is null)
            return;
        currentPath = splineAnimatorChangePath.InitPath(paths.listPath[currentIndexPath].listPos);
        pathSeconds = MathF.Max(currentPath.Length / MathF.Max(moveSpeed, 0.01f), 0.01f);
        tweener = 0;
        isFlying = true;
    }

    // Play alone moves the head, so a pause holds it where it is.
    private void StepHead()
    {
        if (!isFlying || currentPath is null || !Game.isActionIngame)
            return;
        tweener = MathF.Min(tweener + Clock.Delta / pathSeconds, 1);
        var p = currentPath.GetPositionOnSpline(tweener);
        if (!bossIsOver)
        {
            var step = p - Node.Position;
            if (rotationEnemy is not null && !step.IsNegligible)
                rotationEnemy.Angle = step.Angle + 90;
            Node.Position = p;
        }
        if (tweener < 1)
            return;
        isFlying = false;
        Run(NextpathSetUp());
    }

    private IEnumerator<Wait> NextpathSetUp()
    {
        headIsPauseMove = true;
        yield return Wait.Seconds(pauseSeconds);
        if (isOnPathDie)
        {
            bossIsOver = true;
            Run(FXAllExploisionSpawn());
            yield break;
        }
        if (numElementLife <= 0)
        {
            if (Array.IndexOf(indexPathInScreen, currentIndexPath) < 0 && indexPathInScreen.Length >= 2)
                currentIndexPath = indexPathInScreen[Node.Position.X >= 0 ? 1 : 0];
            isOnPathDie = true;
        }
        else
            currentIndexPath = (currentIndexPath + 1) % paths!.listPath.Count;
        headIsPauseMove = false;
        MoveHead();
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        StepHead();
        MoveTail();
        Shoot();
        if (Node.Position.Y < PlayArea.Bottom - RemovalDepth)
            Game.RemoveEnemy(this, true);
    }

    public override void Move(Vector2 dir) { }

    // Each segment closes on the element in front once the gap has opened, turns as it does and draws the link.
    private void MoveTail()
    {
        if (bossIsOver)
            return;
        for (int i = 1; i < tails.Count; i++)
        {
            var element = tails[i].Node;
            var prev = tails[i - 1].Node;
            float e = Vector2.Distance(element.Position, prev.Position);
            float gap =
                headIsPauseMove ? (i == 1 ? spaceTail + firstGapExtraPaused : spaceTail)
                : i == 1 ? firstGapMoving
                : gapMoving;
            if (e >= gap)
            {
                float t = MathF.Min(speed * e * Clock.Delta / minDistance * 1.2f, 1);
                element.Position = Maths.Lerp(element.Position, prev.Position, t);
            }
            float heading = i == 1 ? rotationEnemy?.Angle ?? prev.Angle : prev.Angle;
            element.Angle = Maths.LerpAngle(element.Angle, heading, MathF.Min(rotationSpeed * Clock.Delta, 1));
            tails[i].SetPoints(prev.Position, element.Position);
        }
    }

    /// <summary>An animation event of the head: the attack layer rests.</summary>
    public void StopAttackHead() => animHead?.SetWeight(3, 0);

    private const string StopAttackFlag = "IsStopAttack";
}
