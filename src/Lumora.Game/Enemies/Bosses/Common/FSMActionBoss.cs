namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>
/// What a state of an <see cref="FSMBoss"/> does: an attack, an entry or a move. A boss's own action keeps a typed
/// reference to its boss in its <see cref="Init"/>, after calling this one.
/// </summary>
public abstract class FSMActionBoss : Component
{
    public EnemyController? enemyController { get; private set; }

    public virtual void Init(EnemyController enemy) => enemyController = enemy;

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }

    /// <summary>Hit points of a share (0 to 1) of the aircraft's full hit points, as they are now.</summary>
    protected static float ShareOfHull(float share) => PlayerSide.PercentOfHull(share * 100);
}
