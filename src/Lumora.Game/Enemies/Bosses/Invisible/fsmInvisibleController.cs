/*
 * Ties each state of the mini-boss to the action that runs it, and gives typed access to both. The
 * boss calls InitFSM from its OnCreate, and only later starts the machine at StartMove from its
 * own set-up. From then on it updates the machine each frame while alive, and the actions choose
 * the next state themselves through ChangeState.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Invisible;

/// <summary>Holds the invisible mini-boss's machine: entry, invisible travel, escort drop and visible idle.</summary>
public sealed class fsmInvisibleController() : StateTable<MinibossInvisibleState>("game FSM Enemy F1")
{
    public FSMState startMoveState => StateOf(MinibossInvisibleState.StartMove);
    /// <summary>
    /// The type asked for here must match the one that InitFSM declares for the same state.
    /// </summary>
    public InvisibleStartAction startMoveAction => ActionOf<InvisibleStartAction>(MinibossInvisibleState.StartMove);

    public FSMState moveState => StateOf(MinibossInvisibleState.MoveAttack);
    public InvisibleMoveAttackAction moveAction =>
        ActionOf<InvisibleMoveAttackAction>(MinibossInvisibleState.MoveAttack);

    public FSMState spawnState => StateOf(MinibossInvisibleState.SqawnEnemy);
    public InvisibleSqawnEnemyAction spawnAction =>
        ActionOf<InvisibleSqawnEnemyAction>(MinibossInvisibleState.SqawnEnemy);

    public FSMState idleState => StateOf(MinibossInvisibleState.Idle);
    public InvisibleIdleAction idleAction => ActionOf<InvisibleIdleAction>(MinibossInvisibleState.Idle);

    /// <summary>
    /// Each action receives its own state as owner and the same boss, through which the actions
    /// share their data.
    /// </summary>
    public void InitFSM(MinibossInvisible enemyAI) =>
        Declare(
            (MinibossInvisibleState.StartMove, state => new InvisibleStartAction(state, enemyAI)),
            (MinibossInvisibleState.MoveAttack, state => new InvisibleMoveAttackAction(state, enemyAI)),
            (MinibossInvisibleState.SqawnEnemy, state => new InvisibleSqawnEnemyAction(state, enemyAI)),
            (MinibossInvisibleState.Idle, state => new InvisibleIdleAction(state, enemyAI))
        );
}
