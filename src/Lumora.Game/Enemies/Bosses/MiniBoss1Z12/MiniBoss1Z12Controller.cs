using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;
using Lumora.Game.Enemies.Squads;

namespace Lumora.Game.Enemies.Bosses.MiniBoss1Z12;

/// <summary>
/// The nebula carrier, first mini-boss of the Dark Nebula: a long carrier hull with a core cannon at its heart, two
/// wing batteries and a shield that covers the core while either wing stands. It glides in from above, settles, and
/// then roams the upper screen in turns: volleys of its four body guns (one of them with swinging guns), a run of tail
/// bombs from lower down once its wings are gone, and barrages of warned missile strikes. Beside the turns it leads a
/// squad of three kinds of creeps, which it calls into a formation and sends away on a timer of its own, and orders to
/// attack line by line while they stand. The core can be hit once both wings are down, the hull once the core is.
/// </summary>
public sealed partial class MiniBoss1Z12Controller : EnemyLeaderSquard, IValidated
{
    /// <summary>The boss's states: the entry in two steps, then an attack for each id.</summary>
    public enum EAttackAction
    {
        None = -1,
        MoveStart = 0,
        Appear = 1,
        FourGunBullet = 2,
        PairGunBullet = 3,
        RandomDropBomb = 4,
        SummonCreep = 5,
        RocketWarning = 6,
    }

    /// <summary>Places in <see cref="BattleShip.listGuns"/>: the core cannon, then the two wings.</summary>
    public const int CorePart = 0;
    public const int LeftWing = 1;
    public const int RightWing = 2;

    /// <summary>Places in the shot set: the four body guns, then the tail bomb.</summary>
    public const int BodyGuns = 4;
    public const int TailBombShot = 4;

    /// <summary>Seconds of real time between the death and the wreck's return to its pool.</summary>
    public const float RemoveDelay = 2.5f;

    /// <summary>The states 0 to 6 of <see cref="EAttackAction"/>.</summary>
    public required FSMBoss _fsm;

    /// <summary>Waves 0 to 3 are the four body guns, wave 4 the tail bomb.</summary>
    public MultiBulletController? _multiBulletController;

    /// <summary>Hears the triggers of the attacks.</summary>
    public Animator? _animator;

    /// <summary>Seconds of roaming before each attack.</summary>
    [Range(0, 10)]
    public float TIME_DELAY_RANDOM_ATTACK = 1.2f;

    /// <summary>The roaming area: x from the left side plus x to the right side plus y.</summary>
    public Vector2 deltaLeftRight = new(1.6f, -1.6f);

    /// <summary>The roaming area: y from y up to the top plus x.</summary>
    public Vector2 deltaTopCenter = new(-2.2f, 3.2f);

    /// <summary>Stands over the core while a wing lives.</summary>
    public Node? shield;

    /// <summary>The death's explosions.</summary>
    public DataExplosion _explosion => dataExplosion;

    /// <summary>Made with the object; moves the boss on its entry and its roaming.</summary>
    public MoveLineAction? _moveController { get; private set; }

    public EAttackAction currentAction { get; private set; } = EAttackAction.None;

    /// <summary>Cleared as each attack ends.</summary>
    public bool isAttacking { get; private set; }

    /// <summary>Units a second of the roaming.</summary>
    public float moveSpeedRatio { get; private set; } = 1;

    /// <summary>The entry has ended: the wings can be hit, and the squad's timer runs.</summary>
    public bool isAppearDone { get; private set; }

    /// <summary>Holds the roaming until the first attack is drawn.</summary>
    public bool isStopMoving { get; private set; } = true;

    public bool isMoveRandomly { get; set; }

    public Vector2 targetMove { get; private set; }

    /// <summary>Both wings are down: the shield falls and the core opens.</summary>
    public bool isAllWingDie { get; private set; }

    /// <summary>Every attack that a turn can draw, in a fixed order.</summary>
    public List<int> listAttackActions { get; } =
    [
        (int)EAttackAction.FourGunBullet,
        (int)EAttackAction.PairGunBullet,
        (int)EAttackAction.RandomDropBomb,
        (int)EAttackAction.RocketWarning,
    ];

    /// <summary>The attacks not yet drawn in this pass.</summary>
    public AttackBag tmpAttackActions { get; } = new();

    /// <summary>What a pass holds while a wing stands: the two gun volleys.</summary>
    public List<int> listSkill1 { get; } = [(int)EAttackAction.FourGunBullet, (int)EAttackAction.PairGunBullet];

    /// <summary>What a pass holds once both wings are down: the swinging volley, the strikes and the tail bombs.</summary>
    public List<int> listSkill2 { get; } =
    [(int)EAttackAction.PairGunBullet, (int)EAttackAction.RocketWarning, (int)EAttackAction.RandomDropBomb];

    private Routine? coroutineChangeState;
    private Action? onRoamArrived;

    /// <summary>Counts the lives, so that what a last life scheduled does nothing in this one.</summary>
    private int life;

    /// <summary>The four body guns as they fire.</summary>
    public MultiBulletController Shots =>
        _multiBulletController ?? throw new InvalidOperationException($"{Node.Path} has no shot set.");

    protected override void OnCreate()
    {
        base.OnCreate();
        _moveController = new MoveLineAction();
    }

    // Its parts start shut; the appear state opens the wings, and starts the fight's clock a second later.
    protected override bool StartsFightClock => false;

    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        life++;
        ResetLife();
        // A later life from the pool brings its whole squad again; creeps still out from the last fight on alone.
        if (creeps.Count > 0)
            ReclaimCreeps();
        SetupAppearDone(false);
        _explosion.Init();
        _multiBulletController?.InitBullet(this, false);
        _fsm.Init(this);
        _fsm.StartState((int)EAttackAction.MoveStart);
    }

    // A fresh life fights as the first did: whole wings, a fresh bag, its squad away and its timers at rest.
    private void ResetLife()
    {
        coroutineChangeState?.Stop();
        coroutineChangeState = null;
        tmpAttackActions.Clear();
        (currentAction, isAttacking, isAllWingDie) = (EAttackAction.None, false, false);
        (isStopMoving, isMoveRandomly, moveSpeedRatio) = (true, false, 1);
        ResetSquad();
    }

    /// <summary>
    /// Ends or undoes the entry: the core stays shut either way, the wings open with it, and the shield shows; at the
    /// end the roaming gets its first target.
    /// </summary>
    public void SetupAppearDone(bool isDone)
    {
        isAppearDone = isDone;
        if (isDone)
            EndEntry();
        if (listGuns.Count > RightWing)
        {
            listGuns[CorePart].ActiveBoxCollider(false);
            listGuns[LeftWing].ActiveBoxCollider(isDone && !listGuns[LeftWing].isDie);
            listGuns[RightWing].ActiveBoxCollider(isDone && !listGuns[RightWing].isDie);
        }
        shield?.SetActive(isDone);
        if (!isDone)
            return;
        targetMove = GetTargetMove();
        _moveController?.SetupBeforMove();
    }

    /// <summary>The move-in has arrived: the appear state follows.</summary>
    public void FinishMoveStart()
    {
        currentAction = EAttackAction.Appear;
        _fsm.ChangeToStateId((int)EAttackAction.Appear);
    }

    /// <summary>Ends the appear state or an attack and starts the next turn, whatever the boss or the game is doing.</summary>
    public void FinishAttackState()
    {
        currentAction = EAttackAction.None;
        isAttacking = false;
        coroutineChangeState?.Stop();
        coroutineChangeState = Run(IEChangeStateAttack());
    }

    /// <summary>One turn: roam through the delay, then draw an attack and enter its state, unless the boss has died.</summary>
    public IEnumerator<Wait> IEChangeStateAttack()
    {
        yield return Wait.Seconds(TIME_DELAY_RANDOM_ATTACK);
        if (isDie)
            yield break;
        isStopMoving = false;
        int id = GetRandomAction();
        currentAction = (EAttackAction)id;
        isAttacking = true;
        _fsm.ChangeToStateId(id);
    }

    /// <summary>The next attack from the bag, which refills from the volleys while a wing stands and from the rest after.</summary>
    public int GetRandomAction() => tmpAttackActions.Draw(isAllWingDie ? listSkill2 : listSkill1);

    /// <summary>
    /// A point with x between the left side + <paramref name="deltaLeft"/> and the right side + <paramref name="deltaRight"/>,
    /// and y between <paramref name="deltaCenter"/> and the top + <paramref name="deltaTop"/>.
    /// </summary>
    public Vector2 GetRandomPositionInRange(float deltaLeft, float deltaRight, float deltaTop, float deltaCenter) =>
        new(
            Dice.Range(PlayArea.Left + deltaLeft, PlayArea.Right + deltaRight),
            Dice.Range(deltaCenter, PlayArea.Top + deltaTop)
        );

    /// <summary>A roaming point of the current area.</summary>
    public Vector2 GetTargetMove() =>
        GetRandomPositionInRange(deltaLeftRight.X, deltaLeftRight.Y, deltaTopCenter.X, deltaTopCenter.Y);

    /// <summary>Moves the roaming area; the boss heads on for its current target and roams the new area after it.</summary>
    public void ChangeMoveArea(float deltaLeft, float deltaRight, float deltaTop, float deltaCenter)
    {
        deltaLeftRight = new(deltaLeft, deltaRight);
        deltaTopCenter = new(deltaTop, deltaCenter);
    }

    public void ChangeMoveSpeedRatio(float ratio) => moveSpeedRatio = ratio;

    /// <summary>Switches the machine to the attack of that id.</summary>
    public void HandleBossAction(int nextAction) => _fsm.ChangeToStateId(nextAction);

    /// <summary>The roaming step, towards <see cref="targetMove"/> at <see cref="moveSpeedRatio"/>.</summary>
    public override void Move(Vector2 dir)
    {
        if (isMoveRandomly && _moveController is { } mover && !isStopMoving)
            mover.MoveToTargetWithSpeed(Node, targetMove, moveSpeedRatio, onRoamArrived ??= OnRoamArrived);
    }

    private void OnRoamArrived()
    {
        targetMove = GetTargetMove();
        _moveController?.SetupBeforMove();
    }

    // Roaming is a frame step; the physics step adds nothing.
    public override void FixUpdateEnemy() { }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        _fsm.UpdateState();
    }

    /// <summary>Its standing parts fire on their own timers, and the squad keeps its times.</summary>
    public override void Shoot()
    {
        base.Shoot();
        if (isDie)
            return;
        SquadStep();
    }

    /// <summary>
    /// A part has fallen: the shield stands while a wing does, and the core opens only once both are down.
    /// </summary>
    public override void UpdateListGun(PartEnemy gun)
    {
        base.UpdateListGun(gun);
        if (isDie || listGuns.Count <= RightWing)
            return;
        isAllWingDie = listGuns[LeftWing].isDie && listGuns[RightWing].isDie;
        shield?.SetActive(!isAllWingDie);
        var core = listGuns[CorePart];
        core.ActiveBoxCollider(isAllWingDie && !core.isDie);
    }

    /// <summary>The boss spawns no pooled explosion of its own: its death plays its own.</summary>
    public override void FXExploision() { }

    /// <summary>
    /// Its creeps burst with it, then it pays and counts the kill before the level looks for victory; the wreck burns
    /// on screen, still roaming, and goes back to its pool <see cref="RemoveDelay"/> seconds of real time later.
    /// </summary>
    public override void Die()
    {
        if (isDie)
            return;
        isDie = true;
        ShakeCamera();
        KillSquad();
        DieAsBoss();
        Run(RemoveLater(life));
    }

    private IEnumerator<Wait> RemoveLater(int dyingLife)
    {
        yield return Wait.RealSeconds(RemoveDelay);
        if (dyingLife != life)
            yield break;
        DetachCreeps();
        RemoveWreck();
    }

    void IValidated.Validate(ContentCheck check)
    {
        for (int id = (int)EAttackAction.MoveStart; id <= (int)EAttackAction.RocketWarning; id++)
            check.Require(_fsm.StateOf(id) is not null, $"the machine has no state {id}", nameof(_fsm));
        check.Require(listGuns.Count >= 3, "the carrier needs its core and two wings", nameof(listGuns));
        check.Require(shield is not null, "the carrier needs its shield", nameof(shield));
        check.Require(
            _fsm.StateOf((int)EAttackAction.RocketWarning)?.actions.OfType<MB1Z12RocketWarningAction>().FirstOrDefault()
                is { rocketWarningPrefab: not null },
            "the missile barrage needs its strike",
            nameof(_fsm)
        );
        check.Require(
            listCreepTypeInfors.Count >= 3,
            "the squad needs three lines of creeps",
            nameof(listCreepTypeInfors)
        );
        if (_multiBulletController is not { } shots)
        {
            check.Require(false, "the carrier needs its shot set", nameof(_multiBulletController));
            return;
        }
        check.Require(
            shots.listWave.Count > TailBombShot,
            "the shot set needs five shots",
            nameof(_multiBulletController)
        );
        if (shots.listWave.Count > TailBombShot)
            check.Require(
                shots.listWave[TailBombShot] is WaveBulletEnemyBase9,
                "shot 4 must be rows of bombs",
                nameof(_multiBulletController)
            );
    }
}
