namespace Lumora.Engine.Time;

/// <summary>Something that a routine can wait for.</summary>
public interface IAwaited
{
    bool IsDone { get; }
}

/// <summary>What a routine yields. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, bool isReal, object? subject) =>
        (Duration, IsReal, Subject) = (duration, isReal, subject);

    public static Wait Frame => default;

    internal float Duration { get; }
    internal bool IsReal { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(seconds, false, null);

    /// <summary>Waits on while the time scale is 0.</summary>
    public static Wait RealSeconds(float seconds) => new(seconds, true, null);

    public static Wait Until(Func<bool> condition) => new(0, false, condition);

    /// <summary>Waits for a tween, a load or a routine that is already running.</summary>
    public static Wait For(IAwaited awaited) => new(0, false, awaited);

    /// <summary>Runs other steps as part of this routine, starting at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, false, steps);
}
