using System.Globalization;

namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>One state of an <see cref="FSMBoss"/>: its actions, which run in the order of the list.</summary>
public sealed class FSMStateBoss : Component
{
    public int id;

    /// <summary>The machine that holds the state; the one that lists it when the template leaves it out.</summary>
    public FSMBoss? owner;

    /// <summary>Event id to the state that <see cref="SendEvent"/> switches to.</summary>
    public Dictionary<int, FSMStateBoss> transitionMap = [];

    /// <summary>In the order they run; usually the action on the state's own node: <c>actions: [.]</c>.</summary>
    public List<FSMActionBoss> actions = [];

    /// <summary>The boss that drives the machine.</summary>
    public EnemyController? enemyController { get; private set; }

    public void Init(EnemyController enemy)
    {
        enemyController = enemy;
        foreach (var action in actions)
            action.Init(enemy);
    }

    /// <summary>Keeps the first destination of an event: a second one is an error of the template.</summary>
    public void AddTransition(int eventId, FSMStateBoss destinationState)
    {
        if (!transitionMap.TryAdd(eventId, destinationState))
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "state {0} already contains transition for {1}",
                    id,
                    eventId
                )
            );
    }

    public FSMStateBoss? GetTransition(int eventId) => transitionMap.GetValueOrDefault(eventId);

    public IReadOnlyList<FSMActionBoss> GetActions() => actions;

    public int GetId() => id;

    public void SendEvent(int eventId) => owner?.SendEvent(eventId);
}
