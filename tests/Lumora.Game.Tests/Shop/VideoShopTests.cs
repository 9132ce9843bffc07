using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Video;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Shop;

/// <summary>
/// The shop's free offers: three videos a period each, each paying what its row shows through the gift panel, then a
/// countdown to the period's end; the special reward waits for its thirtieth video, counted across periods.
/// </summary>
public sealed class VideoShopTests : LobbyTest
{
    public VideoShopTests() => EnterLobby(reached: 3);

    private static UIShopVideo Shop => Hub.shopVideo!;

    private void Open()
    {
        Hub.tabViewController.OnChooseElementFromSelection(1);
        Host.StepSeconds(0.6f);
        Host.Click("btnShopVideo");
        Host.StepSeconds(0.5f);
        Assert.True(Shop.isShow);
    }

    private void Watch(ElementShopVideo offer)
    {
        Host.Click(offer.btnVideo_On);
        // The next video takes a moment to load; the offer asks again until it shows.
        Host.StepUntil(() => Hub.giftPanel is { isShow: true });
        // An interstitial that stood in for the video closes first.
        Host.StepSeconds(3.5f);
        Host.Click(Hub.giftPanel!.btnClose);
        Host.StepSeconds(0.5f);
    }

    [Fact]
    public void EachOfferPaysThreeVideosADayThenCountsDownToMidnightAndCountsAgainAfterIt()
    {
        Open();
        var money = Shop.videoMoney;
        Assert.Equal("x3,000", money.txtGift!.Value);
        AssertLaidOutInBothLanguages();
        int coins = User.GetCoin();
        foreach (string left in new[] { "2/3", "1/3" })
        {
            Watch(money);
            Assert.Equal(left, money.txtVideo_On.Value);
        }
        Watch(money);
        Assert.Equal(coins + 3 * 3000, User.GetCoin());
        Assert.False(money.btnVideo_On.Node.ActiveSelf);
        Assert.True(money.gVideo_Off.ActiveSelf);
        Assert.StartsWith("11:59:", money.txtVideo_Off.Value);

        // The count outlasts a restart the same day, and the next day brings three videos again.
        Restart();
        WaitForLobby();
        Open();
        Assert.True(Shop.videoMoney.gVideo_Off.ActiveSelf);
        Host.WallClock.Advance(TimeSpan.FromHours(12));
        Restart();
        WaitForLobby();
        Host.StepSeconds(3);
        Back();
        Open();
        Assert.Equal("3/3", Shop.videoMoney.txtVideo_On.Value);
    }

    [Fact]
    public void TheSpecialRewardPaysOnItsThirtiethVideoAndItsHalfDayEndsAtNoon()
    {
        Saves.Preferences.SetInt(PreferenceKeys.Video_Shop_Special_Reward, 28);
        Host.WallClock.Now = Host.WallClock.Now.Date.AddHours(10);
        Restart();
        WaitForLobby();
        Open();
        var special = Shop.videoSpecial as ElementVideoSpecial;
        Assert.Equal("28/30", special!.txtCountVideoReward.Value);
        int diamonds = User.GetDiamond();

        // The twenty-ninth pays nothing; the thirtieth pays the reward and starts the count again.
        Host.Click(special.btnVideo_On);
        Host.StepSeconds(4);
        Assert.False(Hub.giftPanel is { isShow: true });
        Host.StepSeconds(2);
        Assert.Equal("29/30", special.txtCountVideoReward.Value);
        Watch(special);
        Assert.Equal(diamonds + 100, User.GetDiamond());
        Assert.Equal("0/30", special.txtCountVideoReward.Value);

        Host.Click(special.btnVideo_On);
        Host.StepSeconds(8);
        Assert.Equal("1/30", special.txtCountVideoReward.Value);
        Assert.True(special.gVideo_Off.ActiveSelf);
        Assert.InRange(special._timeReset, 2 * 3600 - 60, 2 * 3600);
    }
}
