using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Helicopter;

/// <summary>The pair's states: the entry, the moves and the attacks. They change only by <see cref="ChangeState"/>.</summary>
public sealed class FSMMiniBossHelicopter
{
    public FSM GameFSM { get; } = new("game FSM MiniBoss Helicopter");

    public FSMState prepareMoveState { get; private set; } = null!;
    public FSMState moveState { get; private set; } = null!;
    public FSMState attackState { get; private set; } = null!;

    public HelicopterPrepareMove prepareMoveAction { get; private set; } = null!;
    public HelicopterMoveAction moveAction { get; private set; } = null!;
    public HelicopterAttackAction attackAction { get; private set; } = null!;

    public void InitFSM(MiniBossHelicopter boss)
    {
        prepareMoveState = GameFSM.AddState((int)FSMMiniBossHelicopterState.PrepareMove);
        moveState = GameFSM.AddState((int)FSMMiniBossHelicopterState.Move);
        attackState = GameFSM.AddState((int)FSMMiniBossHelicopterState.Attack);
        prepareMoveAction = new(prepareMoveState, boss);
        moveAction = new(moveState, boss);
        attackAction = new(attackState, boss);
        prepareMoveState.AddAction(prepareMoveAction);
        moveState.AddAction(moveAction);
        attackState.AddAction(attackAction);
    }

    public void ChangeState(FSMMiniBossHelicopterState state) =>
        GameFSM.ChangeToState(
            state switch
            {
                FSMMiniBossHelicopterState.PrepareMove => prepareMoveState,
                FSMMiniBossHelicopterState.Move => moveState,
                _ => attackState,
            }
        );

    public FSMMiniBossHelicopterState CurrentState => (FSMMiniBossHelicopterState)GameFSM.GetCurrentState();
}
