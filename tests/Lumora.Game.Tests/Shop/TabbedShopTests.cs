/*
 * Drives the tabbed shop through its real buttons, in one run that buys on the coin tab, buys on
 * the diamond tab and then resets. The steps build on each other: the coin row bought first must
 * still be bought after the diamond tab is reset. Balances are read just before each purchase and
 * before the reset, so each comparison covers a single payment.
 */
using Lumora.Game.Shop.Shops;

namespace Lumora.Game.Tests.Shop;

/// <summary>The tabbed shop, which no button opens: its coin and diamond tabs, and its own reset.</summary>
public sealed class TabbedShopTests : ShopTest
{
    [Fact]
    public void ItsTabsListBothCataloguesAndItsResetClearsTheTabShown()
    {
        EnterLobby();
        SaveData.SaveLevelReached(60);
        SaveData.SaveCoin(100_000);
        SaveData.SaveDiamond(1000);
        Hub.ShowShopHost(true);
        Host.StepUntil(() => Hub.shopController?.shopCoinController is { isShow: true });
        Host.StepSeconds(0.5f);
        var host = Hub.shopController!;
        Assert.Equal(TapShop.COIN, host.tapShopCurrent);
        Assert.False(Host.IsShown("btnPackage"));
        AssertLaidOutInBothLanguages();

        var coin = Listed(host.shopCoinController!.listProduct).First();
        var before = Holdings();
        Buy(coin);
        AssertBought(coin.data, before);
        Host.Step();
        Assert.True(Host.CanClick("reset/btnReset"));

        Host.Click("tabs/btnDiamond");
        Host.StepUntil(() => host.shopDiamondController is not null);
        Host.StepSeconds(0.3f);
        Assert.Equal(TapShop.DIAMOND, host.tapShopCurrent);
        Assert.False(host.shopCoinController.isShow);
        var diamondRows = Listed(host.shopDiamondController!.listProduct).ToList();
        Assert.Equal(Assets.Load<DataShopCoinConfig>("ShopDiamond").listDataShopCoin.Count, diamondRows.Count);
        Host.Step();
        // The coin bought earlier does not count here: the button follows the tab shown, and
        // nothing on the diamond tab has been bought yet.
        Assert.False(Host.CanClick("reset/btnReset"));
        before = Holdings();
        Buy(diamondRows[0]);
        AssertBought(diamondRows[0].data, before);
        Host.StepSeconds(1.1f);
        Assert.True(Host.CanClick("reset/btnReset"));

        // Read after the diamond purchase, so that the difference below is the price of the reset
        // alone.
        int diamonds = User.GetDiamond();
        Host.Click("reset/btnReset");
        Host.Step();
        Assert.Equal(diamonds - ShopController.PriceReset, User.GetDiamond());
        Assert.False(diamondRows[0].isPurchased);
        Assert.True(coin.isPurchased);

        Host.Click("top/btnBack");
        Host.StepSeconds(0.3f);
        Assert.False(host.isShow);
        Assert.Empty(CloseStack);
    }
}
