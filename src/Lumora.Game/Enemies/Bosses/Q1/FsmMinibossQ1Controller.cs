/*
 * Ties each attack id to an action built around one boss, so that the boss can switch attacks by
 * id alone. The boss declares the table in OnCreate, before InitInfor starts Move_Start for each
 * life. From then on the actions time their own ends and call back into the boss, which picks the
 * next id from its queue.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Q1;

/// <summary>Holds mini-boss Q1's machine: its entry and one state for each of its five attacks.</summary>
public sealed class FsmMinibossQ1Controller() : StateTable<StateAttackQ1>("game FSM")
{
    /// <summary>
    /// Stays out of the attack queue: InitInfor starts it, and the glide's arrival leaves it
    /// through EndMoveStart.
    /// </summary>
    public FSMState moveStartState => StateOf(StateAttackQ1.Move_Start);
    public Q1MoveStartAction moveStartAction => ActionOf<Q1MoveStartAction>(StateAttackQ1.Move_Start);

    public FSMState hand1AttackState => StateOf(StateAttackQ1.Hand1_Attack);
    public Hand1AttackAction hand1AttackAction => ActionOf<Hand1AttackAction>(StateAttackQ1.Hand1_Attack);

    public FSMState hand2AttackState => StateOf(StateAttackQ1.Hand2_Attack);
    public Hand2AttackAction hand2AttackAction => ActionOf<Hand2AttackAction>(StateAttackQ1.Hand2_Attack);

    public FSMState hand3AttackState => StateOf(StateAttackQ1.Hand3_Attack);
    public Hand3AttackAction hand3AttackAction => ActionOf<Hand3AttackAction>(StateAttackQ1.Hand3_Attack);

    public FSMState gunSmallAttackState => StateOf(StateAttackQ1.Gun_Small_Attack);
    /// <summary>
    /// Lasts one interval per standing gun plus one: eight guns at 0.5 s give 4.5 s.
    /// </summary>
    public GunSmallAttackAction gunSmallAttackAction => ActionOf<GunSmallAttackAction>(StateAttackQ1.Gun_Small_Attack);

    /// <summary>
    /// Joins the queue once that has run empty, then repeats because IsIdDie is false for it.
    /// </summary>
    public FSMState bodyAttackState => StateOf(StateAttackQ1.Body_Attack);
    /// <summary>
    /// Its isShoot8Dir flag outlives each attack, so InitInfor clears it through here and a new
    /// life begins with the gear wave.
    /// </summary>
    public BodyBossAttackAction bodyBossAttackAction => ActionOf<BodyBossAttackAction>(StateAttackQ1.Body_Attack);

    /// <summary>Builds the machine for the boss, once, as the boss is created.</summary>
    public void InitFSM(MinibossQ1Controller controller) =>
        Declare(
            (StateAttackQ1.Move_Start, state => new Q1MoveStartAction(state, controller)),
            (StateAttackQ1.Gun_Small_Attack, state => new GunSmallAttackAction(state, controller)),
            (StateAttackQ1.Hand1_Attack, state => new Hand1AttackAction(state, controller)),
            (StateAttackQ1.Hand2_Attack, state => new Hand2AttackAction(state, controller)),
            (StateAttackQ1.Hand3_Attack, state => new Hand3AttackAction(state, controller)),
            (StateAttackQ1.Body_Attack, state => new BodyBossAttackAction(state, controller))
        );
}
