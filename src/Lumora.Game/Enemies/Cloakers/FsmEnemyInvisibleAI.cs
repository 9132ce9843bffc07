using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Cloakers;

/// <summary>The cloaker's machine: the entry glide, the invisible hops and the attacks between them.</summary>
public sealed class FsmEnemyInvisibleAI
{
    public FSM GameFSM { get; private set; } = null!;
    public FSMState startMoveState { get; private set; } = null!;
    public FSMState moveState { get; private set; } = null!;
    public FSMState attackState { get; private set; } = null!;
    public EnemyInvisibleAIStartMoveAction startMoveAction { get; private set; } = null!;
    public EnemyInvisibleAIMoveAction moveAction { get; private set; } = null!;
    public EnemyInvisibleAttack attackAction { get; private set; } = null!;

    public void InitFSM(EnemyInvisibleAI enemy)
    {
        GameFSM = new FSM("game FSM Enemy F1");
        startMoveState = GameFSM.AddState((int)InvisibleAIState.StartMove);
        moveState = GameFSM.AddState((int)InvisibleAIState.Move);
        attackState = GameFSM.AddState((int)InvisibleAIState.Attack);
        startMoveAction = new(startMoveState, enemy);
        moveAction = new(moveState);
        moveAction.Init(enemy);
        attackAction = new(attackState);
        attackAction.Init(enemy);
        startMoveState.AddAction(startMoveAction);
        moveState.AddAction(moveAction);
        attackState.AddAction(attackAction);
    }

    public void ChangeState(InvisibleAIState state)
    {
        var target = state switch
        {
            InvisibleAIState.StartMove => startMoveState,
            InvisibleAIState.Move => moveState,
            InvisibleAIState.Attack => attackState,
            _ => null,
        };
        if (target is not null)
            GameFSM.ChangeToState(target);
    }
}
