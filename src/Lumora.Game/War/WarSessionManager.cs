using R3;

namespace Lumora.Game.War;

/// <summary>
/// The War session's countdown on the device: the seconds left by the back end's last word, lowered once a second
/// for the rest of the run. Three seconds after it runs out, whoever is waiting for a new session is told.
/// </summary>
public static class WarSessionManager
{
    /// <summary>The count at which the session is taken as over, a little after zero so the back end has moved on.</summary>
    public const int TimeOutAt = -3;

    private static readonly PerRun<State> state = new(() => new());

    /// <summary>Seconds left in the session; negative once it is over.</summary>
    public static int remainTime => state.Value.remainTime;

    public static int RemainTime => state.Value.remainTime;

    /// <summary>The one-second tick, once the first count has started.</summary>
    public static Observable<Unit>? tickObservable => state.Value.tickObservable;

    /// <summary>Runs once when the count passes <see cref="TimeOutAt"/>; the open War lobby sets it.</summary>
    public static Action? OnTimeOut
    {
        get => state.Value.onTimeOut;
        set => state.Value.onTimeOut = value;
    }

    public static void StartCount(int remain)
    {
        var s = state.Value;
        s.remainTime = remain;
        if (s.tickObservable is not null)
            return;
        var ticks = new Subject<Unit>();
        s.tickObservable = ticks;
        // Real time: the session runs on the back end's clock, whatever the game's speed.
        Timers.Every(
            1,
            () =>
            {
                s.remainTime--;
                if (s.remainTime == TimeOutAt)
                    s.onTimeOut?.Invoke();
                ticks.OnNext(Unit.Default);
            },
            TimerMode.Lasting | TimerMode.Real
        );
    }

    private sealed class State
    {
        public int remainTime;
        public Observable<Unit>? tickObservable;
        public Action? onTimeOut;
    }
}
