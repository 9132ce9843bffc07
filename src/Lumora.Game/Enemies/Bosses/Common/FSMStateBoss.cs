namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>One state of a <see cref="FSMBoss"/>: its id and the actions that run in it, in order.</summary>
public sealed class FSMStateBoss : Component, IValidated
{
    public int id;

    /// <summary>Usually the action on the state's own node: <c>actions: [.]</c>.</summary>
    public List<FSMActionBoss> actions = [];

    /// <summary>The boss that drives the machine, once it has bound it.</summary>
    public EnemyController? enemyController { get; private set; }

    public int GetId() => id;

    public IReadOnlyList<FSMActionBoss> GetActions() => actions;

    public void Init(EnemyController enemy)
    {
        enemyController = enemy;
        foreach (var action in actions)
            action.Init(enemy);
    }

    void IValidated.Validate(ContentCheck check) =>
        check.Require(actions.Count > 0, "a state needs at least one action", nameof(actions));
}
