using Lumora.Game.Bullets.Hostile;
using Lumora.Game.Bullets.Hostile.Bosses;
using Lumora.Game.Bullets.Shots;

namespace Lumora.Game.Enemies.Bosses.Octopus;

/// <summary>Four tentacles in turn raise their pincers and loose a stream of orbit bullets, three seconds each.</summary>
public sealed class OctopusTentcleAllRangeAction : OctopusAction
{
    public const int Firings = 4;
    public const float Hold = 3;

    public override void OnEnter()
    {
        if (Node.ActiveInHierarchy)
            Run(Fire());
    }

    private IEnumerator<Wait> Fire()
    {
        for (int firing = 0; firing < Firings; firing++)
        {
            var tentacle = _controller._tentacleManager?.GetRandomAliveTentacle();
            if (tentacle?.bulletController is not MultiBulletController shots)
                continue;
            var animator = tentacle.GetAnimator();
            animator?.SetWeight((int)ETentacleLayer.MainLayer, 0);
            animator?.Trigger("AttackPincerStart");
            shots.listWave.ElementAtOrDefault(0)?.Shot();
            yield return Wait.Seconds(Hold);
            animator?.Trigger("AttackPincerFinish");
            _controller._tentacleManager?.ResetAnimation();
        }
        yield return Wait.Frame;
        Finish();
    }
}

/// <summary>
/// A tentacle sinks, follows the aircraft under the water, and strikes up where it last was: its clip warns with a
/// ripple before the tip breaks the surface. Then it sinks again and comes back to its place.
/// </summary>
public sealed class OctopusTentcleAimingAttackAction : OctopusAction
{
    // Seconds of real time between two steps of the following.
    private const float FollowStep = 0.01f;

    [Range(0, 10)]
    public float TIME_HIDE = 0.5f;

    [Range(0, 10)]
    public float TIME_MOVE_TO_PLAYER = 1;

    [Range(0, 10)]
    public float TIME_START = 0.2f;

    [Range(0, 10)]
    public float TIME_STAY_ATTACK = 1.5f;

    [Range(0, 10)]
    public float TIME_BETWEEN_ATTACK = 0.5f;

    /// <summary>The tentacle of the running strike, and whether it follows the aircraft.</summary>
    public OctopusTentaclePart? striking { get; private set; }
    public bool isFollowing { get; private set; }

    public override void OnEnter()
    {
        if (Node.ActiveInHierarchy)
            Run(Strike());
    }

    public override void OnExit() => isFollowing = false;

    private IEnumerator<Wait> Strike()
    {
        var tentacle = _controller._tentacleManager?.GetRandomAliveTentacle();
        striking = tentacle;
        if (tentacle?.bulletController is null || tentacle.transformEnemy is not { } moved)
        {
            yield return Wait.Seconds(TIME_BETWEEN_ATTACK);
            yield return Wait.Frame;
            Finish();
            yield break;
        }
        var animator = tentacle.GetAnimator();
        animator?.SetWeight((int)ETentacleLayer.AttackTentacle, 1);
        animator?.Trigger("TentacleHide");
        tentacle.ActiveBoxCollider(false);
        tentacle.ActiveFxWater(false);
        yield return Wait.Seconds(TIME_HIDE + TIME_START);

        var home = moved.Position;
        isFollowing = true;
        Run(Follow(moved));
        yield return Wait.Seconds(TIME_MOVE_TO_PLAYER);

        isFollowing = false;
        animator?.Trigger("TentacleStart");
        animator?.SetNumber("TentacleParam", Dice.Range(0, 3));
        tentacle.ActiveBoxCollider(true);
        tentacle.ReSetPositionFxWater();
        tentacle.ActiveFxWater(true);
        yield return Wait.Seconds(TIME_STAY_ATTACK);

        animator?.Trigger("TentacleHide2");
        tentacle.ActiveBoxCollider(false);
        tentacle.ActiveFxWater(false);
        yield return Wait.Seconds(TIME_HIDE + TIME_START);

        moved.Position = home;
        yield return Wait.Seconds(TIME_MOVE_TO_PLAYER);

        tentacle.ActiveBoxCollider(true);
        tentacle.ReSetPositionFxWater();
        tentacle.ActiveFxWater(true);
        animator?.Trigger("TentacleFinish");
        animator?.SetWeight((int)ETentacleLayer.AttackTentacle, 0);
        yield return Wait.Seconds(TIME_BETWEEN_ATTACK);
        yield return Wait.Frame;
        striking = null;
        Finish();
    }

    private IEnumerator<Wait> Follow(Node moved)
    {
        while (isFollowing)
        {
            if (PlayerSide.Aircraft is { } ship)
                moved.Position = ship.Node.Position;
            yield return Wait.RealSeconds(FollowStep);
        }
    }
}

/// <summary>Three volleys from the four fire-ball vents, mirrored left and right.</summary>
public sealed class OctopusBodyFireBallAction : OctopusAction
{
    public static readonly float[] Angles = [180, 150, -170];

    [Range(0, 10)]
    public float timeBetweenAttack = 0.6f;

    public override void OnEnter() => Run(Volleys());

    private IEnumerator<Wait> Volleys()
    {
        foreach (float angle in Angles)
        {
            SetAngleAndShot(angle);
            yield return Wait.Seconds(timeBetweenAttack);
        }
        _controller._animator?.Trigger("GunBaseFinish");
        Finish();
    }

    public void SetAngleAndShot(float angle)
    {
        for (int i = 0; i < BossOctopusController.FireBallShots; i++)
        {
            if (
                Shots.listWave.ElementAtOrDefault(BossOctopusController.FirstFireBallShot + i)
                is WaveBulletEnemyBase7 vent
            )
            {
                vent.m_angle = i < 2 ? angle : -angle;
                vent.Shot();
            }
        }
    }
}

/// <summary>Two volleys of electric balls that the body throws to random points of the arena, a second apart.</summary>
public sealed class OctopusBodyElectricBallAction : OctopusAction
{
    public const int Volleys = 2;
    public const float Between = 1;

    public Template? prfElectricBall;

    /// <summary>Where the balls leave from.</summary>
    public List<Node> tranSpawnBall = [];

    public override void OnEnter()
    {
        if (Node.ActiveInHierarchy)
            Run(Throw());
    }

    private IEnumerator<Wait> Throw()
    {
        for (int volley = 0; volley < Volleys; volley++)
        {
            foreach (var point in tranSpawnBall)
            {
                var ball = PyxObjectPool.instance.GetBullet(prfElectricBall, point.Position, 0);
                ball?.Node.Get<BulletElectricBallOctopus>()?.MoveToPosition(ArenaPoint());
            }
            yield return Wait.Seconds(Between);
        }
        _controller._animator?.Trigger("GunBaseFinish");
        Finish();
    }

    /// <summary>A point of the arena: a unit in from each side, between the middle and half a unit below the top.</summary>
    public static Vector2 ArenaPoint() =>
        BossOctopusController.GetRandomPositionInRange(1, -1, 0.5f - 2 * PlayArea.Top, 0);
}

/// <summary>Two crystal beams from the brow, each aimed at the aircraft, flash in turn six times.</summary>
public sealed class OctopusHeadLaserClusterAction : OctopusAction
{
    public const int Firings = 6;
    public const float Burn = 1;
    public const float AimDelay = 0.1f;
    public const float Grow = 0.1f;
    public const float FullHeight = 1.3f;

    [Range(0, 10)]
    public float timeDelayBetween = 0.7f;

    public List<OctopusLaserDamage> goLaser = [];

    /// <summary>A touch of a beam, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePerSecond = 0.06f;

    private readonly Dictionary<OctopusLaserDamage, Routine> showing = [];

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        float damage = ShareOfHull(damagePerSecond);
        foreach (var laser in goLaser)
        {
            laser.Init(damage);
            laser.Node.LocalScale = laser.Node.LocalScale with { Y = 0 };
        }
        showing.Clear();
    }

    public override void OnEnter() => Run(Flash());

    private IEnumerator<Wait> Flash()
    {
        for (int firing = 0; firing < Firings; firing++)
        {
            if (goLaser.Count > 0)
            {
                var laser = goLaser[firing % Math.Min(2, goLaser.Count)];
                if (showing.TryGetValue(laser, out var earlier))
                    earlier.Stop();
                showing[laser] = Run(IEShowAndHide(laser));
            }
            yield return Wait.Seconds(timeDelayBetween);
        }
        _controller._animator?.Trigger("FinishAttack");
        Finish();
    }

    public IEnumerator<Wait> IEShowAndHide(OctopusLaserDamage laser)
    {
        ShowLaser(laser, true);
        yield return Wait.Seconds(Burn);
        ShowLaser(laser, false);
    }

    public void ShowLaser(OctopusLaserDamage laser, bool isShow)
    {
        var beam = laser.Node;
        if (!isShow)
        {
            beam.KillTweens();
            beam.LocalScale = beam.LocalScale with { Y = 0 };
            return;
        }
        var aim = PlayerSide.AimPoint;
        float angle = MathF.Atan2(aim.X - beam.Position.X, beam.Position.Y - aim.Y) * 180 / MathF.PI;
        Run(Open(beam, angle));
    }

    private static IEnumerator<Wait> Open(Node beam, float angle)
    {
        yield return Wait.Seconds(AimDelay);
        beam.SetActive(true);
        beam.Angle = angle;
        beam.TweenScaleY(FullHeight, Grow);
    }
}

/// <summary>The mouth sprays fans of bullets, turning through its angles, for <see cref="TIME_ACTION"/> seconds.</summary>
public sealed class OctopusHeadSpreadBulletAction : OctopusAction
{
    [Range(0, 20)]
    public float TIME_ACTION = 3;

    [Range(0, 5)]
    public float timeBetweenAttack = 0.45f;

    /// <summary>The fans' centre headings in turn, in degrees.</summary>
    public List<float> rotateAngles = [160, 180, 200, 180];

    public bool isAttacking { get; private set; }

    public PyxSpreadNwayShot? wave { get; private set; }
    public int length { get; private set; }

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        wave =
            _controller._multiBulletController?.listWave.ElementAtOrDefault(BossOctopusController.SpreadShot)
            as PyxSpreadNwayShot;
        length = rotateAngles.Count;
    }

    public override void OnEnter()
    {
        Run(Spray());
        Run(End());
    }

    public override void OnExit() => isAttacking = false;

    private IEnumerator<Wait> Spray()
    {
        isAttacking = true;
        int counter = 0;
        while (isAttacking)
        {
            if (wave is not null && length > 0)
            {
                wave.m_centerAngle = rotateAngles[counter % length];
                wave.Shot();
            }
            counter++;
            yield return Wait.Seconds(timeBetweenAttack);
        }
    }

    private IEnumerator<Wait> End()
    {
        yield return Wait.Seconds(TIME_ACTION);
        isAttacking = false;
        _controller._animator?.Trigger("GunBaseFinish");
        Finish();
    }
}

/// <summary>Blobs of ink that land on random points of the arena, one from each spout in turn; they hold the aircraft still.</summary>
public sealed class OctopusHeadPositionAttackAction : OctopusAction
{
    public const float Between = 0.3f;

    public Template? prfInk;

    public List<Node> tranSpawn = [];

    public override void OnEnter()
    {
        if (Node.ActiveInHierarchy)
            Run(Spit());
    }

    private IEnumerator<Wait> Spit()
    {
        foreach (var point in tranSpawn)
        {
            var ink = PyxObjectPool.instance.GetBullet(prfInk, point.Position, 0);
            ink?.Node.Get<BulletInkOctopus>()?.MoveToPosition(OctopusBodyElectricBallAction.ArenaPoint());
            yield return Wait.Seconds(Between);
        }
        _controller._animator?.Trigger("GunBaseFinish");
        Finish();
    }
}

/// <summary>Six homing missiles from the crown, a short beat apart.</summary>
public sealed class OctopusHeadHomingMissileAction : OctopusAction
{
    public const float Linger = 0.5f;

    /// <summary>Seconds between two missiles, drawn at each attack.</summary>
    public float beat { get; private set; }

    public override void OnEnter()
    {
        if (Node.ActiveInHierarchy)
            Run(Launch());
    }

    private IEnumerator<Wait> Launch()
    {
        beat = Dice.Range(0.1f, 0.2f);
        for (int shot = 0; shot < BossOctopusController.HomingShots; shot++)
        {
            Shots.listWave.ElementAtOrDefault(BossOctopusController.FirstHomingShot + shot)?.Shot();
            yield return Wait.Seconds(beat);
        }
        yield return Wait.Seconds(Linger);
        Finish();
    }
}

/// <summary>
/// The mouth's great beam burns for <see cref="TIME_ACTION"/> seconds while the freed head roams at
/// <see cref="runSpeed"/>, so that it sweeps; the next turn's delay begins two seconds in.
/// </summary>
public sealed class OctopusHeadSingleLaserAction : OctopusAction
{
    public const float HandOver = 2;
    public const float Grow = 0.1f;
    public const float FullWidth = -3;

    [Range(0, 20)]
    public float TIME_ACTION = 4;

    public OctopusLaserDamage? laser;

    /// <summary>A touch of the beam, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePerSecond = 0.1f;

    [Range(0, 10)]
    public float runSpeed = 1.6f;

    public override void Init(EnemyController enemy)
    {
        base.Init(enemy);
        laser?.Init(ShareOfHull(damagePerSecond));
        ShowLaser(false);
    }

    // The burn under way, which a new use of the beam replaces rather than letting it put the new beam out.
    private Routine? burning;

    public override void OnEnter()
    {
        burning?.Stop();
        ShowLaser(true);
        _controller.ChangeMoveSpeed(runSpeed);
        Run(HandOn());
        burning = Run(Burn());
    }

    private IEnumerator<Wait> HandOn()
    {
        yield return Wait.Seconds(HandOver);
        Finish();
    }

    private IEnumerator<Wait> Burn()
    {
        yield return Wait.Seconds(TIME_ACTION);
        ShowLaser(false);
        _controller._animator?.Trigger("FinishAttack");
        _controller.ChangeMoveSpeed(1);
    }

    public void ShowLaser(bool isShow)
    {
        if (laser?.Node is not { } beam)
            return;
        beam.KillTweens();
        if (isShow)
        {
            beam.SetActive(true);
            beam.TweenScaleX(FullWidth, Grow);
        }
        else
        {
            beam.SetActive(false);
            beam.LocalScale = beam.LocalScale with { X = 0 };
        }
    }
}
