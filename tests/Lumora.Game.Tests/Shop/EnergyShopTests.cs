/*
 * Opens the energy shop by clicks and checks its two ways to gain energy, diamonds and videos,
 * against the labels, the balances and the saved counts. The two counts run in opposite
 * directions: the save counts purchases made but video views left, while both labels show what is
 * left. Most tests go in through OpenFromTopBar, and the video test comes from the shortage panel
 * instead.
 */
namespace Lumora.Game.Tests.Shop;

/// <summary>The energy shop, opened from the top bar's energy counter and from the shortage panel.</summary>
public sealed class EnergyShopTests : ShopTest
{
    private const string BuyButton = "content/buy/btnBuy";
    private const string Video = "content/video/btnWatchVideo";

    public EnergyShopTests() => EnterLobby();

    /// <summary>
    /// Steps 0.4 seconds after the click to let the panel open, and fails here rather than at a
    /// later click if it did not.
    /// </summary>
    private void OpenFromTopBar()
    {
        Host.Click("currencies/energy");
        Host.StepSeconds(0.4f);
        Assert.True(Hub.shopEnergyController is { isShow: true });
    }

    [Fact]
    public void ThreeBuysADayOfFiftyForTwentyDiamondsThenTheCoverAndTheCountSurvivesARestart()
    {
        // Three purchases cost 60 of the 100 diamonds. The 40 left would pay for a fourth, so it
        // is the daily limit that blocks the button and not a shortage.
        SaveData.SaveDiamond(100);
        SaveData.SaveEnergy(30);
        OpenFromTopBar();
        Assert.Equal("3/3", Host.TextOf("buy/txtNumEnergyPuchase"));
        Assert.Equal("20", Host.TextOf("btnBuy/price/amount"));
        Assert.Equal("x50", Host.TextOf("item/txtEnergyBonus"));
        AssertLaidOutInBothLanguages();

        for (int buy = 1; buy <= 3; buy++)
        {
            Host.Click(BuyButton);
            Host.Step();
            // After the second purchase, for example, energy is 30 + 100 = 130, diamonds are 100 -
            // 40 = 60, and the label reads 1/3.
            Assert.Equal((30 + 50 * buy, 100 - 20 * buy), (User.GetEnergy(), User.GetDiamond()));
            Assert.Equal($"{3 - buy}/3", Host.TextOf("buy/txtNumEnergyPuchase"));
        }
        Assert.False(Host.CanClick(BuyButton));
        Assert.Equal(3, SaveData.GetNumEnergyPuchase());

        Back();
        Assert.Empty(CloseStack);
        Restart();
        WaitForLobby();
        OpenFromTopBar();
        Assert.Equal("0/3", Host.TextOf("buy/txtNumEnergyPuchase"));
        Assert.False(Host.CanClick(BuyButton));
        Assert.Equal((180, 40), (User.GetEnergy(), User.GetDiamond()));
    }

    [Fact]
    public void AVipLevelReachedRaisesTheBuysLeftAtTheNextShowing()
    {
        SaveData.SaveDiamond(100);
        OpenFromTopBar();
        Host.Click(BuyButton);
        Host.Click(BuyButton);
        Back();
        User.SetTypeVip(TypeVip.VIP_3);
        // The limit is asked of the game rather than written here, so the test holds for any value
        // above the three purchases of a player without VIP.
        int limit = Helper.GetMaxPurchaseEnergy();
        Assert.True(limit > 3);

        OpenFromTopBar();

        // The two purchases already made still count against the raised limit: with a limit of 5
        // the label would read 3/5.
        Assert.Equal($"{limit - 2}/{limit}", Host.TextOf("buy/txtNumEnergyPuchase"));
        Host.Click(BuyButton);
        Assert.Equal(3, SaveData.GetNumEnergyPuchase());
        Warnings.Clear();
    }

    [Fact]
    public void TooFewDiamondsCloseTheShopForTheShortagePanelAndChangeNothing()
    {
        // One diamond short of the price of 20.
        SaveData.SaveDiamond(19);
        int energy = User.GetEnergy();
        OpenFromTopBar();

        Host.Click(BuyButton);
        Host.StepSeconds(0.3f);

        Assert.False(Hub.shopEnergyController!.isShow);
        Assert.True(Hub.notResourcesPanel.isShow);
        Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
        // The last value is the saved number of purchases: a refused one must not use up any of
        // the day's three.
        Assert.Equal((energy, 19, 0), (User.GetEnergy(), User.GetDiamond(), SaveData.GetNumEnergyPuchase()));
    }

    [Fact]
    public void AVideoPaysFiftyAndCountsTheDayAndTheShortagePanelLeadsHere()
    {
        // Starting from zero, the 50 checked below can only be the video's reward.
        SaveData.SaveEnergy(0);
        Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Energy);
        Host.Step();
        Host.Click("frame/content/btnBuy");
        Host.StepSeconds(0.4f);
        Assert.False(Hub.notResourcesPanel.isShow);
        Assert.True(Hub.shopEnergyController is { isShow: true });
        Assert.Equal("5/5", Host.TextOf("video/txtNumberWatchVideo"));

        Host.Click(Video);
        // Long enough for the video to run out and pay; the reward does not come with the click.
        Host.StepSeconds(4);

        Assert.Equal(50, User.GetEnergy());
        Assert.Equal("4/5", Host.TextOf("video/txtNumberWatchVideo"));
        Assert.Equal(4, SaveData.GetNumberWatchVideo(1));

        // No views left: the cover lies over the video button, and the count shows none.
        SaveData.SetNumberWatchVideo(1, 0);
        // The zero was written straight into the save, so Init is called to make the open shop
        // read it again.
        Hub.shopEnergyController!.Init();
        Host.Step();
        Assert.Equal("0/5", Host.TextOf("video/txtNumberWatchVideo"));
        Assert.False(Host.CanClick(Video));
    }
}
