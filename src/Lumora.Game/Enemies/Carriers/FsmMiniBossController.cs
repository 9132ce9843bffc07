/*
 * Builds the carrier's state table and gives typed access to its states and actions. The carrier
 * enters StartMove at each set-up and updates the machine until it is marked dead, while the
 * actions choose every later state.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Carriers;

/// <summary>The escort carrier's machine: one state for each <see cref="MiniBossState"/>, each with one action.</summary>
public sealed class FsmMiniBossController : StateTable<MiniBossState>
{
    public FSMState startMoveState => StateOf(MiniBossState.StartMove);
    /// <summary>
    /// The type asked for here and in the accessors below must match the action that the
    /// constructor declares for that state.
    /// </summary>
    public StartMoveAction startMoveAction => ActionOf<StartMoveAction>(MiniBossState.StartMove);

    public FSMState spawnEnemyState => StateOf(MiniBossState.SpawnEnemy);
    public SpawnAction spawnEnemyAction => ActionOf<SpawnAction>(MiniBossState.SpawnEnemy);

    public FSMState moveState => StateOf(MiniBossState.Move);
    public MoveAction moveAction => ActionOf<MoveAction>(MiniBossState.Move);

    public FSMState moveFinishState => StateOf(MiniBossState.MoveFinish);
    public MoveFinishAction moveFinishAction => ActionOf<MoveFinishAction>(MiniBossState.MoveFinish);

    public FsmMiniBossController(EnemyC1Controller carrier)
        : base("game FSM Enemy C1")
    {
        // Three actions receive this machine because they call ChangeState on it. MoveFinishAction
        // gets none, since it ends the carrier's life instead of passing on to another state.
        Declare(
            (MiniBossState.StartMove, state => new StartMoveAction(state, carrier, this)),
            (MiniBossState.SpawnEnemy, state => new SpawnAction(state, carrier, this)),
            (MiniBossState.Move, state => new MoveAction(state, carrier, this)),
            (MiniBossState.MoveFinish, state => new MoveFinishAction(state, carrier))
        );
        // Declared for the record; the actions switch states themselves.
        DeclareTransitions(
            (MiniBossState.StartMove, MiniBossState.SpawnEnemy),
            (MiniBossState.SpawnEnemy, MiniBossState.Move),
            (MiniBossState.Move, MiniBossState.SpawnEnemy),
            (MiniBossState.SpawnEnemy, MiniBossState.MoveFinish)
        );
    }
}
