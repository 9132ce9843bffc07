/*
 * Checks the four popups that sell locked aircraft, wing guns, support ships and satellites with
 * one set of tests. Open hides their differences: it saves the unlock condition, shows the right
 * popup through the lobby, fills it, and returns it with the price and currency from the game's
 * data. The tests then set the wallet, click the shared button path, and compare the wallet and
 * the unit's saved level before and after. Level gives that saved level for each kind, with 0 for
 * a unit not owned.
 */
using System.Globalization;
using Lumora.Game.Hangar.Unlock;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Hangar;

/// <summary>The popups that buy a locked unit, opened through the lobby as a hangar panel opens them, and clicked.</summary>
public sealed class UnlockPopupTests : LobbyTest
{
    public enum Kind
    {
        Aircraft,
        WingGun,
        SupportShip,
        Satellite,
    }

    private const string BuyButton = "frame/content/buy/btnUnlock";

    /// <summary>Shows the kind's popup for a unit, with its condition met or not, and returns the price and currency.</summary>
    private static (UnlockShipPanel Popup, int Price, bool IsCoin) Open(Kind kind, int id, bool isMet)
    {
        switch (kind)
        {
            case Kind.Aircraft:
                // In each case the condition is saved before the popup is filled, because filling
                // it decides whether the button is covered.
                SaveData.SetConditionToUnlockShip(id, isMet);
                Hub.ShowUnlockShipPanel(true);
                Hub.unlockShipPanel!.SetInforUnlockShip(id);
                // Aircraft and support ships are priced in diamonds only, so their currency is
                // fixed here instead of read from the data.
                return (Hub.unlockShipPanel, Manager.dataLevelPlayer.listPlayerData[id].coinUnlock, false);
            case Kind.WingGun:
                var gun = Manager.listAEData.aeData[id];
                SaveData.SetConditionUnlockAE(id, isMet);
                Hub.ShowUnlockAEPanel(true);
                // The currency is set before the popup is filled for the unit. Satellites follow
                // the same order.
                Hub.unlockAEPanel!.SetUnlockByCoin(gun.isUnlockByCoin);
                Hub.unlockAEPanel.SetInforUnlockShip(id);
                return (Hub.unlockAEPanel, gun.priceUnlock, gun.isUnlockByCoin);
            case Kind.SupportShip:
                SaveData.SetConditionToUnlockSE(id, isMet);
                Hub.ShowUnlockSEPanel(true);
                Hub.unlockSEPanel!.SetInforUnlockShip(id);
                return (Hub.unlockSEPanel, Manager.listSEData.listSEData[id].diamondUnlock, false);
            default:
                var satellite = Manager.satelliteData.listDataSatellite[id];
                SaveData.SetConditionToUnlockSatellite(id, isMet);
                Hub.ShowUnlockSatellitePanel(true);
                Hub.unlockSatellitePanel!.SetUnlockByCoin(satellite.isUnlockByCoin);
                Hub.unlockSatellitePanel.SetInforUnlockShip(id);
                return (Hub.unlockSatellitePanel, satellite.priceUnlock, satellite.isUnlockByCoin);
        }
    }

    private static int Level(Kind kind, int id) =>
        kind switch
        {
            Kind.Aircraft => SaveData.GetCurrentLevelShipUpgrade(id),
            Kind.WingGun => SaveData.GetCurrentLevelAE(id),
            Kind.SupportShip => SaveData.GetCurrentLevelSE(id),
            _ => SaveData.GetCurrentLevelSatellite(id),
        };

    /// <summary>
    /// Overwrites both balances in the save, so amounts left from an earlier step do not count.
    /// </summary>
    private static void Wallet(int coins, int diamonds)
    {
        SaveData.SaveCoin(coins);
        SaveData.SaveDiamond(diamonds);
    }

    [Theory]
    [InlineData(Kind.Aircraft, (int)TypeAircraft.SwallowAircraft)]
    [InlineData(Kind.WingGun, (int)TypeAE.GrenadeLauncher)]
    [InlineData(Kind.WingGun, (int)TypeAE.BurstGun)]
    [InlineData(Kind.SupportShip, (int)TypeSE.Mosquito)]
    [InlineData(Kind.Satellite, (int)TypeSatellite.DoranShield)]
    [InlineData(Kind.Satellite, (int)TypeSatellite.Flashlight)]
    public void ThePriceShownIsChargedExactlyOneShortIsRefusedAndTheUnitStaysOwned(Kind kind, int id)
    {
        EnterLobby();
        var (popup, price, isCoin) = Open(kind, id, isMet: true);
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), Host.TextOf(BuyButton + "/price/amount"));
        var icon = Host.Widget(BuyButton + "/price/icon").Require<Image>().image;
        // Only these two kinds can cost either currency, so only their icon has to follow the
        // data.
        if (kind is Kind.WingGun or Kind.Satellite)
            Assert.Equal(isCoin ? Manager.dataUI.coin : Manager.dataUI.diamond, icon);
        AssertLaidOutInBothLanguages();

        // One short: the shortage panel names the currency, and the popup waits with nothing spent.
        Wallet(coins: isCoin ? price - 1 : 1_000_000, diamonds: isCoin ? 1_000_000 : price - 1);
        Host.Click(BuyButton);
        Assert.Equal(isCoin ? TypeNotEnough.Coin : TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        Assert.True(Hub.notResourcesPanel.isShow);
        Assert.True(popup.isShow);
        Assert.Equal(0, Level(kind, id));
        Assert.Equal(price - 1, isCoin ? User.GetCoin() : User.GetDiamond());
        Back();

        // Exactly the price: paid, closed before the grant, and owned at level 1. A bought aircraft is presented;
        // the other units show at once in the hangar that opened the popup.
        Wallet(coins: isCoin ? price : 7, diamonds: isCoin ? 7 : price);
        Host.Click(BuyButton);
        Assert.False(popup.isShow);
        Assert.Equal(kind == Kind.Aircraft, Hub.popUpReceiveShipPvP is { isShow: true });
        // The presentation must be dismissed first, or it would still be open when the close stack
        // is checked.
        if (kind == Kind.Aircraft)
        {
            Host.StepSeconds(0.5f);
            Host.Click(Hub.popUpReceiveShipPvP!.btnOk);
            Host.StepSeconds(0.5f);
        }
        Assert.Empty(CloseStack);
        // Puts the currency paid first for either kind of price, so (0, 7) means all of it spent
        // and the other untouched.
        Assert.Equal((0, 7), isCoin ? (User.GetCoin(), User.GetDiamond()) : (User.GetDiamond(), User.GetCoin()));
        Assert.Equal(1, Level(kind, id));

        Restart();
        WaitForLobby();
        Assert.Equal(1, Level(kind, id));
        Assert.Equal(0, isCoin ? User.GetCoin() : User.GetDiamond());
    }

    [Theory]
    [InlineData(Kind.Aircraft, (int)TypeAircraft.EagleAircraft)]
    [InlineData(Kind.WingGun, (int)TypeAE.LaserRod)]
    [InlineData(Kind.SupportShip, (int)TypeSE.Bee)]
    [InlineData(Kind.Satellite, (int)TypeSatellite.Beetle)]
    public void AnUnmetConditionCoversTheButtonButStillShowsThePriceAndTheCondition(Kind kind, int id)
    {
        EnterLobby();
        // With plenty of both currencies, only the unmet condition can hold the purchase back.
        Wallet(coins: 1_000_000, diamonds: 1_000_000);
        var (popup, price, _) = Open(kind, id, isMet: false);

        Assert.False(Host.CanClick(BuyButton));
        Assert.True(Host.IsShown("frame/content/buy/objBtnLock"));
        Assert.True(Host.IsShown("frame/content/unmet"));
        Assert.False(Host.IsShown("frame/content/met"));
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), Host.TextOf("objBtnLock/price/amount"));
        Assert.NotEqual("", Host.TextOf("unmet/txtDesToUnlockWhenLock"));
        // Clicking the cover itself must not reach the purchase beneath it.
        Host.Click("frame/content/buy/objBtnLock");
        Assert.Equal(0, Level(kind, id));

        // The back key closes it as its close button does.
        Back();
        Assert.False(popup.isShow);
        Assert.Empty(CloseStack);
    }

    [Fact]
    public void TheWingGunsTitleFollowsTheSlotAndItsNameCountsFromOne()
    {
        EnterLobby();
        Hub.isSelectAELeft = false;
        Open(Kind.WingGun, (int)TypeAE.GrenadeLauncher, isMet: true);
        Assert.Equal(Texts.Get("tit_right"), Host.TextOf("frame/content/txtSlot"));
        Assert.Equal(Texts.Get("tit_name_AE_2"), Host.TextOf("frame/header/txtTitle"));
        // Closed before the slot changes, because the second half checks the title that a fresh
        // opening gives.
        Host.Click("frame/btnClose");
        Assert.False(Hub.unlockAEPanel!.isShow);

        Hub.isSelectAELeft = true;
        Open(Kind.WingGun, (int)TypeAE.GrenadeLauncher, isMet: true);
        Assert.Equal(Texts.Get("tit_left"), Host.TextOf("frame/content/txtSlot"));
    }
}
