/*
 * Binds seven ids of StateMinibossZ8 to the actions that play them, so that the controller can
 * switch attacks by id alone. InitFSM runs from the controller's OnCreate and must come before
 * Reset, which starts the machine at Move_Start. From then on the controller steps it while the
 * boss lives, and ChangeStateAction passes the id drawn from the bag to ChangeState. The
 * properties look a state or its action up by id on each read, so they too need InitFSM first.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Miniboss1Z8;

/// <summary>Holds the first zone-8 mini-boss's machine: its entry and one state for each of its six attacks.</summary>
public sealed class FsmMiniboss1Z8() : StateTable<StateMinibossZ8>("game FSM")
{
    /// <summary>
    /// Entered through Reset at the start of a life; neither bag holds its id, so no draw leads
    /// back to it.
    /// </summary>
    public FSMState moveStartState => StateOf(StateMinibossZ8.Move_Start);
    /// <summary>
    /// The type asked for here has to match the one that InitFSM builds for the same id.
    /// </summary>
    public Miniboss1Z8MoveStartAction moveStartAction =>
        ActionOf<Miniboss1Z8MoveStartAction>(StateMinibossZ8.Move_Start);

    public FSMState gunSnakeState => StateOf(StateMinibossZ8.Gun_Snake);
    public Miniboss1Z8GunSnackeAction gunSnakeAction => ActionOf<Miniboss1Z8GunSnackeAction>(StateMinibossZ8.Gun_Snake);

    /// <summary>
    /// Its id is in the full bag only, so it is no longer drawn once the smaller bag is in use.
    /// </summary>
    public FSMState gunSawState => StateOf(StateMinibossZ8.Gun_Saw);
    public Miniboss1Z8GunSawAction gunSawAction => ActionOf<Miniboss1Z8GunSawAction>(StateMinibossZ8.Gun_Saw);

    public FSMState gunRocketState => StateOf(StateMinibossZ8.Gun_Rocket);
    public Miniboss1Z8GunRocketAction gunRocketAction =>
        ActionOf<Miniboss1Z8GunRocketAction>(StateMinibossZ8.Gun_Rocket);

    public FSMState attackHandState => StateOf(StateMinibossZ8.Attack_Hand);
    public Miniboss1Z8AttackHandAction attackHandAction =>
        ActionOf<Miniboss1Z8AttackHandAction>(StateMinibossZ8.Attack_Hand);

    public FSMState attackStraightState => StateOf(StateMinibossZ8.Attak_Straight);
    public Miniboss1Z8AttackStraightAction attackStraightAction =>
        ActionOf<Miniboss1Z8AttackStraightAction>(StateMinibossZ8.Attak_Straight);

    /// <summary>
    /// Its id is in the smaller bag only, which is filled when countGuns is below 2.
    /// </summary>
    public FSMState gunSwordState => StateOf(StateMinibossZ8.Gun_Sword);
    public Miniboss1Z8GunSwordAction gunSwordAction => ActionOf<Miniboss1Z8GunSwordAction>(StateMinibossZ8.Gun_Sword);

    /// <summary>Builds the machine for the boss, once, as the boss is made.</summary>
    public void InitFSM(Miniboss1Z8Controller controller) =>
        Declare(
            (StateMinibossZ8.Move_Start, state => new Miniboss1Z8MoveStartAction(state, controller)),
            (StateMinibossZ8.Gun_Snake, state => new Miniboss1Z8GunSnackeAction(state, controller)),
            (StateMinibossZ8.Gun_Saw, state => new Miniboss1Z8GunSawAction(state, controller)),
            (StateMinibossZ8.Gun_Rocket, state => new Miniboss1Z8GunRocketAction(state, controller)),
            (StateMinibossZ8.Attack_Hand, state => new Miniboss1Z8AttackHandAction(state, controller)),
            (StateMinibossZ8.Attak_Straight, state => new Miniboss1Z8AttackStraightAction(state, controller)),
            (StateMinibossZ8.Gun_Sword, state => new Miniboss1Z8GunSwordAction(state, controller))
        );
}
