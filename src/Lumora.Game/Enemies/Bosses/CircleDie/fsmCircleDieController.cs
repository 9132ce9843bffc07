using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.CircleDie;

/// <summary>Holds the CircleDie mini-boss's machine: one action for each step of its cycle.</summary>
public sealed class fsmCircleDieController() : StateTable<MinibossCircleDieState>("game FSM Enemy F1")
{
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
