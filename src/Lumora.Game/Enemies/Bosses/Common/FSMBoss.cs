using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A boss's state machine whose states and actions are set on its template: each state a node with an
/// <see cref="FSMStateBoss"/> and the actions that run in it, keyed by a plain id. The boss binds the actions to itself,
/// enters its first state, steps it every frame and switches it by id; an action that switches the state ends the pass
/// of the state it left.
/// </summary>
public sealed class FSMBoss : Component
{
    /// <summary>A label, for the log.</summary>
    public string name = "FSMBoss";

    /// <summary>The machine's states; each takes the id that it names.</summary>
    public List<FSMStateBoss> states = [];

    private BossTable? table;

    public string Name => name;

    /// <summary>Every state by its id.</summary>
    public IReadOnlyDictionary<int, FSMStateBoss> stateMap => Table.Map;

    /// <summary>The state that runs, none until the first <see cref="StartState"/>.</summary>
    public FSMStateBoss? currentState => Table.IsStarted ? Table.Map[Table.Current] : null;

    // Built on first use, since the boss binds its machine in its own creation hook, which may run before this one.
    private BossTable Table => table ??= new BossTable(name, states);

    /// <summary>Binds every action of every state to the boss.</summary>
    public void Init(EnemyController enemy)
    {
        foreach (var state in Table.Map.Values)
            state.Init(enemy);
    }

    /// <summary>Enters the state of the id; an id without a state gives a warning and changes nothing.</summary>
    public void StartState(int stateId) => Table.Start(stateId);

    /// <inheritdoc cref="StartState"/>
    public void ChangeToStateId(int stateId) => Table.Start(stateId);

    /// <summary>Leaves the current state, if any, and enters the given one, also when they are the same.</summary>
    public void ChangeToState(FSMStateBoss state) => Table.Start(state.id);

    public void UpdateState() => Table.Update();

    /// <summary>The id of the state that runs.</summary>
    public int GetCurrentState() => Table.Current;

    /// <summary>Switches by the current state's transition for the event, or warns that it has none.</summary>
    public void SendEvent(int eventId)
    {
        if (currentState?.GetTransition(eventId) is { } next)
            ChangeToState(next);
        else
            Log.Warning($"The current state has no transition for event {eventId}");
    }

    /// <summary>
    /// The machine as a table: a row for each action of each state, whose action hands its hooks on to the template's.
    /// </summary>
    private sealed class BossTable : StateTable<int>
    {
        public Dictionary<int, FSMStateBoss> Map { get; } = [];

        public BossTable(string name, List<FSMStateBoss> states)
            : base(name)
        {
            foreach (var state in states)
            {
                if (!Map.TryAdd(state.id, state))
                {
                    Log.Warning($"The FSM already contains: {state.id}");
                    continue;
                }
                // A state without actions is still a state to rest in.
                if (state.actions.Count == 0)
                    GameFSM.AddState(state.id);
                foreach (var action in state.actions)
                    Declare((state.id, owner => new Relay(owner, action)));
            }
        }
    }

    private sealed class Relay(FSMState owner, FSMActionBoss action) : FSMAction(owner)
    {
        public override void OnEnter() => action.OnEnter();

        public override void OnUpdate() => action.OnUpdate();

        public override void OnExit() => action.OnExit();
    }
}

/// <summary>One state of an <see cref="FSMBoss"/>: its id and the actions that run in it, in order.</summary>
public sealed class FSMStateBoss : Component
{
    public int id;

    /// <summary>The actions, in the order they run; by default the first action on the state's own node.</summary>
    public List<FSMActionBoss> actions = [];

    private readonly Dictionary<int, FSMStateBoss> transitionMap = [];

    /// <summary>The boss that drives the machine, once bound.</summary>
    public EnemyController? enemyController { get; private set; }

    public void Init(EnemyController enemy)
    {
        enemyController = enemy;
        foreach (var action in actions)
            action.Init(enemy);
    }

    public void AddTransition(int eventId, FSMStateBoss destinationState)
    {
        if (!transitionMap.TryAdd(eventId, destinationState))
            Log.Error($"state {id} already contains transition for {eventId}");
    }

    public FSMStateBoss? GetTransition(int eventId) => transitionMap.GetValueOrDefault(eventId);

    public IReadOnlyList<FSMActionBoss> GetActions() => actions;

    public int GetId() => id;
}

/// <summary>
/// What a state of an <see cref="FSMBoss"/> does. Its routines run on its own node, so they outlive a switch of state
/// and end only when the boss goes.
/// </summary>
public abstract class FSMActionBoss : Component
{
    /// <summary>The boss that owns the action, once bound.</summary>
    public EnemyController? enemyController { get; private set; }

    public virtual void Init(EnemyController enemy) => enemyController = enemy;

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }
}
