namespace Lumora.Game.Bullets;

/// <summary>How a bullet flies. Angles are headings in degrees: 0 is up the screen, 90 left, 180 down.</summary>
public readonly record struct Course(float Speed, float Angle)
{
    /// <summary>Speed gained per second.</summary>
    public float accelSpeed { get; init; }

    /// <summary>Degrees turned per second.</summary>
    public float accelTurn { get; init; }

    public bool Homing { get; init; }
    public Node? HomingTarget { get; init; }

    /// <summary>Degrees per second.</summary>
    public float HomingAngleSpeed { get; init; }

    public bool Wave { get; init; }

    /// <summary>Hundredths of a radian per frame.</summary>
    public float WaveSpeed { get; init; }

    /// <summary>The full swing in degrees.</summary>
    public float WaveRangeSize { get; init; }

    /// <summary>The bullet stands still from the pause time to the resume time, in seconds of its life.</summary>
    public bool pauseAndResume { get; init; }
    public float pauseTime { get; init; }
    public float resumeTime { get; init; }

    /// <summary>Once its speed is negative, a hostile bullet flies to the turn target and ends there.</summary>
    public bool IsTurnTarget { get; init; }
    public Node? TargetTurn { get; init; }
}
