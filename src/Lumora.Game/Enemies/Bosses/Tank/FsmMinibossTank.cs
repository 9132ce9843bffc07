using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Tank;

/// <summary>The tank's stages. They change only by <see cref="ChangeState"/>.</summary>
public sealed class FsmMinibossTank
{
    public FSM GameFSM { get; } = new("game FSM Enemy C1");

    public FSMState startMoveState { get; private set; } = null!;
    public FSMState shootState { get; private set; } = null!;
    public FSMState shoot2State { get; private set; } = null!;

    public MinibossTankStartMoveAction startMoveAction { get; private set; } = null!;
    public MinibossTankGunAction shootAction { get; private set; } = null!;
    public MinibossTankGun2Action shoot2Action { get; private set; } = null!;

    public void InitFSM(MinibossTank controller)
    {
        startMoveState = GameFSM.AddState((int)MinibossTankStage.Start_Move);
        shootState = GameFSM.AddState((int)MinibossTankStage.Attack_Stage_1);
        shoot2State = GameFSM.AddState((int)MinibossTankStage.Attack_Stage_2);
        startMoveAction = new(startMoveState, controller);
        shootAction = new(shootState, controller);
        shoot2Action = new(shoot2State, controller);
        startMoveState.AddAction(startMoveAction);
        shootState.AddAction(shootAction);
        shoot2State.AddAction(shoot2Action);
    }

    public void ChangeState(MinibossTankStage stage) =>
        GameFSM.ChangeToState(
            stage switch
            {
                MinibossTankStage.Start_Move => startMoveState,
                MinibossTankStage.Attack_Stage_1 => shootState,
                _ => shoot2State,
            }
        );

    public MinibossTankStage CurrentState => (MinibossTankStage)GameFSM.GetCurrentState();
}
