/*
 * Maps big boss 2's three stages to their actions, while the boss and those actions choose when to
 * switch: StartMove leads to Move, part losses lead to Attack, and Attack returns to Move.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss2;

/// <summary>Big boss 2's stages: the entry, the fight and the transformation. They change only by <see cref="StateTable{TState}.ChangeState"/>.</summary>
public sealed class FSMBigBoss2Controller() : StateTable<BigBoss2State>("game FSM BigBoss2")
{
    public FSMState startMoveState => StateOf(BigBoss2State.StartMove);
    public BigBoss2StartAction startMoveAction => ActionOf<BigBoss2StartAction>(BigBoss2State.StartMove);

    public FSMState moveState => StateOf(BigBoss2State.Move);
    public BigBoss2MoveAction moveAction => ActionOf<BigBoss2MoveAction>(BigBoss2State.Move);

    public FSMState attackState => StateOf(BigBoss2State.Attack);
    /// <summary>
    /// The start action calls Reset through this, because entering Attack does not itself clear the
    /// timer.
    /// </summary>
    public BigBoss2AttackAction attackAction => ActionOf<BigBoss2AttackAction>(BigBoss2State.Attack);

    /// <summary>
    /// Runs in the boss's OnCreate, before InitInfor enters StartMove.
    /// </summary>
    public void InitFSM(BigBoss2 boss) =>
        Declare(
            (BigBoss2State.StartMove, state => new BigBoss2StartAction(state, boss)),
            (BigBoss2State.Move, state => new BigBoss2MoveAction(state, boss)),
            (BigBoss2State.Attack, state => new BigBoss2AttackAction(state, boss))
        );
}
