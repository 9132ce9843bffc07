/*
 * Ties each of the dasher's five states to the action that runs it and gives typed access to both.
 * The dasher builds the table once as it is created, starts it in Start at each new life and
 * updates it every time it is updated itself. Which state follows is decided in the actions,
 * through ChangeState, and not here.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Dashers;

/// <summary>The dasher's machine: its entry, its rests and its three attacks.</summary>
public sealed class L1_1FsmController() : StateTable<EnemyL1_1State>("game FSM Enemy L11")
{
    public FSMState startMoveState => StateOf(EnemyL1_1State.Start);
    public L1_1StartAction startMoveAction => ActionOf<L1_1StartAction>(EnemyL1_1State.Start);

    public FSMState idleState => StateOf(EnemyL1_1State.Idle);
    public L1_1IdleAction idleAction => ActionOf<L1_1IdleAction>(EnemyL1_1State.Idle);

    public FSMState attackMoveState => StateOf(EnemyL1_1State.Attack_move);
    public L1_1AttackAction attackMoveAction => ActionOf<L1_1AttackAction>(EnemyL1_1State.Attack_move);

    public FSMState attackExplosionState => StateOf(EnemyL1_1State.Attack_explosion);
    public L1_AttackExplosion attackExplosionAction => ActionOf<L1_AttackExplosion>(EnemyL1_1State.Attack_explosion);

    public FSMState attackShootState => StateOf(EnemyL1_1State.Attack_shoot);
    public L1_AttackShoot attackShootAction => ActionOf<L1_AttackShoot>(EnemyL1_1State.Attack_shoot);

    /// <summary>
    /// Every action gets its dasher through the constructor, so no later Init is needed. timeAttack
    /// can be set only while the action is being built, and without the 0.8 here it would be 0 and
    /// the shot would leave at once.
    /// </summary>
    public void InitFSM(EnemyL1_1 enemy) =>
        Declare(
            (EnemyL1_1State.Start, state => new L1_1StartAction(state, enemy)),
            (EnemyL1_1State.Idle, state => new L1_1IdleAction(state, enemy)),
            (EnemyL1_1State.Attack_move, state => new L1_1AttackAction(state, enemy)),
            (EnemyL1_1State.Attack_explosion, state => new L1_AttackExplosion(state, enemy)),
            (EnemyL1_1State.Attack_shoot, state => new L1_AttackShoot(state, enemy) { timeAttack = 0.8f })
        );
}
