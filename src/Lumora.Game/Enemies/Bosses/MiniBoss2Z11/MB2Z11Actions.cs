using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Z11;

/// <summary>The chest gun: every launcher looses its weaving string each <see cref="timeBetweenDelay"/>, for a set time.</summary>
public sealed class MB2Z11BodyGunAction : MB2Z11Action
{
    [Range(0, 30)]
    public float TIME_ATTACK = 3;

    [Range(0, 10, AboveMin = true)]
    public float timeBetweenDelay = 0.8f;

    /// <summary>A shell, as a percentage of the aircraft's full hit points.</summary>
    [Range(0, 100)]
    public float damagePercent = 5;

    /// <summary>Units a second up the screen; negative falls.</summary>
    public float speedBullet = -3;

    public List<BulletMoveSinController> gunSinBullets = [];

    public bool isAttacking { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        isAttacking = false;
    }

    public override void OnEnter()
    {
        if (!Node.ActiveInHierarchy)
            return;
        isAttacking = true;
        Run(IEAttack());
        Run(IEChangeState());
    }

    private IEnumerator<Wait> IEAttack()
    {
        while (isAttacking && Node.ActiveInHierarchy)
        {
            foreach (var gun in gunSinBullets)
            {
                gun.Init(speedBullet, damagePercent, true);
                gun.Shoot();
            }
            yield return Wait.Seconds(timeBetweenDelay);
        }
    }

    private IEnumerator<Wait> IEChangeState()
    {
        yield return Wait.Seconds(TIME_ATTACK);
        isAttacking = false;
        EndAttack();
    }
}

/// <summary>
/// The walker plants itself and sprays from its wrists while one great hand, drawn at random, turns to the aircraft
/// for a second and is flung in a straight line to where the aircraft was, then drawn back to its arm.
/// </summary>
public sealed class MB2Z11ArmAttackAction : MB2Z11Action
{
    public const float AimDelay = 0.1f;
    public const float AimStep = 0.01f;
    public const float AimTurnRate = 500;
    public const float AimSeconds = 1;
    public const float TurnBackSeconds = 0.5f;

    [Range(0, 10, AboveMin = true)]
    public float timeBetweenDelay = 0.6f;

    /// <summary>A touch of a hand, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercentOnHand = 0.1f;

    /// <summary>The left hand, then the right.</summary>
    public List<MB2Z11ArmDamage> hands = [];

    /// <summary>Units a second of the flung hand.</summary>
    [Range(0.1f, 50)]
    public float speedHandAttack = 12;

    /// <summary>Seconds before the fling begins.</summary>
    [Range(0, 10)]
    public float timeDelayAttackHand = 0.6f;

    public MB2Z11AnimationEventHandler? animHandler { get; private set; }
    public bool isAttacking { get; private set; }
    public bool isAimingTarget { get; private set; }

    /// <summary>The hand drawn for the fling under way; -1 before the first.</summary>
    public int handIndex { get; private set; } = -1;

    /// <summary>Where the flung hand flies to, as fixed at the launch.</summary>
    public Vector2 flingTarget { get; private set; }

    // Counts the lives, so that a tween begun in one does nothing in the next.
    private int life;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        life++;
        (isAttacking, isAimingTarget, handIndex) = (false, false, -1);
        foreach (var hand in hands)
        {
            hand.Node.KillTweens();
            hand.Bone?.HandBack();
            hand.Init(ShareOfHull(damagePercentOnHand));
        }
        if (animHandler is { } earlier)
            earlier.OnAnimationEventCallback -= OnAnimationEventCallback;
        animHandler = Animator?.Node.Get<MB2Z11AnimationEventHandler>();
        if (animHandler is { } handler)
            handler.OnAnimationEventCallback += OnAnimationEventCallback;
    }

    public override void OnEnter()
    {
        isAttacking = true;
        if (!Node.ActiveInHierarchy)
            return;
        Run(IEAttackBullet());
        Run(IEDelayAttack());
    }

    private IEnumerator<Wait> IEAttackBullet()
    {
        while (isAttacking && Node.ActiveInHierarchy)
        {
            for (int i = 0; i < 3; i++)
                Shots.Shoot(MiniBoss2Z11Controller.FirstArmShot + i);
            yield return Wait.Seconds(timeBetweenDelay);
        }
    }

    private IEnumerator<Wait> IEDelayAttack()
    {
        yield return Wait.Seconds(timeDelayAttackHand);
        int a = Dice.Range(0, 2);
        handIndex = a;
        Animator?.SetNumber(MiniBoss2Z11Controller.Layer1Param, 30 + a);
        var hand = hands[a];
        hand.Bone?.TakeOver();
        AimingPlayer(hand, a == 0);
        yield return Wait.Seconds(AimSeconds);
        isAimingTarget = false;
        IEAttackHand(hand);
    }

    /// <summary>Turns the hand, a step each hundredth of a second from a tenth of a second on, to face the aircraft.</summary>
    public void AimingPlayer(MB2Z11ArmDamage hand, bool isLeft)
    {
        isAimingTarget = true;
        int now = life;
        Helper.StartActionNotUseCorutines(
            () =>
            {
                if (now == life && Node.ActiveInHierarchy)
                    Run(Aim(hand.Node, isLeft));
            },
            AimDelay
        );
    }

    private IEnumerator<Wait> Aim(Node hand, bool isLeft)
    {
        while (isAimingTarget)
        {
            // The fists point inwards at rest: the left one along its own +x, the right one along -x.
            Helper.LookAtToDirectionAngleDetal(
                hand.Position - PlayerSide.AimPoint,
                hand,
                isLeft ? 90 : -90,
                AimTurnRate
            );
            yield return Wait.RealSeconds(AimStep);
        }
    }

    /// <summary>The fling: out to where the aircraft is now, back to where the hand started, and home to its arm.</summary>
    public void IEAttackHand(MB2Z11ArmDamage hand)
    {
        var node = hand.Node;
        var (world, local, angle) = (node.Position, node.LocalPosition, node.LocalAngle);
        flingTarget = PlayerSide.AimPoint;
        float outward = Vector2.Distance(Node.Position, flingTarget);
        int now = life;
        node.KillTweens();
        node.TweenMove(flingTarget, outward / speedHandAttack)
            .OnComplete(() =>
            {
                if (now != life)
                    return;
                float back = Vector2.Distance(world, Node.Position);
                node.TweenMove(world, back / speedHandAttack)
                    .OnComplete(() =>
                    {
                        if (now != life)
                            return;
                        node.LocalPosition = local;
                        node.TweenLocalAngle(angle, TurnBackSeconds)
                            .OnComplete(() =>
                            {
                                if (now == life)
                                    hand.Bone?.HandBack();
                            });
                        ChangeAttackState();
                    });
            });
    }

    /// <summary>The fling is home: the sprays stop and the next turn begins.</summary>
    public void ChangeAttackState()
    {
        isAttacking = false;
        EndAttack();
    }

    /// <summary>The clips' strike event, which the fling does not need: it keeps its own time.</summary>
    public void OnAnimationEventCallback(EAnimationEvent animEvent) { }
}

/// <summary>The twin beams burn straight down for a set time while the walker roams at twice its speed.</summary>
public sealed class MB2Z11ParallelLaserAction : MB2Z11Action
{
    public const float ShowSeconds = 0.1f;
    public const float FastRoam = 2;

    [Range(0, 30)]
    public float TIME_ATTACK = 3.5f;

    /// <summary>A touch, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.08f;

    public List<BossEnemyLaserDamage> lasers = [];

    public float damage { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damagePercent);
        foreach (var laser in lasers)
        {
            laser.damage = damage;
            laser.Node.KillTweens();
            laser.Node.SetActive(false);
        }
    }

    public override void OnEnter() => Run(IEAttack());

    private IEnumerator<Wait> IEAttack()
    {
        ShowLasers(true);
        _controller.moveSpeedRatio = FastRoam;
        yield return Wait.Seconds(TIME_ATTACK);
        _controller.moveSpeedRatio = 1;
        ShowLasers(false);
        EndAttack();
    }

    public void ShowLasers(bool isShow)
    {
        foreach (var laser in lasers)
        {
            var beam = laser.Node;
            beam.KillTweens();
            beam.SetActive(isShow);
            if (isShow)
                beam.LocalScale = beam.LocalScale with { Y = 0 };
            beam.TweenScaleY(isShow ? 1 : 0, ShowSeconds);
        }
    }
}

/// <summary>
/// The beam cluster under the brow, which the walker's clip shows and sweeps, while two sprays fire as often as they
/// can; the attack only fixes the beams' touch and ends the clip.
/// </summary>
public sealed class MB2Z11ClusterLaserAction : MB2Z11Action
{
    [Range(0, 30)]
    public float TIME_ATTACK = 4;

    public List<BossEnemyLaserDamage> lasers = [];

    /// <summary>A touch, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.07f;

    public bool isAttacking { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        isAttacking = false;
        foreach (var laser in lasers)
            laser.damage = ShareOfHull(damagePercent);
    }

    public override void OnEnter()
    {
        isAttacking = false;
        if (Node.ActiveInHierarchy)
            Run(IEShootLaser());
    }

    private IEnumerator<Wait> IEShootLaser()
    {
        isAttacking = true;
        Run(IEShoot());
        yield return Wait.Seconds(TIME_ATTACK);
        isAttacking = false;
        Animator?.SetFlag(MiniBoss2Z11Controller.Layer3Param, false);
        EndAttack();
    }

    private IEnumerator<Wait> IEShoot()
    {
        while (isAttacking && Node.ActiveInHierarchy)
        {
            Shots.Shoot(MiniBoss2Z11Controller.FirstClusterShot);
            Shots.Shoot(MiniBoss2Z11Controller.FirstClusterShot + 1);
            yield return Wait.Frame;
        }
    }
}

/// <summary>Three series of the shoulder racks, a pair of tubes each tenth of a second, a pause after each series.</summary>
public sealed class MB2Z11BodyRocketAction : MB2Z11Action
{
    public const int Series = 3;
    public const float PairGap = 0.1f;

    [Range(0, 10)]
    public float timeBetweenDelay = 0.8f;

    public override void OnEnter()
    {
        if (Node.ActiveInHierarchy)
            Run(IEAttack());
    }

    private IEnumerator<Wait> IEAttack()
    {
        for (int series = 0; series < Series; series++)
        {
            for (int pair = 0; pair < MiniBoss2Z11Controller.RocketShots / 2; pair++)
            {
                Shots.Shoot(MiniBoss2Z11Controller.FirstRocketShot + 2 * pair);
                Shots.Shoot(MiniBoss2Z11Controller.FirstRocketShot + 2 * pair + 1);
                yield return Wait.Seconds(PairGap);
            }
            yield return Wait.Seconds(timeBetweenDelay);
        }
        EndAttack();
    }
}

/// <summary>The furnace lobs six fire balls, by turns at the left and the right half of the lower screen.</summary>
public sealed class MB2Z11FireBallBulletAction : MB2Z11Action
{
    public const float Windup = 0.5f;
    public const int FireBalls = 6;
    public const float Between = 0.3f;
    public const float Cooldown = 1.5f;

    /// <summary>The furnace's flame, with its particles.</summary>
    public Node? goFxFireAttack;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        goFxFireAttack?.SetActive(false);
    }

    public override void OnEnter() => Run(IEAttack());

    private IEnumerator<Wait> IEAttack()
    {
        yield return Wait.Seconds(Windup);
        var furnace = Shots.listWave[MiniBoss2Z11Controller.FireBallShot] as WaveBulletRandomAimingCenterScreen;
        for (int i = 0; i < FireBalls; i++)
        {
            if (goFxFireAttack is { } flame)
            {
                flame.SetActive(true);
                flame.Get<Particles>()?.Play();
            }
            furnace?.Shoot(i % 2 == 0);
            yield return Wait.Seconds(Between);
        }
        goFxFireAttack?.SetActive(false);
        yield return Wait.Seconds(Cooldown);
        EndAttack();
    }
}
