/*
 * Ties each attack id to one state and one action that drives the boss, and gives typed access to
 * both. The boss calls InitFSM from OnCreate, before Init starts MoveStart for each life; its
 * UpdateEnemy then steps the machine. The same actions serve every life, so each resets its own
 * progress in OnEnter.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.BigBoss8;

/// <summary>Holds big boss 8's machine: its entry and one state for each of its six attacks.</summary>
public sealed class BB8FsmController() : StateTable<TypeAttackBigBoss8>("game FSM")
{
    public FSMState moveStartState => StateOf(TypeAttackBigBoss8.MoveStart);
    public BB8MoveStartAction moveStartAction => ActionOf<BB8MoveStartAction>(TypeAttackBigBoss8.MoveStart);

    /// <summary>
    /// Leaves straight for Body_Gun without drawing from the bag, so the chest cannon's id, if
    /// still there, can come up again in the same pass.
    /// </summary>
    public FSMState slashState => StateOf(TypeAttackBigBoss8.Slash);
    public BB8SlashAction slashAction => ActionOf<BB8SlashAction>(TypeAttackBigBoss8.Slash);

    /// <summary>
    /// Its eleven shots start at 0, 0.2 and so on to 2 s, which leaves a second before the 3 s
    /// change.
    /// </summary>
    public FSMState spinState => StateOf(TypeAttackBigBoss8.Spin);
    public BB8SpinAction spinAction => ActionOf<BB8SpinAction>(TypeAttackBigBoss8.Spin);

    public FSMState bodyGunState => StateOf(TypeAttackBigBoss8.Body_Gun);
    public BB8BodyGunAction bodyGunAction => ActionOf<BB8BodyGunAction>(TypeAttackBigBoss8.Body_Gun);

    public FSMState gunLazeState => StateOf(TypeAttackBigBoss8.Gun_Laze);
    public BB8GunLazeAction gunLazeAction => ActionOf<BB8GunLazeAction>(TypeAttackBigBoss8.Gun_Laze);

    public FSMState handGunState => StateOf(TypeAttackBigBoss8.Hand_Gun);
    public BB8HandGunAction handGunAction => ActionOf<BB8HandGunAction>(TypeAttackBigBoss8.Hand_Gun);

    /// <summary>
    /// Counts its volleys in OnUpdate instead of using After: index goes from 1 to 7, giving six
    /// volleys or 30 missiles, and the following update draws the next attack.
    /// </summary>
    public FSMState gunRocketState => StateOf(TypeAttackBigBoss8.Gun_Rocket);
    public BB8GunRocketAction gunRocketAction => ActionOf<BB8GunRocketAction>(TypeAttackBigBoss8.Gun_Rocket);

    /// <summary>Builds the machine for the boss, once, as the boss is created.</summary>
    public void InitFSM(BigBoss8Controller controller) =>
        Declare(
            (TypeAttackBigBoss8.MoveStart, state => new BB8MoveStartAction(state, controller)),
            (TypeAttackBigBoss8.Gun_Laze, state => new BB8GunLazeAction(state, controller)),
            (TypeAttackBigBoss8.Gun_Rocket, state => new BB8GunRocketAction(state, controller)),
            (TypeAttackBigBoss8.Slash, state => new BB8SlashAction(state, controller)),
            (TypeAttackBigBoss8.Spin, state => new BB8SpinAction(state, controller)),
            (TypeAttackBigBoss8.Body_Gun, state => new BB8BodyGunAction(state, controller)),
            (TypeAttackBigBoss8.Hand_Gun, state => new BB8HandGunAction(state, controller))
        );
}
