namespace Lumora.Game.Enemies.Bosses.CircleDie;

// The movements that the machine's actions call: straight moves of the body or an arm, aiming and spinning.
public sealed partial class MinibossCircleDie
{
    // Squared world units within which a straight move has arrived.
    private const float Arrived = 0.15f;

    /// <summary>How much faster than its spin the spinning part winds down.</summary>
    [Range(0, 1000)]
    public float windDownFactor = 15;

    public Vector2 target { get; private set; }
    public Vector2 dirMove { get; private set; }
    public float distance { get; private set; }
    public bool isMoveCompleted { get; private set; }

    /// <summary>Aims a straight move of the body or an arm; a checked target stays <see cref="offsetY"/> inside the screen.</summary>
    public void SetupBeforMove(Node transObjMove, Vector2 to, bool isCheckPos)
    {
        if (isCheckPos)
            to = new(
                Math.Clamp(to.X, PlayArea.Left + offsetY, PlayArea.Right - offsetY),
                Math.Clamp(to.Y, PlayArea.Bottom + offsetY, PlayArea.Top - offsetY)
            );
        target = to;
        dirMove = (target - transObjMove.Position).Normalized;
        isMoveCompleted = false;
    }

    /// <summary>
    /// One frame of the straight move. It never steps past its target: a long frame would otherwise carry the body
    /// past it and off the screen for good, where it could not be hit and the level could not end.
    /// </summary>
    public void MoveToTarget(Node transObjMove, float speed, Action? OnMoveCompleted)
    {
        if (isMoveCompleted)
            return;
        transObjMove.Position = Steps.Toward(transObjMove.Position, target, speed * Clock.Delta);
        distance = Vector2.DistanceSquared(target, transObjMove.Position);
        if (distance >= Arrived)
            return;
        isMoveCompleted = true;
        transObjMove.Position = target;
        OnMoveCompleted?.Invoke();
    }

    /// <summary>Turns a node so that its up side points at a world point; the origin turns it back to rest.</summary>
    public void RotationFollowTarget(Node tranRotate, Vector2 to)
    {
        rotationZ = to.LengthSquared() < 1e-10f ? 0 : (to - tranRotate.Position).Angle + 90;
        tranRotate.Angle = Maths.LerpAngle(tranRotate.Angle, rotationZ, speedRotationFollow * Clock.Delta);
    }

    /// <summary>Spins a node about its centre, or winds it back to angle 0.</summary>
    public void Spin(Node transSpin, bool isStop, float speedRotation)
    {
        if (!isStop)
        {
            rotationZ += Clock.Delta * speedRotation;
            transSpin.LocalAngle = Maths.LerpAngle(transSpin.LocalAngle, rotationZ, speedRotate * Clock.Delta);
            return;
        }
        rotationZ = 0;
        transSpin.LocalAngle = Maths.MoveTowardsAngle(
            transSpin.LocalAngle,
            0,
            speedRotate * windDownFactor * Clock.Delta
        );
    }
}
