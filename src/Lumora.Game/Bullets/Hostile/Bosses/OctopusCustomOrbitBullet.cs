namespace Lumora.Game.Bullets.Hostile.Bosses;

/// <summary>
/// A bullet of the octopus's tentacle streams: after a time of flight it is given a second course, unless it has left
/// the field by then.
/// </summary>
public sealed class OctopusCustomOrbitBullet : EnemyBullet
{
    /// <summary>Seconds of flight before the course change.</summary>
    public float timeCounterCallback { get; private set; }

    public Action? finishMoveCallback { get; private set; }

    private Routine? timer;

    /// <summary>Calls <paramref name="callback"/> after <paramref name="time"/> seconds if the bullet still flies.</summary>
    public void SetCallbackCondition(float time, Action callback, bool isStopBeforeCallback = false)
    {
        timeCounterCallback = time;
        finishMoveCallback = callback;
        timer?.Stop();
        timer = Node.ActiveInHierarchy ? Run(CountDown(time, callback)) : null;
    }

    public void ClearCallback()
    {
        finishMoveCallback = null;
        timer?.Stop();
        timer = null;
    }

    private IEnumerator<Wait> CountDown(float time, Action callback)
    {
        yield return Wait.Seconds(time);
        timer = null;
        if (Node.ActiveInHierarchy && shooting && finishMoveCallback == callback)
            callback();
    }

    protected override void OnDisable()
    {
        ClearCallback();
        base.OnDisable();
    }
}
