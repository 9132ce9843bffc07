/*
 * Checks which aircraft the daily evolve sale offers. A choice is made once a day, survives a
 * restart and is -1 when no aircraft is left to offer; the tests change the day by moving the
 * host's wall clock.
 */
namespace Lumora.Game.Tests.Data;

public sealed class EvolveSaleTests : GameTest
{
    [Fact]
    public void EachDayPicksByTheNextRuleAndKeepsItsChoice()
    {
        // Aircraft 0, 1 and 2 get levels 3, 9 and 9. The two at level 9 are offered first, on
        // successive days, and aircraft 0 only once both are fully evolved.
        foreach (var (id, level) in new[] { 3, 9, 9 }.Index())
            SaveData.SetCurrentLevelUpgradeShip(id, level);
        User.infoShipEvole.UpdateNumUseShip(2);
        User.infoShipEvole.UpdateNumUseShip(25);

        Assert.Equal(1, User.GetAircraftSaleEvolve());
        Restart();
        Assert.Equal(1, User.GetAircraftSaleEvolve());
        Assert.Equal(2, SaleOfNextDay());

        FullyEvolve(1);
        FullyEvolve(2);
        Assert.Equal(0, SaleOfNextDay());
        FullyEvolve(0);
        Assert.Equal(-1, SaleOfNextDay());
    }

    [Fact]
    public void EvolvingTheAircraftInTheLobbyEndsTheOfferUntilTomorrow()
    {
        Manager.currentScreen = TypeScreenGame.LOBBY;
        User.AddAircraft(TypeAircraft.LinnetAircraft);
        Assert.Equal(0, User.GetAircraftSaleEvolve());

        User.SetCurrentRareShip(0, 1);
        // Half a second before midnight is still the same day, so the ended offer must not be
        // replaced yet.
        Host.WallClock.Now = Clock.Now.Date.AddDays(1).AddSeconds(-0.5);
        Assert.Equal(-1, User.GetAircraftSaleEvolve());
        Assert.Equal(0, SaleOfNextDay());
    }

    private static void FullyEvolve(int id) =>
        User.SetCurrentRareShip(id, Manager.dataLevelPlayer.listPlayerData[id].numEvoleNow);

    private int SaleOfNextDay()
    {
        Host.WallClock.Advance(TimeSpan.FromDays(1));
        return User.GetAircraftSaleEvolve();
    }
}
