using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Tank;

/// <summary>The tank's stages, each with its action. They change only by <see cref="StateTable{TState}.ChangeState"/>.</summary>
public sealed class FsmMinibossTank() : StateTable<MinibossTankStage>("game FSM Enemy C1")
{
    public void InitFSM(MinibossTank controller) =>
        Declare(
            (MinibossTankStage.Start_Move, state => new MinibossTankStartMoveAction(state, controller)),
            (MinibossTankStage.Attack_Stage_1, state => new MinibossTankGunAction(state, controller)),
            (MinibossTankStage.Attack_Stage_2, state => new MinibossTankGun2Action(state, controller))
        );
}
