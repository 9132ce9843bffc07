namespace Lumora.Game.Bullets.Hostile.Hazards;

/// <summary>
/// A post of a laser fence. The post that a tower throws flies to where the aircraft was, splits into six posts in two
/// upright rows, warns with blinking lines, fires five beams between them, draws them back and leaves the screen. The
/// five other posts are its children and do nothing by themselves: the first post drives their lines and moves.
/// </summary>
public sealed class FrenceE4 : BulletNotPyx
{
    public enum State
    {
        None = 0,
        MoveToPlayer = 1,
        Decay = 2,
        Warning = 3,
        ShootLaser = 4,
        StopShootLaser = 5,
        MoveOut = 6,
    }

    /// <summary>The pool's name of the post, whose template is "Bullet/" followed by it.</summary>
    public const string NameBullet = "BulletE4";

    private const int ChildCount = 5;
    private const float ArrivalDistance = 0.2f;

    // Real seconds of one blink step.
    private const float BlinkStep = 0.02f;

    /// <summary>
    /// Seconds of frame time between two switches of the warning lines, and that the beams take to draw back.
    /// </summary>
    [Range(0, 10)]
    public float blinkSwitch = 0.1f;

    [Range(0, 10)]
    public float retractSeconds = 0.1f;

    /// <summary>Units beyond the sides of the screen to which the posts leave.</summary>
    [Range(0, 50)]
    public float exitMargin = 10;

    // Where the spread sends each post: clockwise from up in degrees, and units from the point of the split. The
    // first is the parent itself; the others are children 0 to 4 (the sixth place, straight down, stays empty).
    private static readonly (float angle, float distance)[] spread =
    [
        (60, 2),
        (90, 1.7320508f),
        (120, 2),
        (240, 2),
        (270, 1.7320508f),
        (300, 2),
    ];

    // The five lines of the fence by post: -1 the parent, 0 to 4 the children. A rectangle with a bar across its middle.
    private static readonly (int from, int to)[] fence = [(-1, 1), (1, 2), (2, 4), (4, -1), (3, 0)];

    /// <summary>Units a second of the flight to the target and of the exit.</summary>
    public float speedMove;

    /// <summary>Units a second at which the posts spread.</summary>
    public float speedDecay;
    public Vector2 posMove;

    /// <summary>Seconds from the start of the warning; the blinking stops one second before its end.</summary>
    public float timeWarning;

    /// <summary>Seconds from the start of the warning to the drawing back of the beams.</summary>
    public float timeLaserLife;

    /// <summary>One of the five children, which the parent drives.</summary>
    public bool isSpawnBuyEnemy;
    public FrenceE4? parent;
    public State state;

    /// <summary>The warning line that starts at this post.</summary>
    public Line? warning;

    /// <summary>The beam that starts at this post.</summary>
    public Line? laserAttack;

    /// <summary>The share of the remaining way that a beam's end grows each second.</summary>
    public float speedLaser = 25;

    /// <summary>How many of the posts have finished the current phase.</summary>
    public int numChirlInPos { get; private set; }
    public List<FrenceE4> allChilds { get; } = [];

    /// <summary>Seconds of beam contact since the last hit; kept when the aircraft steps off the beams.</summary>
    public float time { get; private set; }

    private bool blink = true;
    private float blinkTimer;

    public void Init(
        float atk,
        float speedMove,
        float speedDecay,
        Vector2 posMove,
        float timeWarning,
        float timeLaserLife,
        bool isSpawnBuyEnemy,
        State state,
        FrenceE4? parent
    )
    {
        ShowLine(warning, false);
        ShowLine(laserAttack, false);
        this.atk = atk;
        (this.speedMove, this.speedDecay, this.posMove) = (speedMove, speedDecay, posMove);
        (this.timeWarning, this.timeLaserLife) = (timeWarning, timeLaserLife);
        (this.isSpawnBuyEnemy, this.state) = (isSpawnBuyEnemy, state);
        if (!isSpawnBuyEnemy)
            numChirlInPos = 0;
        else
            this.parent = parent;
        allChilds.Clear();
        speedLaser = 15;
        time = 0;
    }

    /// <summary>
    /// Cleared from the screen: the moves, blinks and beams of this flight stop here, so that none of them reaches the
    /// post's next flight.
    /// </summary>
    public override void Resets()
    {
        Node.KillTweens();
        if (laserAttack is not null)
            Tween.KillFor(laserAttack);
        StopRoutines();
        state = State.None;
        ShowLine(warning, false);
        ShowLine(laserAttack, false);
    }

    protected override void OnCreate()
    {
        warning ??= Node.Find("warning")?.Get<Line>();
        laserAttack ??= Node.Find("laserAttack")?.Get<Line>();
    }

    // The posts cannot be shot and hurt only through their beams.
    protected override void OnContactEnter(Collider other) { }

    protected override void OnFrame()
    {
        switch (state)
        {
            case State.MoveToPlayer:
                MoveToPlayer();
                break;
            case State.Decay:
                state = State.None;
                Decay();
                break;
            case State.Warning:
                state = State.None;
                Warning();
                break;
            case State.ShootLaser:
                ShootLaser();
                break;
            case State.StopShootLaser:
                state = State.None;
                StopShootLaser();
                break;
            case State.MoveOut:
                state = State.None;
                MoveOut();
                break;
        }
    }

    private void MoveToPlayer()
    {
        Node.Position = Maths.MoveTowards(Node.Position, posMove, speedMove * Clock.Delta);
        if (Vector2.Distance(Node.Position, posMove) <= ArrivalDistance)
            state = State.Decay;
    }

    private void Decay()
    {
        if (isSpawnBuyEnemy)
            return;
        var origin = Node.Position;
        for (int i = 0; i < spread.Length; i++)
        {
            var post = this;
            if (i > 0)
            {
                post = Game.poolController.GetPoolFrenceE4(origin, NameBullet);
                post.Init(atk, speedMove, speedDecay, Vector2.Zero, timeWarning, timeLaserLife, true, State.None, this);
                allChilds.Add(post);
            }
            var (angle, distance) = spread[i];
            float radians = angle * Maths.DegToRad;
            var place = origin + new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * distance;
            post.Node.TweenMove(place, distance / speedDecay).OnComplete(PostPlaced);
        }
    }

    private void PostPlaced()
    {
        if (++numChirlInPos <= spread.Length - 1)
            return;
        numChirlInPos = 0;
        state = State.Warning;
    }

    private void Warning()
    {
        foreach (var (from, to) in fence)
        {
            if (Post(from).warning is { } line)
            {
                line.SetPoints(Post(from).Node.Position, Post(to).Node.Position);
                line.Enabled = true;
            }
        }
        (blink, blinkTimer) = (true, 0);
        Run(Helper.StartThread(Blink, timeWarning, StartBeams));
        Run(Helper.StartAction(() => state = State.StopShootLaser, timeLaserLife));
    }

    private void Blink()
    {
        blinkTimer += Clock.Delta;
        if (blinkTimer < blinkSwitch)
            return;
        blinkTimer = 0;
        blink = !blink;
        foreach (var (from, _) in fence)
            ShowLine(Post(from).warning, blink);
    }

    private void StartBeams()
    {
        foreach (var (from, _) in fence)
        {
            var post = Post(from);
            ShowLine(post.warning, false);
            if (post.laserAttack is { } beam)
            {
                beam.SetPoints(post.Node.Position, post.Node.Position);
                beam.Enabled = true;
            }
        }
        // The laser's life may already have run out when the warning outlasts it.
        if (state == State.None)
            state = State.ShootLaser;
    }

    private void ShootLaser()
    {
        float share = Math.Clamp(speedLaser * Clock.Delta, 0, 1);
        var ship = PlayerSide.Aircraft;
        for (int i = 0; i < fence.Length; i++)
        {
            var (from, to) = fence[i];
            if (Post(from).laserAttack is not { } beam)
                continue;
            var start = beam.points[0];
            var end = beam.points[1];
            end += (Post(to).Node.Position - end) * share;
            beam.points[1] = end;
            if (ship is not null && IsOnBeam(start, end, ship.shipData.transformShip.Position, IsUpright(i)))
                Hurt(ship);
        }
    }

    // The two sides of the rectangle run up the screen; the top, the bottom and the bar run across it.
    private static bool IsUpright(int beam) => beam is 0 or 2;

    /// <summary>Whether a point lies along the beam's span and nearer to its line than the fence's reach.</summary>
    public static bool IsOnBeam(Vector2 start, Vector2 end, Vector2 point, bool isUpright)
    {
        float along = isUpright ? point.Y : point.X;
        var (a, b) = isUpright ? (start.Y, end.Y) : (start.X, end.X);
        if (along < MathF.Min(a, b) || along > MathF.Max(a, b))
            return false;
        float lengthSquared = Vector2.DistanceSquared(start, end);
        if (lengthSquared <= 0)
            return false;
        float doubleArea = MathF.Abs((end.X - start.X) * (point.Y - start.Y) - (end.Y - start.Y) * (point.X - start.X));
        return doubleArea * doubleArea / lengthSquared < Manager.enemyConfig.distanceDamLazeL;
    }

    private void Hurt(ShipController ship)
    {
        time += Clock.Delta;
        if (time <= Manager.enemyConfig.timeDamPersecond)
            return;
        time = 0;
        ship.HP(atk);
    }

    private void StopShootLaser()
    {
        foreach (var (from, _) in fence)
        {
            if (Post(from).laserAttack is not { } beam)
                continue;
            var start = beam.points[0];
            Tween
                .Property(beam, () => beam.points[1], point => beam.points[1] = point, start, retractSeconds)
                .OnComplete(BeamRetracted);
        }
    }

    private void BeamRetracted()
    {
        if (++numChirlInPos <= fence.Length - 1)
            return;
        numChirlInPos = 0;
        state = State.MoveOut;
    }

    private void MoveOut()
    {
        for (int i = -1; i < ChildCount; i++)
        {
            var post = Post(i);
            ShowLine(post.laserAttack, false);
            // The parent and the first two children stand in the right row.
            float to = i < 2 ? PlayArea.Right + exitMargin : PlayArea.Left - exitMargin;
            float seconds = MathF.Abs(to - post.Node.Position.X) / speedMove;
            post.Node.TweenMoveX(to, seconds).OnComplete(PostLeft);
        }
    }

    private void PostLeft()
    {
        if (++numChirlInPos < spread.Length)
            return;
        foreach (var child in allChilds)
            child.Node.SetActive(false);
        allChilds.Clear();
        Node.SetActive(false);
        numChirlInPos = 0;
    }

    private FrenceE4 Post(int index) => index < 0 ? this : allChilds[index];

    private static void ShowLine(Line? line, bool isShown)
    {
        if (line is not null)
            line.Enabled = isShown;
    }

    private static GameController Game => GameController.Instance;
}
