namespace Lumora.Game.Bullets.Splines;

/// <summary>
/// Flies the paths of a level's path list one after another, pausing <see cref="pauseSeconds"/> between two, and goes
/// round again after the last. It builds each curve from the path's points the first time it is asked for, and keeps
/// it for reuse.
/// </summary>
public sealed class SplineAnimatorChangePath : SplineAnimator
{
    /// <summary>The seconds of game time between the end of one path and the start of the next.</summary>
    [Range(0, 30)]
    public float pauseSeconds = 1;

    // Two points closer than this, squared, in world units, are taken for the same point.
    private const float SamePointSquared = 1e-10f;

    /// <summary>While set, the mover stays where it is.</summary>
    public bool isStop;

    /// <summary>The paths that it cycles through. Set by the owner.</summary>
    public PathList? splines { get; set; }

    public int currentSpline { get; private set; }
    public Spline? path { get; private set; }

    /// <summary>Every curve built so far, in the order they were made.</summary>
    public List<Spline> pathHas { get; } = [];

    /// <summary>Makes the curve through the points the current one and shows it.</summary>
    public Spline InitPath(IReadOnlyList<Vector2> listPos)
    {
        path = CreatePath(listPos);
        spline = path;
        path.Node.SetActive(true);
        return path;
    }

    /// <summary>A curve built earlier through exactly these points, or a new one.</summary>
    public Spline CreatePath(IReadOnlyList<Vector2> listPos)
    {
        foreach (var built in pathHas)
        {
            if (Matches(built, listPos))
                return built;
        }

        var holder = new Node("path Z1");
        holder.SetActive(false);
        holder.Position = Vector2.Zero;
        var nodes = new Node[listPos.Count];
        for (int i = 0; i < listPos.Count; i++)
            nodes[i] = new Node($"point {i}", holder) { LocalPosition = listPos[i] };
        var curve = holder.Add<Spline>(made =>
        {
            made.nodeMode = Spline.ControlNodeMode.UseArray;
            made.splineNodesTransform = nodes;
        });
        curve.UpdateSplineNodes();
        pathHas.Add(curve);
        return curve;
    }

    public override void UpdateSpline()
    {
        if (isStop)
            return;
        // No start delay, and the pause keeps it on the last point while the clamped parameter stays at the end.
        if (!Advance(wrapMode))
            return;
        if (rotatiomEnemy is not null)
            rotatiomEnemy.Angle = rotationZ = (target - Node.Position).Angle + 90;
        Node.Position = target;
    }

    /// <summary>The end of a path: announces the pause and readies the next path. A second call in the pause does nothing.</summary>
    public override void CompletePath()
    {
        if (isComplete)
            return;
        this.PostEvent(EventID.SplineAnimatorChangePath_PauseMove, this);
        Run(NextpathSetUp());
        isComplete = true;
    }

    private IEnumerator<Wait> NextpathSetUp()
    {
        yield return Wait.Seconds(pauseSeconds);
        int count = splines?.listPath.Count ?? 0;
        currentSpline++;
        if (currentSpline >= count)
            currentSpline = 0;
        if (count > 0)
            InitPath(splines!.listPath[currentSpline].listPos);
        passedTime = 0;
        this.PostEvent(EventID.SplineAnimatorChangePath_ResumeMove, this);
        isComplete = false;
    }

    private static bool Matches(Spline built, IReadOnlyList<Vector2> listPos)
    {
        var nodes = built.splineNodesTransform;
        if (nodes.Length != listPos.Count)
            return false;
        for (int i = 0; i < nodes.Length; i++)
        {
            if (!nodes[i].IsAlive || Vector2.DistanceSquared(nodes[i].Position, listPos[i]) >= SamePointSquared)
                return false;
        }
        return true;
    }
}
