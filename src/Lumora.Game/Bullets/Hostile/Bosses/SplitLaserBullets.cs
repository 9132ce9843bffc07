using Lumora.Game.Enemies.Bosses.MiniBoss1Z11;

namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A split laser of the citadel's gate bastion. It flies as its shot launched it for <see cref="timeHoming"/>
/// seconds, then seeks a point drawn low on the screen and bursts there, or after <see cref="timeOut"/> seconds of
/// seeking wherever it is, into <see cref="quantitySubBullet"/> fragments that dart into the square about it.
/// </summary>
public sealed class MovingSplitLaserBullet : BBZ11CustomStopHomingAfterTime
{
    /// <summary>World units within which the bullet has reached its burst point.</summary>
    public const float Reach = 0.6f;

    /// <summary>Seconds between two fragments of a burst.</summary>
    public const float FragmentGap = 0.05f;

    /// <summary>Seconds of free flight before it turns towards its burst point.</summary>
    [Range(0, 20)]
    public float timeHoming = 0.6f;

    /// <summary>The fragment, which carries a <see cref="LaserPairSplitBullet"/>.</summary>
    public Template? prfSubBullet;

    /// <summary>Fragments of one burst.</summary>
    [Range(0, 32)]
    public int quantitySubBullet = 6;

    /// <summary>World units: the half width of the square about the burst into which the fragments dart.</summary>
    [Range(0, 10)]
    public float spawnRange = 1.2f;

    /// <summary>Longest seeking, in seconds, before it bursts anyway.</summary>
    [Range(0, 30, AboveMin = true)]
    public float timeOut = 4;

    public Vector2 targetMove { get; private set; }
    public bool isMoving { get; private set; }
    public float counter { get; private set; }
    public bool isAttackDone { get; private set; }
    public MiniBoss1Z11Controller? _controller { get; private set; }

    /// <summary>The marker that stands at the burst point for the homing, made on first use and kept with the bullet.</summary>
    public Node? targetHoming { get; private set; }

    private Routine? burst;
    private Action? seek;

    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        _controller = charracter as MiniBoss1Z11Controller;
        (counter, isMoving, isAttackDone) = (0, false, false);
        targetMove = GetRandomPosAutoExplosion();
        SetAutoStopHoming(timeHoming, seek ??= Seek);
    }

    /// <summary>A point low on the screen, clear of its sides.</summary>
    public static Vector2 GetRandomPosAutoExplosion()
    {
        float y = Dice.Range(0, PlayArea.Bottom + 1.5f);
        float x = Dice.Range(PlayArea.Left + 1.5f, PlayArea.Right - 1.5f);
        return new(x, y);
    }

    /// <summary>A point in the square of half width <paramref name="range"/> about the bullet.</summary>
    public Vector2 GetRandomPositionAround(float range) =>
        WaveBulletEnemyBase8.GetRandomPositionAround(Node.Position, range);

    private void Seek()
    {
        (isAttackDone, counter, isMoving) = (false, 0, true);
        targetHoming ??= new Node("tmp target hopming");
        targetHoming.Position = targetMove;
        m_homing = true;
        m_homingTarget = targetHoming;
    }

    public override void UpdateMove()
    {
        base.UpdateMove();
        if (isMoving && targetHoming is { } marker)
        {
            m_homing = true;
            marker.Position = targetMove;
            m_homingTarget = marker;
            if (Vector2.Distance(Node.Position, marker.Position) < Reach)
            {
                (counter, isMoving) = (0, false);
                OnMoveCompleted();
            }
        }
        counter += PyxTimer.deltaTime;
        if (!isAttackDone && counter >= timeOut && Node.ActiveInHierarchy)
            OnMoveCompleted();
    }

    /// <summary>Bursts where it is.</summary>
    public void OnMoveCompleted()
    {
        if (!Node.ActiveInHierarchy)
            return;
        burst?.Stop();
        burst = Run(Burst());
    }

    private IEnumerator<Wait> Burst()
    {
        isAttackDone = true;
        for (int i = 0; i < quantitySubBullet; i++)
        {
            if (PyxObjectPool.instance.GetBullet(prfSubBullet, Node.Position, 0) is LaserPairSplitBullet fragment)
            {
                fragment.Init(_controller);
                fragment.MoveToPosition(GetRandomPositionAround(spawnRange));
            }
            yield return Wait.Seconds(FragmentGap);
        }
        yield return Wait.Frame;
        Release();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isMoving = false;
        burst?.Stop();
        burst = null;
    }
}

/// <summary>
/// A fragment of a split laser: it darts to its place in 0.3 s, drifts slowly towards a point of the lower half of the
/// screen for <see cref="timeAutoDestroy"/> seconds, then fades and goes back to its pool.
/// </summary>
public sealed class LaserPairSplitBullet : EnemyBullet
{
    public const float DartSeconds = 0.3f;

    /// <summary>World units a second of the drift.</summary>
    public const float DriftSpeed = 0.2f;

    /// <summary>Seconds of the fade before it goes.</summary>
    public const float FadeSeconds = 1;

    public const string TriggerDisappear = "Disappear";

    /// <summary>Seconds of drifting before it fades.</summary>
    [Range(0, 30)]
    public float timeAutoDestroy = 2.5f;

    public Animator? animator;

    public MiniBoss1Z11Controller? _controller { get; private set; }
    public float counter { get; private set; }
    public bool isStartCounting { get; private set; }
    public Vector2 targetMove { get; private set; }

    public override void Init(Component? charracter)
    {
        base.Init(charracter);
        _controller = charracter as MiniBoss1Z11Controller;
        targetMove = MiniBoss1Z11Controller.GetRandomPositionInRange(0, 0, -2 * PlayArea.Top, 0);
    }

    public void MoveToPosition(Vector2 destination)
    {
        (counter, isStartCounting) = (0, false);
        Node.KillTweens();
        Node.TweenMove(destination, DartSeconds).OnComplete(() => isStartCounting = true);
    }

    // The fragment has no speed of its own: it darts by tween and drifts here.
    public override void UpdateMove()
    {
        if (!isStartCounting)
            return;
        float delta = PyxTimer.deltaTime;
        Node.Position = Maths.MoveTowards(Node.Position, targetMove, DriftSpeed * delta);
        counter += delta;
        if (counter <= timeAutoDestroy)
            return;
        (counter, isStartCounting) = (0, false);
        AutoDestroy();
    }

    public void AutoDestroy()
    {
        if (!Node.ActiveInHierarchy)
            return;
        animator?.Trigger(TriggerDisappear);
        Run(Vanish());
    }

    private IEnumerator<Wait> Vanish()
    {
        yield return Wait.Seconds(FadeSeconds);
        if (Node.ActiveInHierarchy)
            Release();
    }

    protected override void OnDisable()
    {
        Node.KillTweens();
        isStartCounting = false;
        base.OnDisable();
    }
}
