using System.Runtime.CompilerServices;

namespace Lumora.Game.Core.StateMachines;

/// <summary>
/// A state machine declared as a table: each row names a state and makes an action for it, and the table builds the
/// states on an <see cref="FSM"/> and switches them by key. A holder derives from it and only lists its rows.
/// </summary>
/// <typeparam name="TState">The key of a state: an enumeration over int, whose numbers are the state ids, or int.</typeparam>
public abstract class StateTable<TState>(string name)
    where TState : struct
{
    private readonly List<FSMAction> actions = [];

    static StateTable()
    {
        var type = typeof(TState);
        if (type != typeof(int) && !(type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int)))
            throw new NotSupportedException($"A state table is keyed by int or an enumeration over int, not {type}.");
    }

    public FSM GameFSM { get; } = new(name);

    /// <summary>Every action of the table, in the order of its rows.</summary>
    public IReadOnlyList<FSMAction> Actions => actions;

    public bool IsStarted => GameFSM.IsStarted;

    /// <summary>The state that runs; the machine must have been started.</summary>
    public TState Current => Unsafe.BitCast<int, TState>(GameFSM.GetCurrentState());

    /// <summary>
    /// Adds a row for each (state, action): the first row of a state makes it, and each row adds its action to it, so
    /// actions run in the order of the rows and are made in that order too.
    /// </summary>
    protected void Declare(params ReadOnlySpan<(TState State, Func<FSMState, FSMAction> Action)> rows)
    {
        foreach (var (key, make) in rows)
        {
            int id = Id(key);
            var state = GameFSM.FindState(id) ?? GameFSM.AddState(id);
            var action = make(state);
            state.AddAction(action);
            actions.Add(action);
        }
    }

    /// <summary>Registers transitions whose event id is the id of the state they lead to.</summary>
    protected void DeclareTransitions(params ReadOnlySpan<(TState From, TState To)> pairs)
    {
        foreach (var (from, to) in pairs)
            StateOf(from).AddTransition(Id(to), StateOf(to));
    }

    /// <summary>Enters the state; a key without a row gives a warning and changes nothing.</summary>
    public void Start(TState state) => GameFSM.Start(Id(state));

    /// <summary>Leaves the current state and enters the given one, also when they are the same; a key without a row does nothing.</summary>
    public virtual void ChangeState(TState state)
    {
        if (GameFSM.FindState(Id(state)) is { } found)
            GameFSM.ChangeToState(found);
    }

    public void Update() => GameFSM.Update();

    public void FixedUpdate() => GameFSM.FixedUpdate();

    /// <summary>The first action of type <typeparamref name="T"/> in the state's rows.</summary>
    public T ActionOf<T>(TState state)
        where T : FSMAction
    {
        var list = StateOf(state).GetActions();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T action)
                return action;
        }
        throw new InvalidOperationException($"{GameFSM.Name} has no {typeof(T).Name} in {state}.");
    }

    /// <summary>The state of the key's rows; a key without a row is a fault of the holder.</summary>
    public FSMState StateOf(TState state) =>
        GameFSM.FindState(Id(state)) ?? throw new InvalidOperationException($"{GameFSM.Name} has no state {state}.");

    private static int Id(TState state) => Unsafe.BitCast<TState, int>(state);
}
