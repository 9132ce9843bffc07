using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.C1;

/// <summary>The carrier's states. It changes them only through <see cref="StateTable{TState}.ChangeState"/>.</summary>
public sealed class FMSMiniBossC1Controller() : StateTable<MiniBossC1State>("game FSM Enemy C1")
{
    public void InitFSM(MiniBossC1Controller boss)
    {
        Declare(
            (MiniBossC1State.StartMove, state => new MiniBossStartMoveAction(state, boss)),
            (MiniBossC1State.Move, state => new MiniBossMoveAction(state, boss)),
            (MiniBossC1State.Shoot, state => new MiniBossShootAction(state, boss)),
            (MiniBossC1State.SpawnEnemy, state => new MiniBossSpawnEnemyAction(state, boss)),
            (MiniBossC1State.MoveDie, state => new MiniBossMoveDieAction(state, boss))
        );
        ActionOf<MiniBossMoveAction>(MiniBossC1State.Move).Setup();
    }
}
