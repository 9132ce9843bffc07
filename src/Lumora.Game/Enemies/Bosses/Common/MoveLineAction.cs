namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// Moves one node to a target a step each frame, at a constant speed or by smoothing over a time, and says once that
/// it has arrived: within a squared distance of 0.15 in the plane, unless it is made with another. Each moving piece
/// needs its own.
/// </summary>
public sealed class MoveLineAction(float arrivalSquared = 0.15f)
{
    private const float DistanceAtSetUp = 10;

    private Vector2 smoothing;

    public bool isMoveFinished { get; private set; }

    /// <summary>The squared distance left after the last step.</summary>
    public float distance { get; private set; } = DistanceAtSetUp;

    /// <summary>The target less the position after the last step.</summary>
    public Vector2 v3Distance { get; private set; }

    /// <summary>The smoothing velocity, carried from one move to the next so that a new move starts at the old speed.</summary>
    public Vector2 velocity => smoothing;

    /// <summary>Readies a new move. The smoothing velocity is kept.</summary>
    public void SetupBeforMove()
    {
        distance = DistanceAtSetUp;
        isMoveFinished = false;
    }

    /// <summary>One step at <paramref name="speed"/> units a second, which never passes the target.</summary>
    public void MoveToTargetWithSpeed(Node transObjMove, Vector2 target, float speed, Action? OnMoveCompleted = null)
    {
        if (isMoveFinished)
            return;
        transObjMove.Position = Maths.MoveTowards(transObjMove.Position, target, speed * Clock.Delta);
        CheckArrival(transObjMove, target, OnMoveCompleted);
    }

    /// <summary>One step of critically damped smoothing over <paramref name="smoothTime"/> seconds.</summary>
    public void MoveToTargetWithTime(
        Node transObjMove,
        Vector2 target,
        float smoothTime,
        Action? OnMoveCompleted = null
    )
    {
        if (isMoveFinished)
            return;
        EnemyMotion.Glide(transObjMove, target, ref smoothing, smoothTime);
        CheckArrival(transObjMove, target, OnMoveCompleted);
    }

    private void CheckArrival(Node moved, Vector2 target, Action? OnMoveCompleted)
    {
        v3Distance = target - moved.Position;
        distance = v3Distance.LengthSquared();
        if (distance >= arrivalSquared)
            return;
        isMoveFinished = true;
        OnMoveCompleted?.Invoke();
    }
}
