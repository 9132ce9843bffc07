using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss1;

/// <summary>Big boss 1's movement: its entry, its hovering and its squad calls. It changes only by <see cref="StateTable{TState}.ChangeState"/>.</summary>
public sealed class FSMBigBoss1Controller() : StateTable<BigBoss1State>("game FSM BigBoss1")
{
    public BigBossMoveAIaction moveAIAction => ActionOf<BigBossMoveAIaction>(BigBoss1State.MoveAI);

    public void InitFSM(BigBoss1Controller boss) =>
        Declare(
            (BigBoss1State.StartMove, state => new BigBossStartAction(state, boss)),
            (BigBoss1State.SpawnEnemy, state => new BigBossSpawnEnemyAction(state, boss)),
            (BigBoss1State.MoveAI, state => new BigBossMoveAIaction(state, boss)),
            (BigBoss1State.Finish, state => new BigBossFinishAction(state))
        );
}
