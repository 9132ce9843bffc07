namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A boss's state machine of state and action components set on its template: each attack is a state whose actions
/// play it, and state 0 is the entry. The boss binds it at set-up (<see cref="Init"/>), enters its first state
/// (<see cref="StartState"/>), steps it from its own per-frame update (<see cref="UpdateState"/>) and switches by id
/// when an attack ends (<see cref="ChangeToStateId"/>).
/// </summary>
/// <example>
/// Each state is a node that names its id and its actions, usually the one beside it:
/// <code>
/// FSMBoss: { name: body, states: ./* }
/// children:
///   entry: { FSMStateBoss: { id: 0, actions: [.] }, BossEntryAction: {} }
///   laser: { FSMStateBoss: { id: 1, actions: [.] }, LaserAttackAction: {} }
/// </code>
/// </example>
public sealed class FSMBoss : Component, IValidated
{
    /// <summary>A label for the logs.</summary>
    public string name = "";

    /// <summary>The states as the template lists them; their ids must differ.</summary>
    public List<FSMStateBoss> states = [];

    private Dictionary<int, FSMStateBoss>? map;

    /// <summary>Every state of the machine by its id, made from <see cref="states"/> when first asked for.</summary>
    public Dictionary<int, FSMStateBoss> stateMap => map ??= MapOf(states);

    /// <summary>The state that runs; none until the first <see cref="StartState"/>.</summary>
    public FSMStateBoss? currentState { get; private set; }

    public string Name => name;

    /// <summary>The state of that id, if the machine has one.</summary>
    public FSMStateBoss? StateOf(int id) => stateMap.GetValueOrDefault(id);

    /// <summary>Binds every state, and through it every action, to the boss.</summary>
    public void Init(EnemyController enemy)
    {
        foreach (var state in stateMap.Values)
            state.Init(enemy);
    }

    public void StartState(int stateId) => ChangeToStateId(stateId);

    /// <summary>Leaves the running state and enters the one of that id, also when it is the same one.</summary>
    public void ChangeToStateId(int stateId)
    {
        if (stateMap.TryGetValue(stateId, out var state))
            ChangeToState(state);
        else
            Log.Warning($"The FSM doesn't contain: {stateId}");
    }

    public void ChangeToState(FSMStateBoss state)
    {
        if (currentState is { } leaving)
            Run(leaving, static action => action.OnExit());
        currentState = state;
        Run(state, static action => action.OnEnter());
    }

    public void UpdateState()
    {
        if (currentState is { } state)
            Run(state, static action => action.OnUpdate());
    }

    /// <exception cref="InvalidOperationException">No state has been entered yet.</exception>
    public int GetCurrentState() =>
        currentState?.GetId() ?? throw new InvalidOperationException($"{name} has not been started.");

    /// <summary>Makes an empty state under the id; an id that is taken gives a warning and nothing.</summary>
    public FSMStateBoss? AddState(int id)
    {
        if (stateMap.ContainsKey(id))
        {
            Log.Warning($"The FSM already contains: {id}");
            return null;
        }
        var state = Node.Add<FSMStateBoss>();
        state.id = id;
        state.owner = this;
        return stateMap[id] = state;
    }

    public void SendEvent(int eventId)
    {
        if (currentState?.GetTransition(eventId) is { } target)
            ChangeToState(target);
        else
            Log.Warning($"The current state has no transition for event {eventId}");
    }

    void IValidated.Validate(ContentCheck check)
    {
        var ids = new HashSet<int>();
        foreach (var state in states)
            check.Require(ids.Add(state.id), $"two states have the id {state.id}", nameof(states));
    }

    private Dictionary<int, FSMStateBoss> MapOf(List<FSMStateBoss> listed)
    {
        var byId = new Dictionary<int, FSMStateBoss>();
        foreach (var state in listed)
        {
            if (byId.TryAdd(state.id, state))
                state.owner ??= this;
            else
                Log.Warning($"The FSM already contains: {state.id}");
        }
        return byId;
    }

    // Runs a hook over a state's actions in order, and stops as soon as one of them has switched the state: what
    // follows it belongs to a state that is no longer running.
    private void Run(FSMStateBoss state, Action<FSMActionBoss> hook)
    {
        var running = currentState;
        var actions = state.GetActions();
        for (int i = 0; i < actions.Count && currentState == running; i++)
            hook(actions[i]);
    }
}
