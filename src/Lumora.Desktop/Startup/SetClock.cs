namespace Lumora.Desktop.Startup;

/// <summary>
/// The computer's clock moved to another time and running on from there, so that a tester can play inside an event
/// or across midnight without touching the system's date.
/// </summary>
public sealed class SetClock : TimeProvider
{
    private readonly TimeProvider computer;
    private readonly TimeSpan shift;

    /// <param name="start">The local time at which the game's clock starts.</param>
    /// <param name="system">The clock that it runs with; the computer's own by default.</param>
    public SetClock(DateTime start, TimeProvider? system = null)
    {
        computer = system ?? TimeProvider.System;
        var local = DateTime.SpecifyKind(start, DateTimeKind.Unspecified);
        var wanted = new DateTimeOffset(local, computer.LocalTimeZone.GetUtcOffset(local));
        shift = wanted - computer.GetUtcNow();
    }

    public override TimeZoneInfo LocalTimeZone => computer.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => computer.GetUtcNow() + shift;

    public override long GetTimestamp() => computer.GetTimestamp();

    public override long TimestampFrequency => computer.TimestampFrequency;
}
