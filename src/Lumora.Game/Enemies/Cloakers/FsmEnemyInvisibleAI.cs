using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Cloakers;

/// <summary>The cloaker's machine: the entry glide, the invisible hops and the attacks between them.</summary>
public sealed class FsmEnemyInvisibleAI() : StateTable<InvisibleAIState>("game FSM Enemy F1")
{
    public void InitFSM(EnemyInvisibleAI enemy)
    {
        Declare(
            (InvisibleAIState.StartMove, state => new EnemyInvisibleAIStartMoveAction(state, enemy)),
            (InvisibleAIState.Move, state => new EnemyInvisibleAIMoveAction(state)),
            (InvisibleAIState.Attack, state => new EnemyInvisibleAttack(state))
        );
        ActionOf<EnemyInvisibleAIMoveAction>(InvisibleAIState.Move).Init(enemy);
        ActionOf<EnemyInvisibleAttack>(InvisibleAIState.Attack).Init(enemy);
    }
}
