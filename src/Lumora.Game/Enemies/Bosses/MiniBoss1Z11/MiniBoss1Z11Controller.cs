using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Shots;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss1Z11;

/// <summary>The bastion's states: its entry, its appearance, then one state for each attack.</summary>
public enum EAttackAction
{
    MoveStart = 0,
    Appear = 1,
    ElectricTrap = 2,
    SplitLaserBullet = 3,
    RandomSplitBulllet = 4,
    ParallelLaser = 5,
    ZigzacLaser = 6,
    RocketBullet = 7,
    FireBallBullet = 8,
}

/// <summary>The layers of the bastion's animator.</summary>
public enum EAmiationLayer
{
    Base = 0,
    Appear = 1,
    Body = 2,
    BodySide = 3,
    Head = 4,
    AttackLayer1 = 5,
    AttackLayer2 = 6,
}

/// <summary>
/// The gate bastion of the Iron Citadel, its first mini-boss: a fortress gun platform in layered armour that comes
/// down over the battlements, unfolds its plates and roams the upper screen. It plays seven attacks in shuffled passes:
/// electric traps strung between pylons, split lasers that burst into darting fragments, splitting shells, parallel
/// beams with gun fire, zig-zag beams glancing off the screen's sides under homing rockets, rocket salvoes and rows of
/// fire balls. Its hull can be hit only once its gun parts have fallen.
/// </summary>
public sealed class MiniBoss1Z11Controller : CycleBoss, IValidated
{
    /// <summary>The shots of the attacks, by their place in the shot set.</summary>
    public const int GunShot = 0;
    public const int FirstHomingRocketShot = 1;
    public const int HomingRocketShots = 4;
    public const int FirstSplitLaserShot = 5;
    public const int FirstRocketShot = 7;
    public const int FirstFireBallShot = 13;
    public const int ShotCount = 22;

    /// <summary>Units a second of the roaming, before <see cref="moveSpeedRatio"/>.</summary>
    public const float BaseRoamSpeed = 1.5f;

    /// <summary>x: added to the left side's x, y: added to the right side's x; the roaming area's width.</summary>
    public Vector2 deltaLeftRight = new(1.6f, -1.6f);

    /// <summary>x: added to the top's y, the roaming area's upper bound; y: its lower bound.</summary>
    public Vector2 deltaTopCenter = new(-2.2f, 2.4f);

    /// <summary>Roaming speed factor; the parallel beams raise it while they burn.</summary>
    public float moveSpeedRatio { get; set; } = 1;

    /// <summary>The entry arrived while play was held: the appearance waits for play to resume.</summary>
    public bool isAppearPending { get; private set; }

    /// <summary>The attack id drawn last; -1 before the first.</summary>
    public int lastAttack { get; private set; } = -1;

    private EventDelegate<EventStartIngameState>? onResumeAppear;

    public MiniBoss1Z11Controller() => listAttackActions.AddRange([2, 3, 4, 5, 6, 7, 8]);

    public FSMBoss _fsm => FsmBoss;
    public Animator? _animator => animator;
    public DataExplosion _explosion => dataExplosion;
    public MoveLineAction _moveController => moveController;

    public MultiBulletController _multiBulletController =>
        bulletController ?? throw new InvalidOperationException("The bastion has no shot set.");

    /// <summary>Roaming is on.</summary>
    public bool isMoveRandomly
    {
        get => isMoveRandom;
        set => isMoveRandom = value;
    }

    protected override float RoamSpeed => BaseRoamSpeed * moveSpeedRatio;

    public override void InitInfor(InfoWave? infoWave)
    {
        isAppearPending = false;
        lastAttack = -1;
        moveSpeedRatio = 1;
        base.InitInfor(infoWave);
        ResetAnimation(true);
        isMoveRandom = false;
        isStopMoving = true;
        EventManager.Instance.AddListener(onResumeAppear ??= OnResumeAppear);
    }

    /// <summary>
    /// The entry has arrived: the bastion appears. Out of play (the aircraft shot down in that very frame) the step is
    /// kept and runs as play resumes, so that the bastion still opens and can be beaten.
    /// </summary>
    public void ChangeAttackState(int nextAction)
    {
        if (isDie || !Node.ActiveInHierarchy || nextAction != (int)EAttackAction.Appear)
            return;
        if (!Game.isActionIngame)
        {
            isAppearPending = true;
            return;
        }
        isAppearPending = false;
        HandleBossAction(nextAction);
    }

    /// <summary>An attack, or the appearance, is over: the next turn begins if the bastion is alive and in play.</summary>
    public void ChangeAttackState() => ChangeStateAttack();

    private void OnResumeAppear(EventStartIngameState gameEvent)
    {
        if (isAppearPending)
            ChangeAttackState((int)EAttackAction.Appear);
    }

    public void HandleBossAction(int nextAction)
    {
        PlayAnimationAction(nextAction);
        FsmBoss.ChangeToStateId(nextAction);
    }

    /// <summary>Ends the entry: the parts open to hits, the roaming starts from a fresh target.</summary>
    public void SetupAppearDone(bool isDone)
    {
        isAppearDone = isDone;
        ActiveDamageCollider(isDone);
        isMoveRandom = isDone;
        if (!isDone)
            return;
        ResetAnimation(false);
        targetMove = GetTargetMove();
        moveController.SetupBeforMove();
        EndEntry();
    }

    /// <summary>One turn: roam through the delay and one frame more, then draw and start the attack.</summary>
    protected override IEnumerator<Wait> IEChangeStateAttack()
    {
        isStopMoving = false;
        isAttacking = true;
        yield return Wait.Seconds(TIME_DELAY_RANDOM_ATTACK);
        yield return Wait.Frame;
        int id = GetRandomAction();
        lastAttack = id;
        HandleBossAction(id);
    }

    public override int GetRandomActions() => GetRandomAction();

    /// <summary>The next attack from the bag, which every pass empties once in a random order.</summary>
    public int GetRandomAction() => tmpAttackActions.Draw(listAttackActions);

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

    public override void ResetAnimation() => ResetAnimation(true);

    /// <summary>The appearance's layer alone while it appears; afterwards the body, side, head and first attack layers.</summary>
    public void ResetAnimation(bool isAppear)
    {
        if (animator is null)
            return;
        animator.SetWeight((int)EAmiationLayer.Appear, isAppear ? 1 : 0);
        for (var layer = EAmiationLayer.Body; layer <= EAmiationLayer.AttackLayer1; layer++)
            animator.SetWeight((int)layer, isAppear ? 0 : 1);
        animator.SetWeight((int)EAmiationLayer.AttackLayer2, 0);
    }

    public override void PlayAnimationAction(int state)
    {
        ResetAnimation(state < (int)EAttackAction.ElectricTrap);
        switch ((EAttackAction)state)
        {
            case EAttackAction.Appear:
                animator?.SetWeight((int)EAmiationLayer.Appear, 1);
                animator?.Trigger("AppearTransform");
                break;
            case EAttackAction.ElectricTrap:
                Pose(1);
                break;
            case EAttackAction.SplitLaserBullet or EAttackAction.RandomSplitBulllet:
                isStopMoving = false;
                Pose(6);
                break;
            case EAttackAction.ParallelLaser:
                isStopMoving = false;
                Pose(4, 2);
                break;
            case EAttackAction.ZigzacLaser:
                isStopMoving = false;
                Pose(3, 2);
                break;
            case EAttackAction.RocketBullet:
                isStopMoving = false;
                Pose(2);
                break;
            case EAttackAction.FireBallBullet:
                isStopMoving = false;
                Pose(5);
                break;
        }
    }

    public void PlayAnimationAction(EAttackAction actionId) => PlayAnimationAction((int)actionId);

    // The first attack layer takes its number; the second, where given, its own.
    private void Pose(int layer1, int layer2 = -2)
    {
        if (animator is null)
            return;
        animator.SetWeight((int)EAmiationLayer.AttackLayer1, 1);
        animator.SetNumber("Layer1_Param", layer1);
        if (layer2 == -2)
            return;
        animator.SetWeight((int)EAmiationLayer.AttackLayer2, 1);
        animator.SetNumber("Layer2_Param", layer2);
    }

    /// <summary>Both attack layers go back to their idle poses, as the beam attacks end.</summary>
    public void IdleAttackLayers()
    {
        if (animator is null)
            return;
        animator.SetNumber("Layer1_Param", -1);
        animator.Trigger("Layer1_Idle");
        animator.SetNumber("Layer2_Param", -1);
        animator.Trigger("Layer2_Idle");
    }

    protected override void OnPartDestroyed(PartEnemy gun)
    {
        var at = gun.col?.Node.Position ?? gun.Node.Position;
        Game.poolController.SpawnFXExloision(at, TypeEffectExploision.EffectE_xploision_Enemy_Sky3);
        ShakeCamera();
    }

    public override void Die()
    {
        if (isDie)
            return;
        // Traps, beams and links go out with the bastion.
        foreach (var state in FsmBoss.stateMap.Values)
        {
            foreach (var action in state.actions)
                (action as MB1Z11Action)?.ClearWhenDead();
        }
        moveSpeedRatio = 1;
        base.Die();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (onResumeAppear is not null)
            EventManager.Instance.RemoveListener(onResumeAppear);
    }

    void IValidated.Validate(ContentCheck check)
    {
        for (int id = 0; id <= (int)EAttackAction.FireBallBullet; id++)
            check.Require(FsmBoss.StateOf(id) is not null, $"the machine has no state {id}", nameof(FsmBoss));
        check.Require(animator is not null, "the bastion needs its animator", nameof(animator));
        check.Require(
            listGuns.Count >= 1,
            "the hull opens only as its last part falls: it needs one",
            nameof(listGuns)
        );
        if (bulletController is not { } shots)
        {
            check.Require(false, "the bastion needs its shot set", nameof(bulletController));
            return;
        }
        var waves = shots.listWave;
        check.Require(waves.Count >= ShotCount, $"the shot set needs {ShotCount} shots", nameof(bulletController));
        for (int i = FirstFireBallShot; i < Math.Min(waves.Count, ShotCount); i++)
            check.Require(
                waves[i] is WaveBulletEnemyBase8,
                $"shot {i} must fire a row of fire balls",
                nameof(bulletController)
            );
        for (int i = FirstHomingRocketShot; i < Math.Min(waves.Count, FirstSplitLaserShot + 2); i++)
            check.Require(waves[i] is PyxHomingShot, $"shot {i} must be a homing shot", nameof(bulletController));
    }
}
