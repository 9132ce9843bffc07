namespace Lumora.Engine.Time;

/// <summary>Game time, real time and the wall clock. All times are seconds.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>The real time that every frame takes.</summary>
    public const float UnscaledDelta = 1f / FramesPerSecond;

    /// <summary>The game time that every physics step takes.</summary>
    public const float PhysicsDelta = 1f / FramesPerSecond;

    /// <summary>The game time of this frame or, inside a physics step, of that step.</summary>
    public static float Delta => App.Current.Clock.Delta;

    /// <summary>How fast game time runs from the next frame on; 0 stops it.</summary>
    public static float Scale
    {
        get => App.Current.Clock.Scale;
        set => App.Current.Clock.Scale = MathF.Max(0, value);
    }

    public static float Time => (float)App.Current.Clock.Time;

    /// <summary>The sum of all frames' unscaled steps.</summary>
    public static float RealTime => (float)App.Current.Clock.RealTime;

    public static long Frame => App.Current.Clock.Frame;

    public static DateTime Now => App.Current.Clock.Wall.GetLocalNow().DateTime;

    public static DateTime UtcNow => App.Current.Clock.Wall.GetUtcNow().UtcDateTime;
}

/// <summary>The state behind <see cref="Clock"/>. Totals are doubles, so that hours of play lose no frame.</summary>
internal sealed class ClockState(TimeProvider wall)
{
    /// <summary>Absorbs the rounding of float durations: half a second is 30 frames, never 31.</summary>
    private const double Tolerance = 1e-5;

    private float frameDelta = Clock.UnscaledDelta;
    private double physicsStepsOwed;

    public TimeProvider Wall => wall;
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = Clock.UnscaledDelta;
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public long Frame { get; private set; }

    public double Read(bool real) => real ? RealTime : Time;

    public bool HasReached(double due, bool real) => Read(real) >= due - Tolerance;

    public void BeginFrame()
    {
        Frame++;
        Delta = frameDelta = Clock.UnscaledDelta * Scale;
        Time += (double)Scale / Clock.FramesPerSecond;
        RealTime += 1.0 / Clock.FramesPerSecond;
        physicsStepsOwed += Scale;
    }

    /// <summary>Enters the next physics step of this frame; false when none is left.</summary>
    public bool BeginPhysicsStep()
    {
        bool due = physicsStepsOwed >= 1 - Tolerance;
        if (due)
            physicsStepsOwed--;
        Delta = due ? Clock.PhysicsDelta : frameDelta;
        return due;
    }
}
