/*
 * Checks ExpectedLoadout.Before, which gives for a level the upgrades and leftover currencies a
 * player would have on reaching it. The first test compares the walks of consecutive levels, the
 * second equips one and reads it back through SaveData and User, and the third enters real flights
 * and compares the aircraft itself. The first two rely on the headless host that the constructor
 * starts and initialises, while the flights run in hosts of their own.
 */
using Lumora.Engine.Hosting;
using Lumora.Services;
using Lumora.Tools.Fly;

namespace Lumora.Desktop.Tests.Tools;

/// <summary>The loadout that the fly verb expects a steady player to have, walked through the real price tables.</summary>
public sealed class ExpectedLoadoutTests : IDisposable
{
    private readonly HeadlessHost host = new(Composition.Settings() with { Scenes = [] });

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one. The field
    /// initialiser has already made the host by the time Init is called.
    /// </summary>
    public ExpectedLoadoutTests()
    {
        GameManager.Instance.Init();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ItGrowsWithTheLevelAndNeverSpendsMoreThanWasEarned()
    {
        var walks = Enumerable
            .Range(1, Manager.dataPlayer.MaxLevelMap)
            .Select(level => ExpectedLoadout.Before(level))
            .ToList();

        foreach (var walk in walks)
        {
            Assert.True(walk.Spent <= walk.Earned, walk.ToString());
            Assert.True(
                (walk.Coins, walk.Gears, walk.Nuts, walk.Gas, walk.Cards, walk.Diamonds)
                    is (>= 0, >= 0, >= 0, >= 0, >= 0, >= 0),
                walk.ToString()
            );
        }
        // Pairs each level with the next, so n walks give n - 1 pairs. Earnings must rise
        // strictly, but power may stay level.
        foreach (var (before, after) in walks.Zip(walks.Skip(1)))
        {
            Assert.True(after.Earned > before.Earned, after.ToString());
            Assert.True(Power(after) >= Power(before), $"{before} then {after}");
        }
        // The first level is met as a new player meets it, and zone 2 with the devices that zone 1 gives.
        Assert.Equal(
            (1, 1, 0, 0),
            (walks[0].AircraftLevel, walks[0].WingGunLevel, walks[0].SupportLevel, walks[0].SatelliteLevel)
        );
        // Index i holds level i + 1, so these are levels 14, 8 and 2, and the support check below
        // is level 10.
        Assert.True(
            walks[13].AircraftLevel > walks[7].AircraftLevel && walks[7].AircraftLevel > walks[1].AircraftLevel
        );
        Assert.True(walks[9].SupportLevel > 0, walks[9].ToString());
    }

    [Fact]
    public void EquippingPutsTheWalkInTheSave()
    {
        var walk = ExpectedLoadout.Before(12);
        walk.Equip();

        Assert.Equal(walk.AircraftLevel, SaveData.GetCurrentLevelShipUpgrade(0));
        Assert.Equal(walk.WingGunLevel, SaveData.GetCurrentLevelAE((int)TypeAE.SixGun));
        // Both wing slots hold the same gun, so the one WingGunLevel covers left and right.
        Assert.Equal(
            ((int)TypeAE.SixGun, (int)TypeAE.SixGun, (int)TypeSE.Fly),
            (User.GetCurrentAELeftSelect(), User.GetCurrentAERightSelect(), User.GetCurrentSESelect())
        );
        Assert.Equal(walk.SupportLevel, SaveData.GetCurrentLevelSE((int)TypeSE.Fly));
    }

    // The aircraft as the game sets it up for play, so that what the game reads is compared, not what was written.
    [Theory]
    [InlineData(12)]
    [InlineData(21)]
    public void TheGameFliesTheEvolutionBoughtAndTheTopLoadoutNeverFallsBehindIt(int level)
    {
        var evolutions = ExpectedLoadout.Before(level).Evolutions;
        var expected = Aircraft(level, "expected");
        var top = Aircraft(level, "max");

        Assert.True(evolutions > 0);
        Assert.Equal(evolutions, expected.Rarity);
        Assert.Equal(expected.Rarity, top.Rarity);
        Assert.True(top.Level >= expected.Level && top.Damage >= expected.Damage && top.Hp >= expected.Hp, $"{top}");
    }

    /// <summary>
    /// Enters the level in a fresh host and copies plain numbers out, which stay usable after the
    /// host is disposed on return.
    /// </summary>
    private static (int Level, int Rarity, float Damage, float Hp) Aircraft(int level, string loadout)
    {
        using var host = new HeadlessHost(Composition.Settings());
        var hub = new Flight(level, "campaign", "normal", 0, loadout, true, false, 1, null).Enter(host);
        var ship = hub.shipController!;
        return (ship.CurrentLevel, User.GetCurrentRareShip(ship.id), ship.Damage, ship.maxHp);
    }

    /// <summary>
    /// Only the sum is compared, so a drop in one part can be offset by a rise in another: levels 3
    /// and 2 with the rest at zero give 5.
    /// </summary>
    private static int Power(ExpectedLoadout walk) =>
        walk.AircraftLevel + walk.Evolutions + walk.WingGunLevel + walk.SupportLevel + walk.SatelliteLevel;
}
