/*
 * Makes R3 take its time and frames from the engine. Installing sets the library's global
 * defaults; from then on its timers become calls in the current run's scheduler and its frame work
 * becomes a repeating timer. The providers are static but look up the current run at each use, so
 * they hold no clock of their own.
 */
using R3;

namespace Lumora.Engine.Time;

/// <summary>Drives reactive streams from the current run. Their timers follow game time and last until disposed.</summary>
public static class Streams
{
    /// <summary>Pass this to a stream operator that must go on while the time scale is 0.</summary>
    public static TimeProvider RealTime { get; } = new RunTime(TimerMode.Lasting | TimerMode.Real);

    private static TimeProvider GameTime { get; } = new RunTime(TimerMode.Lasting);
    private static FrameProvider Frames { get; } = new RunFrames();

    internal static void Install()
    {
        ObservableSystem.DefaultTimeProvider = GameTime;
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.RegisterUnhandledExceptionHandler(exception => Log.Exception(exception));
    }

    private sealed class RunTime(TimerMode mode) : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        /// <summary>
        /// Seconds become ticks to match the frequency: 1.5 s gives 15,000,000. In game time the
        /// timestamp stands still while the scale is 0.
        /// </summary>
        public override long GetTimestamp() =>
            (long)(App.Current.Clock.Read((mode & TimerMode.Real) != 0) * TimeSpan.TicksPerSecond);

        public override DateTimeOffset GetUtcNow() => App.Current.Clock.Wall.GetUtcNow();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new RunTimer(() => callback(state), mode);
            timer.Change(dueTime, period);
            return timer;
        }
    }

    private sealed class RunTimer(Action callback, TimerMode mode) : ITimer
    {
        private ScheduledCall? call;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // The old call stays queued but loses its callback, so a changed timer cannot also
            // fire at its earlier time.
            Dispose();
            if (dueTime == Timeout.InfiniteTimeSpan)
                return true;
            // A zero or infinite period, which is negative, becomes null, and the call then fires
            // once.
            call = new ScheduledCall(callback, mode) { Period = period > TimeSpan.Zero ? period.TotalSeconds : null };
            App.Current.Scheduler.Add(call, dueTime.TotalSeconds);
            return true;
        }

        public void Dispose() => call?.Dispose();

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }

    private sealed class RunFrames : FrameProvider
    {
        public override long GetFrameCount() => Clock.Frame;

        /// <summary>
        /// A period of 0 is due again at the next firing, which gives one run per frame, even while
        /// game time is stopped.
        /// </summary>
        public override void Register(IFrameRunnerWorkItem work)
        {
            IDisposable? timer = null;
            timer = Timers.Every(
                0,
                () =>
                {
                    // Timers never fire inline, so the variable is assigned by now. The call is
                    // already queued again; disposing it clears the callback and the next firing
                    // drops it.
                    if (!work.MoveNext(Clock.Frame))
                        timer!.Dispose();
                },
                TimerMode.Lasting | TimerMode.Real
            );
        }
    }
}
