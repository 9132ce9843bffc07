/*
 * Binds each state of the carrier to an action that holds the boss, and gives typed access to
 * both. The boss builds this table in OnCreate, enters StartMove at each InitInfor and steps the
 * table from UpdateEnemy.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.C1;

/// <summary>The carrier's states. It changes them only through <see cref="StateTable{TState}.ChangeState"/>.</summary>
public sealed class FMSMiniBossC1Controller() : StateTable<MiniBossC1State>("game FSM Enemy C1")
{
    public FSMState startMoveState => StateOf(MiniBossC1State.StartMove);
    public MiniBossStartMoveAction startMoveAction => ActionOf<MiniBossStartMoveAction>(MiniBossC1State.StartMove);

    public FSMState moveState => StateOf(MiniBossC1State.Move);
    public MiniBossMoveAction moveAction => ActionOf<MiniBossMoveAction>(MiniBossC1State.Move);

    public FSMState shootState => StateOf(MiniBossC1State.Shoot);
    public MiniBossShootAction shootAction => ActionOf<MiniBossShootAction>(MiniBossC1State.Shoot);

    public FSMState spawnEnemyState => StateOf(MiniBossC1State.SpawnEnemy);
    public MiniBossSpawnEnemyAction spawnEnemyAction => ActionOf<MiniBossSpawnEnemyAction>(MiniBossC1State.SpawnEnemy);

    public FSMState moveDieState => StateOf(MiniBossC1State.MoveDie);
    public MiniBossMoveDieAction moveDieAction => ActionOf<MiniBossMoveDieAction>(MiniBossC1State.MoveDie);

    public void InitFSM(MiniBossC1Controller boss)
    {
        // The actions pick the next state through the boss: StartMove leads to Shoot, Shoot and
        // SpawnEnemy to Move; MoveDie leads nowhere until InitInfor restarts the table.
        Declare(
            (MiniBossC1State.StartMove, state => new MiniBossStartMoveAction(state, boss)),
            (MiniBossC1State.Move, state => new MiniBossMoveAction(state, boss)),
            (MiniBossC1State.Shoot, state => new MiniBossShootAction(state, boss)),
            (MiniBossC1State.SpawnEnemy, state => new MiniBossSpawnEnemyAction(state, boss)),
            (MiniBossC1State.MoveDie, state => new MiniBossMoveDieAction(state, boss))
        );
        // Needs the declared Move action. Without its box posX would stay 0, and entering Move
        // near x = 0 would redraw it forever.
        moveAction.Setup();
    }
}
