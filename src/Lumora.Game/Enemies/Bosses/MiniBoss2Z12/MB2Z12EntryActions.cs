using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Z12;

/// <summary>A state of the spire's machine, with the tower at hand as <see cref="_controller"/>.</summary>
public abstract class MB2Z12Action : BossAction<MiniBoss2Z12Controller>
{
    protected static GameController Game => GameController.Instance;

    /// <summary>The heading, about z, that points a mount's downward axis from <paramref name="from"/> to the point.</summary>
    public static float AimAngle(Vector2 from, Vector2 point) => (point - from).Angle + 90;
}

/// <summary>The spire's entry, in state 0: it glides down to <see cref="target"/>, where it appears.</summary>
public sealed class MB2Z12MoveStartAction : MB2Z12Action
{
    /// <summary>Seconds of smoothing of the glide.</summary>
    public const float SmoothTime = 1.5f;

    public Vector2 target = new(0, 2);

    public bool isMove { get; private set; }

    private Action? onMoveCompleted;

    public override void OnEnter()
    {
        _controller._moveController.SetupBeforMove();
        isMove = true;
    }

    public override void OnUpdate()
    {
        if (isMove)
            _controller._moveController.MoveToTargetWithTime(
                _controller.Node,
                target,
                SmoothTime,
                onMoveCompleted ??= OnMoveCompleted
            );
    }

    private void OnMoveCompleted()
    {
        isMove = false;
        _controller.FinishMoveStart();
    }
}

/// <summary>
/// The spire's appearance, in state 1: a frame after play is running, its guns open; a second later it starts to
/// roam and takes its first turn. An entry that arrives while play is held (the aircraft down, a pause) appears as
/// soon as play resumes.
/// </summary>
public sealed class MB2Z12AppearAction : MB2Z12Action
{
    /// <summary>Seconds from the guns' opening to the first turn.</summary>
    public const float OpenSeconds = 1;

    public override void OnEnter() => Run(IEAppear());

    private IEnumerator<Wait> IEAppear()
    {
        if (!Game.isActionIngame)
            yield return Wait.Until(() => Game.isActionIngame);
        yield return Wait.Frame;
        _controller.SetupAppearDone(true);
        yield return Wait.Seconds(OpenSeconds);
        _controller.isMoveRandomly = true;
        _controller.FinishAttackState();
    }
}
