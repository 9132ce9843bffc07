/*
 * Maps each state of the helicopter fight to the action that runs it, and gives typed access to
 * both. InitFSM declares the three pairs around one shared boss, and the properties look them up
 * by the same enum values.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Helicopter;

/// <summary>The pair's states: the entry, the moves and the attacks. They change only by <see cref="StateTable{TState}.ChangeState"/>.</summary>
public sealed class FSMMiniBossHelicopter() : StateTable<FSMMiniBossHelicopterState>("game FSM MiniBoss Helicopter")
{
    public FSMState prepareMoveState => StateOf(FSMMiniBossHelicopterState.PrepareMove);
    /// <summary>
    /// The type argument has to match the action InitFSM builds for this state.
    /// </summary>
    public HelicopterPrepareMove prepareMoveAction =>
        ActionOf<HelicopterPrepareMove>(FSMMiniBossHelicopterState.PrepareMove);

    public FSMState moveState => StateOf(FSMMiniBossHelicopterState.Move);
    public HelicopterMoveAction moveAction => ActionOf<HelicopterMoveAction>(FSMMiniBossHelicopterState.Move);

    public FSMState attackState => StateOf(FSMMiniBossHelicopterState.Attack);
    public HelicopterAttackAction attackAction => ActionOf<HelicopterAttackAction>(FSMMiniBossHelicopterState.Attack);

    /// <summary>
    /// Each entry builds its action from the state it is given, so a new state needs its own entry
    /// here.
    /// </summary>
    public void InitFSM(MiniBossHelicopter boss) =>
        Declare(
            (FSMMiniBossHelicopterState.PrepareMove, state => new HelicopterPrepareMove(state, boss)),
            (FSMMiniBossHelicopterState.Move, state => new HelicopterMoveAction(state, boss)),
            (FSMMiniBossHelicopterState.Attack, state => new HelicopterAttackAction(state, boss))
        );
}
