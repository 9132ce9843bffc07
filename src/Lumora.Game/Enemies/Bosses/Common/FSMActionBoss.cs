namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// What a state of a <see cref="FSMBoss"/> does. An action is a component of the boss's tree, so that its timed
/// routines end as the boss goes back to its pool.
/// </summary>
public abstract class FSMActionBoss : Component
{
    /// <summary>The boss that owns the action, once it has bound it.</summary>
    public EnemyController? enemyController { get; private set; }

    public virtual void Init(EnemyController enemy) => enemyController = enemy;

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }
}
