using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bombers;

/// <summary>The hovering bomber's machine: the entry glide, then hop after hop across its band.</summary>
public sealed class FsmBombAIController
{
    public FSM GameFSM { get; private set; } = null!;
    public FSMState startMoveState { get; private set; } = null!;
    public FSMState moveState { get; private set; } = null!;
    public FSMState attackState { get; private set; } = null!;
    public FSMState idleState { get; private set; } = null!;
    public BombAIStartAction startMoveAction { get; private set; } = null!;
    public BombAIMoveAction moveAction { get; private set; } = null!;
    public BombAIAttackAction attackAction { get; private set; } = null!;
    public BombAIIdleAction idleAciton { get; private set; } = null!;

    public void InitFSM(EnemyBombAI enemyAI)
    {
        GameFSM = new FSM("game FSM Enemy F1");
        startMoveState = GameFSM.AddState((int)BombAIState.StartMove);
        moveState = GameFSM.AddState((int)BombAIState.Move);
        attackState = GameFSM.AddState((int)BombAIState.Attack);
        idleState = GameFSM.AddState((int)BombAIState.Idle);
        startMoveAction = new(startMoveState, enemyAI);
        moveAction = new(moveState, enemyAI);
        attackAction = new(attackState, enemyAI);
        idleAciton = new(idleState, enemyAI);
        startMoveState.AddAction(startMoveAction);
        moveState.AddAction(moveAction);
        attackState.AddAction(attackAction);
        idleState.AddAction(idleAciton);
    }

    public void ChangeState(BombAIState state)
    {
        var target = state switch
        {
            BombAIState.StartMove => startMoveState,
            BombAIState.Move => moveState,
            BombAIState.Attack => attackState,
            BombAIState.Idle => idleState,
            _ => null,
        };
        if (target is not null)
            GameFSM.ChangeToState(target);
    }
}
