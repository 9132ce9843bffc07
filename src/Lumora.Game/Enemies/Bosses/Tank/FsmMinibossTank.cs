/*
 * Ties each of the tank's three stages to the action that runs it: MinibossTank declares them in
 * OnCreate, enters Start_Move at each InitInfor and steps the table from UpdateEnemy.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Tank;

/// <summary>The tank's stages, each with its action. They change only by <see cref="StateTable{TState}.ChangeState"/>.</summary>
public sealed class FsmMinibossTank() : StateTable<MinibossTankStage>("game FSM Enemy C1")
{
    public FSMState startMoveState => StateOf(MinibossTankStage.Start_Move);
    /// <summary>
    /// The type named here has to match the action that InitFSM declares for the same stage, so
    /// change both together.
    /// </summary>
    public MinibossTankStartMoveAction startMoveAction =>
        ActionOf<MinibossTankStartMoveAction>(MinibossTankStage.Start_Move);

    public FSMState shootState => StateOf(MinibossTankStage.Attack_Stage_1);
    public MinibossTankGunAction shootAction => ActionOf<MinibossTankGunAction>(MinibossTankStage.Attack_Stage_1);

    public FSMState shoot2State => StateOf(MinibossTankStage.Attack_Stage_2);
    public MinibossTankGun2Action shoot2Action => ActionOf<MinibossTankGun2Action>(MinibossTankStage.Attack_Stage_2);

    /// <summary>
    /// Call this before ChangeState, Update or the properties above, which depend on the stages
    /// declared here; each action keeps the given controller's tank.
    /// </summary>
    public void InitFSM(MinibossTank controller) =>
        Declare(
            (MinibossTankStage.Start_Move, state => new MinibossTankStartMoveAction(state, controller)),
            (MinibossTankStage.Attack_Stage_1, state => new MinibossTankGunAction(state, controller)),
            (MinibossTankStage.Attack_Stage_2, state => new MinibossTankGun2Action(state, controller))
        );
}
