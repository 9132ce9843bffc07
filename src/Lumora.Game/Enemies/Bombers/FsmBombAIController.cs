/*
 * Ties four of the bomber's states to the actions that run them; the actions request each change
 * themselves, so control goes from StartMove through Attack to Move, then between Idle and Move.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bombers;

/// <summary>The hovering bomber's machine: the entry glide, then hop after hop across its band.</summary>
public sealed class FsmBombAIController() : StateTable<BombAIState>("game FSM Enemy F1")
{
    public FSMState startMoveState => StateOf(BombAIState.StartMove);
    public BombAIStartAction startMoveAction => ActionOf<BombAIStartAction>(BombAIState.StartMove);

    /// <summary>
    /// Entering Idle requests Move at once, and that re-entry draws the next hop's point.
    /// </summary>
    public FSMState idleState => StateOf(BombAIState.Idle);
    public BombAIIdleAction idleAciton => ActionOf<BombAIIdleAction>(BombAIState.Idle);

    public FSMState moveState => StateOf(BombAIState.Move);
    public BombAIMoveAction moveAction => ActionOf<BombAIMoveAction>(BombAIState.Move);

    public FSMState attackState => StateOf(BombAIState.Attack);
    public BombAIAttackAction attackAction => ActionOf<BombAIAttackAction>(BombAIState.Attack);

    /// <summary>
    /// Called from the bomber's OnCreate, before Setup starts StartMove for a life. Suicidal gets
    /// no action here.
    /// </summary>
    public void InitFSM(EnemyBombAI enemyAI) =>
        Declare(
            (BombAIState.StartMove, state => new BombAIStartAction(state, enemyAI)),
            (BombAIState.Move, state => new BombAIMoveAction(state, enemyAI)),
            (BombAIState.Attack, state => new BombAIAttackAction(state, enemyAI)),
            (BombAIState.Idle, state => new BombAIIdleAction(state, enemyAI))
        );
}
