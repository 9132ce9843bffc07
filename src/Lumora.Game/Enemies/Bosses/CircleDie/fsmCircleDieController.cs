/*
 * Maps each step of the boss's cycle to a state and the action that runs in it, all bound to one
 * boss. The boss calls InitFSM from OnCreate, starts the machine at StartMove whenever InitInfor
 * runs, and updates it each frame until it dies. The properties look up what InitFSM declared, by
 * enum key.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.CircleDie;

/// <summary>Holds the CircleDie mini-boss's machine: one action for each step of its cycle.</summary>
public sealed class fsmCircleDieController() : StateTable<MinibossCircleDieState>("game FSM Enemy F1")
{
    public FSMState startMoveState => StateOf(MinibossCircleDieState.StartMove);
    /// <summary>
    /// The type argument has to match the class that InitFSM creates for the same key, so change
    /// both together.
    /// </summary>
    public CircleDieStartMove startMoveAction => ActionOf<CircleDieStartMove>(MinibossCircleDieState.StartMove);

    /// <summary>
    /// Idle and StartMove have no TypeAttack value, so RandomTypeAttack cannot draw them.
    /// </summary>
    public FSMState idleState => StateOf(MinibossCircleDieState.Idle);
    public CircleDieIdleAction idleAction => ActionOf<CircleDieIdleAction>(MinibossCircleDieState.Idle);

    public FSMState moveAttackState => StateOf(MinibossCircleDieState.MoveAttack);
    public CircleDieMoveAttackPlayerAction moveAttackAction =>
        ActionOf<CircleDieMoveAttackPlayerAction>(MinibossCircleDieState.MoveAttack);

    public FSMState moveToPlayerState => StateOf(MinibossCircleDieState.MoveToPlayer);
    public CircleDieMoveToPlayerAction moveToPlayerAction =>
        ActionOf<CircleDieMoveToPlayerAction>(MinibossCircleDieState.MoveToPlayer);

    /// <summary>
    /// TypeAttack.Shoot is 3, the last id, so once the centre gun has fallen a refill of
    /// AttackCount - 1 adds only 0, 1 and 2.
    /// </summary>
    public FSMState shootState => StateOf(MinibossCircleDieState.Shoot);
    public CircleDieShootAction shootAction => ActionOf<CircleDieShootAction>(MinibossCircleDieState.Shoot);

    public FSMState spawnBombState => StateOf(MinibossCircleDieState.SpawnBomb);
    public CircleDieSqawnBombAction spawnAction => ActionOf<CircleDieSqawnBombAction>(MinibossCircleDieState.SpawnBomb);

    /// <summary>Builds the machine for the boss, once, as the boss is created.</summary>
    public void InitFSM(MinibossCircleDie enemyAI) =>
        Declare(
            (MinibossCircleDieState.StartMove, state => new CircleDieStartMove(state, enemyAI)),
            (MinibossCircleDieState.MoveAttack, state => new CircleDieMoveAttackPlayerAction(state, enemyAI)),
            (MinibossCircleDieState.SpawnBomb, state => new CircleDieSqawnBombAction(state, enemyAI)),
            (MinibossCircleDieState.Idle, state => new CircleDieIdleAction(state, enemyAI)),
            (MinibossCircleDieState.Shoot, state => new CircleDieShootAction(state, enemyAI)),
            (MinibossCircleDieState.MoveToPlayer, state => new CircleDieMoveToPlayerAction(state, enemyAI))
        );
}
