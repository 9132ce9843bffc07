using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.C1;

/// <summary>The carrier's states. It changes them only through <see cref="ChangeState"/>.</summary>
public sealed class FMSMiniBossC1Controller
{
    public FSM GameFSM { get; } = new("game FSM Enemy C1");

    public FSMState startMoveState { get; private set; } = null!;
    public FSMState moveState { get; private set; } = null!;
    public FSMState shootState { get; private set; } = null!;
    public FSMState spawnEnemyState { get; private set; } = null!;
    public FSMState moveDieState { get; private set; } = null!;

    public MiniBossStartMoveAction startMoveAction { get; private set; } = null!;
    public MiniBossMoveAction moveAction { get; private set; } = null!;
    public MiniBossShootAction shootAction { get; private set; } = null!;
    public MiniBossSpawnEnemyAction spawnEnemyAction { get; private set; } = null!;
    public MiniBossMoveDieAction moveDieAction { get; private set; } = null!;

    public void InitFSM(MiniBossC1Controller boss)
    {
        startMoveState = GameFSM.AddState((int)MiniBossC1State.StartMove);
        spawnEnemyState = GameFSM.AddState((int)MiniBossC1State.SpawnEnemy);
        moveState = GameFSM.AddState((int)MiniBossC1State.Move);
        shootState = GameFSM.AddState((int)MiniBossC1State.Shoot);
        moveDieState = GameFSM.AddState((int)MiniBossC1State.MoveDie);

        startMoveAction = new(startMoveState, boss);
        moveAction = new(moveState, boss);
        shootAction = new(shootState, boss);
        spawnEnemyAction = new(spawnEnemyState, boss);
        moveDieAction = new(moveDieState, boss);
        startMoveState.AddAction(startMoveAction);
        moveState.AddAction(moveAction);
        shootState.AddAction(shootAction);
        spawnEnemyState.AddAction(spawnEnemyAction);
        moveDieState.AddAction(moveDieAction);
        moveAction.Setup();
    }

    public void ChangeState(MiniBossC1State state) =>
        GameFSM.ChangeToState(
            state switch
            {
                MiniBossC1State.StartMove => startMoveState,
                MiniBossC1State.Move => moveState,
                MiniBossC1State.Shoot => shootState,
                MiniBossC1State.SpawnEnemy => spawnEnemyState,
                _ => moveDieState,
            }
        );

    public MiniBossC1State CurrentState => (MiniBossC1State)GameFSM.GetCurrentState();
}
