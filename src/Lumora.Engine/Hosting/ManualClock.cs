namespace Lumora.Engine.Hosting;

/// <summary>A wall clock that moves only when told to. Its local time is UTC.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTime Now { get; set; } = new(2026, 3, 4, 12, 0, 0);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);

    public void Advance(TimeSpan time) => Now += time;
}
