namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>An enemy bullet that changes course once, a set time after it leaves, if it is still in flight then.</summary>
public sealed class MB2Z10CustomCurveBullet : EnemyBullet
{
    /// <summary>Seconds from the launch to the turn, as last set.</summary>
    public float timeCounterCallback { get; private set; }

    public Action? finishMoveCallback { get; private set; }

    private Routine? coroutineCallback;

    /// <summary>Runs the callback after <paramref name="time"/> seconds, unless the bullet is back in its pool.</summary>
    public void SetCallbackCondition(float time, Action callback, bool isStopBeforeCallback)
    {
        timeCounterCallback = time;
        finishMoveCallback = callback;
        coroutineCallback?.Stop();
        coroutineCallback = Run(IECallback(time));
    }

    public void ClearCallback()
    {
        finishMoveCallback = null;
        coroutineCallback?.Stop();
        coroutineCallback = null;
    }

    private IEnumerator<Wait> IECallback(float time)
    {
        // A wait of none still lets the bullet leave the muzzle first.
        yield return time > 0 ? PyxUtil.WaitForSeconds(time) : Wait.Frame;
        var callback = finishMoveCallback;
        finishMoveCallback = null;
        if (Node.ActiveInHierarchy && shooting)
            callback?.Invoke();
    }

    protected override void OnDisable()
    {
        ClearCallback();
        base.OnDisable();
    }
}
