using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Z11;

/// <summary>The walker's states: the two steps of the entry, then one state for each attack.</summary>
public enum EAttackAction
{
    MoveStart = 0,
    Appear = 1,
    BodyGun = 2,
    ArmAttack = 3,
    ParallelLaser = 4,
    ClusterLaser = 5,
    BodyRocketBullet = 6,
    FireBallBullet = 7,
}

/// <summary>The layers of the walker's animator.</summary>
public enum EAnimationLayer
{
    Base = 0,
    Idle = 1,
    BodyGun = 2,
    Eyes = 3,
    BackEngine = 4,
    ArmL = 5,
    ArmR = 6,
    AttackLayer2 = 7,
    AttackLayer3 = 8,
    BodyRocket = 9,
    ClusterLaser = 10,
}

/// <summary>
/// The siege walker of the Iron Citadel, its second mini-boss: a tracked fortress with two great arms that it flings
/// at the aircraft, a chest gun of weaving shells, rocket racks on its shoulders, twin parallel beams, a cluster of
/// beams under its brow and a furnace that lobs fire balls. An escort ship rides on its back and, once the walker has
/// arrived, patrols the top of the screen and fires its own laser. Its hull takes harm only once its guns have fallen.
/// </summary>
public sealed class MiniBoss2Z11Controller : CycleBoss, IValidated
{
    public const string Layer1Param = "Layer1_Param";
    public const string Layer3Param = "Layer3_Param";

    /// <summary>The shots of the attacks, by their place in the shot set.</summary>
    public const int FirstRocketShot = 1;
    public const int RocketShots = 6;
    public const int FirstClusterShot = 7;
    public const int FirstArmShot = 11;
    public const int FireBallShot = 14;
    public const int ShotCount = 15;

    /// <summary>Units a second of the roaming, before <see cref="moveSpeedRatio"/>.</summary>
    public const float RoamBaseSpeed = 1.5f;

    /// <summary>The escort ship, carried on the back until the entry ends.</summary>
    public required MB2Z11SEShipLaser _SEenemyShip;

    /// <summary>Where the escort rides during the entry.</summary>
    public required Node dock;

    /// <summary>The roaming area: x is added to the left side's x, y to the right side's x.</summary>
    public Vector2 deltaLeftRight = new(1.6f, -1.6f);

    /// <summary>The roaming area: x is added to the top's y; y is the lowest height itself.</summary>
    public Vector2 deltaTopCenter = new(-2.4f, 1.6f);

    public MiniBoss2Z11Controller() => listAttackActions.AddRange([2, 3, 4, 5, 6, 7]);

    /// <summary>Factor of the roaming speed; the parallel beams double it while they burn.</summary>
    public float moveSpeedRatio { get; set; } = 1;

    /// <summary>The entry arrived while play was held: the appearance waits for play to resume.</summary>
    public bool isAppearPending { get; private set; }

    public FSMBoss _fsm => FsmBoss;
    public Animator? _animator => animator;
    public MultiBulletController _bulletController =>
        bulletController ?? throw new InvalidOperationException("The walker has no shot set.");
    public DataExplosion _explosion => dataExplosion;
    public MoveLineAction _moveController => moveController;

    /// <summary>Roaming is on.</summary>
    public bool isMoveRandomly => isMoveRandom;

    protected override float RoamSpeed => moveSpeedRatio * RoamBaseSpeed;

    private EventDelegate<EventStartIngameState>? onResumeAppear;
    private InfoWave? wave;

    public override void InitInfor(InfoWave? infoWave)
    {
        wave = infoWave;
        isAppearPending = false;
        moveSpeedRatio = 1;
        DockEscort();
        base.InitInfor(infoWave);
        SetupAppearDone(false);
        ResetAnimation();
        isStopMoving = true;
        EventManager.Instance.AddListener(onResumeAppear ??= OnResumeAppear);
    }

    // A pooled walker brings its escort back aboard, whole and unarmed, for its next life.
    private void DockEscort()
    {
        var escort = _SEenemyShip;
        if (!escort.Node.IsAlive)
            return;
        escort.Dock();
        if (escort.Node.Parent != dock)
        {
            escort.Node.SetParent(dock, keepWorldPose: false);
            escort.Node.LocalPosition = Vector2.Zero;
            escort.Node.LocalAngle = 0;
        }
        escort.Node.SetActive(true);
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        if (_SEenemyShip.Node.IsAlive)
            _SEenemyShip.UpdateEnemy(dir);
    }

    /// <summary>Opens or shuts the walker: its hit colliders, its roaming and its escort, which launches as it opens.</summary>
    public void SetupAppearDone(bool isDone)
    {
        isAppearDone = isDone;
        ActiveCollider(isDone);
        ActiveDamageCollider(isDone);
        isMoveRandom = isDone;
        _SEenemyShip.ActiveBoxCollider(isDone);
        if (!isDone)
            return;
        ResetAnimation();
        targetMove = GetTargetMove();
        moveController.SetupBeforMove();
        _SEenemyShip.InitInfor(wave);
        _SEenemyShip.Setup(this);
        _SEenemyShip.InitPartEnemy(this);
        _SEenemyShip.ActiveBoxCollider(true);
        EndEntry();
    }

    /// <summary>
    /// The entry has arrived and the walker appears. Out of play (the aircraft shot down in that frame) the step waits
    /// and runs as play resumes, so that the walker still opens and can be beaten.
    /// </summary>
    public void ChangeAttackState(int nextAction)
    {
        if (isDie || !Node.ActiveInHierarchy)
            return;
        if (!Game.isActionIngame)
        {
            isAppearPending = true;
            return;
        }
        isAppearPending = false;
        if (nextAction == (int)EAttackAction.Appear)
            HandleBossAction(nextAction);
    }

    /// <summary>The appearance or an attack is over: the next turn begins if the walker is alive and in play.</summary>
    public void ChangeAttackState() => ChangeStateAttack();

    private void OnResumeAppear(EventStartIngameState gameEvent)
    {
        if (isAppearPending)
            ChangeAttackState((int)EAttackAction.Appear);
    }

    /// <summary>One turn: roam through the delay, then draw and start the attack.</summary>
    protected override IEnumerator<Wait> IEChangeStateAttack()
    {
        isStopMoving = false;
        return base.IEChangeStateAttack();
    }

    public override int GetRandomActions() => GetRandomAction();

    /// <summary>The next attack from the bag, which every pass empties once in a random order.</summary>
    public int GetRandomAction() => tmpAttackActions.Draw(listAttackActions);

    public void HandleBossAction(int nextAction)
    {
        PlayAnimationAction(nextAction);
        FsmBoss.ChangeToStateId(nextAction);
    }

    public override Vector2 GetTargetMove() =>
        GetRandomPositionInRange(deltaLeftRight.X, deltaLeftRight.Y, deltaTopCenter.X, deltaTopCenter.Y);

    /// <summary>
    /// A point with x between the left side + <paramref name="deltaLeft"/> and the right side +
    /// <paramref name="deltaRight"/>, and y between <paramref name="deltaCenter"/> and the top + <paramref name="deltaTop"/>.
    /// </summary>
    public static Vector2 GetRandomPositionInRange(
        float deltaLeft,
        float deltaRight,
        float deltaTop,
        float deltaCenter
    ) =>
        new(
            Dice.Range(PlayArea.Left + deltaLeft, PlayArea.Right + deltaRight),
            Dice.Range(deltaCenter, PlayArea.Top + deltaTop)
        );

    /// <summary>The roaming pose: every layer but the rocket racks' and the beam cluster's.</summary>
    public override void ResetAnimation()
    {
        if (animator is null)
            return;
        for (var layer = EAnimationLayer.Idle; layer <= EAnimationLayer.ClusterLaser; layer++)
            animator.SetWeight((int)layer, layer <= EAnimationLayer.AttackLayer3 ? 1 : 0);
    }

    public override void PlayAnimationAction(int state)
    {
        ResetAnimation();
        switch ((EAttackAction)state)
        {
            case EAttackAction.BodyGun:
                isStopMoving = false;
                animator?.SetNumber(Layer1Param, 1);
                break;
            case EAttackAction.ArmAttack:
                isStopMoving = true;
                break;
            case EAttackAction.ParallelLaser:
                isStopMoving = false;
                animator?.SetNumber(Layer1Param, 4);
                break;
            case EAttackAction.ClusterLaser:
                isStopMoving = false;
                animator?.SetFlag(Layer3Param, true);
                animator?.SetWeight((int)EAnimationLayer.ClusterLaser, 1);
                animator?.SetNumber(Layer1Param, 5);
                break;
            case EAttackAction.BodyRocketBullet:
                isStopMoving = false;
                animator?.SetWeight((int)EAnimationLayer.BodyRocket, 1);
                animator?.SetNumber(Layer1Param, 6);
                break;
            case EAttackAction.FireBallBullet:
                isStopMoving = false;
                animator?.SetNumber(Layer1Param, 7);
                break;
        }
    }

    // The escort is a gun of its own: its fall takes nothing from the walker.
    public override void UpdateListGun(PartEnemy gun)
    {
        if (gun == _SEenemyShip)
            return;
        base.UpdateListGun(gun);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (onResumeAppear is not null)
            EventManager.Instance.RemoveListener(onResumeAppear);
        // The wreck's escort, inert since the death, leaves the screen with it.
        if (_SEenemyShip.Node.IsAlive && !_SEenemyShip.Node.IsWithin(Node))
            _SEenemyShip.Node.SetActive(false);
    }

    void IValidated.Validate(ContentCheck check)
    {
        for (int id = 0; id <= (int)EAttackAction.FireBallBullet; id++)
            check.Require(FsmBoss.StateOf(id) is not null, $"the machine has no state {id}", nameof(FsmBoss));
        check.Require(animator is not null, "the walker needs its animator", nameof(animator));
        check.Require(
            animator?.Node.Get<MB2Z11AnimationEventHandler>() is not null,
            "the walker's animated node needs its MB2Z11AnimationEventHandler",
            nameof(animator)
        );
        check.Require(!listGuns.Contains(_SEenemyShip), "the escort is no gun of the hull", nameof(listGuns));
        if (bulletController is not { } shots)
        {
            check.Require(false, "the walker needs its shot set", nameof(bulletController));
            return;
        }
        check.Require(
            shots.listWave.Count >= ShotCount,
            $"the shot set needs {ShotCount} shots",
            nameof(bulletController)
        );
        check.Require(
            shots.listWave.ElementAtOrDefault(FireBallShot) is WaveBulletRandomAimingCenterScreen,
            $"shot {FireBallShot} must aim at the lower screen's halves",
            nameof(bulletController)
        );
    }
}
