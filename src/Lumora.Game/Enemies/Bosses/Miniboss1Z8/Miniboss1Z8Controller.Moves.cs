namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

// The moves that the machine's actions share: a critically damped glide to a point, and the spin of the arms.
public sealed partial class Miniboss1Z8Controller
{
    // How much faster than it spins the arm mount turns back to rest, and within how many degrees it is at rest.
    private const float WindDownFactor = 15;
    private const float SameAngle = 0.16f;

    /// <summary>The arm mount that the lunge spins, and the share of the way to its angle that it turns a second.</summary>
    public Node? transSpinArm;

    [Range(0, 100)]
    public float speedRotate = 10;

    // The glide of the boss, whose velocity carries from one glide to the next.
    private MoveLineAction glide = new();

    public bool isMoveFinished => glide.isMoveFinished;
    public Vector2 velocity => glide.velocity;

    /// <summary>The target less the position after the last step, and its squared length.</summary>
    public Vector2 v3Distance => glide.v3Distance;
    public float distance => glide.distance;

    /// <summary>The spin's angle, in degrees.</summary>
    public float rotationZ { get; private set; }

    /// <summary>Readies a new glide.</summary>
    public void SetupBeforMove() => glide.SetupBeforMove();

    /// <summary>
    /// One frame of a glide of <paramref name="transform"/> to <paramref name="target"/> over about
    /// <paramref name="smoothTime"/> seconds; on arrival, within a squared distance of 0.15, <paramref name="onCompleted"/>
    /// is called, once.
    /// </summary>
    public void MoveToTarget(Node transform, Vector2 target, float smoothTime, Action? onCompleted) =>
        glide.MoveToTargetWithTime(transform, target, smoothTime, onCompleted);

    // A new life glides from rest.
    private void ResetGlide() => glide = new();

    /// <summary>
    /// One frame of the spin of <paramref name="transform"/> at <paramref name="speedRotation"/> degrees a second, or,
    /// stopping, of its turn back to rest.
    /// </summary>
    public void Spin(Node transform, bool isStop, float speedRotation)
    {
        if (!isStop)
        {
            rotationZ += Clock.Delta * speedRotation;
            transform.LocalAngle = Maths.LerpAngle(transform.LocalAngle, rotationZ, speedRotate * Clock.Delta);
            return;
        }
        rotationZ = 0;
        transform.LocalAngle =
            MathF.Abs(Maths.DeltaAngle(transform.LocalAngle, 0)) < SameAngle
                ? 0
                : Maths.MoveTowardsAngle(transform.LocalAngle, 0, speedRotate * WindDownFactor * Clock.Delta);
    }
}
