using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss2;

/// <summary>Big boss 2's stages: the entry, the fight and the transformation. They change only by <see cref="ChangeState"/>.</summary>
public sealed class FSMBigBoss2Controller
{
    public FSM GameFSM { get; } = new("game FSM BigBoss2");

    public FSMState startMoveState { get; private set; } = null!;
    public FSMState moveState { get; private set; } = null!;
    public FSMState attackState { get; private set; } = null!;

    public BigBoss2StartAction startMoveAction { get; private set; } = null!;
    public BigBoss2MoveAction moveAction { get; private set; } = null!;
    public BigBoss2AttackAction attackAction { get; private set; } = null!;

    public void InitFSM(BigBoss2 boss)
    {
        startMoveState = GameFSM.AddState((int)BigBoss2State.StartMove);
        moveState = GameFSM.AddState((int)BigBoss2State.Move);
        attackState = GameFSM.AddState((int)BigBoss2State.Attack);
        startMoveAction = new(startMoveState, boss);
        moveAction = new(moveState, boss);
        attackAction = new(attackState, boss);
        startMoveState.AddAction(startMoveAction);
        moveState.AddAction(moveAction);
        attackState.AddAction(attackAction);
    }

    public void ChangeState(BigBoss2State state) =>
        GameFSM.ChangeToState(
            state switch
            {
                BigBoss2State.StartMove => startMoveState,
                BigBoss2State.Move => moveState,
                _ => attackState,
            }
        );

    public BigBoss2State CurrentState => (BigBoss2State)GameFSM.GetCurrentState();
}
