namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// The entry of a <see cref="CycleBoss"/>, in its state 0: the boss glides to <see cref="target"/> and, once there,
/// opens its parts and starts its first turn.
/// </summary>
public class CycleMoveStart : FSMActionBoss
{
    /// <summary>Seconds of smoothing of the glide.</summary>
    public const float SmoothTime = 1.5f;

    /// <summary>Where the entry ends and the fight begins.</summary>
    public Vector2 target = new(0, 1);

    private CycleBoss? boss;
    private Action? onMoveCompleted;

    protected CycleBoss Boss =>
        boss ?? throw new InvalidOperationException($"{Node.Path} serves no boss that fights in turns.");

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        boss = enemy as CycleBoss;
    }

    public override void OnEnter() => Boss.moveController.SetupBeforMove();

    public override void OnUpdate() =>
        Boss.moveController.MoveToTargetWithTime(Boss.Node, target, SmoothTime, onMoveCompleted ??= OnMoveCompleted);

    private void OnMoveCompleted() => Boss.EndAppear();
}
