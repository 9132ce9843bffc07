using System.Globalization;
using Lumora.Game.Rewards.Sales;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Rewards;

/// <summary>
/// The daily ship sale over a week and a half of the shipped plan: which aircraft each sale day offers, how a sale
/// ends at midnight or when its aircraft is evolved, and that its entry opens the aircraft's pack.
/// </summary>
public sealed class ShipSaleTests : LobbyTest
{
    private static EventSaleManager Sale => Hub.ev!;

    private void EnterOn(string day)
    {
        Host.WallClock.Now = DateTime.Parse(day, CultureInfo.InvariantCulture);
        EnterLobby(reached: 3);
    }

    [Fact]
    public void TheSaleDaysOfferTheirAircraftAndNeverOneThatWasJustReplaced()
    {
        // Tuesday, Thursday, Saturday and the next Tuesday, with the plan's ships 6, 7, 6 and fall-backs 6.
        (string day, int? ship)[] week =
        [
            ("2026-03-03 12:00", 6),
            ("2026-03-04 12:00", null),
            ("2026-03-05 12:00", 7),
            ("2026-03-07 12:00", null),
            ("2026-03-10 12:00", 7),
        ];
        foreach (var (day, ship) in week)
        {
            EnterOn(day);
            Assert.Equal(ship is not null, Manager.isEventSale);
            Assert.Equal(ship is not null, Sale.eventSale.Node.ActiveSelf);
            Assert.Equal(ship is not null, Sale.btnBigSale.Node.ActiveSelf);
            Assert.Equal(ship is null, Sale.gNoEvent.ActiveSelf);
            if (ship is { } id)
            {
                Assert.Equal(id, Sale.idShipSale);
                Assert.Equal(Helper.GetIdPackBuyIdShip(id), Manager.idPackSale);
            }
        }
        Assert.Equal(
            (6, 7),
            (Saves.Preferences.GetInt("idShipSale_Previous"), Saves.Preferences.GetInt("idShipSale_Current"))
        );
    }

    [Fact]
    public void ASaleEndsAtMidnightOrWhenItsAircraftIsEvolvedAndItsEntryOpensThePack()
    {
        EnterOn("2026-03-03 23:59:00");
        Assert.Matches(@"^Ends in 00:00:[0-5][0-9]$", Sale.eventSale.timeEnd.Value);
        Host.Click("tabEvents");
        Host.StepSeconds(0.5f);
        AssertLaidOutInBothLanguages();
        Host.Click(Sale.eventSale.btnEvent);
        Host.StepSeconds(0.5f);
        Assert.True(Hub.popUpShopPackage is { isShow: true });
        Back();

        // Evolved past Blue, the aircraft leaves the sale, and the plan's next one takes its place.
        User.SetCurrentRareShip(6, (int)TypeRare.Purple);
        Assert.Equal((true, 7), (Manager.isEventSale, Sale.idShipSale));

        // The countdown stands still while the home page is away, and ends the sale once midnight has passed.
        Host.Click("tabHome");
        Host.StepSeconds(61);
        Assert.False(Manager.isEventSale);
        Assert.False(Sale.btnBigSale.Node.ActiveSelf);
    }
}
