namespace Lumora.Game.Core.StateMachines;

/// <summary>A state machine that its owner steps. It is idle until its first state is entered.</summary>
public sealed class FSM(string name)
{
    private readonly Dictionary<int, FSMState> stateMap = [];
    private FSMState? currentState;

    public string Name => name;

    /// <summary>True once a first state has been entered.</summary>
    public bool IsStarted => currentState is not null;

    /// <summary>Makes a state. An id that is taken gives a warning and the state that has it.</summary>
    public FSMState AddState(int id)
    {
        if (!stateMap.TryAdd(id, new FSMState(id, this)))
            Log.Warning($"The FSM already contains: {id}");
        return stateMap[id];
    }

    /// <summary>The state that has the id, if any.</summary>
    public FSMState? FindState(int id) => stateMap.GetValueOrDefault(id);

    public void Start(int stateId)
    {
        if (stateMap.TryGetValue(stateId, out var state))
            ChangeToState(state);
        else
            Log.Warning($"The FSM doesn't contain: {stateId}");
    }

    /// <summary>Leaves the current state and enters the given one, also when they are the same.</summary>
    public void ChangeToState(FSMState state)
    {
        if (!RunActions(static action => action.OnExit()))
            Log.Warning("State cannont be changed on exit of the specified state");
        currentState = state;
        RunActions(static action => action.OnEnter());
    }

    public void Update() => RunActions(static action => action.OnUpdate());

    public void FixedUpdate() => RunActions(static action => action.OnFixedUpdate());

    public void SendEvent(int eventId)
    {
        if (ResolveTransition(eventId) is { } target)
            ChangeToState(target);
        else
            Log.Warning($"The current state has no transition for event {eventId}");
    }

    public FSMState? ResolveTransition(int eventId) => currentState?.GetTransition(eventId);

    public int GetCurrentState() =>
        currentState?.GetId() ?? throw new InvalidOperationException($"{name} has not been started.");

    /// <summary>Runs a hook over the current state's actions; false when one of them changed the state.</summary>
    private bool RunActions(Action<FSMAction> hook)
    {
        if (currentState is not { } state)
            return true;
        var actions = state.GetActions();
        for (int i = 0; i < actions.Count && currentState == state; i++)
            hook(actions[i]);
        return currentState == state;
    }
}
