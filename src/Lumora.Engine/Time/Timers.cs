namespace Lumora.Engine.Time;

/// <summary>How a timer differs from the usual one, which follows game time and ends with its scene.</summary>
[Flags]
public enum TimerMode
{
    Usual = 0,

    /// <summary>Goes on through scene changes until it is disposed. It must not touch a scene's objects.</summary>
    Lasting = 1,

    /// <summary>Follows real time.</summary>
    Real = 2,
}

/// <summary>Callbacks without an owner. They fire in due order, never inline, and outlive whoever started them.</summary>
public static class Timers
{
    public static IDisposable After(float seconds, Action callback, TimerMode mode = TimerMode.Usual) =>
        App.Current.Scheduler.Add(new ScheduledCall(callback, mode), seconds);

    /// <summary>Fires after every period, at most once a frame, until it is disposed.</summary>
    public static IDisposable Every(float seconds, Action callback, TimerMode mode = TimerMode.Usual) =>
        App.Current.Scheduler.Add(new ScheduledCall(callback, mode) { Period = seconds }, seconds);
}
