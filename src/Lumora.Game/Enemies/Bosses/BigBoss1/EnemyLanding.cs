namespace Lumora.Game.Enemies.Bosses.BigBoss1;

/// <summary>
/// The landing craft that big boss 1 puts out as it arrives: it flies its course once each time it is shown, turned
/// along it, with its shadow turning alike. It is only a sight and takes no hits.
/// </summary>
public sealed class EnemyLanding : Component
{
    public required Spline spline;

    /// <summary>Whole courses a second.</summary>
    public float speed = 0.4f;

    /// <summary>Turned along the course.</summary>
    public Node? rotationNode;
    public Node? shadow;

    private SplineAnimator? mover;

    protected override void OnEnable()
    {
        spline.UpdateSplineNodes();
        mover ??= Node.GetOrAdd<SplineAnimator>();
        mover.spline = spline;
        mover.speed = speed;
        mover.SetTimeWait(0);
        mover.Init(WrapMode.Once, rotationNode, false);
    }

    protected override void OnFrame()
    {
        mover?.UpdateSpline();
        if (shadow is not null && rotationNode is not null)
            shadow.Angle = rotationNode.Angle;
    }
}
