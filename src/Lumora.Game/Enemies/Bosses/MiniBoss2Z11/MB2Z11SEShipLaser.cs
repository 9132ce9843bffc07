using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Enemies.Bosses.MiniBoss2Z11;

/// <summary>
/// The walker's escort: a gunship that rides on its back during the entry, then leaves it to patrol the top of the
/// screen from side to side and fire a vertical laser at random intervals, whatever the walker is doing. It can be
/// shot down on its own, which costs the walker nothing; once the walker is dead it neither moves nor fires.
/// </summary>
public sealed class MB2Z11SEShipLaser : PartEnemy, IValidated
{
    public const float LaunchSeconds = 0.5f;
    public const float FadeSeconds = 0.2f;
    public const float GrowSeconds = 0.1f;

    /// <summary>The laser's height while it fires, as a share of its full length.</summary>
    public const float FiringHeight = 0.6f;

    // How far inside the patrol limits it turns.
    private const float TurnMargin = 0.2f;

    public MiniBoss2Z11Controller? _controller { get; private set; }

    /// <summary>Its explosions, shown as it dies.</summary>
    public DataExplosion _explosion = new();

    /// <summary>Units a second of the patrol.</summary>
    [Range(0, 20)]
    public float speedMove = 1.5f;

    /// <summary>The patrol's limits: x is added to the left side's x, y to the right side's x.</summary>
    public Vector2 deltaLeftRight = new(0.8f, -0.8f);

    /// <summary>Added to the top's y to give the patrol's height.</summary>
    public float deltaTop = -1;

    /// <summary>A touch of the laser, and a ram, as a share of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.06f;

    /// <summary>The laser, whose child "laser" carries its picture.</summary>
    public required BossEnemyLaserDamage laser;

    /// <summary>Mean seconds between two firings; each is drawn within a second of it.</summary>
    [Range(1, 20)]
    public float timeInterval = 3;

    /// <summary>Seconds that the laser stays on.</summary>
    [Range(0, 10)]
    public float timeActiveLaser = 1.2f;

    public bool isMovingLeft { get; private set; } = true;
    public Vector2 direction { get; private set; } = new(-1, 0);

    /// <summary>Seconds since its set-up, and their count at the last firing.</summary>
    public float counter { get; private set; }
    public float cachedTime { get; private set; }

    /// <summary>Laser routines started since its set-up.</summary>
    public int firings { get; private set; }

    private Renderer? laserPicture;

    /// <summary>The picture that fades in and out as the laser fires.</summary>
    public Renderer? LaserPicture => laserPicture ??= laser.Node.Find("laser")?.Get<Renderer>();

    private bool IsBossAlive => _controller is { isDie: false };

    /// <summary>Back aboard for the walker's next life: unbound, at rest, its laser out.</summary>
    public void Dock()
    {
        Node.KillTweens();
        StopRoutines();
        _controller = null;
        (counter, cachedTime, firings) = (0, 0, 0);
        HideLaser();
        ActiveBoxCollider(false);
    }

    /// <summary>Keeps the walker it serves.</summary>
    public void Setup(MiniBoss2Z11Controller enemy) => _controller = enemy;

    /// <summary>Leaves the walker for its place at the top right, and arms its laser for the aircraft of the run.</summary>
    public override void InitInfor(InfoWave? infoWave)
    {
        base.InitInfor(infoWave);
        Node.SetParent(null);
        Node.KillTweens();
        Node.TweenMove(new(PlayArea.Right + deltaLeftRight.Y, PlayArea.Top + deltaTop), LaunchSeconds);
        isMovingLeft = true;
        direction = new(-1, 0);
        // The last firing's time goes with the clock, or a second life would hold its fire as long as the first lasted.
        (counter, cachedTime, firings) = (0, 0, 0);
        float damage = PlayerSide.PercentOfHull(damagePercent * 100);
        atk = damage;
        laser.damage = damage;
        HideLaser();
        _explosion.Init();
    }

    public override void UpdateEnemy(Vector2 dir)
    {
        base.UpdateEnemy(dir);
        Move(dir);
    }

    public override void RotationToShip() { }

    /// <summary>The patrol: left to its left limit, right to its right limit, and again.</summary>
    public override void Move(Vector2 dir)
    {
        if (!IsBossAlive || !Node.ActiveInHierarchy)
            return;
        float x = Node.Position.X;
        if (isMovingLeft && x - TurnMargin <= PlayArea.Left + deltaLeftRight.X)
            (isMovingLeft, direction) = (false, new(1, 0));
        else if (!isMovingLeft && x + TurnMargin >= PlayArea.Right + deltaLeftRight.Y)
            (isMovingLeft, direction) = (true, new(-1, 0));
        Node.Position += direction * (speedMove * Clock.Delta);
    }

    /// <summary>Fires when the time since the last firing passes a threshold drawn afresh each frame.</summary>
    public override void Shoot()
    {
        if (!IsBossAlive)
            return;
        counter += Clock.Delta;
        float threshold = Dice.Range(timeInterval - 1, timeInterval + 1);
        if (counter - cachedTime < threshold)
            return;
        cachedTime = counter;
        firings++;
        Run(IEAttackLaser());
    }

    private IEnumerator<Wait> IEAttackLaser()
    {
        LaserPicture?.TweenAlpha(1, FadeSeconds);
        laser.Node.TweenScaleY(FiringHeight, GrowSeconds);
        yield return Wait.Seconds(timeActiveLaser);
        var beam = laser.Node;
        if (LaserPicture is { } picture)
            picture.TweenAlpha(0, FadeSeconds).OnComplete(() => beam.LocalScale = beam.LocalScale with { Y = 0 });
        else
            beam.LocalScale = beam.LocalScale with { Y = 0 };
    }

    private void HideLaser()
    {
        var beam = laser.Node;
        beam.KillTweens();
        beam.LocalScale = beam.LocalScale with { Y = 0 };
        if (LaserPicture is { } picture)
        {
            Tween.KillFor(picture);
            picture.Alpha = 0;
        }
    }

    /// <summary>Takes a hit as any gun does; its fall only goes to the debug log, since the walker is not told.</summary>
    public override void HP(float atk, bool isDamagePerSecond = false, Node? obj = null)
    {
        bool wasStanding = hp > 0;
        base.HP(atk, isDamagePerSecond, obj);
        if (wasStanding && hp <= 0)
            DebugCustom.Log("Gun enemy Destroy");
    }

    public override void Die()
    {
        base.Die();
        _explosion.ActiveExplosion();
        ShakeCamera();
    }

    void IValidated.Validate(ContentCheck check) =>
        check.Require(LaserPicture is not null, "the laser needs a child \"laser\" with its picture", nameof(laser));
}
