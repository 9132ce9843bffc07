/*
 * Ties each cloaker state to the action that runs it and gives typed access to both. The enemy
 * calls InitFSM once as it is created, starts the machine in StartMove at each new life and
 * updates it from UpdateEnemy; the actions themselves ask for the later changes of state.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Cloakers;

/// <summary>The cloaker's machine: the entry glide, the invisible hops and the attacks between them.</summary>
public sealed class FsmEnemyInvisibleAI() : StateTable<InvisibleAIState>("game FSM Enemy F1")
{
    public FSMState startMoveState => StateOf(InvisibleAIState.StartMove);
    public EnemyInvisibleAIStartMoveAction startMoveAction =>
        ActionOf<EnemyInvisibleAIStartMoveAction>(InvisibleAIState.StartMove);

    public FSMState moveState => StateOf(InvisibleAIState.Move);
    public EnemyInvisibleAIMoveAction moveAction => ActionOf<EnemyInvisibleAIMoveAction>(InvisibleAIState.Move);

    public FSMState attackState => StateOf(InvisibleAIState.Attack);
    public EnemyInvisibleAttack attackAction => ActionOf<EnemyInvisibleAttack>(InvisibleAIState.Attack);

    public void InitFSM(EnemyInvisibleAI enemy)
    {
        Declare(
            (InvisibleAIState.StartMove, state => new EnemyInvisibleAIStartMoveAction(state, enemy)),
            (InvisibleAIState.Move, state => new EnemyInvisibleAIMoveAction(state)),
            (InvisibleAIState.Attack, state => new EnemyInvisibleAttack(state))
        );
        // These two actions are built without the enemy, so they get it here, after Declare has
        // registered them and before the machine starts.
        moveAction.Init(enemy);
        attackAction.Init(enemy);
    }
}
