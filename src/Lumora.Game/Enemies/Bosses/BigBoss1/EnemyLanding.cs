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
    public Node? tranRotation;
    public Node? tranShadow;

    private SplineAnimator? mover;

    protected override void OnEnable()
    {
        spline.UpdateSplineNodes();
        mover ??= Node.GetOrAdd<SplineAnimator>();
        mover.spline = spline;
        mover.speed = speed;
        mover.SetTimeWait(0);
        mover.Init(WrapMode.Once, tranRotation, false);
    }

    protected override void OnFrame()
    {
        mover?.UpdateSpline();
        if (tranShadow is not null && tranRotation is not null)
            tranShadow.Angle = tranRotation.Angle;
    }
}
