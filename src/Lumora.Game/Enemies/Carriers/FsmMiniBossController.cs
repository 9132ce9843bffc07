using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Carriers;

/// <summary>The escort carrier's machine: one state for each <see cref="MiniBossState"/>, each with one action.</summary>
public sealed class FsmMiniBossController : StateTable<MiniBossState>
{
    public FsmMiniBossController(EnemyC1Controller carrier)
        : base("game FSM Enemy C1")
    {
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
