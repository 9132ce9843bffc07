using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Invisible;

/// <summary>Holds the invisible mini-boss's machine: entry, invisible travel, escort drop and visible idle.</summary>
public sealed class fsmInvisibleController() : StateTable<MinibossInvisibleState>("game FSM Enemy F1")
{
    public void InitFSM(MinibossInvisible enemyAI) =>
        Declare(
            (MinibossInvisibleState.StartMove, state => new InvisibleStartAction(state, enemyAI)),
            (MinibossInvisibleState.MoveAttack, state => new InvisibleMoveAttackAction(state, enemyAI)),
            (MinibossInvisibleState.SqawnEnemy, state => new InvisibleSqawnEnemyAction(state, enemyAI)),
            (MinibossInvisibleState.Idle, state => new InvisibleIdleAction(state, enemyAI))
        );
}
