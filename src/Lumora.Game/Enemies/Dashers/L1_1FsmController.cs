using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Dashers;

/// <summary>The dasher's machine: its entry, its rests and its three attacks.</summary>
public sealed class L1_1FsmController
{
    public FSM GameFSM { get; private set; } = null!;
    public FSMState startMoveState { get; private set; } = null!;
    public FSMState idleState { get; private set; } = null!;
    public FSMState attackMoveState { get; private set; } = null!;
    public FSMState attackExplosionState { get; private set; } = null!;
    public FSMState attackShootState { get; private set; } = null!;
    public L1_1StartAction startMoveAction { get; private set; } = null!;
    public L1_1IdleAction idleAction { get; private set; } = null!;
    public L1_1AttackAction attackMoveAction { get; private set; } = null!;
    public L1_AttackExplosion attackExplosionAction { get; private set; } = null!;
    public L1_AttackShoot attackShootAction { get; private set; } = null!;

    public void InitFSM(EnemyL1_1 enemy)
    {
        GameFSM = new FSM("game FSM Enemy L11");
        startMoveState = GameFSM.AddState((int)EnemyL1_1State.Start);
        idleState = GameFSM.AddState((int)EnemyL1_1State.Idle);
        attackMoveState = GameFSM.AddState((int)EnemyL1_1State.Attack_move);
        attackExplosionState = GameFSM.AddState((int)EnemyL1_1State.Attack_explosion);
        attackShootState = GameFSM.AddState((int)EnemyL1_1State.Attack_shoot);
        startMoveState.AddAction(startMoveAction = new(startMoveState, enemy));
        idleState.AddAction(idleAction = new(idleState, enemy));
        attackMoveState.AddAction(attackMoveAction = new(attackMoveState, enemy));
        attackExplosionState.AddAction(attackExplosionAction = new(attackExplosionState, enemy));
        attackShootState.AddAction(attackShootAction = new(attackShootState, enemy) { timeAttack = 0.8f });
    }

    public void ChangeState(EnemyL1_1State state)
    {
        var target = state switch
        {
            EnemyL1_1State.Start => startMoveState,
            EnemyL1_1State.Idle => idleState,
            EnemyL1_1State.Attack_move => attackMoveState,
            EnemyL1_1State.Attack_explosion => attackExplosionState,
            EnemyL1_1State.Attack_shoot => attackShootState,
            _ => null,
        };
        if (target is not null)
            GameFSM.ChangeToState(target);
    }
}
