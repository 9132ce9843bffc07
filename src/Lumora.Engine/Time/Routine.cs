/*
 * Plays an iterator of waits over many frames. Starting it registers it with the current run and
 * executes its steps at once up to the first wait; each later tick resumes it if that wait is
 * over. Nested steps run on a stack of iterators, and a zero ticket means that it is not running.
 */
namespace Lumora.Engine.Time;

/// <summary>A running sequence of steps and waits. It ends for good when its owner's node is deactivated.</summary>
public sealed class Routine : IAwaited
{
    private readonly Component owner;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double due;
    private long waitingSince;
    private long ticket;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsDone => ticket == 0;

    /// <summary>Ends the routine. Called from inside, it takes effect at the next wait.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        App.Current.Routines.Remove(ref ticket);
        owner.Forget(this);
    }

    internal void Start()
    {
        ticket = App.Current.Routines.Add(this);
        Continue(App.Current.Clock, waiting: false);
    }

    internal void Tick(ClockState clock)
    {
        // The frame check makes even a zero-length wait last into another frame, since its due
        // time is reached at once.
        if (waitingSince != clock.Frame && clock.HasReached(due, wait.IsReal))
            Continue(clock, waiting: true);
    }

    private void Continue(ClockState clock, bool waiting)
    {
        try
        {
            if (!waiting || IsWaitOver())
                RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            // A step or condition that throws ends the whole routine, including the callers of
            // nested steps.
            Stop();
            Log.Exception(exception, owner.Node);
        }
    }

    private bool IsWaitOver() =>
        wait.Subject switch
        {
            Func<bool> condition => condition(),
            IAwaited awaited => awaited.IsDone,
            _ => true,
        };

    private void RunToNextWait(ClockState clock)
    {
        while (!IsDone)
        {
            if (!steps.MoveNext())
            {
                // Finished nested steps hand back to their caller within this loop, so returning
                // costs no frame.
                if (callers is { Count: > 0 })
                    steps = callers.Pop();
                else
                    Stop();
            }
            else if (steps.Current.Subject is IEnumerator<Wait> nested)
            {
                (callers ??= []).Push(steps);
                steps = nested;
            }
            else
            {
                wait = steps.Current;
                // Seconds(0.5f) yielded at game time 2 is due at 2.5. Conditions have duration 0,
                // so only the frame check delays their first test.
                due = clock.Read(wait.IsReal) + wait.Duration;
                waitingSince = clock.Frame;
                return;
            }
        }
    }
}
