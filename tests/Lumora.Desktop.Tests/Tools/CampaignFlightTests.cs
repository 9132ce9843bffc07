using System.Text.Json;
using System.Text.RegularExpressions;
using Lumora.Engine.Hosting;
using Lumora.Game.Gameplay.Endless;
using Lumora.Services;
using Lumora.Tools.Fly;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>
/// Every level of the campaign and of boss mode flown through the real scenes to a win, with no error and nothing
/// stuck. The aircraft flies with the top loadout and takes no damage, nor does the unit that it escorts: these flights
/// show that every level can be played to its end whatever its balance, and leave how hard it is to the balance runs.
/// Each zone is a class of its own, so the four zones fly side by side; its boss levels are flown in boss mode too.
/// </summary>
internal static class Flights
{
    public const int LevelsInZone = 7;

    /// <summary>Where in its zone a level closes with a boss, counted from 1.</summary>
    public static readonly int[] BossPlaces = [2, 5, 7];

    public static int[] CampaignLevels(int zone) => [.. Enumerable.Range(First(zone), LevelsInZone)];

    public static int[] BossLevels(int zone) => [.. BossPlaces.Select(place => First(zone) + place - 1)];

    public static FlyReport Fly(int level, string mode, IReadOnlyDictionary<string, string>? remote = null) =>
        new Flight(
            level,
            mode,
            "easy",
            0,
            "max",
            idle: false,
            invulnerable: true,
            seed: 1,
            shotFolder: null,
            remote: remote
        ).Run();

    public static void AssertWon(FlyReport report)
    {
        Assert.True(report is { outcome: "won", errors: 0 }, JsonSerializer.Serialize(report, FlyReport.Options));
        // Loading the level made ahead everything that its play copies, so play reads and copies nothing.
        Assert.True(
            report.lackedInPlay == 0,
            $"Play read or copied afresh: {string.Join(", ", report.lackedTexts ?? [])}. If the level now makes "
                + "more, ./tools.sh stock measures the levels anew."
        );
    }

    /// <summary>The boss-mode levels past the campaign's last zone, whose campaign levels are still to come.</summary>
    public static int[] BossLevelsAhead() =>
        [
            .. ContentFiles
                .Shipped.List("templates/LevelBoss", ".yaml")
                .Select(file => int.Parse(Regex.Match(file, @"_(\d+)\.yaml$").Groups[1].Value))
                .Where(level => level > LevelsInZone * Zones)
                .Order(),
        ];

    /// <summary>The zones of the campaign on offer.</summary>
    public const int Zones = 12;

    private static int First(int zone) => (zone - 1) * LevelsInZone + 1;
}

/// <summary>The levels of one zone, by their place in it: each zone's class flies beside the others.</summary>
public abstract class ZoneFlights(int zone)
{
    public static TheoryData<int> Places => [.. Enumerable.Range(1, Flights.LevelsInZone)];

    public static TheoryData<int> BossPlaces => [.. Flights.BossPlaces];

    [Theory]
    [MemberData(nameof(Places))]
    public void TheLevelIsFlownToAWin(int place) => Flights.AssertWon(Flights.Fly(Level(place), "campaign"));

    [Theory]
    [MemberData(nameof(BossPlaces))]
    public void TheBossFightIsFlownToAWin(int place) => Flights.AssertWon(Flights.Fly(Level(place), "boss"));

    private int Level(int place) => Flights.CampaignLevels(zone)[place - 1];
}

public sealed class DragonBayFlightTests() : ZoneFlights(1)
{
    // Here beside the zone whose levels are the shortest, to even out the four classes.
    [Fact]
    public void AnEndlessRunClearsFiveDifferentLevelsOfTheCampaignAndReachesPastTheFourthZone()
    {
        var report = Flights.Fly(Flights.LevelsInZone * 4, "endless");

        Flights.AssertWon(report);
        Assert.Equal(5, report.levels!.Distinct().Count());
        Assert.All(report.levels!, level => Assert.InRange(level, 1, EndlessModeController.LastLevel));
        Assert.Contains(report.levels!, level => level > Flights.LevelsInZone * 4);
        Assert.Null(report.template);
    }
}

// The frame tests fly too, so they wait for this class rather than make a fifth flight at once.
[Collection(FrameSheetTests.Together)]
public sealed class DarkDesertFlightTests() : ZoneFlights(2);

public sealed class RuinedCityFlightTests() : ZoneFlights(3);

public sealed class WinterFlightTests() : ZoneFlights(4);

public sealed class VolcanicRiftFlightTests() : ZoneFlights(5);

/// <summary>
/// A set of short second versions of campaign levels, which the campaign flies while its remote switch is on: each is
/// flown from its own template to a win.
/// </summary>
public abstract class ShortSetFlights(string prefix, RemoteValue<bool> remoteSwitch)
{
    protected static TheoryData<int> Range(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];

    protected void AssertShortVersionWon(int level)
    {
        var report = Flights.Fly(level, "campaign", new Dictionary<string, string> { [remoteSwitch.Key] = "true" });
        Assert.Equal(prefix + level, report.template);
        Flights.AssertWon(report);
    }
}

/// <summary>The short versions of the first two zones' levels 1 to 14.</summary>
public sealed class FirstZonesShortFlightTests()
    : ShortSetFlights(Helper.Path_NewLevelMap_Dravo, RemoteKeys.ShowNewLevelDravo)
{
    public static TheoryData<int> Levels => Range(GameController.FirstDravoLevel, GameController.LastDravoLevel);

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheShortVersionIsFlownToAWin(int level) => AssertShortVersionWon(level);
}

/// <summary>The short versions of the volcanic rift's levels 29 to 34.</summary>
public sealed class RiftShortFlightTests() : ShortSetFlights(Helper.Path_NewLevelMap, RemoteKeys.ShowNewLevel)
{
    public static TheoryData<int> Levels => Range(GameController.FirstVoskLevel, GameController.LastVoskLevel);

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheShortVersionIsFlownToAWin(int level) => AssertShortVersionWon(level);
}

public sealed class StormZoneFlightTests() : ZoneFlights(6);

public sealed class HauntedMoorFlightTests() : ZoneFlights(7);

public sealed class WildWestFlightTests() : ZoneFlights(8);

public sealed class AbandonedMineFlightTests() : ZoneFlights(9);

public sealed class CrystalAbyssFlightTests() : ZoneFlights(10);

public sealed class IronCitadelFlightTests() : ZoneFlights(11);

public sealed class DarkNebulaFlightTests() : ZoneFlights(12);

/// <summary>
/// The boss fights of the zones whose campaign is still to come, flown in boss mode alone; while every boss-mode level
/// lies inside the campaign on offer, there are none.
/// </summary>
public sealed class BossModeAheadFlightTests
{
    [Fact]
    public void EveryBossFightAheadIsFlownToAWin()
    {
        foreach (int level in Flights.BossLevelsAhead())
            Flights.AssertWon(Flights.Fly(level, "boss"));
    }
}

/// <summary>The flights above cover what the game offers: every campaign level, and every boss-mode level.</summary>
public sealed class FlightCoverageTests
{
    [Fact]
    public void TheFlownLevelsAreTheCampaignOnOfferAndEveryBossModeLevel()
    {
        using var host = new HeadlessHost(Composition.Settings() with { Scenes = [] });
        host.Step();
        int[] zones = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

        Assert.Equal(Enumerable.Range(1, Manager.dataPlayer.MaxLevelMap), zones.SelectMany(Flights.CampaignLevels));
        var bossLevels = Assets
            .Files.List("templates/LevelBoss", ".yaml")
            .Select(file => int.Parse(Regex.Match(file, @"_(\d+)\.yaml$").Groups[1].Value))
            .Order();
        Assert.Equal(bossLevels, zones.SelectMany(Flights.BossLevels).Concat(Flights.BossLevelsAhead()));
    }
}
