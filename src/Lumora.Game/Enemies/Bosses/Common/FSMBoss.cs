using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// A boss's state machine as its template lays it out: the states are nodes with an id and the actions on them, and
/// the boss switches between them by id. It runs on a state table of its own, a row for each action of each state, so
/// that it steps and switches as the machines declared in code do.
/// </summary>
public sealed class FSMBoss : Component, IValidated
{
    /// <summary>A label, for the log.</summary>
    public string name = "";

    /// <summary>Every state of the machine; their ids must differ.</summary>
    public List<FSMStateBoss> states = [];

    private Table? table;

    public string Name => name;

    /// <summary>The state that runs, or none before the first <see cref="StartState"/>.</summary>
    public FSMStateBoss? currentState => table is { IsStarted: true } ? StateOf(table.GameFSM.GetCurrentState()) : null;

    /// <summary>Binds every action of every state to the boss. The table is built at the first call.</summary>
    public void Init(EnemyController enemy)
    {
        table ??= new Table(this);
        foreach (var state in states)
            state.Init(enemy);
    }

    /// <summary>Enters the state of the id; an id that no state has gives a warning and changes nothing.</summary>
    public void StartState(int stateId) => Machine.Start(stateId);

    /// <inheritdoc cref="StartState"/>
    public void ChangeToStateId(int stateId) => Machine.Start(stateId);

    /// <summary>Runs the update pass of the current state, if any.</summary>
    public void UpdateState() => table?.Update();

    /// <summary>The id of the state that runs.</summary>
    public int GetCurrentState() => Machine.GameFSM.GetCurrentState();

    public FSMStateBoss? StateOf(int id) => states.Find(state => state.id == id);

    private Table Machine =>
        table ?? throw new InvalidOperationException($"{Node.Path} has not been bound to its boss.");

    void IValidated.Validate(ContentCheck check)
    {
        var ids = new HashSet<int>();
        foreach (var state in states)
            check.Require(ids.Add(state.id), $"two states have the id {state.id}", nameof(states));
    }

    // A row for each action of each state, in the order of the states and of their actions.
    private sealed class Table : StateTable<int>
    {
        public Table(FSMBoss machine)
            : base(machine.name)
        {
            foreach (var state in machine.states)
            {
                foreach (var action in state.actions)
                    Declare((state.id, owner => new Relay(owner, action)));
            }
        }
    }

    // Passes the table's hooks on to the action of the template.
    private sealed class Relay(FSMState owner, FSMActionBoss action) : FSMAction(owner)
    {
        public override void OnEnter() => action.OnEnter();

        public override void OnUpdate() => action.OnUpdate();

        public override void OnExit() => action.OnExit();
    }
}
