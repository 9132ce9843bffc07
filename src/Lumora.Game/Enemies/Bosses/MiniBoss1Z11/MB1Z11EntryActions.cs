using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss1Z11;

/// <summary>An attack or entry step of the gate bastion, with the boss at hand as its controller.</summary>
public abstract class MB1Z11Action : CycleAction<MiniBoss1Z11Controller>
{
    protected MultiBulletController Shots => _controller._multiBulletController;

    /// <summary>Fires shot <paramref name="index"/> of the bastion's set once.</summary>
    protected void Fire(int index) => Shots.Shoot(index);

    /// <summary>What the attack leaves on the field goes out with the bastion's death.</summary>
    public virtual void ClearWhenDead() { }
}

/// <summary>
/// The bastion's entry, in state 0: it holds where its wave set it for <see cref="StartDelay"/> seconds, then glides
/// down to <see cref="target"/>, where it appears.
/// </summary>
public sealed class MB1Z11MoveStartAction : MB1Z11Action
{
    /// <summary>Seconds from the set-up to the start of the glide.</summary>
    public const float StartDelay = EntryGlide.Delay;

    /// <summary>Where the entry ends and the roaming begins.</summary>
    public Vector2 target = new(0, 2);

    private readonly EntryGlide glide = new();

    public override void OnEnter() => glide.Begin(_controller._moveController);

    public override void OnUpdate() =>
        glide.Step(_controller._moveController, _controller.Node, target, OnMoveCompleted);

    private void OnMoveCompleted() => _controller.ChangeAttackState((int)EAttackAction.Appear);
}

/// <summary>The bastion unfolds its plates, in state 1; after <see cref="TIME_ACTION"/> its parts open and the first turn begins.</summary>
public sealed class MB1Z11AppearAction : MB1Z11Action
{
    [Range(0, 20)]
    public float TIME_ACTION = 1.5f;

    public override void OnEnter() => Run(Unfold());

    private IEnumerator<Wait> Unfold()
    {
        yield return Wait.Seconds(TIME_ACTION);
        _controller.SetupAppearDone(true);
        _controller.ChangeAttackState();
    }
}
