using Lumora.Tools.Monkey;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>Random hands on the game from a new save, headless on the real content.</summary>
public sealed class MonkeyVerbTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomHandsFindNoFaultFromANewSave(int seed)
    {
        var report = new Monkey(seed, 5_000, "new").Run();

        Assert.Null(report.fault);
        Assert.True(report.frames >= 5_000);
        // They got past level 1 to other screens, and pressed back and clicks all along.
        Assert.True(report.screens >= 4, $"only {report.screens} screens");
        Assert.True(report.actions > 60);
    }

    [Fact]
    public void TheSameSeedMakesTheSameRun()
    {
        Assert.Equal(new Monkey(7, 3_000, "new").Run(), new Monkey(7, 3_000, "new").Run());
    }

    [Fact]
    public void AMovedClockCrossesMidnightAndEndsInsideTheNextEventWithoutAFault()
    {
        // Late on the last day of a year, after the event's season: the day turns in play, then the next season comes.
        var start = new DateTime(2026, 12, 31, 20, 0, 0);
        var report = new Monkey(4, 3_000, "advanced", clock: start, moveClock: true).Run();

        Assert.Null(report.fault);
        Assert.InRange(report.clock, new DateTime(2027, 10, 20), new DateTime(2027, 11, 11));
    }
}
