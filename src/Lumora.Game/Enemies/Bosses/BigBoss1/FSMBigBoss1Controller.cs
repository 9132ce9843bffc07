/*
 * Ties each of big boss 1's four movement states to the action that carries it out. InitFSM builds
 * the actions around one boss, and the paired properties then look up a state, or its action, by
 * the same enum value.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss1;

/// <summary>Big boss 1's movement: its entry, its hovering and its squad calls. It changes only by <see cref="StateTable{TState}.ChangeState"/>.</summary>
public sealed class FSMBigBoss1Controller() : StateTable<BigBoss1State>("game FSM BigBoss1")
{
    public FSMState startMoveState => StateOf(BigBoss1State.StartMove);
    /// <summary>
    /// The type argument has to name the class that InitFSM builds for this same value, so the two
    /// change together.
    /// </summary>
    public BigBossStartAction startMoveAction => ActionOf<BigBossStartAction>(BigBoss1State.StartMove);

    public FSMState spawnEnemyState => StateOf(BigBoss1State.SpawnEnemy);
    public BigBossSpawnEnemyAction spawnEnemyAction => ActionOf<BigBossSpawnEnemyAction>(BigBoss1State.SpawnEnemy);

    public FSMState moveAIState => StateOf(BigBoss1State.MoveAI);
    public BigBossMoveAIaction moveAIAction => ActionOf<BigBossMoveAIaction>(BigBoss1State.MoveAI);

    public FSMState moveFinishState => StateOf(BigBoss1State.Finish);
    public BigBossFinishAction moveFinishAction => ActionOf<BigBossFinishAction>(BigBoss1State.Finish);

    /// <summary>
    /// Each lambda receives the state that will own its action; only the finish action is built
    /// without the boss.
    /// </summary>
    public void InitFSM(BigBoss1Controller boss) =>
        Declare(
            (BigBoss1State.StartMove, state => new BigBossStartAction(state, boss)),
            (BigBoss1State.SpawnEnemy, state => new BigBossSpawnEnemyAction(state, boss)),
            (BigBoss1State.MoveAI, state => new BigBossMoveAIaction(state, boss)),
            (BigBoss1State.Finish, state => new BigBossFinishAction(state))
        );
}
