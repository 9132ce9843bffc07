using Lumora.Game.Shop.Store;

namespace Lumora.Game.Tests.Shop;

/// <summary>
/// The premium pack, bought in the diamond store by clicks, pays one day's reward on the first start of each later
/// day, once, for thirty days; the permanent pack's reward follows in the same panel. The diamond store's VIP page
/// shows the levels.
/// </summary>
public sealed class PremiumTests : ShopTest
{
    private const int Day = 86_400;

    public PremiumTests() => EnterLobby(20);

    private ShopIAP OpenDiamondStore()
    {
        OpenFromShopPage(5);
        Host.StepUntil(() => Hub.shopIAP is { isShow: true });
        Host.StepSeconds(0.3f);
        return Hub.shopIAP!;
    }

    /// <summary>
    /// The first start of the next day: the login bonus pays, and closing it brings the packs' rewards. Returns the
    /// balances just before the close.
    /// </summary>
    private (int Diamonds, int Energy) NextDayPastLoginBonus()
    {
        AwayFor(Day);
        Restart();
        WaitForLobby();
        Host.StepUntil(() => Hub.dailyBonusController is { isShow: true });
        Host.StepUntil(() => Host.CanClick("frame/btnClose"));
        var before = (User.GetDiamond(), User.GetEnergy());
        Host.Click("frame/btnClose");
        Host.StepSeconds(0.5f);
        return before;
    }

    [Fact]
    public void ThePremiumPackPaysEachLaterDayOnceAndEndsAfterItsThirtiethDay()
    {
        var store = OpenDiamondStore();
        var cell = store.elementPremium!;
        Assert.True(cell.btnBuy.Node.ActiveInHierarchy);
        int diamonds = User.GetDiamond();
        Host.Click(cell.btnBuy);
        Host.StepSeconds(0.4f);
        Assert.True(Hub.popUpShopPackage is { isShow: true });
        Host.Click(Hub.popUpShopPackage!.btnBuy);
        ConfirmSheet();
        var bought = Manager.iapConfig.dictInfoPackage[IdPackIap.Premium_Pack].listRewardPack;
        Assert.Equal(diamonds + Amount(bought, TypeRewardIapPack.Diamond), User.GetDiamond());
        Assert.Equal(
            (true, 1),
            (SaveData.GetPurchaseSuccessPack(IdPackIap.Premium_Pack), SaveData.GetNumerDailyPremium())
        );
        // Bought: the cell counts the days and hours left instead of selling.
        Assert.False(cell.btnBuy.Node.ActiveInHierarchy);
        Assert.StartsWith("29 d : ", cell.txtTime.Value);
        AssertLaidOutInBothLanguages();

        // Not again on the day of the purchase.
        Restart();
        WaitForLobby();
        Assert.Null(Hub.premiumPanel);

        var daily = Manager.iapConfig.dailyPremium.listRewardPack;
        void AssertPaid(int day)
        {
            var before = NextDayPastLoginBonus();
            // The day is paid as the panel shows, before any press, and counted with it.
            var panel = Hub.premiumPanel!;
            Assert.Equal((true, day, day), (panel.isShow, panel.dayShown, SaveData.GetNumerDailyPremium()));
            Assert.Equal(before.Diamonds + Amount(daily, TypeRewardIapPack.Diamond), User.GetDiamond());
            Assert.Equal(before.Energy + Amount(daily, TypeRewardIapPack.Energy), User.GetEnergy());
            Assert.Equal(daily.Count, panel.content.Children.Count);
            AssertLaidOutInBothLanguages();
            Host.Click(panel.btnClaim);
            Host.StepSeconds(0.5f);
            Assert.False(panel.isShow);
            Assert.False(Hub.isShowPopup);

            // A restart on the same day pays nothing more.
            int paid = User.GetDiamond();
            Restart();
            WaitForLobby();
            Assert.Null(Hub.premiumPanel);
            Assert.Equal(paid, User.GetDiamond());
        }
        AssertPaid(2);
        SaveData.SaveNumberDayPremium(PlayerDataManager.PremiumDays - 1);
        AssertPaid(PlayerDataManager.PremiumDays);

        // The thirtieth day ends the pack: it may be bought again, and the next day pays nothing.
        Assert.False(SaveData.GetPurchaseSuccessPack(IdPackIap.Premium_Pack));
        var last = NextDayPastLoginBonus();
        Assert.Null(Hub.premiumPanel);
        Assert.Equal(last.Diamonds, User.GetDiamond());
    }

    private static int Amount(List<RewardIap> rows, TypeRewardIapPack type) =>
        rows.Where(row => row.type == type).Sum(row => row.amount);

    [Fact]
    public void ThePermanentRewardFollowsThePremiumOneInThePanelAndAnUnreadableStampCountsAsEmpty()
    {
        SaveData.SaveIdPackPurchaseSuccess(IdPackIap.Premium_Pack, true);
        SaveData.SaveNumberDayPremium(3);
        SaveData.SaveTimePremiumDaily("30/12/2026 08:00");
        SaveData.SaveNumberDayPermanent(5);
        SaveData.SaveTimePermanentDaily(SavedTime.Write(Clock.Now.AddDays(-1)));
        SaveData.SaveTimeLogin("");
        Restart();
        WaitForLobby();
        Host.StepUntil(() => Host.CanClick("frame/btnClose"));
        int before = User.GetDiamond();
        Host.Click("frame/btnClose");
        Host.StepSeconds(0.5f);

        var panel = Hub.premiumPanel!;
        Assert.Equal((true, 4), (panel.isShow, panel.dayShown));
        Assert.Equal(Texts.Get("lb_premium"), panel.txtTitle.Value);
        Assert.True(Hub.isShowPopup);
        Assert.Equal(4, SaveData.GetNumerDailyPremium());
        // The permanent pack waits for the premium reward to be claimed.
        Assert.Equal(5, SaveData.GetNumberDailyPermanent());
        Assert.Contains(Warnings, warning => warning.Contains("30/12/2026 08:00"));

        Host.Click(panel.btnClaim);
        Host.StepSeconds(0.5f);
        Assert.Equal((true, 6), (panel.isShow, panel.dayShown));
        Assert.Equal(Texts.Get("tit_permanent"), panel.txtTitle.Value);
        Assert.Equal(6, SaveData.GetNumberDailyPermanent());
        var config = Manager.iapConfig;
        Assert.Equal(
            before
                + Amount(config.dailyPremium.listRewardPack, TypeRewardIapPack.Diamond)
                + Amount(config.dailyPermanent.listRewardPack, TypeRewardIapPack.Diamond),
            User.GetDiamond()
        );

        // The back key claims too, and nothing is left waiting.
        Back();
        Assert.False(panel.isShow);
        Assert.False(Hub.isShowPopup);
        Assert.Empty(Hub.popupQueue);
        Restart();
        WaitForLobby();
        Assert.Null(Hub.premiumPanel);
        Assert.Equal((4, 6), (SaveData.GetNumerDailyPremium(), SaveData.GetNumberDailyPermanent()));
    }

    [Fact]
    public void TheVipPageTicksTheLevelsReachedShowsTheWayToTheNextAndTheBackKeyClosesItFirst()
    {
        var thresholds = Manager.dataVip.listDiamondsVip;
        User.SetNumberDiamondsBought(thresholds[2]);
        var store = OpenDiamondStore();
        Host.Click(store.btnDetailVip);
        Host.Step();
        Assert.True(store.IsShowDetailVip());
        Assert.False(store.objShopIAP.ActiveSelf);
        var page = store.detailVipController;
        AssertPage(page, TypeVip.VIP_3);
        AssertLaidOutInBothLanguages();

        // The back key closes the page, and the store stays; a purchase there raises the level that the page shows.
        Back();
        Assert.True(store.isShow);
        Assert.False(store.IsShowDetailVip());
        var cell = store.listElementShopPurchase[3];
        Host.Click(cell.btnBuy);
        ConfirmSheet();
        Assert.Equal(TypeVip.VIP_5, User.typeVip);
        Host.Click(store.btnDetailVip);
        Host.Step();
        AssertPage(page, TypeVip.VIP_5);

        // At the top level the head measures against the last threshold, with the bar full.
        User.SetNumberDiamondsBought(thresholds[^1]);
        page.Init();
        AssertPage(page, TypeVip.VIP_8);
        Assert.Equal(Texts.Get("lb_max_vip"), page.elementVip.txtSuggestVip.Value);
        Assert.Equal(1, page.elementVip.imgProgressVip.Fill);
        Back();
        Back();
        Assert.False(store.isShow);
        Restart();
        WaitForLobby();
        Assert.Equal(TypeVip.VIP_8, User.typeVip);
    }

    /// <summary>Levels up to the player's are ticked and the rest are not; VIP 1 has no gift and the others theirs.</summary>
    private static void AssertPage(DetailVipController page, TypeVip level)
    {
        var vip = Manager.dataVip;
        Assert.Equal(8, page.listDetailVip.Count);
        foreach (var (i, element) in page.listDetailVip.Index())
        {
            var tier = (TypeVip)(i + 1);
            var tick = vip.listSpriteTick[tier <= level ? 0 : 1];
            Assert.All(element.listBenefitVip, row => Assert.Same(tick, row.iconTick.image));
            Assert.Equal(vip.dictGiftVip[tier].listBenefits.Count, element.listBenefitVip.Count);
            Assert.Equal(tier >= TypeVip.VIP_2, element.gGift!.ActiveSelf);
            if (tier >= TypeVip.VIP_2)
                Assert.Equal("x" + vip.dictGiftVip[tier].quantity, element.txtQuantity.Value);
        }
        var head = page.elementVip;
        Assert.Equal($"VIP {(int)level}", head.txtVip.Value);
        int total = User.numberDiamondsBought;
        int next = level == TypeVip.VIP_8 ? 7 : (int)level;
        Assert.Equal($"{Helper.Amount(total)}/{Helper.Amount(vip.listDiamondsVip[next])}", head.txtCountDiamonds.Value);
        if (level < TypeVip.VIP_8)
            Assert.Contains(Helper.Amount(vip.listDiamondsVip[next] - total), head.txtSuggestVip.Value);
    }
}
