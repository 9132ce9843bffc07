namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A bullet that homes for a while and then flies straight on along its heading. A bullet sent back to the pool first
/// forgets its clock, so that a reused one never stops early.
/// </summary>
public abstract class HomingForAWhile : EnemyBullet
{
    /// <summary>Seconds of homing.</summary>
    public float timeCounterCallback;

    private Routine? stopping;

    protected void StopHomingLater(float time, Action? then)
    {
        timeCounterCallback = time;
        stopping?.Stop();
        stopping = Run(StopHoming(then));
    }

    public void ClearCallback()
    {
        stopping?.Stop();
        stopping = null;
    }

    private IEnumerator<Wait> StopHoming(Action? then)
    {
        yield return Wait.Seconds(timeCounterCallback);
        stopping = null;
        if (!Node.ActiveInHierarchy)
            yield break;
        m_homing = false;
        then?.Invoke();
    }

    protected override void OnDisable()
    {
        ClearCallback();
        base.OnDisable();
    }
}

/// <summary>A bullet of the citadel's bosses that homes for a while; its owner may ask to be called when it stops.</summary>
public class BBZ11CustomStopHomingAfterTime : HomingForAWhile
{
    public void SetAutoStopHoming(float time, Action? actionCallback) => StopHomingLater(time, actionCallback);
}
