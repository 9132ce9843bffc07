namespace Lumora.Engine.Tweens;

/// <summary>
/// A change over time. It plays from the next tween step on, has no owner, and goes on while its target is inactive;
/// it ends quietly when its target is destroyed. A handle stays harmless after the end.
/// </summary>
public abstract partial class Tween : IAwaited
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    // Seconds. Rounding must not cost a tween an extra frame.
    private protected const float Slack = 1e-5f;

    private readonly TweenRunner runner = App.Current.TweenRunner;
    private State state;
    private bool started;
    private bool completing;
    private float waited;

    // Counts restarts, so that a step notices when one of its own callbacks rewound the tween.
    private int run;

    internal Action? Starting { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    private protected Tween(object? target)
    {
        Target = target;
        runner.Add(this);
    }

    private enum State
    {
        Playing,
        Paused,
        Finished,
        Killed,
    }

    /// <summary>What <see cref="KillFor"/> finds this tween by.</summary>
    public object? Target { get; internal set; }

    /// <summary>True once the tween has completed or been killed.</summary>
    public bool IsDone => state is State.Finished or State.Killed;

    public bool IsPlaying => state == State.Playing;

    internal bool IsKilled => state == State.Killed;
    internal float DelaySeconds { get; set; }
    internal int LoopCount { get; set; } = 1;
    internal bool IsUnscaled { get; set; }

    /// <summary>True when a sequence steps this tween in place of the runner.</summary>
    internal bool IsNested { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>The loop being played, from 0.</summary>
    private protected int Loop { get; private set; }

    internal virtual bool HasLostTarget => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    private Node? TargetNode => Target as Node ?? (Target as Component)?.Node;

    public void Pause()
    {
        if (state == State.Playing)
            state = State.Paused;
    }

    public void Resume()
    {
        if (state == State.Paused)
            state = State.Playing;
    }

    /// <summary>Plays again from the same start values, also after completing. A killed tween stays dead.</summary>
    public void Restart()
    {
        if (IsKilled)
            return;
        Rewind();
        if (!IsNested)
            runner.Add(this);
    }

    /// <summary>
    /// Ends the tween for good. With <paramref name="complete"/> it first jumps to its end and runs its completion
    /// callbacks, unless it loops forever and so has no end.
    /// </summary>
    public void Kill(bool complete = false)
    {
        // The last step runs the callbacks, and one of them may be the caller.
        if (completing && complete)
            return;
        if (complete && !IsDone && LoopCount != Forever)
        {
            completing = true;
            Resume();
            Advance(float.PositiveInfinity);
        }
        state = State.Killed;
    }

    internal void Rewind()
    {
        if (IsKilled)
            return;
        state = State.Playing;
        started = false;
        waited = 0;
        Loop = 0;
        run++;
        RewindLoop();
    }

    /// <summary>Plays for some seconds and returns those left over after the end.</summary>
    internal float Advance(float seconds)
    {
        if (HasLostTarget)
            state = State.Killed;
        if (!IsPlaying)
            return IsDone ? seconds : 0;

        int thisRun = run;
        if (!started && !TryStart(ref seconds))
            return 0;
        if (!IsPlaying || run != thisRun)
            return 0;

        bool ended = PlayLoops(ref seconds);
        if (!IsDone && run == thisRun)
            Notify(Updated);
        if (!ended || IsDone || run != thisRun)
            return 0;

        state = State.Finished;
        Notify(Completed);
        return seconds;
    }

    /// <summary>Plays within one loop. At the loop's end it returns true and leaves the unused seconds.</summary>
    private protected abstract bool PlayLoop(ref float seconds);

    private protected abstract void RewindLoop();

    private bool TryStart(ref float seconds)
    {
        waited += seconds;
        if (waited < DelaySeconds - Slack)
            return false;
        seconds = Math.Max(0, waited - DelaySeconds);
        started = true;
        Notify(Starting);
        return true;
    }

    private bool PlayLoops(ref float seconds)
    {
        int thisRun = run;
        try
        {
            while (IsPlaying)
            {
                float before = seconds;
                if (!PlayLoop(ref seconds) || run != thisRun)
                    return false;
                if (LoopCount != Forever && Loop + 1 >= LoopCount)
                    return true;
                Loop++;
                RewindLoop();

                // An endless loop that uses up no time would never hand the frame back.
                if (LoopCount == Forever && seconds >= before)
                    return float.IsInfinity(seconds);
            }
        }
        catch (Exception error)
        {
            state = State.Killed;
            Log.Exception(error, TargetNode);
        }
        return false;
    }

    private void Notify(Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            Log.Guard(callback, TargetNode);
    }
}
