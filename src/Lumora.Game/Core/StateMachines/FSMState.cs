/*
 * Holds what one state does and where its events lead; the machine decides when to run the actions
 * and switch.
 */
namespace Lumora.Game.Core.StateMachines;

/// <summary>A state of an <see cref="FSM"/>: actions that run in the order they were added.</summary>
public sealed class FSMState(int id, FSM owner)
{
    private readonly Dictionary<int, FSMState> transitionMap = [];
    private readonly List<FSMAction> actions = [];

    public int GetId() => id;

    /// <summary>
    /// The live list: the machine walks it by index, so an action added during a pass can still run
    /// in it.
    /// </summary>
    public IReadOnlyList<FSMAction> GetActions() => actions;

    public void AddAction(FSMAction action)
    {
        if (actions.Contains(action))
        {
            Log.Warning($"This state already contains {action}");
            return;
        }
        if (action.GetOwner() != this)
            Log.Warning($"This state doesn't own {action}");
        actions.Add(action);
    }

    public void AddTransition(int eventId, FSMState destinationState)
    {
        if (!transitionMap.TryAdd(eventId, destinationState))
            Log.Error($"state {id} already contains transition for {eventId}");
    }

    public FSMState? GetTransition(int eventId) => transitionMap.GetValueOrDefault(eventId);

    /// <summary>
    /// The machine looks the event up in its current state, which need not be this one.
    /// </summary>
    public void SendEvent(int eventId) => owner.SendEvent(eventId);
}
