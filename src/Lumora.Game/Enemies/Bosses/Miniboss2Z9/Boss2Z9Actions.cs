using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Miniboss2Z9;

/// <summary>An action of the mine's second mini-boss or of one of its part ships, bound to its owner.</summary>
public abstract class Boss2Z9Action : FSMActionBoss
{
    public Miniboss2Zone9Controller _controller { get; private set; } = null!;

    protected static GameController Game => GameController.Instance;

    /// <summary>Whether the level was in play as the attack began; outside play an attack moves but does not fire.</summary>
    protected static bool InPlay => Game.isActionIngame;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        _controller = (Miniboss2Zone9Controller)enemy;
        NewLife();
    }

    /// <summary>Back to how it was bound, as a life of its owner begins.</summary>
    public virtual void NewLife() { }

    protected Node Owner => _controller.Node;

    protected void SwitchTo(StateMiniboss2Zone9 state) => _controller.fsmController.ChangeToStateId((int)state);

    /// <summary>Hands over to the owner's draw of the next attack after some seconds.</summary>
    protected IEnumerator<Wait> HandOver(float seconds, StateMiniboss2Zone9 asked)
    {
        yield return Wait.Seconds(seconds);
        _controller.ChangState((int)asked);
    }
}

/// <summary>
/// The entry, state 0: down to its place with its colliders off, the opening clip 1.4 s into its first entry, and the
/// first shield raised as it leaves. The second entry, when the part ships are down, comes the same way.
/// </summary>
public class Boss2Z9MoveStart : Boss2Z9Action
{
    private const float StartClipDelay = 1.4f;
    private const float SmoothSeconds = 1.5f;

    public Vector2 target { get; protected set; }
    public bool isStart { get; protected set; }
    public bool isActiveShield { get; protected set; }

    private Action? onArrival;

    public override void NewLife()
    {
        isStart = false;
        isActiveShield = true;
    }

    public override void OnEnter()
    {
        target = new(0, 3);
        _controller.moveLineBody.SetupBeforMove();
        StartClipOnce();
        _controller.ActiveBox(false);
    }

    protected void StartClipOnce()
    {
        if (isStart)
            return;
        isStart = true;
        Run(StartClip());
    }

    private IEnumerator<Wait> StartClip()
    {
        yield return Wait.Seconds(StartClipDelay);
        _controller.TriggerStart();
    }

    public override void OnUpdate() =>
        _controller.moveLineBody.MoveToTargetWithTime(Owner, target, SmoothSeconds, onArrival ??= OnMoveCompleted);

    /// <summary>In place: the fight is on, and the three-bullet gun always opens it.</summary>
    public virtual void OnMoveCompleted()
    {
        if (!Game.data.isActiveTimePlay)
            Game.data.isActiveTimePlay = true;
        SwitchTo(StateMiniboss2Zone9.Boss_Gun_3_Bullet);
    }

    public override void OnExit()
    {
        if (!isActiveShield)
            return;
        _controller.shieldBoss?.ActiveShield(_controller);
        isActiveShield = false;
    }
}

/// <summary>A part ship's entry, to its own side of the screen; it leaves its colliders as they are and raises nothing.</summary>
public sealed class Part2MoveStart : Boss2Z9MoveStart
{
    private const float SideX = 1.5f;

    public PartMiniboss2Zone9 _partController { get; private set; } = null!;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        _partController = (PartMiniboss2Zone9)enemy;
    }

    public override void OnEnter()
    {
        target = new(_partController.isPartLeft ? -SideX : SideX, 3);
        _controller.moveLineBody.SetupBeforMove();
        StartClipOnce();
    }

    public override void OnMoveCompleted() => SwitchTo(StateMiniboss2Zone9.Boss_Gun_3_Bullet);

    public override void OnExit() { }
}

/// <summary>
/// The climb off the screen, state 6, once the first shield breaks: from the upper right corner, after a second, it
/// flies above the top of the screen and sends down its part ships there.
/// </summary>
public sealed class Boss2Z9MoveOut : Boss2Z9Action
{
    private const float WaitSeconds = 1;
    private const float Speed = 5;
    private const float AboveTop = 3;

    public Vector2 targetOut { get; private set; }
    public float time { get; private set; }
    public bool isSpawn { get; private set; }

    private Action? onArrival;

    public override void NewLife()
    {
        time = 0;
        isSpawn = false;
    }

    public override void OnEnter()
    {
        Owner.Position = new(3, 5);
        _controller.moveLineBody.SetupBeforMove();
        targetOut = new(0, PlayArea.Top + AboveTop);
        isSpawn = false;
        _controller.NoteStarted(StateMiniboss2Zone9.Boss_Move_Out);
    }

    public override void OnUpdate()
    {
        time += Clock.Delta;
        if (time > WaitSeconds && !isSpawn)
            _controller.moveLineBody.MoveToTargetWithSpeed(Owner, targetOut, Speed, onArrival ??= OnMoveCompleted);
    }

    public void OnMoveCompleted()
    {
        if (isSpawn)
            return;
        _controller.SpawnEnemy();
        isSpawn = true;
    }
}

/// <summary>State 7: the boss or ship rests in it once dead.</summary>
public sealed class Boss2Z9Die : Boss2Z9Action;
