/*
 * Builds the gunship's state table and gives typed access to its states and actions. The
 * constructor pairs each state with a factory that receives the state and returns its action,
 * handing every action the same enemy and this machine, through which the actions later change
 * state. The properties look their entries up by enum value, so they depend on what the
 * constructor declared.
 */
using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Gunships;

/// <summary>The roaming gunship's machine: one state for each <see cref="FSMEnemyF1State"/>, each with one action.</summary>
public sealed class FSMEnemyF1 : StateTable<FSMEnemyF1State>
{
    public FSMState prepareMoveState => StateOf(FSMEnemyF1State.PrepareMove);
    /// <summary>
    /// The type asked for must match the action declared for that state below.
    /// </summary>
    public F1PrepareMoveAction prepareMoveAction => ActionOf<F1PrepareMoveAction>(FSMEnemyF1State.PrepareMove);

    public FSMState moveState => StateOf(FSMEnemyF1State.Move);
    public F1MoveAction moveAction => ActionOf<F1MoveAction>(FSMEnemyF1State.Move);

    public FSMState attack1State => StateOf(FSMEnemyF1State.Attack1);
    public F1Attack1Action attack1Action => ActionOf<F1Attack1Action>(FSMEnemyF1State.Attack1);

    public FSMState attack2State => StateOf(FSMEnemyF1State.Attack2);
    public F1Attack2Action attack2Action => ActionOf<F1Attack2Action>(FSMEnemyF1State.Attack2);

    public FSMState attack3State => StateOf(FSMEnemyF1State.Attack3);
    public F1Attack3Action attack3Action => ActionOf<F1Attack3Action>(FSMEnemyF1State.Attack3);

    public FSMEnemyF1(EnemyF1AI enemy)
        : base("game FSM Enemy F1")
    {
        // The enemy needs its bulletController before the machine is built. Entries 0 and 1 are
        // the two fans of Attack1; a missing entry or one of another type becomes null, and that
        // fan is skipped while the state still runs its time.
        var shots = enemy.bulletController.listWave;
        Declare(
            (FSMEnemyF1State.PrepareMove, state => new F1PrepareMoveAction(state, enemy, this)),
            (FSMEnemyF1State.Move, state => new F1MoveAction(state, enemy, this)),
            (
                FSMEnemyF1State.Attack1,
                state => new F1Attack1Action(
                    state,
                    enemy,
                    this,
                    shots.ElementAtOrDefault(0) as WaveBulletEnemyF1AI2,
                    shots.ElementAtOrDefault(1) as WaveBulletEnemyF1AI2
                )
            ),
            (FSMEnemyF1State.Attack2, state => new F1Attack2Action(state, enemy, this)),
            (FSMEnemyF1State.Attack3, state => new F1Attack3Action(state, enemy, this))
        );
    }
}
