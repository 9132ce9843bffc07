using System.Globalization;
using Lumora.Game.Lobby.GiftBox;
using Lumora.Game.Lobby.Quests;
using Lumora.Game.Rewards.Events;
using Lumora.Game.Rewards.Sales;
using Lumora.Game.Shop.Video;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Rewards;

/// <summary>
/// Every moment at which a free reward, quest or event changes, crossed with the clock just before and just after it,
/// in a month-first and a day-first culture: what is claimed pays what its cell shows, once, and a restart on either
/// side of the moment neither pays it again nor loses it.
/// </summary>
/// <remarks>
/// The pieces are tested on their own elsewhere: the quest page and the video quest's cooldown in
/// <see cref="QuestTests"/>, the online rewards in <see cref="OnlineRewardTests"/>, the login bonus in
/// <see cref="Shop.LoginBonusTests"/>, the video shop in <see cref="Shop.VideoShopTests"/>, the gift box in
/// <see cref="GiftBoxTests"/>, the star box in <see cref="StarBoxTests"/>, the ship sale in
/// <see cref="ShipSaleTests"/> and the event's schedule, exchange and passes in <see cref="SeasonalEventTests"/>.
/// This class covers what those leave out: the boundaries themselves, crossed while the game runs and across restarts,
/// under a culture that writes and reads dates its own way.
/// </remarks>
public sealed class BoundaryTests : LobbyTest
{
    private static readonly string[] Cultures = ["en-US", "de-DE"];

    private static EventActiving Halloween => EventGameManager.Instance.eventsActive[TypeEventGame.Halloween];

    // The store is made again at each launch.
    private static KeyValueStore Store => Saves.Preferences;

    private static DailyQuestController Daily => Hub.questController.dailyQuestController;

    public static TheoryData<string, string> Boundaries()
    {
        var data = new TheoryData<string, string>();
        foreach (
            string boundary in new[]
            {
                "midnight",
                "video quest",
                "video shop",
                "gift box",
                "event start",
                "event end",
                "pass resets",
            }
        )
        foreach (string culture in Cultures)
            data.Add(boundary, culture);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boundaries))]
    public void EachBoundaryPaysWhatIsShownOnceAndHoldsAcrossARestart(string boundary, string culture)
    {
        var (original, originalUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            Action cross = boundary switch
            {
                "midnight" => Midnight,
                "video quest" => VideoQuestCooldown,
                "video shop" => VideoShopPeriod,
                "gift box" => GiftBoxHour,
                "event start" => EventStart,
                "event end" => EventEnd,
                _ => PassResets,
            };
            cross();
            Assert.Empty(Warnings);
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (original, originalUi);
        }
    }

    private void EnterAt(DateTime now)
    {
        Host.WallClock.Now = now;
        EnterLobby(reached: 3);
    }

    private void RestartInLobby(bool newDay = false)
    {
        Restart();
        WaitForLobby();
        if (newDay)
        {
            // The login bonus of a new day shows first.
            Host.StepSeconds(3);
            Back();
        }
    }

    /// <summary>The amount a cell shows, such as "x3,000" or "x3.000", read the same in every culture.</summary>
    private static int Shown(string text) =>
        int.Parse(new string([.. text.Where(char.IsAsciiDigit)]), CultureInfo.InvariantCulture);

    private static ElementQuest? CellOf(TypeDailyQuest type) =>
        Daily.listDailyQuest.FirstOrDefault(cell => cell.dataDailyQuest?.typeQuest == type && cell.Node.ActiveSelf);

    private void OpenQuests()
    {
        Host.Click("tabQuests");
        Host.StepSeconds(0.6f);
        Assert.True(Daily.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Local midnight renews the daily quests, the online rewards, the login bonus and the ship sale; half a minute
    /// before it, a claim pays once and a restart keeps it.
    /// </summary>
    private void Midnight()
    {
        // A Tuesday, which the shipped sale plan gives a ship.
        EnterAt(new DateTime(2026, 3, 3, 23, 59, 0));
        int bonusDays = SaveData.GetDailyBonusCount();
        Assert.True(Manager.isEventSale);

        User.UpdateDailyQuest(TypeDailyQuest.Launch, 6);
        Host.Step();
        OpenQuests();
        var patrol = CellOf(TypeDailyQuest.Launch)!;
        int coins = User.GetCoin();
        int shown = Shown(patrol.txtQuantity.Value);
        Host.Click(patrol.btnClaim);
        Host.StepSeconds(0.3f);
        Assert.Equal(coins + shown, User.GetCoin());

        Manager.timeOnlineInGame = 3600;
        Host.Click("tabHome");
        Host.StepSeconds(0.5f);
        Host.Click(Hub.onlineRewardButton);
        Host.StepSeconds(1.2f);
        var nuts = Hub.onlineRewardPanel!.listElementOnlineReward[0];
        int nutsBefore = User.GetNut();
        int nutsShown = Shown(nuts.txtCount.Value);
        Host.Click(nuts.btnClaim);
        Host.StepSeconds(0.3f);
        nuts.OnClickBtnClaim();
        Assert.Equal(nutsBefore + nutsShown, User.GetNut());
        Back();

        // Before midnight a restart pays nothing again and keeps what was paid.
        RestartInLobby();
        Assert.Equal((coins + shown, nutsBefore + nutsShown), (User.GetCoin(), User.GetNut()));
        Assert.True(SaveData.GetClaimedOnlineReward(0));
        Assert.Equal(bonusDays, SaveData.GetDailyBonusCount());
        OpenQuests();
        Assert.NotEqual(shown, Shown(CellOf(TypeDailyQuest.Launch)!.txtQuantity.Value));

        // Past midnight all of it is offered again, and the day's login bonus is paid once.
        Host.WallClock.Now = new DateTime(2026, 3, 4, 0, 0, 30);
        RestartInLobby(newDay: true);
        Assert.Equal(bonusDays + 1, SaveData.GetDailyBonusCount());
        Assert.False(SaveData.GetClaimedOnlineReward(0));
        Assert.Equal(0, User.listStatisticDailyQuest[TypeDailyQuest.Launch].progress);
        Assert.False(Manager.isEventSale);
        RestartInLobby();
        Assert.Equal(bonusDays + 1, SaveData.GetDailyBonusCount());
    }

    /// <summary>The video quest comes back when its cooldown ends: one second before, it is still away.</summary>
    private void VideoQuestCooldown()
    {
        EnterAt(new DateTime(2026, 3, 3, 10, 0, 0));
        OpenQuests();
        var video = CellOf(TypeDailyQuest.Video)!;
        Host.Click(video.btnGo);
        Host.StepSeconds(4);
        int diamonds = User.GetDiamond();
        int shown = Shown(video.txtQuantity.Value);
        Host.Click(video.btnClaim);
        Host.StepSeconds(1.5f);
        Assert.Equal(diamonds + shown, User.GetDiamond());
        var claimed = Clock.Now;

        // A launch takes some seconds of the clock: a minute before the end, most of that minute is left.
        Host.WallClock.Now = claimed.AddSeconds(Hub.questController.timeResetVideo - 60);
        RestartInLobby();
        Assert.True(Hub.questController.isClaimedVideo);
        Assert.InRange(Hub.questController.tmpTimeResetVideo, 40, 60);
        Assert.Null(CellOf(TypeDailyQuest.Video));
        Assert.Equal(diamonds + shown, User.GetDiamond());

        Host.WallClock.Now = claimed.AddSeconds(Hub.questController.timeResetVideo + 5);
        RestartInLobby();
        Assert.False(Hub.questController.isClaimedVideo);
        OpenQuests();
        Assert.True(CellOf(TypeDailyQuest.Video)!.btnGo.Node.ActiveSelf);
        Assert.Equal(diamonds + shown, User.GetDiamond());
    }

    /// <summary>The gift box leaves the map for an hour once watched, and comes back only when the hour is over.</summary>
    private void GiftBoxHour()
    {
        EnterAt(new DateTime(2026, 3, 3, 10, 0, 0));
        OpenMap();
        int diamonds = User.GetDiamond();
        Host.Click(Manager.giftBox.gGiftBoxVideo!);
        Host.StepSeconds(4);
        Assert.True(Hub.giftPanel is { isShow: true });
        Host.Click(Hub.giftPanel!.btnClose);
        Host.StepSeconds(0.5f);
        Assert.Equal(diamonds + 10, User.GetDiamond());
        var watched = Clock.Now;

        Host.WallClock.Now = watched.AddMinutes(59);
        RestartInLobby();
        Assert.Equal(GiftBoxController.InGame, Store.GetInt(PreferenceKeys.ID_GIFTBOX));
        Assert.InRange(Manager.giftBox.tmpTimeCount, 50, 61);

        Host.WallClock.Now = watched.AddMinutes(61);
        RestartInLobby();
        Assert.Equal(GiftBoxController.InLobby, Store.GetInt(PreferenceKeys.ID_GIFTBOX));
        Assert.Equal((1, diamonds + 10), (Store.GetInt(PreferenceKeys.ID_REWARD_GIFTBOX), User.GetDiamond()));
    }

    /// <summary>The video shop's day ends at midnight: one second before, the count stays; one after, it is full.</summary>
    private void VideoShopPeriod()
    {
        EnterAt(new DateTime(2026, 3, 3, 23, 57, 0));
        var shop = OpenVideoShop();
        var money = shop.videoMoney;
        int coins = User.GetCoin();
        int shown = Shown(money.txtGift!.Value);
        Host.Click(money.btnVideo_On);
        Host.StepUntil(() => Hub.giftPanel is { isShow: true });
        Host.StepSeconds(3.5f);
        Host.Click(Hub.giftPanel!.btnClose);
        Host.StepSeconds(0.5f);
        Assert.Equal((coins + shown, "2/3"), (User.GetCoin(), money.txtVideo_On.Value));

        Host.WallClock.Now = new DateTime(2026, 3, 3, 23, 59, 50);
        RestartInLobby();
        Assert.Equal("2/3", OpenVideoShop().videoMoney.txtVideo_On.Value);
        Assert.Equal(coins + shown, User.GetCoin());

        Host.WallClock.Now = new DateTime(2026, 3, 4, 0, 0, 1);
        RestartInLobby(newDay: true);
        Assert.Equal("3/3", OpenVideoShop().videoMoney.txtVideo_On.Value);
    }

    private UIShopVideo OpenVideoShop()
    {
        Hub.tabViewController.OnChooseElementFromSelection(1);
        Host.StepSeconds(0.6f);
        Host.Click("btnShopVideo");
        Host.StepSeconds(0.5f);
        Assert.True(Hub.shopVideo is { isShow: true });
        return Hub.shopVideo!;
    }

    private CanvasEventGame OpenEvent()
    {
        Host.Click("tabEvents");
        Host.StepSeconds(0.5f);
        Host.Click(Stage.Find<ElementBannerEvent>()!.buttonShowEvent);
        Host.StepSeconds(1.1f);
        Assert.True(CanvasEventGame.Instance is { isShow: true });
        return CanvasEventGame.Instance!;
    }

    /// <summary>The event opens at midnight of 20 October while the lobby runs, and stays open after a restart.</summary>
    private void EventStart()
    {
        EnterAt(new DateTime(2026, 10, 19, 23, 59, 55));
        Assert.Equal(StateEvenGame.InComming, Halloween.state);
        Host.StepSeconds(10);
        Assert.Equal(StateEvenGame.Activing, Halloween.state);
        RestartInLobby(newDay: true);
        Assert.Equal(StateEvenGame.Activing, Halloween.state);
        var screen = OpenEvent();
        Assert.True(screen.buttonPlay.Interactable);
        Assert.All(screen.lisObjectExchange, cell => Assert.Matches(@"^\[ (\d+) / \1 \]$", cell.numCountResult.Value));
    }

    /// <summary>An exchange made ten seconds before the event's end pays once and is kept when the event is over.</summary>
    private void EventEnd()
    {
        EnterAt(new DateTime(2026, 11, 10, 23, 59, 45));
        var screen = OpenEvent();
        var tr15 = screen.lisObjectExchange.Single(cell =>
            cell.dataExchange!.itemsExchange.typeItemsExchange == TypeItemResultExchange.Frag_Ship_TR15
        );
        screen.contentExchange.Parent!.Require<ScrollView>().ScrollTo(tr15.Node);
        Host.StepSeconds(0.5f);
        User.SetNumberPumpkin(300);
        User.AddCoin(15_000 - User.GetCoin(), "test");
        int cards = User.GetFragment(TypeAircraft.Tr15);
        Host.Click(tr15.buttonExchange);
        Host.StepSeconds(0.2f);
        Assert.Equal((cards + 10, "[ 2 / 3 ]"), (User.GetFragment(TypeAircraft.Tr15), tr15.numCountResult.Value));
        // What is left does not pay for a second take, which takes nothing.
        Host.Click(tr15.buttonExchange);
        Host.StepSeconds(0.2f);
        Assert.Equal(TypeContentPopup.NotEnuoghtMaterrial, DialogBehaviour.Instance.typeContentPopup);
        Assert.Equal((0, 0, cards + 10), (SaveData.GetPunkin(), User.GetCoin(), User.GetFragment(TypeAircraft.Tr15)));
        Host.Click(DialogBehaviour.Instance.btnClose);

        Host.StepSeconds(20);
        Assert.Equal(StateEvenGame.End, Halloween.state);
        RestartInLobby(newDay: true);
        Assert.Equal(StateEvenGame.End, Halloween.state);
        Assert.Equal(cards + 10, User.GetFragment(TypeAircraft.Tr15));
    }

    /// <summary>
    /// The day's passes and item purchases renew once at the day's reset while the lobby runs; the reset moves one
    /// day on, and a restart neither renews them again nor moves it further.
    /// </summary>
    private void PassResets()
    {
        EnterAt(new DateTime(2026, 10, 25, 23, 58, 0));
        Store.SetInt("Halloween_PlayPass", 0);
        Store.SetString("Halloween_TimeboughtTurnPlay", SavedTime.Now);
        Restart();
        WaitForLobby();
        Assert.True(Halloween.isCanChangeDiamod);
        var screen = OpenEvent();
        User.AddDiamond(100, "test");
        int diamonds = User.GetDiamond();
        Host.Click(screen.buyItemReward);
        Host.StepSeconds(0.5f);
        var popup = UIPopupBuyItemEvent.Instance!;
        Host.Click(popup.exchangeButton);
        Host.StepSeconds(1);
        Assert.Equal((diamonds - 1, "4/5"), (User.GetDiamond(), popup.availableText.Value));
        Assert.Equal(0, Halloween.numPlayPass);
        Host.StepUntil(() => Clock.Now.Date.Day == 26, timeoutSeconds: 150);
        Host.StepSeconds(1);
        Assert.Equal((5, 5, "5/5"), (Halloween.numPlayPass, Halloween.numChangedDiamod, popup.availableText.Value));
        string turns = Store.GetString("Halloween_TimeResetTurnPlay");
        string items = Store.GetString("Halloween_TimeReset");
        Assert.Equal(("2026-10-26 23:59:59", turns), (turns, items));

        RestartInLobby(newDay: true);
        Assert.Equal((5, 5), (Halloween.numPlayPass, Halloween.numChangedDiamod));
        Assert.Equal(
            (turns, items),
            (Store.GetString("Halloween_TimeResetTurnPlay"), Store.GetString("Halloween_TimeReset"))
        );
    }
}
