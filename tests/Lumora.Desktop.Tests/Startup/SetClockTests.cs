using Lumora.Desktop.Startup;
using Lumora.Engine.Hosting;

namespace Lumora.Desktop.Tests.Startup;

public sealed class SetClockTests
{
    /// <summary>
    /// The game's clock starts at the local time asked for, whatever the computer's zone, and then runs as fast as
    /// the computer's: an event or a midnight is reached as it would be on that day.
    /// </summary>
    [Theory]
    [InlineData("UTC")]
    [InlineData("America/Mexico_City")]
    [InlineData("Asia/Tokyo")]
    public void TheClockStartsAtTheTimeAskedForAndRunsOn(string zone)
    {
        var computer = new ZonedClock(TimeZoneInfo.FindSystemTimeZoneById(zone));
        var start = new DateTime(2026, 10, 25, 23, 59, 0);

        var clock = new SetClock(start, computer);
        Assert.Equal(start, clock.GetLocalNow().DateTime);

        computer.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(start.AddMinutes(2), clock.GetLocalNow().DateTime);
        Assert.Equal(computer.LocalTimeZone, clock.LocalTimeZone);
    }

    private sealed class ZonedClock(TimeZoneInfo zone) : TimeProvider
    {
        private readonly ManualClock utc = new();

        public override TimeZoneInfo LocalTimeZone => zone;

        public override DateTimeOffset GetUtcNow() => utc.GetUtcNow();

        public void Advance(TimeSpan time) => utc.Advance(time);
    }
}
