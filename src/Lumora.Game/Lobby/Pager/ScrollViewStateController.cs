/*
 * Holds the pager's current state, switches between idle and glide, and passes each physics step
 * to the current one.
 */
namespace Lumora.Game.Lobby.Pager;

/// <summary>The pager's two states: following the finger, and gliding to a page.</summary>
public sealed class ScrollViewStateController : Component
{
    public ScrollViewController scrollController { get; private set; } = null!;
    public IdleState idleState { get; private set; } = null!;
    public UIMoveToTargetState stateMoveToTarget { get; private set; } = null!;
    public FSMStateScrollView currentState { get; private set; } = null!;
    public bool isInit { get; private set; }

    public void Init(ScrollViewController controller)
    {
        // Set before the states are initialised, because InitState copies it into each of them.
        scrollController = controller;
        idleState = Node.Add<IdleState>();
        stateMoveToTarget = Node.Add<UIMoveToTargetState>();
        idleState.InitState(this);
        stateMoveToTarget.InitState(this);
        currentState = idleState;
        isInit = true;
        idleState.StartState();
    }

    public void TransitionToState(FSMStateScrollView next)
    {
        // A move from the glide to itself also works: EndState clears its started flag, so
        // StartState takes up the new target.
        currentState.EndState();
        currentState = next;
        next.StartState();
    }

    protected override void OnPhysicsStep()
    {
        if (isInit)
            currentState.UpdateState();
    }
}
