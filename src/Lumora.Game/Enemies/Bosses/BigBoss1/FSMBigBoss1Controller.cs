using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss1;

/// <summary>Big boss 1's movement: its entry, its hovering and its squad calls. It changes only by <see cref="ChangeState"/>.</summary>
public sealed class FSMBigBoss1Controller
{
    public FSM GameFSM { get; } = new("game FSM BigBoss1");

    public FSMState startMoveState { get; private set; } = null!;
    public FSMState spawnEnemyState { get; private set; } = null!;
    public FSMState moveAIState { get; private set; } = null!;
    public FSMState moveFinishState { get; private set; } = null!;

    public BigBossStartAction startMoveAction { get; private set; } = null!;
    public BigBossSpawnEnemyAction spawnEnemyAction { get; private set; } = null!;
    public BigBossMoveAIaction moveAIAction { get; private set; } = null!;
    public BigBossFinishAction moveFinishAction { get; private set; } = null!;

    public void InitFSM(BigBoss1Controller boss)
    {
        startMoveState = GameFSM.AddState((int)BigBoss1State.StartMove);
        spawnEnemyState = GameFSM.AddState((int)BigBoss1State.SpawnEnemy);
        moveAIState = GameFSM.AddState((int)BigBoss1State.MoveAI);
        moveFinishState = GameFSM.AddState((int)BigBoss1State.Finish);
        startMoveAction = new(startMoveState, boss);
        spawnEnemyAction = new(spawnEnemyState, boss);
        moveAIAction = new(moveAIState, boss);
        moveFinishAction = new(moveFinishState);
        startMoveState.AddAction(startMoveAction);
        spawnEnemyState.AddAction(spawnEnemyAction);
        moveAIState.AddAction(moveAIAction);
        moveFinishState.AddAction(moveFinishAction);
    }

    public void ChangeState(BigBoss1State state) =>
        GameFSM.ChangeToState(
            state switch
            {
                BigBoss1State.StartMove => startMoveState,
                BigBoss1State.SpawnEnemy => spawnEnemyState,
                BigBoss1State.MoveAI => moveAIState,
                _ => moveFinishState,
            }
        );

    public BigBoss1State CurrentState => (BigBoss1State)GameFSM.GetCurrentState();
}
