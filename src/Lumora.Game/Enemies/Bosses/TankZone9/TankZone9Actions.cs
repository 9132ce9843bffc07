namespace Lumora.Game.Enemies.Bosses.TankZone9;

/// <summary>An action of a machine of the tank or of its head, bound to the owner of that machine.</summary>
public abstract class BoundActionZ9<TOwner> : FSMActionBoss
    where TOwner : EnemyController
{
    public TOwner? _controller { get; private set; }

    protected TOwner Owner =>
        _controller
        ?? throw new InvalidOperationException($"{GetType().Name} is not bound to a {typeof(TOwner).Name}.");

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        _controller = enemy as TOwner;
    }
}

/// <summary>An action of one of the tank's machines.</summary>
public abstract class TankZone9Action : BoundActionZ9<BigbossTankZone9>
{
    protected BigbossTankZone9 Tank => Owner;

    /// <summary>
    /// Starts an attack of the body: it hands over after its time, and fires only while the level is in play, on to the
    /// end of its fire whatever happens meanwhile.
    /// </summary>
    protected void BeginBody(float handOver, Func<IEnumerator<Wait>> fire)
    {
        Run(HandOverBody(handOver));
        if (Tank.IsShoot())
            Run(fire());
    }

    /// <summary>The same for an attack of the hands.</summary>
    protected void BeginHands(float handOver, Func<IEnumerator<Wait>> fire)
    {
        Run(HandOverHands(handOver));
        if (Tank.IsShoot())
            Run(fire());
    }

    /// <summary>Waits, then asks the tank for the next attack of the body's machine.</summary>
    protected IEnumerator<Wait> HandOverBody(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Tank.ChangeRandomState();
    }

    /// <summary>Waits, then asks the tank for the next attack of the hands' machine.</summary>
    protected IEnumerator<Wait> HandOverHands(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Tank.ChangeStateHandBoss();
    }
}

/// <summary>The entry: the tank drives down to its first point, rests there a moment and opens up.</summary>
public sealed class MoveStartTankZ9 : TankZone9Action
{
    private static readonly Vector2 EntryPoint = new(0, 4);
    private const float EntrySpeed = 2;
    private const float EntryPause = 1.2f;

    public Vector2 target { get; private set; }

    // The entry of this life has reached its point, and so may end.
    private bool isArrived;

    public override void OnEnter()
    {
        target = EntryPoint;
        isArrived = false;
        Tank.moveLine.SetupBeforMove();
    }

    public override void OnUpdate() =>
        Tank.moveLine.MoveToTargetWithSpeed(Tank.Node, target, EntrySpeed, OnCompletedMove);

    // Only an entry that arrived opens the parts: a new life that finds the machine still in its entry enters anew.
    public override void OnExit()
    {
        if (isArrived)
            Tank.EndTankEntry();
    }

    public void OnCompletedMove()
    {
        isArrived = true;
        Tank.animatorController?.Trigger(BigbossTankZone9.TriggerStart);
        Run(ChangeState());
    }

    private IEnumerator<Wait> ChangeState()
    {
        yield return Wait.Seconds(EntryPause);
        Tank.ChangeRandomState();
        Tank.ChangeStateHandBoss();
        Tank.moveLine.SetupBeforMove();
        Tank.isStartMove = true;
    }
}

/// <summary>The rest of a machine whose attacks have stopped: it starts nothing.</summary>
public sealed class BigBossDie : TankZone9Action;
