using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Zone10;

/// <summary>An attack of the geode warden.</summary>
public abstract class MB2Z10Action : CycleAction<MiniBoss2Zone10Controller>
{
    protected MultiBulletController Shots => _controller._multiBulletController;

    protected Animator? Animator => _controller.animator;

    /// <summary>The heading, about z, that turns a mount at rest pointing down towards the point.</summary>
    protected static float AngleTowards(Node mount, Vector2 point) => (point - mount.Position).Angle + 90;
}

/// <summary>Missiles from the six racks, one rack at random every <see cref="timeShootDelay"/>, for a set time.</summary>
public sealed class MB2Z10RocketAction : MB2Z10Action
{
    /// <summary>Seconds of the salvo.</summary>
    [Range(0, 30)]
    public float TOTAL_TIME_ACTION = 3;

    /// <summary>Seconds between two missiles.</summary>
    [Range(0, 10, AboveMin = true)]
    public float timeShootDelay = 0.35f;

    public bool isShooting { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        isShooting = false;
    }

    public override void OnEnter()
    {
        Run(IEShoot());
        Run(IEEnd());
    }

    public override void OnExit() => isShooting = false;

    /// <summary>One of the six racks, each as likely.</summary>
    public static int GetRandomGun() => Dice.Range(0, MiniBoss2Zone10Controller.RocketShots);

    private IEnumerator<Wait> IEShoot()
    {
        isShooting = true;
        while (isShooting)
        {
            Shots.Shoot(MiniBoss2Zone10Controller.FirstRocketShot + GetRandomGun());
            yield return Wait.Seconds(timeShootDelay);
        }
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> IEEnd()
    {
        yield return Wait.Seconds(TOTAL_TIME_ACTION);
        isShooting = false;
        _controller.ChangeAttackState();
    }
}

/// <summary>Three turns of the curve streams: the outer pair of lanterns, then the inner pair.</summary>
public sealed class MB2Z10CurveBulletAction : MB2Z10Action
{
    public const int Turns = 3;

    /// <summary>Seconds from the outer pair's start to the inner pair's.</summary>
    [Range(0, 10)]
    public float timeBetweenGunTurn = 0.6f;

    /// <summary>Seconds from the inner pair's start to the next turn.</summary>
    [Range(0, 10)]
    public float timeBetweenAttackTurn = 1.2f;

    public override void OnEnter() => Run(IEAttack());

    private TestCurveWayBullet? Curve(int index) =>
        Shots.listWave.ElementAtOrDefault(MiniBoss2Zone10Controller.FirstCurveShot + index) as TestCurveWayBullet;

    private IEnumerator<Wait> IEAttack()
    {
        for (int turn = 0; turn < Turns; turn++)
        {
            Curve(0)?.StartShotCoroutine();
            Curve(1)?.StartShotCoroutine();
            yield return Wait.Seconds(timeBetweenGunTurn);
            Curve(2)?.StartShotCoroutine();
            Curve(3)?.StartShotCoroutine();
            yield return Wait.Seconds(timeBetweenAttackTurn);
        }
        _controller.ChangeAttackState();
    }
}

/// <summary>What the two beam attacks share: showing and hiding their beams, and turning their mounts.</summary>
public abstract class MB2Z10LaserAction : MB2Z10Action
{
    public const float ShowSeconds = 0.1f;
    public const float HomeSeconds = 0.2f;

    /// <summary>Seconds that the beams burn.</summary>
    [Range(0, 30)]
    public float TIME_ACTION = 3;

    /// <summary>
    /// A touch, as a share of the aircraft's full hit points. The beams hurt by their own
    /// <see cref="MB2Z10LaserDamage.damagePercent"/>; this is kept as the attack's measure.
    /// </summary>
    [Range(0, 1)]
    public float damagePerSecond = 0.05f;

    public List<MB2Z10LaserDamage> lasers = [];

    /// <summary>Share of the way to its angle that a mount turns each second.</summary>
    [Range(0, 50)]
    public float speedRotateLaze = 3;

    public bool isActiveLaser { get; private set; }

    public float damage { get; private set; }

    protected abstract IReadOnlyList<Node> Mounts { get; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damagePerSecond);
        // A life that ended while the beams burned left them out; the next one starts with them stowed.
        isActiveLaser = false;
        foreach (var laser in lasers)
        {
            laser.Node.KillTweens();
            laser.Node.SetActive(false);
        }
        foreach (var mount in Mounts)
        {
            mount.KillTweens();
            mount.Angle = 0;
        }
    }

    public override void OnEnter()
    {
        ShowLasers(true);
        Run(IEBurn());
    }

    public override void OnExit() => isActiveLaser = false;

    public override void OnUpdate()
    {
        if (isActiveLaser)
            RotateLasers();
    }

    public abstract void RotateLasers();

    /// <summary>Turns a mount its share of the way towards the angle, in degrees about z.</summary>
    public void RotateSingleLaser(float rad, Node transRotate) =>
        transRotate.Angle = Maths.LerpAngle(transRotate.Angle, rad, speedRotateLaze * Clock.Delta);

    public void ShowLasers(bool isShow)
    {
        isActiveLaser = isShow;
        foreach (var laser in lasers)
        {
            var beam = laser.Node;
            beam.KillTweens();
            beam.SetActive(isShow);
            if (isShow)
            {
                beam.LocalScale = beam.LocalScale with { Y = 0 };
                beam.TweenScaleY(1, ShowSeconds);
            }
        }
        if (isShow)
            return;
        foreach (var mount in Mounts)
        {
            mount.KillTweens();
            mount.TweenAngle(0, HomeSeconds);
        }
    }

    private IEnumerator<Wait> IEBurn()
    {
        yield return Wait.Seconds(TIME_ACTION);
        _controller.ChangeAttackState();
        ShowLasers(false);
    }
}

/// <summary>The two shoulder lances burn side by side and track the aircraft.</summary>
public sealed class MB2Z10LaserParallelAction : MB2Z10LaserAction
{
    /// <summary>The mounts that turn the lances.</summary>
    public List<Node> bodyGuns = [];

    protected override IReadOnlyList<Node> Mounts => bodyGuns;

    public override void RotateLasers()
    {
        var aim = PlayerSide.AimPoint;
        foreach (var mount in bodyGuns)
            RotateSingleLaser(AngleTowards(mount, aim), mount);
    }
}

/// <summary>The six beams of the crown sweep in mirrored pairs between two sets of angles.</summary>
public sealed class MB2Z10LaserClusterAction : MB2Z10LaserAction
{
    public List<Node> laserGuns = [];

    /// <summary>Seconds between two sweeps.</summary>
    [Range(0, 10)]
    public float timeRotate = 1;

    /// <summary>Seconds counted, and sweeps made, over every use of the attack.</summary>
    public float timeCounter { get; private set; }
    public int index { get; private set; }

    /// <summary>The angles of the pairs, in degrees.</summary>
    public float randomRange1 { get; private set; }
    public float randomRange2 { get; private set; }
    public float randomRange3 { get; private set; }
    public float rad { get; private set; }

    protected override IReadOnlyList<Node> Mounts => laserGuns;

    public override void OnUpdate()
    {
        if (!isActiveLaser)
            return;
        timeCounter += Clock.Delta;
        if (timeCounter > timeRotate * index)
        {
            index++;
            (randomRange1, randomRange2, randomRange3) = index % 2 == 0 ? (-15f, 2f, 10f) : (0f, -6f, -12f);
        }
        RotateLasers();
    }

    public override void RotateLasers()
    {
        for (int i = 0; i < laserGuns.Count; i++)
        {
            rad = i switch
            {
                0 => randomRange1,
                1 => -randomRange1,
                2 => randomRange2,
                3 => -randomRange2,
                4 => randomRange3,
                5 => -randomRange3,
                _ => rad,
            };
            RotateSingleLaser(rad, laserGuns[i]);
        }
    }
}

/// <summary>
/// The warden lines up with the aircraft's x as the attack begins and drives its two pikes down the screen.
/// </summary>
public sealed class MB2Z10HandAttackAction : MB2Z10Action
{
    public const float LineUpSeconds = 1;
    public const float StrikeSeconds = 2.5f;

    /// <summary>A touch of a pike, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damageHandRatio = 0.08f;

    public List<MB2Z10HandDamage> hands = [];

    /// <summary>Where the warden goes to strike from.</summary>
    public Vector2 lineUp { get; private set; }

    // Counts the lives, so that a strike timed in one does nothing in the next.
    private int life;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        life++;
        foreach (var hand in hands)
        {
            hand.Init(ShareOfHull(damageHandRatio));
            hand.Node.SetActive(false);
        }
    }

    public override void OnEnter()
    {
        _controller.isMoveRandomly = false;
        MoveOpposite();
    }

    /// <summary>Slides across to the aircraft's x, keeping its own height.</summary>
    public void MoveOpposite()
    {
        var boss = _controller.Node;
        lineUp = new(PlayerSide.AimPoint.X, boss.Position.Y);
        int now = life;
        boss.KillTweens();
        boss.TweenMove(lineUp, LineUpSeconds)
            .OnComplete(() =>
            {
                if (now == life && !_controller.isDie)
                    OnMoveOppositeCompleted();
            });
    }

    public void OnMoveOppositeCompleted()
    {
        foreach (var hand in hands)
            hand.Node.SetActive(true);
        Animator?.SetNumber("AttackAction", (int)EAttackState.HandAttack);
        Run(IEEnd());
    }

    private IEnumerator<Wait> IEEnd()
    {
        yield return Wait.Seconds(StrikeSeconds);
        _controller.moveController.SetupBeforMove();
        _controller.isMoveRandomly = true;
        _controller.ChangeAttackState();
        foreach (var hand in hands)
            hand.Node.SetActive(false);
    }
}

/// <summary>
/// The warden unfolds its blades, wanders low over the screen and slashes with one blade or both, one swing every
/// <see cref="timeShootDelay"/>, from 3 s to 9 s after the start; the blades hurt only while a swing is under way.
/// </summary>
public sealed class MB2Z10SlashAction : MB2Z10Action
{
    public const float Unfold = 3;
    public const float Slashing = 6;
    public const float FoldAway = 2;
    public const float WanderSpeed = 1;

    /// <summary>A touch of a blade, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damageHandRatio = 0.08f;

    /// <summary>The left blade and the right one.</summary>
    public List<MB2Z10HandDamage> hands = [];

    /// <summary>Seconds between two swings.</summary>
    [Range(0, 10, AboveMin = true)]
    public float timeShootDelay = 1;

    /// <summary>The wandering area: offsets from the left and the right side.</summary>
    public Vector2 deltaLeftRight = new(1.2f, -1.2f);

    /// <summary>The wandering area: an offset from the top, and the lowest height.</summary>
    public Vector2 deltaTopCenter = new(-5.6f, -1.2f);

    public MoveLineAction moveController { get; } = new();
    public Vector2 targetMove { get; private set; }
    public bool isActing { get; private set; }
    public bool isMoveByAction { get; private set; }

    /// <summary>0 the left blade, 1 the right, 2 both; -1 before the first swing.</summary>
    public int slashActionId { get; private set; } = -1;

    private MB2Z10AnimationEventHandler? _animEventHandler;
    private Action? onArrived;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        targetMove = GetTargetMove();
        moveController.SetupBeforMove();
        (isActing, isMoveByAction, slashActionId) = (false, false, -1);
        foreach (var hand in hands)
        {
            hand.Init(ShareOfHull(damageHandRatio));
            hand.col.Enabled = false;
            hand.Node.SetActive(false);
        }
        if (_animEventHandler is { } earlier)
            earlier.OnAnimationEventCallback -= OnAnimationEventCallback;
        _animEventHandler = Animator?.Node.Get<MB2Z10AnimationEventHandler>();
        if (_animEventHandler is { } handler)
            handler.OnAnimationEventCallback += OnAnimationEventCallback;
    }

    public Vector2 GetTargetMove() =>
        _controller.GetRandomPositionInRange(deltaLeftRight.X, deltaLeftRight.Y, deltaTopCenter.X, deltaTopCenter.Y);

    public override void OnEnter()
    {
        _controller.isMoveRandomly = false;
        isMoveByAction = true;
        Run(IEAttack());
        foreach (var hand in hands)
        {
            hand.Node.SetActive(true);
            hand.col.Enabled = false;
        }
    }

    public override void OnUpdate()
    {
        if (isMoveByAction)
            MoveToCenter();
    }

    /// <summary>One step of the wandering in the slash area.</summary>
    public void MoveToCenter() =>
        moveController.MoveToTargetWithSpeed(_controller.Node, targetMove, WanderSpeed, onArrived ??= OnArrived);

    private void OnArrived()
    {
        targetMove = GetTargetMove();
        moveController.SetupBeforMove();
    }

    public IEnumerator<Wait> IEAttack()
    {
        slashActionId = -1;
        Animator?.SetNumber("ArmAttackAction", slashActionId);
        isActing = true;
        yield return Wait.Seconds(Unfold);
        Run(IECloseArm());
        while (isActing)
        {
            slashActionId = Dice.Range(0, 3);
            Animator?.SetNumber("ArmAttackAction", slashActionId);
            yield return Wait.Seconds(timeShootDelay);
        }
        yield return Wait.Seconds(FoldAway);
        _controller.ChangeAttackState();
        _controller.isMoveRandomly = true;
        foreach (var hand in hands)
        {
            hand.col.Enabled = false;
            hand.Node.SetActive(false);
        }
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> IECloseArm()
    {
        yield return Wait.Seconds(Slashing);
        isActing = false;
        Animator?.Trigger("ArmClose");
        isMoveByAction = false;
    }

    public void OnAnimationEventCallback(EAnimationEvent animEvent)
    {
        if (!isActing)
            return;
        switch (animEvent)
        {
            case EAnimationEvent.EVENT_SLASH_ATTACK:
                if (slashActionId is 0 or 2)
                    SetBlade(0, true);
                if (slashActionId is 1 or 2)
                    SetBlade(1, true);
                break;
            case EAnimationEvent.EVENT_SLASH_ATTACK_END:
                SetBlade(0, false);
                SetBlade(1, false);
                break;
        }
    }

    private void SetBlade(int index, bool isOn)
    {
        if (hands.ElementAtOrDefault(index) is { } hand)
            hand.col.Enabled = isOn;
    }
}

/// <summary>The arms turn to the aircraft and their bows loose crystal bolts as the clip draws them.</summary>
public sealed class MB2Z10ArrowAttackAction : MB2Z10Action
{
    public const float ArmTurnRate = 2;
    public const float ArmHomeSeconds = 0.4f;

    /// <summary>Seconds of the attack.</summary>
    [Range(0, 30)]
    public float TIME_ACTION = 3.5f;

    /// <summary>The bolts nocked on the bows, which the clip shows.</summary>
    public List<Node> goArrows = [];

    public required Node leftHand;
    public required Node rightHand;

    public bool isAttacking { get; private set; }

    private MB2Z10AnimationEventHandler? _animEventHandler;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        isAttacking = false;
        // A life that ended while the arms aimed left them turned; the next one starts with them hanging.
        foreach (var hand in (Node[])[leftHand, rightHand])
        {
            hand.KillTweens();
            hand.LocalAngle = 0;
        }
        foreach (var arrow in goArrows)
            arrow.SetActive(false);
        if (_animEventHandler is { } earlier)
            earlier.OnAnimationEventCallback -= OnAnimationEventCallback;
        _animEventHandler = Animator?.Node.Get<MB2Z10AnimationEventHandler>();
        if (_animEventHandler is { } handler)
            handler.OnAnimationEventCallback += OnAnimationEventCallback;
    }

    public override void OnEnter()
    {
        isAttacking = true;
        Run(IEAttack());
    }

    public override void OnUpdate()
    {
        if (!isAttacking)
            return;
        var aim = PlayerSide.AimPoint;
        RotateHand(leftHand, aim);
        RotateHand(rightHand, aim);
    }

    public static void RotateHand(Node hand, Vector2 target) =>
        hand.Angle = Maths.LerpAngle(hand.Angle, AngleTowards(hand, target), ArmTurnRate * Clock.Delta);

    /// <summary>The bolts go, and the arms swing back to hang at rest.</summary>
    public void ClearState()
    {
        isAttacking = false;
        foreach (var arrow in goArrows)
            arrow.SetActive(false);
        foreach (var hand in (Node[])[leftHand, rightHand])
        {
            hand.KillTweens();
            hand.TweenLocalAngle(0, ArmHomeSeconds);
        }
    }

    public void OnAnimationEventCallback(EAnimationEvent animEvent)
    {
        switch (animEvent)
        {
            case EAnimationEvent.EVENT_ARROW_LEFT:
                Shots.Shoot(MiniBoss2Zone10Controller.ArrowLeftShot);
                break;
            case EAnimationEvent.EVENT_ARROW_RIGHT:
                Shots.Shoot(MiniBoss2Zone10Controller.ArrowRightShot);
                break;
        }
    }

    private IEnumerator<Wait> IEAttack()
    {
        yield return Wait.Seconds(TIME_ACTION);
        Animator?.Trigger("AttackIdle");
        ClearState();
        _controller.ChangeAttackState();
    }
}
