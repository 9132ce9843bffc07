namespace Lumora.Game.Enemies.Bosses.BigBoss8;

/// <summary>
/// A mortar missile of big boss 8: dropped at a point above the screen, it first shows only its warning mark for
/// <see cref="timeWarning"/> seconds, then falls along its own down axis, stepped by the boss, until it touches the
/// aircraft or the escorted unit, which it hurts, or falls 2 units below the screen; either way it goes back to its
/// pool.
/// </summary>
public sealed class RocketBigboss8 : Component
{
    public const string TriggerOut = "Out";

    private const float BelowBottom = 2;

    /// <summary>Seconds from the drop to the fall, of which the last <see cref="totaltimeAnimEndWarning"/> fade the mark.</summary>
    [Range(0, 30)]
    public float timeWarning = 2;

    [Range(0, 30)]
    public float totaltimeAnimEndWarning = 0.5f;

    public Animator? animator;

    /// <summary>The warning mark, the second mark, the missile and its shadow.</summary>
    public required Node objectWarning;
    public Node? warningObj;
    public required Node rocketObj;
    public Node? shadowRocketObj;

    public BigBoss8Controller? bigBoss { get; private set; }
    public bool isWarning { get; private set; }

    /// <summary>Units a second of the fall, and the hit points that a touch takes; both fixed as it is dropped.</summary>
    public float speed { get; private set; }
    public float atk { get; private set; }

    /// <summary>Shows the warning and starts its count; the boss has just taken it from the pool.</summary>
    public void Init(BigBoss8Controller boss)
    {
        CancelCalls();
        bigBoss = boss;
        isWarning = true;
        objectWarning.SetActive(true);
        warningObj?.SetActive(true);
        rocketObj.SetActive(false);
        shadowRocketObj?.SetActive(false);
        speed = boss.speedRocket;
        atk = PlayerSide.PercentOfHull(boss.ratioDmgRocket);
        CallAfter(Math.Max(timeWarning - totaltimeAnimEndWarning, 0), EndWarning);
    }

    private void EndWarning()
    {
        animator?.Trigger(TriggerOut);
        objectWarning.SetActive(false);
        CallAfter(totaltimeAnimEndWarning, SpawnRocket);
    }

    private void SpawnRocket()
    {
        isWarning = false;
        rocketObj.SetActive(true);
        shadowRocketObj?.SetActive(true);
    }

    /// <summary>One frame of the fall, stepped by the boss; below the screen it goes back to its pool.</summary>
    public void UpdateRocket()
    {
        if (!isWarning)
            Node.Position -= Node.Up * (speed * Clock.Delta);
        if (Node.Position.Y < PlayArea.Bottom - BelowBottom)
            Release();
    }

    protected override void OnContactEnter(Collider other)
    {
        if (isWarning || !PlayerSide.TryHit(other, atk))
            return;
        GameController.Instance.poolController.SpawnFXExloision(
            Node.Position,
            TypeEffectExploision.EffectE_xploision_Enemy_Sky2
        );
        Release();
    }

    private void Release()
    {
        bigBoss?.RemoveRocket(this);
        GameController.Instance.poolController.DestroyRocketBigBoss8(this);
    }
}
