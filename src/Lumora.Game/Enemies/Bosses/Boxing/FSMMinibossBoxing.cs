/*
 * Ties each of the boxer's three states to the action that runs it. The boss makes a new table in
 * every InitInfor, calls InitFSM, then starts it in StartMove, and updates it from UpdateEnemy
 * only while it is alive.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Boxing;

/// <summary>The boxer's states: the entry glide once, then a move and an attack in turn until it dies.</summary>
public sealed class FSMMinibossBoxing() : StateTable<MinibossBoxingState>("game FSM MinibossBoxing")
{
    public FSMState startMoveState => StateOf(MinibossBoxingState.StartMove);
    public MinibossBoxingStartAction startMoveAction =>
        ActionOf<MinibossBoxingStartAction>(MinibossBoxingState.StartMove);

    public FSMState moveState => StateOf(MinibossBoxingState.Move);
    public MinibossBoxingMoveAction moveAction => ActionOf<MinibossBoxingMoveAction>(MinibossBoxingState.Move);

    public FSMState attackState => StateOf(MinibossBoxingState.Attack);
    public MinibossBoxingAttackAction attackAction => ActionOf<MinibossBoxingAttackAction>(MinibossBoxingState.Attack);

    public void InitFSM(MinibossBoxing boss)
    {
        Declare(
            (MinibossBoxingState.StartMove, state => new MinibossBoxingStartAction(state, boss)),
            (MinibossBoxingState.Move, state => new MinibossBoxingMoveAction(state, boss)),
            (MinibossBoxingState.Attack, state => new MinibossBoxingAttackAction(state))
        );
        // The attack action's constructor takes only its state, so it gets the boss here; the
        // lookup needs the Attack entry, hence the call after Declare.
        attackAction.Init(boss);
    }
}
