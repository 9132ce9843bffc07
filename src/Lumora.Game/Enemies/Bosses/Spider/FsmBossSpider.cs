/*
 * Ties each key of the spider's fight to a state and to the action that runs in it, built around
 * one boss. The boss calls InitFSM once from its OnCreate, starts the machine at Move_Start when
 * its entry begins, then changes state by attack key and updates the machine each frame until it
 * dies. InitFSM has to come before all of these.
 */
using Lumora.Game.Core.StateMachines;

namespace Lumora.Game.Enemies.Bosses.Spider;

/// <summary>Holds the spider boss's machine: its entry and one state for each of its six attacks.</summary>
public sealed class FsmBossSpider() : StateTable<TypeAttackSpider>("game FSM")
{
    /// <summary>
    /// Each pair below looks up one key; the action type named here must match the one InitFSM
    /// builds for that key, a link the compiler can't check.
    /// </summary>
    public FSMState moveStartState => StateOf(TypeAttackSpider.Move_Start);
    public MoveStartAction moveStartAction => ActionOf<MoveStartAction>(TypeAttackSpider.Move_Start);

    public FSMState girdElectricState => StateOf(TypeAttackSpider.Gird_Electric);
    public GirdElectricityAction girdElectricAction => ActionOf<GirdElectricityAction>(TypeAttackSpider.Gird_Electric);

    public FSMState gunBombState => StateOf(TypeAttackSpider.Gun_Bomb);
    public GunBombAction gunBombAction => ActionOf<GunBombAction>(TypeAttackSpider.Gun_Bomb);

    public FSMState gunLazeState => StateOf(TypeAttackSpider.Gun_Laze);
    public GunLazeAction gunLazeAction => ActionOf<GunLazeAction>(TypeAttackSpider.Gun_Laze);

    public FSMState gunPoisonState => StateOf(TypeAttackSpider.Gun_Poison);
    public GunPoisonAction gunPoisonAction => ActionOf<GunPoisonAction>(TypeAttackSpider.Gun_Poison);

    public FSMState gunRocketState => StateOf(TypeAttackSpider.Gun_Rocket);
    public GunRocketAction gunRocketAction => ActionOf<GunRocketAction>(TypeAttackSpider.Gun_Rocket);

    public FSMState spawnSpiderState => StateOf(TypeAttackSpider.Spawn_Spider);
    public SpawnSpiderAction spawnSpiderAction => ActionOf<SpawnSpiderAction>(TypeAttackSpider.Spawn_Spider);

    /// <summary>
    /// The boss casts the numbers 0 to 5 of its arrAttack to these keys, so each needs an entry
    /// here. A seventh attack would also need a longer arrAttack and a larger countAttacks, which
    /// is indexed by the same number.
    /// </summary>
    public void InitFSM(BossSpiderController boss) =>
        Declare(
            (TypeAttackSpider.Move_Start, state => new MoveStartAction(state, boss)),
            (TypeAttackSpider.Gird_Electric, state => new GirdElectricityAction(state, boss)),
            (TypeAttackSpider.Gun_Bomb, state => new GunBombAction(state, boss)),
            (TypeAttackSpider.Gun_Laze, state => new GunLazeAction(state, boss)),
            (TypeAttackSpider.Gun_Poison, state => new GunPoisonAction(state, boss)),
            (TypeAttackSpider.Gun_Rocket, state => new GunRocketAction(state, boss)),
            (TypeAttackSpider.Spawn_Spider, state => new SpawnSpiderAction(state, boss))
        );
}
