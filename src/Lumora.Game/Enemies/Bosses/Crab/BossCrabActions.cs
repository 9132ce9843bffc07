using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.Crab;

/// <summary>An attack of the crab.</summary>
public abstract class CrabAction : CycleAction<BossCrabController>
{
    // Seconds from an attack's last shot to the end of its turn.
    protected const float Linger = 1;

    protected MultiBulletController Shots =>
        _controller.bulletController ?? throw new InvalidOperationException("The crab has no shot set.");
}

/// <summary>Three volleys of the six missile guns, half a second apart.</summary>
public sealed class CrabGunRocket : CrabAction
{
    public const int Volleys = 3;
    public const float Between = 0.5f;

    public override void OnEnter() => Run(Volley());

    private IEnumerator<Wait> Volley()
    {
        for (int volley = 0; volley < Volleys; volley++)
        {
            for (int shot = 0; shot < 6; shot++)
                Shots.Shoot(BossCrabController.FirstRocketShot + shot);
            yield return Wait.Seconds(Between);
        }
        CallAfter(Linger, Finish);
    }
}

/// <summary>The six snake guns, one after the other, half a second apart.</summary>
public sealed class CrabGunBulletSnake : CrabAction
{
    public const float Between = 0.5f;

    public override void OnEnter() => Run(Snakes());

    private IEnumerator<Wait> Snakes()
    {
        for (int shot = 0; shot < 6; shot++)
        {
            yield return Wait.Seconds(Between);
            Shots.Shoot(BossCrabController.FirstSnakeShot + shot);
        }
        CallAfter(Linger, Finish);
    }
}

/// <summary>The beams of the eyes burn down while the crab roams faster.</summary>
public class CrabGunLazeEyes : CrabAction
{
    /// <summary>Units a second of the roaming while the beams burn.</summary>
    [Range(0, 10)]
    public float moveSpeed = 2;

    /// <summary>Seconds that the beams burn.</summary>
    [Range(0, 30)]
    public float TIME_ACTION = 4;

    /// <summary>A touch of a beam, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePerSecond = 0.08f;

    public List<CrabLaserDamage> lasers = [];

    public bool isActiveLaser { get; private set; }

    public float damage { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damagePerSecond);
        foreach (var laser in lasers)
            laser.Init(damage);
        ShowLaser(false);
    }

    public override void OnEnter()
    {
        ShowLaser(true);
        _controller.ChangeMoveRandomSpeed(moveSpeed);
        Run(Burn());
    }

    private IEnumerator<Wait> Burn()
    {
        yield return Wait.Seconds(TIME_ACTION);
        _controller.ChangeMoveRandomSpeed(1);
        Finish();
        ShowLaser(false);
    }

    public virtual void ShowLaser(bool isShow)
    {
        foreach (var laser in lasers)
            laser.Node.SetActive(isShow);
        isActiveLaser = isShow;
    }
}

/// <summary>
/// The beams of the six legs: they come on a second in, sweep between two sets of angles while the crab roams faster,
/// and go out a second after their time.
/// </summary>
public sealed class CrabGunLazeLegs : CrabGunLazeEyes
{
    /// <summary>The legs that carry the beams, in pairs of mirrored legs.</summary>
    public List<Joint> tranLegs = [];

    /// <summary>Seconds between sweeps.</summary>
    [Range(0, 10)]
    public float timeRotate = 1.2f;

    /// <summary>Share of the way to the sweep's angle that a leg turns each second.</summary>
    [Range(0, 50)]
    public float speedRotateLaze = 3;

    public const float Warmup = 1;

    /// <summary>Seconds counted by the sweeps, and the sweeps made, over every use of the attack.</summary>
    public float timeCounter { get; private set; }
    public int index { get; private set; }

    public float randomRange1 { get; private set; }
    public float randomRange2 { get; private set; }
    public float randomRange3 { get; private set; }
    public float rad { get; private set; }

    public override void OnEnter()
    {
        CallAfter(Warmup, () => ShowLaser(true));
        foreach (var leg in tranLegs)
            leg.TakeOver();
        _controller.ChangeMoveRandomSpeed(moveSpeed);
        Run(Sweep());
    }

    public override void OnUpdate()
    {
        timeCounter += Clock.Delta;
        if (!isActiveLaser)
            return;
        if (timeCounter > timeRotate * index)
        {
            index++;
            (randomRange1, randomRange2, randomRange3) = index % 2 == 0 ? (45f, 10f, 25f) : (-10f, -30f, -25f);
        }
        RotateLasers();
    }

    public void RotateLasers()
    {
        for (int i = 0; i < tranLegs.Count; i++)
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
            RotateSingleLaser(rad, tranLegs[i].Node);
        }
    }

    public void RotateSingleLaser(float rad, Node transRotate) =>
        transRotate.Angle = Maths.LerpAngle(transRotate.Angle, rad, speedRotateLaze * Clock.Delta);

    public void ResetLasers()
    {
        foreach (var leg in tranLegs)
            leg.Node.Angle = 0;
    }

    private IEnumerator<Wait> Sweep()
    {
        yield return Wait.Seconds(TIME_ACTION + Warmup);
        _controller.ChangeMoveRandomSpeed(1);
        ShowLaser(false);
        Finish();
        foreach (var leg in tranLegs)
            leg.HandBack();
    }

    public override void ShowLaser(bool isShow)
    {
        base.ShowLaser(isShow);
        if (!isShow)
            ResetLasers();
    }
}

/// <summary>The bubble spread, started twice, at the start and half-way.</summary>
public sealed class CrabGunBalloons : CrabAction
{
    /// <summary>Seconds of the attack.</summary>
    [Range(0, 30)]
    public float TIME_ACTION = 4;

    private WaveBulletRandomAimingSpread? _waveBullet;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        _waveBullet =
            _controller.bulletController?.listWave.ElementAtOrDefault(BossCrabController.BubbleShot)
            as WaveBulletRandomAimingSpread;
    }

    public override void OnEnter()
    {
        Run(Spray());
        Run(End());
    }

    public override void OnExit() => _waveBullet?.Shoot(false);

    private IEnumerator<Wait> Spray()
    {
        _waveBullet?.Shoot(true);
        yield return Wait.Seconds(TIME_ACTION * 0.5f);
        _waveBullet?.Shoot(true);
        yield return Wait.Seconds(TIME_ACTION * 0.5f);
    }

    private IEnumerator<Wait> End()
    {
        yield return Wait.Seconds(TIME_ACTION);
        _waveBullet?.Shoot(false);
        Finish();
        _controller.animator?.Trigger("Bubble_Finish_Attack");
    }
}

/// <summary>The crab stands and lets out a mini crab every <see cref="timeDeltaSpawn"/> seconds.</summary>
public sealed class CrabSpawnEnemy : CrabAction
{
    // World units: the start points keep this far from the sides, the top and the middle.
    private const float Inset = 2;
    private const float LowestStart = 1.5f;

    [Range(0, 30)]
    public float TIME_ACTION = 3;

    [Range(0, 1)]
    public float timeDeltaSpawn = 0.6f;

    /// <summary>A mini crab's blast, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damageMiniCrabOnPlayer = 0.1f;

    /// <summary>Where the mini crabs come out.</summary>
    public Node? tranSpawnMiniCrab;

    public bool isSpawning { get; private set; }
    public float timer { get; private set; }
    public float timeCached { get; private set; }
    public float damage { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damageMiniCrabOnPlayer);
        isSpawning = false;
    }

    public override void OnEnter()
    {
        isSpawning = true;
        timer = timeCached = Clock.Time;
        Run(Brood());
    }

    public override void OnUpdate()
    {
        if (!isSpawning)
            return;
        timer += Clock.Delta;
        if (timer > timeCached + timeDeltaSpawn)
        {
            timeCached = Clock.Time;
            SpawnMiniSpider();
        }
    }

    private IEnumerator<Wait> Brood()
    {
        yield return Wait.Seconds(TIME_ACTION);
        Finish();
        _controller.animator?.Trigger("Pincer_Finish_Spawn");
        isSpawning = false;
    }

    public MiniCrabController SpawnMiniSpider()
    {
        var start = GetRandomStartPosition();
        var at = (tranSpawnMiniCrab ?? _controller.Node).Position;
        var crab = (MiniCrabController)GameController.Instance.poolController.SpawnEnemy(TypeEnemy.MiniCrab, at);
        crab.InitInfor(_controller.infoWave);
        crab.isSpawnByEnemy = true;
        crab.damage = damage;
        crab.InitMove(start);
        GameController.Instance.listEnemy.Add(crab);
        return crab;
    }

    public static Vector2 GetRandomStartPosition()
    {
        float x =
            Dice.Range(0, 2) == 1
                ? Dice.Range(Inset, PlayArea.Right - Inset)
                : Dice.Range(PlayArea.Left + Inset, -Inset);
        return new(x, Dice.Range(LowestStart, PlayArea.Top - Inset));
    }
}

/// <summary>
/// The crab stands and strikes with the pincer on the aircraft's side: the pincer winds up and aims, and when its clip
/// throws it out the tip shoots to the aircraft and back.
/// </summary>
public sealed class CrabAttackPincers : CrabAction
{
    // Seconds: the wind-up before the clip, the aim's delay, its step in real time, and the tip's turn home.
    private const float WindUp = 0.25f;
    private const float AimDelay = 0.3f;
    private const float AimStep = 0.01f;
    private const float AimRate = 500;
    private const float TurnHome = 0.5f;

    /// <summary>A touch of a tip, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePerSecond = 0.1f;

    public float damage { get; private set; }

    /// <summary>The hand on the crab's left, which is the screen's right as it faces down, and the other.</summary>
    public PartEnemy? leftHandPart;
    public PartEnemy? rightHandPart;
    public CrabPincerDamage? leftSpinePincer;
    public CrabPincerDamage? rightSpinePincer;

    /// <summary>Units a second of the tip's strike.</summary>
    [Range(0, 50, AboveMin = true)]
    public float speedAttack = 10;

    public bool isUsingLeftHand { get; private set; }
    public bool isAmingTarget { get; private set; }

    /// <summary>A strike is under way, from the choice of the hand to the tip's return.</summary>
    public bool isStriking { get; private set; }

    private BossCrabAnimationEventHandler? _animEventHandler;

    // Where each tip rests on its hand, as the template places it.
    private Vector2? leftRest;
    private Vector2? rightRest;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        damage = ShareOfHull(damagePerSecond);
        leftSpinePincer?.Init(damage);
        rightSpinePincer?.Init(damage);
        isAmingTarget = false;
        isStriking = false;
        // A life that ended in mid-strike left its tip out; the new one starts with both at rest.
        leftRest ??= leftSpinePincer?.Node.LocalPosition;
        rightRest ??= rightSpinePincer?.Node.LocalPosition;
        PutTipBack(true);
        PutTipBack(false);
        if (_animEventHandler is { } earlier)
            earlier.OnAnimationEventCallback -= OnAnimationEventCallback;
        _animEventHandler = _controller.animator?.Node.Get<BossCrabAnimationEventHandler>();
        if (_animEventHandler is { } handler)
            handler.OnAnimationEventCallback += OnAnimationEventCallback;
    }

    private static bool IsStanding(PartEnemy? hand) => hand is { isDie: false, hp: > 0 };

    public override void OnEnter()
    {
        bool left = IsStanding(leftHandPart);
        bool right = IsStanding(rightHandPart);
        if (!left && !right)
        {
            Finish();
            return;
        }
        isUsingLeftHand = left && right ? PlayerSide.AimPoint.X > _controller.Node.Position.X : left;
        isStriking = true;
        Run(IEAttack());
    }

    // A hand shot down in mid-strike takes its tip with it, and so its clip's throw: the attack ends here.
    public override void OnUpdate()
    {
        if (!isStriking || IsStanding(isUsingLeftHand ? leftHandPart : rightHandPart))
            return;
        isStriking = false;
        isAmingTarget = false;
        StopRoutines();
        PutTipBack(isUsingLeftHand);
        Finish();
        _controller.animator?.Trigger("Pincer_Finish_Attack");
    }

    private void PutTipBack(bool isLeft)
    {
        if (Tip(isLeft)?.Node is not { } tip || (isLeft ? leftRest : rightRest) is not { } rest)
            return;
        tip.KillTweens();
        tip.LocalPosition = rest;
        tip.LocalAngle = 0;
    }

    public IEnumerator<Wait> IEAttack()
    {
        yield return Wait.Seconds(WindUp);
        _controller.animator?.Trigger(isUsingLeftHand ? "Pincer_L_Attack" : "Pincer_R_Attack");
        if (Tip(isUsingLeftHand) is { } tip)
            AimingPlayer(tip, isUsingLeftHand);
    }

    private CrabPincerDamage? Tip(bool isLeft) => isLeft ? leftSpinePincer : rightSpinePincer;

    public void AimingPlayer(CrabPincerDamage hand, bool isLeft)
    {
        isAmingTarget = true;
        CallAfter(AimDelay, () => Run(Aim(hand.Node, isLeft)));
    }

    private IEnumerator<Wait> Aim(Node tip, bool isLeft)
    {
        while (isAmingTarget)
        {
            var from = tip.Position - PlayerSide.AimPoint;
            float angle = from.Angle + 90 + (isLeft ? 90 : -90);
            tip.Angle = Maths.LerpAngle(tip.Angle, angle, Clock.Delta * AimRate);
            yield return Wait.RealSeconds(AimStep);
        }
    }

    public void OnAnimationEventCallback(EBossCrabEvent animEvent)
    {
        if (animEvent == EBossCrabEvent.EVENT_PINCER_OUT)
            HandlePincerOut();
    }

    public void HandlePincerOut()
    {
        if (isStriking && Tip(isUsingLeftHand) is { } tip)
            AttackPlayer(tip, isUsingLeftHand);
    }

    public void AttackPlayer(CrabPincerDamage hand, bool isLeft)
    {
        isAmingTarget = false;
        var part = isLeft ? leftHandPart : rightHandPart;
        part?.ActiveBoxCollider(false);
        var tip = hand.Node;
        var world = tip.Position;
        var local = tip.LocalPosition;
        var aim = PlayerSide.AimPoint;
        var here = Node.Position;
        tip.KillTweens();
        tip.TweenMove(aim, Vector2.Distance(here, aim) / speedAttack)
            .OnComplete(() =>
                tip.TweenMove(world, Vector2.Distance(here, world) / speedAttack)
                    .OnComplete(() =>
                    {
                        tip.LocalPosition = local;
                        tip.TweenLocalAngle(0, TurnHome);
                        isStriking = false;
                        Finish();
                        _controller.animator?.Trigger("Pincer_Finish_Attack");
                        if (IsStanding(part))
                            part?.ActiveBoxCollider(true);
                    })
            );
    }
}
