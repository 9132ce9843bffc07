using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Octopus;

/// <summary>A step of the octopus's machines, with the boss at hand as <see cref="_controller"/>.</summary>
public abstract class OctopusAction : CycleAction<BossOctopusController>
{
    protected MultiBulletController Shots =>
        _controller._multiBulletController ?? throw new InvalidOperationException("The octopus has no shot set.");
}

/// <summary>
/// The octopus's entry, in state 0: it waits <see cref="StartDelay"/> seconds where its wave set it, glides down to
/// <see cref="target"/>, and there both machines begin to appear.
/// </summary>
public sealed class OctopusMoveStartAction : OctopusAction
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

/// <summary>The head rises, in main state 1; after <see cref="TIME_ACTION"/> the first turn starts and so does the fight's clock.</summary>
public sealed class OctopusAppearAction : OctopusAction
{
    [Range(0, 20)]
    public float TIME_ACTION = 3;

    public override void OnEnter() => Run(Rise());

    private IEnumerator<Wait> Rise()
    {
        yield return Wait.Seconds(TIME_ACTION);
        Finish();
        GameController.Instance.data.isActiveTimePlay = true;
    }
}

/// <summary>
/// The tentacles rise, in tentacle state 1: the map's clouds stop, each tentacle rises by one of its three clips a
/// tenth of a second after the one before, and a second after the last the parts open to hits.
/// </summary>
public sealed class TentacleAppearAction : OctopusAction
{
    public const float Before = 2;
    public const float Between = 0.1f;
    public const float After = 1;

    public IReadOnlyList<int> listAppear { get; } = [0, 1, 2];

    /// <summary>The appear clips not yet drawn in this pass.</summary>
    public List<int> tmp { get; } = [];

    public List<Animator> animators { get; private set; } = [];

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        animators = _controller._tentacleManager?.animators ?? [];
    }

    public override void OnEnter()
    {
        tmp.Clear();
        Run(Rise());
    }

    private IEnumerator<Wait> Rise()
    {
        yield return Wait.Seconds(Before);
        _controller.StopBackground();
        foreach (var animator in animators)
        {
            animator.Trigger("AppearAction");
            animator.SetNumber("AppearParam", NextAppear());
            yield return Wait.Seconds(Between);
        }
        yield return Wait.Seconds(After);
        _controller.SetupAppearDone_Tentacle(true);
        _controller.SetupAppearDone_Body(true);
    }

    private int NextAppear()
    {
        if (tmp.Count == 0)
            tmp.AddRange(listAppear);
        int index = Dice.Range(0, tmp.Count);
        int clip = tmp[index];
        tmp.RemoveAt(index);
        return clip;
    }
}
