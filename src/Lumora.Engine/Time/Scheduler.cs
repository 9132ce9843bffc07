namespace Lumora.Engine.Time;

/// <summary>A timer or a delayed call that is waiting for its time.</summary>
internal sealed class ScheduledCall(Action callback, TimerMode mode) : IDisposable
{
    public Action? Callback { get; private set; } = callback;
    public bool IsReal => (mode & TimerMode.Real) != 0;
    public bool EndsWithScene => (mode & TimerMode.Lasting) == 0;
    public double? Period { get; init; }
    public Node? Source { get; init; }
    public double Due { get; set; }

    public void Dispose() => Callback = null;
}

/// <summary>Fires scheduled calls in due order; calls that are due together fire in the order they were made.</summary>
internal sealed class Scheduler
{
    private readonly PriorityQueue<ScheduledCall, (double Due, long Order)> scaled = new();
    private readonly PriorityQueue<ScheduledCall, (double Due, long Order)> real = new();
    private readonly List<ScheduledCall> firing = [];
    private long order;

    public ScheduledCall Add(ScheduledCall call, double seconds)
    {
        Enqueue(call, App.Current.Clock.Read(call.IsReal) + Math.Max(0, seconds));
        return call;
    }

    public void Fire(ClockState clock)
    {
        // Take the due calls first, so that one which schedules another cannot hold up the frame.
        TakeDue(clock, isReal: false);
        TakeDue(clock, isReal: true);
        foreach (var call in firing)
        {
            var callback = call.Callback;
            if (call.Period is { } period && callback is not null)
                Enqueue(call, call.Due + period);
            else
                call.Dispose();
            Log.Guard(callback, call.Source);
        }
        firing.Clear();
    }

    public void EndScene()
    {
        foreach (var (call, _) in scaled.UnorderedItems.Concat(real.UnorderedItems))
        {
            if (call.EndsWithScene)
                call.Dispose();
        }
    }

    private void Enqueue(ScheduledCall call, double due)
    {
        call.Due = due;
        (call.IsReal ? real : scaled).Enqueue(call, (due, order++));
    }

    private void TakeDue(ClockState clock, bool isReal)
    {
        var queue = isReal ? real : scaled;
        while (queue.TryPeek(out var call, out _) && clock.HasReached(call.Due, isReal))
            firing.Add(queue.Dequeue());
    }
}
