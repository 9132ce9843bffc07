using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Z11;

/// <summary>An action of the siege walker, with the walker at hand as <see cref="CycleAction{T}._controller"/>.</summary>
public abstract class MB2Z11Action : CycleAction<MiniBoss2Z11Controller>
{
    protected MultiBulletController Shots => _controller._bulletController;

    protected Animator? Animator => _controller._animator;

    /// <summary>The attack is over: the clip goes back to idle and the next turn begins.</summary>
    protected void EndAttack()
    {
        Animator?.SetNumber(MiniBoss2Z11Controller.Layer1Param, -1);
        _controller.ChangeAttackState();
    }
}

/// <summary>
/// The walker's entry, in state 0: it waits <see cref="StartDelay"/> seconds where its wave set it, then glides to
/// <see cref="target"/>, where it appears.
/// </summary>
public sealed class MB2Z11MoveStartAction : MB2Z11Action
{
    /// <summary>Seconds from the set-up to the start of the glide.</summary>
    public const float StartDelay = EntryGlide.Delay;

    public Vector2 target = new(0, 2);

    private readonly EntryGlide glide = new();

    public override void OnEnter() => glide.Begin(_controller._moveController);

    public override void OnUpdate() =>
        glide.Step(_controller._moveController, _controller.Node, target, OnMoveCompleted);

    private void OnMoveCompleted() => _controller.ChangeAttackState((int)EAttackAction.Appear);
}

/// <summary>The walker appears, in state 1: it opens to hits, starts to roam, launches its escort and its first turn.</summary>
public sealed class MB2Z11AppearAction : MB2Z11Action
{
    public override void OnEnter()
    {
        _controller.SetupAppearDone(true);
        _controller.ChangeAttackState();
    }
}
