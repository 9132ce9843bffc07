namespace Lumora.Game.Pvp.Ui;

public enum CountDownState
{
    INITED = 0,
    STARTED = 1,
    TIMEOUT = 2,
}

/// <summary>
/// Counts whole seconds of real time for a screen, ticking once a second and timing out after its length. The count
/// needs a tick action: without one it advances but never times out.
/// </summary>
public sealed class CountDownTimer : Component
{
    public CountDownState state { get; private set; } = CountDownState.INITED;

    /// <summary>Seconds.</summary>
    public int maxTime { get; private set; }

    /// <summary>Whole seconds elapsed.</summary>
    public int currentTime { get; private set; }

    /// <summary>Real time at the start, in seconds.</summary>
    public float startTime { get; private set; }

    private Action? tickCallback;
    private Action? timeoutCallback;

    public void StartCount(int maxTime)
    {
        if (state == CountDownState.STARTED)
        {
            Log.Warning("Clock already start");
            return;
        }
        state = CountDownState.STARTED;
        this.maxTime = maxTime;
        currentTime = 0;
        startTime = Clock.RealTime;
    }

    public void SetTickCallback(Action? callback) => tickCallback = callback;

    public void SetTimeOutCallback(Action? callback) => timeoutCallback = callback;

    public int getCurrentTime() => currentTime;

    public int getCountDownTime() => maxTime - currentTime;

    protected override void OnFrame()
    {
        if (state != CountDownState.STARTED)
            return;
        int elapsed = (int)MathF.Floor(Clock.RealTime - startTime);
        if (elapsed < currentTime + 1)
            return;
        currentTime = elapsed;
        if (tickCallback is null)
            return;
        tickCallback();
        if (currentTime < maxTime)
            return;
        state = CountDownState.TIMEOUT;
        timeoutCallback?.Invoke();
    }
}
