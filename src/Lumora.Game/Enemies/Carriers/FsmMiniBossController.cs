using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Carriers;

/// <summary>The escort carrier's machine: one state for each <see cref="MiniBossState"/>, each with one action.</summary>
public sealed class FsmMiniBossController
{
    public FSM GameFSM { get; } = new("game FSM Enemy C1");

    public FSMState startMoveState { get; }
    public StartMoveAction startMoveAction { get; }
    public FSMState spawnEnemyState { get; }
    public SpawnAction spawnEnemyAction { get; }
    public FSMState moveState { get; }
    public MoveAction moveAction { get; }
    public FSMState moveFinishState { get; }
    public MoveFinishAction moveFinishAction { get; }

    public FsmMiniBossController(EnemyC1Controller carrier)
    {
        startMoveState = GameFSM.AddState((int)MiniBossState.StartMove);
        spawnEnemyState = GameFSM.AddState((int)MiniBossState.SpawnEnemy);
        moveState = GameFSM.AddState((int)MiniBossState.Move);
        moveFinishState = GameFSM.AddState((int)MiniBossState.MoveFinish);
        startMoveAction = new StartMoveAction(startMoveState, carrier, this);
        spawnEnemyAction = new SpawnAction(spawnEnemyState, carrier, this);
        moveAction = new MoveAction(moveState, carrier, this);
        moveFinishAction = new MoveFinishAction(moveFinishState, carrier);
        startMoveState.AddAction(startMoveAction);
        spawnEnemyState.AddAction(spawnEnemyAction);
        moveState.AddAction(moveAction);
        moveFinishState.AddAction(moveFinishAction);
        // Declared for the record; the actions switch states themselves.
        startMoveState.AddTransition((int)MiniBossState.SpawnEnemy, spawnEnemyState);
        spawnEnemyState.AddTransition((int)MiniBossState.Move, moveState);
        moveState.AddTransition((int)MiniBossState.SpawnEnemy, spawnEnemyState);
        spawnEnemyState.AddTransition((int)MiniBossState.MoveFinish, moveFinishState);
    }

    public MiniBossState State => (MiniBossState)GameFSM.GetCurrentState();

    public void ChangeState(MiniBossState state) => GameFSM.ChangeToState(StateOf(state));

    public void Update() => GameFSM.Update();

    private FSMState StateOf(MiniBossState state) =>
        state switch
        {
            MiniBossState.StartMove => startMoveState,
            MiniBossState.SpawnEnemy => spawnEnemyState,
            MiniBossState.Move => moveState,
            _ => moveFinishState,
        };
}
