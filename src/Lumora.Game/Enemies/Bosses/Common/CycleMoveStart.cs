namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// The entry of a <see cref="CycleBoss"/>, in its state 0: the boss glides to <see cref="target"/> and, once there,
/// opens its parts and starts its first turn.
/// </summary>
public class CycleMoveStart : BossAction<CycleBoss>
{
    /// <summary>Seconds of smoothing of the glide.</summary>
    public const float SmoothTime = 1.5f;

    /// <summary>Where the entry ends and the fight begins.</summary>
    public Vector2 target = new(0, 1);

    private Action? onMoveCompleted;

    public override void OnEnter() => _controller.moveController.SetupBeforMove();

    public override void OnUpdate() =>
        _controller.moveController.MoveToTargetWithTime(
            _controller.Node,
            target,
            SmoothTime,
            onMoveCompleted ??= OnMoveCompleted
        );

    private void OnMoveCompleted() => _controller.EndAppear();
}
