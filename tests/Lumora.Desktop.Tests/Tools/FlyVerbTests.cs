using Lumora.Tools.Fly;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>Level 1 flown headless from the title, by the automatic pilot and by one that does nothing.</summary>
public sealed class FlyVerbTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ThePilotWinsLevelOneWithTheStarterLoadout(int seed)
    {
        var report = Fly(seed);

        Assert.Equal(("won", 0), (report.outcome, report.errors));
        Assert.InRange(report.seconds, 45, 100);
        Assert.True(report.kills > 20);
        // The first level asks to be completed first of all, which a win always meets.
        Assert.Matches("^x[x-]{2}$", report.missions);
        Assert.Null(report.escort);
    }

    [Fact]
    public void AnEscortLevelReportsTheUnitsHitPointsLeft()
    {
        var report = new Flight(11, "campaign", "easy", 0, "max", false, invulnerable: true, 1, null).Run();

        Assert.Equal(("won", 100, 100), (report.outcome, report.hull, report.escort));
    }

    [Fact]
    public void TheSameSeedFliesTheSameRun()
    {
        Assert.Equal(Untimed(Fly(7)), Untimed(Fly(7)));
    }

    /// <summary>
    /// The hunt is started as a player starts it, past the offers that greet him in the lobby, from the event tab's
    /// banner and the event's play button; the pumpkins that the run counted are the player's once the lobby is back.
    /// </summary>
    [Fact]
    public void TheHalloweenHuntIsFlownFromTheEventsScreenToAWinAndItsPumpkinsAreCredited()
    {
        var report = new Flight(1, "halloween", "easy", 0, "expected", false, false, 1, null).Run();

        Assert.Equal(("won", 0), (report.outcome, report.errors));
        Assert.True(report.pumpkins > 0);
        Assert.Equal(report.pumpkins, report.pumpkinsSaved);
    }

    [Fact]
    public void ARunInWhichTheAircraftIsShotDownReachesItsEnd()
    {
        var report = new Flight(1, "campaign", "easy", 0, "starter", idle: true, false, 1, null).Run();

        Assert.Equal(("lost", 0), (report.outcome, report.errors));
    }

    [Fact]
    public void ARemoteValueFromTheCommandLineReachesTheGameAndAMalformedOneIsRefused()
    {
        var remote = RemoteOverrides.Parse(["show_NewLevel_Dravo=true"]);
        var report = new Flight(1, "campaign", "easy", 0, "starter", false, false, 1, null, remote: remote).Run();

        Assert.Equal(("won", 0, "LevelMap_Dravo/Level_1"), (report.outcome, report.errors, report.template));
        Assert.Equal("LevelMap/Level_1", Fly(1).template);
        Assert.Contains("KEY=VALUE", Assert.Throws<ArgumentException>(() => RemoteOverrides.Parse(["=true"])).Message);
    }

    [Fact]
    public void ARemoteValueThatTheGameIgnoresIsNamed()
    {
        var remote = RemoteOverrides.Parse([
            "time_count_down_energy=-5",
            "number_need_backup=2",
            "show_NewLevel_Drav=true",
            "ServerConfig=",
        ]);

        Assert.Equal(
            [
                "--remote time_count_down_energy=-5: it is not a number from 1 to 86400, so the default holds.",
                "--remote show_NewLevel_Drav: no tunable value is called so, and it changes nothing.",
            ],
            RemoteOverrides.Notes(remote)
        );
    }

    // What a machine's speed and load decide.
    private static FlyReport Untimed(FlyReport report) =>
        report with
        {
            frameMsP99 = 0,
            frameMsLongest = 0,
            frameMsMean = 0,
            framesOver20 = 0,
            bytesPerFrame = 0,
        };

    private static FlyReport Fly(int seed) =>
        new Flight(1, "campaign", "easy", 0, "starter", false, false, seed, null).Run();
}
