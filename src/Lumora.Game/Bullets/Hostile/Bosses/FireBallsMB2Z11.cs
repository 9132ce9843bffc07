namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A fire ball of the citadel's siege walker: it flies as its shot launched it for <see cref="timeBeforeSpawn"/>
/// seconds, then bursts into its child, which swells in place, and goes back to the pool. A touch takes
/// <see cref="damagePercent"/> of the aircraft's full hit points.
/// </summary>
public sealed class MB2Z11BulletFireBall : EnemyBullet
{
    public const float SwellSeconds = 0.1f;

    /// <summary>A touch, as a share (0 to 1) of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.05f;

    /// <summary>Seconds of flight before it bursts.</summary>
    [Range(0, 20)]
    public float timeBeforeSpawn = 1;

    /// <summary>What it bursts into, started by this ball rather than by a shot.</summary>
    public Template? prfChildBullet;

    /// <summary>The walker, or whatever fired it.</summary>
    public Component? _controller { get; private set; }

    public float counter { get; private set; }
    public bool isStartCounting { get; private set; }

    public override void Init(Component? charracter)
    {
        _controller = charracter;
        enemyController = charracter as EnemyController;
        isEnemyBullet = true;
        atk = PlayerSide.PercentOfHull(damagePercent * 100);
        counter = 0;
        isStartCounting = true;
    }

    public override void UpdateMove()
    {
        base.UpdateMove();
        if (!isStartCounting)
            return;
        counter += PyxTimer.deltaTime;
        if (counter < timeBeforeSpawn)
            return;
        (isStartCounting, counter) = (false, 0);
        SpawnChildBullet();
    }

    /// <summary>Bursts into the child where it is, and goes back to the pool whether or not a child came.</summary>
    public void SpawnChildBullet()
    {
        var child = PyxObjectPool.instance.GetBullet(prfChildBullet, Node.Position, 0);
        if (child is not null)
        {
            child.Init(_controller);
            child.Node.LocalScale = Vector2.Zero;
            child.Node.TweenScale(1, SwellSeconds);
        }
        Release();
    }
}

/// <summary>
/// A great fire ball that hangs where it was made, or flies as a shot launched it, for <see cref="timeAutoDestroy"/>
/// seconds and then sinks, two units a second down its own axis, until it touches something or leaves the screen. A
/// touch takes <see cref="damagePercent"/> of the aircraft's full hit points.
/// </summary>
public sealed class MB2Z11BulletBigFireBall : EnemyBullet
{
    public const float SinkSpeed = 2;

    /// <summary>A touch, as a share (0 to 1) of the aircraft's full hit points.</summary>
    [Range(0, 1)]
    public float damagePercent = 0.08f;

    /// <summary>Seconds before it starts to sink.</summary>
    [Range(0, 20)]
    public float timeAutoDestroy = 1;

    public bool isCounting { get; private set; }
    public float counter { get; private set; }

    public override void Init(Component? charracter)
    {
        enemyController = charracter as EnemyController;
        isEnemyBullet = true;
        atk = PlayerSide.PercentOfHull(damagePercent * 100);
        isCounting = true;
        counter = 0;
    }

    public override void UpdateMove()
    {
        base.UpdateMove();
        if (!isCounting)
            return;
        counter += PyxTimer.deltaTime;
        if (counter >= timeAutoDestroy)
            Node.LocalPosition -= Node.Up * (SinkSpeed * PyxTimer.deltaTime);
    }

    protected override void OnDisable()
    {
        Node.KillTweens();
        base.OnDisable();
    }
}
