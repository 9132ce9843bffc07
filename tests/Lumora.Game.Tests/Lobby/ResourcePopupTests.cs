/*
 * Drives the two panels that a player meets when short of something: the shortage panel, which
 * offers a video or a way to more, and the buy popup, which sells coins, gears, nuts and gas for
 * diamonds. Tests of the popup open it through OpenPopupFromShortage or from the top bar, with the
 * diamonds set beforehand so that what is left shows the exact charge. The others stay on the
 * shortage panel and check its layout, its video reward and daily count, and what it does offline.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Shop.Resources;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Lobby;

/// <summary>The shortage panel and the buy-resource popup that it leads to, clicked through the lobby.</summary>
public sealed class ResourcePopupTests : LobbyTest
{
    private const string Counter = "frame/content/counter/";

    private static BuyResourcePopup Popup => BuyResourcePopup.Instance;

    /// <summary>
    /// Takes the player's way in: shows the shortage panel, presses its buy button and makes sure
    /// that the popup has replaced it. The type must be one that the popup sells, as the same
    /// button leads elsewhere for diamonds and War medals.
    /// </summary>
    private void OpenPopupFromShortage(TypeNotEnough type)
    {
        Hub.ShowNotEnoughResourcesPanel(true, type);
        Host.Step();
        Host.Click("frame/content/btnBuy");
        Host.StepSeconds(0.3f);
        Assert.False(Hub.notResourcesPanel.isShow);
        Assert.True(Popup.isShow);
    }

    /// <summary>
    /// Coins are the fallback, so a type without its own arm, such as Diamond, would be read as
    /// coins. Add an arm here before a test uses a new type.
    /// </summary>
    private static int Held(TypeNotEnough type) =>
        type switch
        {
            TypeNotEnough.Gear => User.GetMaterialGear(),
            TypeNotEnough.Nut => User.GetNut(),
            TypeNotEnough.Gas => User.GetGas(),
            _ => User.GetCoin(),
        };

    /// <summary>
    /// One unit costs 10 diamonds and holds 5,000 coins or 50 of the other kinds, so two units are
    /// 2 × 5,000 = 10,000 coins or 2 × 50 = 100 of the rest.
    /// </summary>
    [Theory]
    [InlineData(TypeNotEnough.Coin, "item_coin", 10_000)]
    [InlineData(TypeNotEnough.Gear, "item_gear", 100)]
    [InlineData(TypeNotEnough.Nut, "item_nut", 100)]
    [InlineData(TypeNotEnough.Gas, "item_gas", 100)]
    public void ATapOnPlusMakesTwoUnitsAndTheyAreBoughtForExactlyThePriceShown(
        TypeNotEnough type,
        string title,
        int twoUnits
    )
    {
        EnterLobby();
        // 25 diamonds pay for two units at 20 and leave 5, too few for the second press further
        // down.
        SaveData.SaveDiamond(25);
        int before = Held(type);
        OpenPopupFromShortage(type);
        Assert.Equal(Texts.Get(title), Host.TextOf("frame/header/txtTitle"));
        // The popup opens at one unit, the lowest count, so minus takes no press yet.
        Assert.False(Host.CanClick(Counter + "btnSub"));

        Host.Click(Counter + "btnAdd");

        Assert.Equal("2", Popup.ipQuantiy.Value);
        Assert.Equal("x" + twoUnits, Host.TextOf("item/txtQuantity"));
        Assert.Equal("20", Host.TextOf("buy/btnBuy/price/amount"));
        AssertLaidOutInBothLanguages();
        Assert.Equal($"You have {Helper.Amount(before)}", Host.TextOf("held/txtHeld"));
        Host.Click("buy/btnBuy");
        Assert.Equal(before + twoUnits, Held(type));
        Assert.Equal(5, User.GetDiamond());
        // The purchase answers on the popup itself: what is held counts on as the bought icons land.
        Assert.Equal($"You have {Helper.Amount(before)}", Host.TextOf("held/txtHeld"));
        Host.StepSeconds(3);
        Assert.Equal($"You have {Helper.Amount(before + twoUnits)}", Host.TextOf("held/txtHeld"));

        // It stays open with the same count; short now, a press sends the player to the diamonds.
        Assert.True(Popup.isShow);
        Host.Click("buy/btnBuy");
        Assert.False(Popup.isShow);
        // The refused press closes the popup and brings the shortage panel back, now for diamonds.
        // The balances checked next show that it charged nothing and gave nothing.
        Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        Assert.Equal((before + twoUnits, 5), (Held(type), User.GetDiamond()));
        // Its buy button leads to the diamond store.
        Assert.True(Host.IsShown("frame/content/btnBuy"));
        Back();
        Assert.Empty(CloseStack);

        // Both balances are read again after a new launch, which shows that the purchase was saved
        // and not only held in memory.
        Restart();
        WaitForLobby();
        Assert.Equal((before + twoUnits, 5), (Held(type), User.GetDiamond()));
    }

    /// <summary>
    /// Each row pairs the typed text with the count it must become. "5000" and "99999999999", which
    /// does not fit in an int, both end at 999; zero, a negative number, nothing and "a1" end at 1.
    /// The price follows the corrected count: 999 units cost 9,990 and leave 90,010 of the 100,000
    /// diamonds.
    /// </summary>
    [Theory]
    [InlineData("5000", 999)]
    [InlineData("12", 12)]
    [InlineData("0", 1)]
    [InlineData("", 1)]
    [InlineData("-40", 1)]
    [InlineData("99999999999", 999)]
    [InlineData("a1", 1)]
    public void ATypedCountIsKeptWithinOneTo999AndWrittenBack(string typed, int count)
    {
        EnterLobby();
        SaveData.SaveDiamond(100_000);
        OpenPopupFromShortage(TypeNotEnough.Coin);

        // The correction has to happen within this assignment, as no frame is stepped before the
        // field and the price are checked.
        Popup.ipQuantiy.Value = typed;

        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), Popup.ipQuantiy.Value);
        Assert.Equal(count * 10, Popup.price);
        Host.Click("buy/btnBuy");
        Assert.Equal(100_000 - count * 10, User.GetDiamond());
    }

    [Fact]
    public void TypingIntoTheFieldAndHoldingTheButtonsStayWithinTheRange()
    {
        EnterLobby();
        SaveData.SaveDiamond(100_000);
        OpenPopupFromShortage(TypeNotEnough.Gear);
        Host.Click(Counter + "ipQuantiy");
        Host.Type("5000");
        Assert.Equal("999", Popup.ipQuantiy.Value);
        Assert.False(Host.CanClick(Counter + "btnAdd"));

        Popup.ipQuantiy.Value = "3";
        // Two steps down from 3 reach 1, and the rest of the second must not take the count below
        // it.
        Host.Hold(Host.Widget(Counter + "btnSub"));
        Host.StepSeconds(1);
        Host.Release();
        Host.Step();
        Assert.Equal(1, Popup.num);
        Assert.False(Host.CanClick(Counter + "btnSub"));

        Host.Hold(Host.Widget(Counter + "btnAdd"));
        // From 1 to 999 is 998 steps, so the held button has to average about 50 steps a second. A
        // slower repeat would fail here even if the limit itself still held.
        Host.StepSeconds(20);
        Host.Release();
        Host.Step();
        Assert.Equal(999, Popup.num);
        Assert.Equal(9990, Popup.price);

        // A new opening starts again from one unit, of the new kind.
        Host.Click("frame/btnClose");
        OpenPopupFromShortage(TypeNotEnough.Nut);
        Assert.Equal((1, 50, 10), (Popup.num, Popup.quantity, Popup.price));
    }

    /// <summary>
    /// The counter opens the popup directly, without the shortage panel. Ten diamonds are the price
    /// of exactly one unit, so a single press gives 5,000 coins and leaves 0 diamonds, and the
    /// popup stays open until the back key closes it.
    /// </summary>
    [Fact]
    public void TheTopBarsCoinCounterSellsCoins()
    {
        EnterLobby();
        SaveData.SaveDiamond(10);
        int coins = User.GetCoin();
        Host.Click("currencies/coin");
        Host.StepSeconds(0.3f);
        Assert.True(Popup.isShow);
        Host.Click("buy/btnBuy");
        Assert.Equal((coins + 5000, 0), (User.GetCoin(), User.GetDiamond()));
        Back();
        Assert.False(Popup.isShow);
        Assert.Empty(CloseStack);
    }

    // The way to more follows the message, or the video row when the resource has one, after a short gap.
    [Theory]
    [InlineData(TypeNotEnough.Diamond, false)]
    [InlineData(TypeNotEnough.Coin, false)]
    [InlineData(TypeNotEnough.Nut, true)]
    [InlineData(TypeNotEnough.Soul_Medal, true)]
    public void TheShortagePanelFitsItsRows(TypeNotEnough type, bool hasVideo)
    {
        EnterLobby();
        Hub.ShowNotEnoughResourcesPanel(true, type);
        Host.StepSeconds(0.5f);
        var content = Hub.notResourcesPanel.Node.Find("frame/content")!;
        Assert.Equal(hasVideo, content.Find("video")!.ActiveSelf);
        var above = content.Find(hasVideo ? "video" : "txtMessage")!.Require<Box>().WorldArea;
        // World Y grows upwards, so the gap runs from the lower edge of the row above to the upper
        // edge of the button. An overlap makes it negative and fails the lower bound of 4 pixels.
        float gap = above.Min.Y - content.Find("btnBuy")!.Require<Box>().WorldArea.Max.Y;
        Assert.InRange(gap * Screen.PixelsPerUnit, 4, 100);
        AssertLaidOutInBothLanguages();
    }

    [Fact]
    public void AVideoGivesABatchAndCountsTheDayButNoViewsLeftShowsTheDisabledForm()
    {
        EnterLobby();
        Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Soul_Medal);
        Host.Step();
        // Soul medals are also sold in their shop.
        Assert.True(Host.IsShown("frame/content/btnBuy"));
        // The reward handler is called directly, so no video has to play. Comparing one batch with
        // the whole balance works only because no soul medals are held before it.
        Hub.notResourcesPanel.OnRewardVideo(0);
        Assert.Equal(Manager.dataPlayer.numberRewardVideo_SoulMedal, User.GetSoulMedal());
        Assert.Equal(4, SaveData.GetNumberWatchVideo(5));
        Assert.False(Hub.notResourcesPanel.isShow);

        // The counter holds the views left, so a watched video lowers it. At 0 the panel swaps the
        // watch button for the disabled form.
        SaveData.SetNumberWatchVideo(3, 0);
        Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Nut);
        Host.Step();
        Assert.False(Host.IsShown("video/btnWatchVideo"));
        Assert.Equal($"0/{Manager.dataPlayer.numberVideoReward}", Host.TextOf("objDisableVideo/txtNumberVideoDisable"));

        // War medals are won in the War zone: the panel's button closes the War shop, which the zone's lobby is under.
        Hub.OpenPanelShopWar();
        // The pattern is false both while there is no controller and while the shop is hidden, so
        // the wait covers either case.
        Host.StepUntil(() => Hub.shopWarZoneController is { isShow: true });
        Host.StepSeconds(0.5f);
        Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.War_Medail);
        Host.Step();
        Assert.False(Host.IsShown("frame/content/video"));
        Assert.Equal(Texts.Get("btn_play_war"), Host.TextOf("frame/content/btnBuy/label"));
        Host.Click("frame/content/btnBuy");
        Host.Step();
        Assert.False(Hub.notResourcesPanel.isShow);
        Assert.False(Hub.shopWarZoneController!.isShow);
    }

    /// <summary>
    /// The connection is cut before the press. The press must then end in the network dialog, with
    /// the nuts unchanged and the shortage panel still open for another try.
    /// </summary>
    [Fact]
    public void AVideoAskedForOfflineSaysSoAndPaysNothing()
    {
        EnterLobby();
        ((LocalPlatform)Host.App.Service<IReachability>()).IsReachable = false;
        int nuts = User.GetNut();
        Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Nut);
        Host.Step();
        Host.Click("video/btnWatchVideo");
        Host.Step();
        var dialog = DialogAttentionController.Instance;
        Assert.True(dialog.isShow);
        Assert.Equal(TypeContentPopup.Network, dialog.typeContentPopup);
        Assert.Equal(nuts, User.GetNut());
        Assert.True(Hub.notResourcesPanel.isShow);
    }
}
