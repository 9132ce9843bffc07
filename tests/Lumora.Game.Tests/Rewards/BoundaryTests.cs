using System.Globalization;
using System.Text.RegularExpressions;
using Lumora.Game.Lobby.GiftBox;
using Lumora.Game.Lobby.Quests;
using Lumora.Game.Rewards.Events;
using Lumora.Game.Shop.Offers;
using Lumora.Game.Shop.Video;
using Lumora.Game.Tests.Lobby;
using Lumora.Game.Tests.Shop;

namespace Lumora.Game.Tests.Rewards;

/// <summary>
/// Every moment at which a free reward, quest, event or sale changes, one row a moment and screen: with the clock just
/// before the moment, a click on the screen pays what it shows, once; the game then starts again in the other culture
/// and language, on each side of the moment, and neither pays it again nor loses it, and offers it afresh only once
/// the moment has passed.
/// </summary>
/// <remarks>
/// The pieces are tested on their own elsewhere: the quest page and the video quest's cooldown in
/// <see cref="QuestTests"/>, the online rewards in <see cref="OnlineRewardTests"/>, the login bonus in
/// <see cref="LoginBonusTests"/>, the video shop in <see cref="VideoShopTests"/>, the gift box in
/// <see cref="GiftBoxTests"/>, the star box in <see cref="StarBoxTests"/>, the ship sale in
/// <see cref="ShipSaleTests"/>, the Black Friday sale in <see cref="OfferTests"/> and the event's schedule, exchange
/// and passes in <see cref="SeasonalEventTests"/>. This class covers what those leave out: the moments themselves,
/// crossed while the game runs and across restarts that change how dates and numbers are written.
/// </remarks>
public sealed class BoundaryTests : ShopTest
{
    /// <summary>A month-first culture in English, and a day-first one with the game in Spanish.</summary>
    private static readonly (string Culture, LanguageName Language)[] Locales =
    [
        ("en-US", LanguageName.English),
        ("de-DE", LanguageName.Spanish),
    ];

    private int locale;

    private static EventActiving Halloween => EventGameManager.Instance.eventsActive[TypeEventGame.Halloween];

    // The store is made again at each launch.
    private static KeyValueStore Store => Saves.Preferences;

    private static DailyQuestController Daily => Hub.questController.dailyQuestController;

    public static TheoryData<string, string, int> Boundaries()
    {
        var data = new TheoryData<string, string, int>();
        foreach (
            var (boundary, screen) in new[]
            {
                ("midnight", "daily quests"),
                ("midnight", "online rewards"),
                ("midnight", "ship sale"),
                ("midnight", "black friday"),
                ("video cooldown", "video quest"),
                ("video cooldown", "video shop"),
                ("video cooldown", "gift box"),
                ("event start", "event screen"),
                ("event end", "exchange"),
                ("pass reset", "bought turn"),
                ("item reset", "pumpkin purchase"),
            }
        )
        foreach (int first in new[] { 0, 1 })
            data.Add(boundary, screen, first);
        return data;
    }

    /// <param name="first">The locale that the row starts in; every restart changes to the other.</param>
    [Theory]
    [MemberData(nameof(Boundaries))]
    public void EachMomentPaysWhatIsShownOnceAndHoldsAcrossARestartInAnotherCulture(
        string boundary,
        string screen,
        int first
    )
    {
        var (original, originalUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            UseLocale(first);
            Action cross = (boundary, screen) switch
            {
                ("midnight", "daily quests") => DailyQuests,
                ("midnight", "online rewards") => OnlineRewards,
                ("midnight", "ship sale") => ShipSale,
                ("midnight", "black friday") => BlackFriday,
                ("video cooldown", "video quest") => VideoQuestCooldown,
                ("video cooldown", "video shop") => VideoShopPeriod,
                ("video cooldown", "gift box") => GiftBoxHour,
                ("event start", "event screen") => EventStart,
                ("event end", "exchange") => EventEnd,
                ("pass reset", "bought turn") => PassReset,
                ("item reset", "pumpkin purchase") => ItemReset,
                _ => throw new ArgumentException($"No row crosses {boundary} on {screen}."),
            };
            cross();
            Assert.Empty(Warnings);
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (original, originalUi);
        }
    }

    /// <summary>The culture of the process and the language that the save holds for the next launch.</summary>
    private void UseLocale(int index)
    {
        locale = index;
        var (culture, language) = Locales[index];
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
        GameLanguage.Current = language;
    }

    private void EnterAt(DateTime now, int reached = 3)
    {
        Host.WallClock.Now = now;
        EnterLobby(reached);
        Assert.Equal(Locales[locale].Language, GameLanguage.Current);
    }

    /// <summary>Quits and starts the game again in the other culture and language, and puts away what greets it.</summary>
    private void RestartInOtherLocale()
    {
        UseLocale(1 - locale);
        Restart();
        WaitForLobby();
        Assert.Equal(Locales[locale].Language, GameLanguage.Current);
        // The login bonus of a new day and the offers of a run come by themselves.
        Host.StepSeconds(3);
        CloseEverything();
    }

    private void CloseEverything()
    {
        for (int tries = 0; tries < 8 && CloseStack.Count > 0; tries++)
            Back();
        Assert.Empty(CloseStack);
    }

    /// <summary>The amount a cell shows, such as "x3,000" or "x3.000", read the same in every culture.</summary>
    private static int Shown(string text) =>
        int.Parse(new string([.. text.Where(char.IsAsciiDigit)]), CultureInfo.InvariantCulture);

    /// <summary>The numbers of a text such as "Play 4/5" or "JUGAR 4/5", in order.</summary>
    private static int[] Numbers(string text) =>
        [.. Regex.Matches(text, @"\d+").Select(match => int.Parse(match.Value, CultureInfo.InvariantCulture))];

    private static ElementQuest? CellOf(TypeDailyQuest type) =>
        Daily.listDailyQuest.FirstOrDefault(cell => cell.dataDailyQuest?.typeQuest == type && cell.Node.ActiveSelf);

    private void OpenQuests()
    {
        Host.Click("tabQuests");
        Host.StepSeconds(0.6f);
        Assert.True(Daily.Node.ActiveInHierarchy);
    }

    /// <summary>What the record holds, less energy, which comes back with time, and cards, which complete aircraft.</summary>
    private static Dictionary<string, int> Wallet() =>
        Holdings()
            .Where(pair => pair.Key != nameof(TypeResource.Energy) && !pair.Key.StartsWith("cards"))
            .ToDictionary();

    /// <summary>
    /// Local midnight renews the daily quests and their chests and pays the next login bonus; half a minute before
    /// it, a stage and a chest pay what their cells show, once.
    /// </summary>
    private void DailyQuests()
    {
        EnterAt(new DateTime(2026, 3, 3, 23, 59, 0));
        int bonusDays = SaveData.GetDailyBonusCount();

        // Four stages claimed today already: the fifth opens the first chest.
        User.UpdateDailyQuest(TypeDailyQuest.Launch, 6);
        User.SetDailyQuest(TypeDailyQuest.HomeComing, 4, 0);
        Host.Step();
        OpenQuests();
        var patrol = CellOf(TypeDailyQuest.Launch)!;
        int coins = User.GetCoin();
        int shown = Shown(patrol.txtQuantity.Value);
        Host.Click(patrol.btnClaim);
        Host.StepSeconds(1.5f);
        Assert.Equal(coins + shown, User.GetCoin());

        Host.Click(Daily.btnGift[0]);
        Host.StepSeconds(0.5f);
        var chest = Daily.panelGiftDailyQuest!;
        Assert.True(chest.btnClaim.Node.ActiveSelf);
        var cells = chest.listElement.Where(cell => cell.Node.ActiveSelf).ToList();
        Assert.Equal(chest.listGift.Count, cells.Count);
        var before = (coin: User.GetCoin(), diamond: User.GetDiamond());
        var expected = before;
        foreach (var (gift, cell) in chest.listGift.Zip(cells))
        {
            if (gift.typeGift == TypeGift.Coin)
                expected.coin += Shown(cell.txtQuantity.Value);
            else if (gift.typeGift == TypeGift.Diamond)
                expected.diamond += Shown(cell.txtQuantity.Value);
        }
        Assert.NotEqual(before, expected);
        Host.Click(chest.btnClaim);
        Host.StepSeconds(2);
        Assert.Equal(expected, (User.GetCoin(), User.GetDiamond()));

        // Before midnight a restart pays nothing again and keeps what was paid.
        RestartInOtherLocale();
        Assert.Equal(expected, (User.GetCoin(), User.GetDiamond()));
        Assert.Equal(bonusDays, SaveData.GetDailyBonusCount());
        OpenQuests();
        Assert.NotEqual(shown, Shown(CellOf(TypeDailyQuest.Launch)!.txtQuantity.Value));
        Host.Click(Daily.btnGift[0]);
        Host.StepSeconds(0.5f);
        Assert.False(Daily.panelGiftDailyQuest!.btnClaim.Node.ActiveSelf);
        Back();
        Assert.Equal(expected, (User.GetCoin(), User.GetDiamond()));

        // Past midnight the quests start again with closed chests, and the day's login bonus is paid once.
        Host.WallClock.Now = new DateTime(2026, 3, 4, 0, 0, 30);
        RestartInOtherLocale();
        Assert.Equal(bonusDays + 1, SaveData.GetDailyBonusCount());
        Assert.Equal(0, User.listStatisticDailyQuest[TypeDailyQuest.Launch].progress);
        OpenQuests();
        Assert.True(Daily.stateGift[(int)StateGift.INFO].ActiveSelf);
        Assert.Equal(shown, Shown(CellOf(TypeDailyQuest.Launch)!.txtQuantity.Value));
        RestartInOtherLocale();
        Assert.Equal(bonusDays + 1, SaveData.GetDailyBonusCount());
    }

    /// <summary>A minute before midnight an online reward pays what its cell shows, once; midnight offers it again.</summary>
    private void OnlineRewards()
    {
        EnterAt(new DateTime(2026, 3, 3, 23, 59, 0));
        Manager.timeOnlineInGame = 3600;
        Host.Click(Hub.onlineRewardButton);
        Host.StepSeconds(1.2f);
        var nuts = Hub.onlineRewardPanel!.listElementOnlineReward[0];
        int before = User.GetNut();
        int shown = Shown(nuts.txtCount.Value);
        Host.Click(nuts.btnClaim);
        Host.StepSeconds(0.3f);
        // A second press, had the button stayed, pays nothing.
        nuts.OnClickBtnClaim();
        Assert.Equal(before + shown, User.GetNut());
        Assert.True(nuts.objBtnClaimed.ActiveSelf);
        Back();

        RestartInOtherLocale();
        Assert.Equal(before + shown, User.GetNut());
        Assert.True(SaveData.GetClaimedOnlineReward(0));

        Host.WallClock.Now = new DateTime(2026, 3, 4, 0, 0, 30);
        RestartInOtherLocale();
        Assert.False(SaveData.GetClaimedOnlineReward(0));
        Manager.timeOnlineInGame = 3600;
        Host.Click(Hub.onlineRewardButton);
        Host.StepSeconds(1.2f);
        nuts = Hub.onlineRewardPanel!.listElementOnlineReward[0];
        Assert.Equal(shown, Shown(nuts.txtCount.Value));
        // The day's login bonus may have brought nuts too.
        int again = User.GetNut();
        Host.Click(nuts.btnClaim);
        Host.StepSeconds(0.3f);
        Assert.Equal(again + shown, User.GetNut());
    }

    /// <summary>
    /// The day's ship sale, bought a minute before midnight, grants the rows of its pack once; a restart keeps them,
    /// and the next day, which the plan leaves without a sale, shows none.
    /// </summary>
    private void ShipSale()
    {
        // A Tuesday, which the shipped plan gives a ship.
        EnterAt(new DateTime(2026, 3, 3, 23, 59, 0), reached: 10);
        Assert.True(Manager.isEventSale);
        var pack = Manager.idPackSale;
        Host.Click(Hub.ev!.btnBigSale);
        Host.StepSeconds(0.5f);
        var popup = Hub.popUpShopPackage!;
        Assert.True(popup.isShow);
        var expected = Wallet();
        foreach (var reward in Manager.iapConfig.dictInfoPackage[pack].listRewardPack)
        {
            if (ResourceTables.PackRows[reward.type] is { } kind)
                expected[kind.ToString()] += reward.amount;
        }
        // The sale's own button buys the pack at its sale price.
        Host.Click(popup.gBtnOld.ActiveInHierarchy ? popup.btnSale : popup.btnSaleNew);
        ConfirmSheet();
        Assert.Equal(expected, Wallet());
        Assert.True(SaveData.GetPurchaseSuccessPack(pack));

        RestartInOtherLocale();
        Assert.Equal(expected, Wallet());

        Host.WallClock.Now = new DateTime(2026, 3, 4, 0, 0, 30);
        RestartInOtherLocale();
        Assert.False(Manager.isEventSale);
        Assert.False(Hub.ev!.btnBigSale.Node.ActiveSelf);
    }

    private BlackFridayController OpenBlackFriday()
    {
        Host.Click(Hub.topUIMenuPanel.btnBigSaleBlackFriday);
        Host.StepSeconds(0.5f);
        var sale = Hub.blackfridayController!;
        Assert.True(sale.isShow);
        return sale;
    }

    /// <summary>
    /// On the Saturday of Black Friday's week, a minute before midnight, a pack pays the diamonds that its tab shows,
    /// once; the restart offers only the two others, and the Sunday offers all three again.
    /// </summary>
    private void BlackFriday()
    {
        EnterAt(new DateTime(2026, 11, 28, 23, 59, 0), reached: 10);
        Host.StepSeconds(3);
        CloseEverything();
        var sale = OpenBlackFriday();
        Assert.Equal(3, sale.listIdBigSales.Count);
        int diamonds = User.GetDiamond();
        int shown = Shown(sale.txtDiamond.Value);
        Host.Click(sale.btnBuy);
        ConfirmSheet();
        Assert.Equal(diamonds + shown, User.GetDiamond());
        Assert.Equal([IdPackIap.Event_Sale_Pack_2, IdPackIap.Event_Sale_Pack_3], sale.listIdBigSales);

        RestartInOtherLocale();
        Assert.Equal(diamonds + shown, User.GetDiamond());
        sale = OpenBlackFriday();
        Assert.Equal([IdPackIap.Event_Sale_Pack_2, IdPackIap.Event_Sale_Pack_3], sale.listIdBigSales);
        Back();

        Host.WallClock.Now = new DateTime(2026, 11, 29, 0, 0, 30);
        RestartInOtherLocale();
        Assert.Equal(3, OpenBlackFriday().listIdBigSales.Count);
    }

    /// <summary>The video quest comes back when its cooldown ends: a minute before, it is still away.</summary>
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
        RestartInOtherLocale();
        Assert.True(Hub.questController.isClaimedVideo);
        Assert.InRange(Hub.questController.tmpTimeResetVideo, 40, 60);
        Assert.Null(CellOf(TypeDailyQuest.Video));
        Assert.Equal(diamonds + shown, User.GetDiamond());

        Host.WallClock.Now = claimed.AddSeconds(Hub.questController.timeResetVideo + 5);
        RestartInOtherLocale();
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
        var gifts = Hub.giftPanel!;
        Assert.True(gifts.isShow);
        int shown = Shown(gifts.listGift.Single(cell => cell.Node.ActiveSelf).txtQuantity.Value);
        Host.Click(gifts.btnClose);
        Host.StepSeconds(0.5f);
        Assert.Equal(diamonds + shown, User.GetDiamond());
        var watched = Clock.Now;

        Host.WallClock.Now = watched.AddMinutes(59);
        RestartInOtherLocale();
        Assert.Equal(GiftBoxController.InGame, Store.GetInt(PreferenceKeys.ID_GIFTBOX));
        Assert.InRange(Manager.giftBox.tmpTimeCount, 50, 61);

        Host.WallClock.Now = watched.AddMinutes(61);
        RestartInOtherLocale();
        Assert.Equal(GiftBoxController.InLobby, Store.GetInt(PreferenceKeys.ID_GIFTBOX));
        Assert.Equal((1, diamonds + shown), (Store.GetInt(PreferenceKeys.ID_REWARD_GIFTBOX), User.GetDiamond()));
    }

    /// <summary>The video shop's day ends at midnight: ten seconds before, the count stays; one after, it is full.</summary>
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
        RestartInOtherLocale();
        Assert.Equal("2/3", OpenVideoShop().videoMoney.txtVideo_On.Value);
        Assert.Equal(coins + shown, User.GetCoin());

        Host.WallClock.Now = new DateTime(2026, 3, 4, 0, 0, 1);
        RestartInOtherLocale();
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

    /// <summary>
    /// The event opens at midnight of 20 October while the lobby runs; a pass that its play button shows is spent
    /// once by the run it starts, and a restart keeps the event open and the pass spent.
    /// </summary>
    private void EventStart()
    {
        EnterAt(new DateTime(2026, 10, 19, 23, 59, 55));
        Assert.Equal(StateEvenGame.InComming, Halloween.state);
        Host.StepSeconds(10);
        Assert.Equal(StateEvenGame.Activing, Halloween.state);
        var screen = OpenEvent();
        Assert.True(screen.buttonPlay.Interactable);
        Assert.All(screen.lisObjectExchange, cell => Assert.Matches(@"^\[ (\d+) / \1 \]$", cell.numCountResult.Value));
        var passes = Numbers(screen.numTurnPlayText.Value);
        Assert.Equal(passes[1], passes[0]);
        Host.Click(screen.buttonPlay);
        Host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        Assert.Equal(passes[0] - 1, Halloween.numPlayPass);

        RestartInOtherLocale();
        Assert.Equal((StateEvenGame.Activing, passes[0] - 1), (Halloween.state, Halloween.numPlayPass));
        screen = OpenEvent();
        Assert.Equal([passes[0] - 1, passes[1]], Numbers(screen.numTurnPlayText.Value));
    }

    /// <summary>An exchange made fifteen seconds before the event's end pays once and is kept when the event is over.</summary>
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
        int shown = Shown(tr15.numReward.Value);
        Host.Click(tr15.buttonExchange);
        Host.StepSeconds(0.2f);
        Assert.Equal((cards + shown, "[ 2 / 3 ]"), (User.GetFragment(TypeAircraft.Tr15), tr15.numCountResult.Value));
        // What is left does not pay for a second take, which takes nothing.
        Host.Click(tr15.buttonExchange);
        Host.StepSeconds(0.2f);
        Assert.Equal(TypeContentPopup.NotEnuoghtMaterrial, DialogBehaviour.Instance.typeContentPopup);
        Assert.Equal(
            (0, 0, cards + shown),
            (SaveData.GetPunkin(), User.GetCoin(), User.GetFragment(TypeAircraft.Tr15))
        );
        Host.Click(DialogBehaviour.Instance.btnClose);

        Host.StepSeconds(20);
        Assert.Equal(StateEvenGame.End, Halloween.state);
        RestartInOtherLocale();
        Assert.Equal(StateEvenGame.End, Halloween.state);
        Assert.Equal(cards + shown, User.GetFragment(TypeAircraft.Tr15));
        screen = OpenEvent();
        tr15 = screen.lisObjectExchange.Single(cell =>
            cell.dataExchange!.itemsExchange.typeItemsExchange == TypeItemResultExchange.Frag_Ship_TR15
        );
        Assert.Equal("[ 2 / 3 ]", tr15.numCountResult.Value);
    }

    /// <summary>The day's passes are spent, as after a few hunts, two minutes before the day's reset.</summary>
    private void EnterWithoutPasses()
    {
        EnterAt(new DateTime(2026, 10, 25, 23, 58, 0));
        Store.SetInt("Halloween_PlayPass", 0);
        Store.SetString("Halloween_TimeboughtTurnPlay", SavedTime.Now);
        Restart();
        WaitForLobby();
    }

    /// <summary>
    /// A turn bought before the day's reset costs the diamonds that its button shows and is played at once; the reset
    /// renews the passes and the turns once while the lobby runs and moves on one day, and a restart neither renews
    /// them again nor moves the reset further.
    /// </summary>
    private void PassReset()
    {
        EnterWithoutPasses();
        User.AddDiamond(100, "test");
        int diamonds = User.GetDiamond();
        var screen = OpenEvent();
        Host.Click(screen.buttonPlay);
        Host.StepSeconds(0.5f);
        var popup = UIPopupBuyTurn.Instance!;
        Assert.True(popup.isShow);
        int price = Shown(popup.exchangeButton_Txt.Value);
        Host.Click(popup.exchangeButton);
        Host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        Assert.Equal(diamonds - price, User.GetDiamond());
        int turns = Halloween.numBuyTurnPlay;
        Assert.Equal((0, Halloween.numMaxBuyTurnPlay - 1), (Halloween.numPlayPass, turns));

        RestartInOtherLocale();
        Assert.Equal(
            (diamonds - price, 0, turns),
            (User.GetDiamond(), Halloween.numPlayPass, Halloween.numBuyTurnPlay)
        );
        Host.StepUntil(() => Clock.Now.Date.Day == 26, timeoutSeconds: 150);
        Host.StepSeconds(1);
        Assert.Equal(
            (Halloween.numMaxPlay, Halloween.numMaxBuyTurnPlay),
            (Halloween.numPlayPass, Halloween.numBuyTurnPlay)
        );
        string reset = Store.GetString("Halloween_TimeResetTurnPlay");
        Assert.Equal("2026-10-26 23:59:59", reset);

        RestartInOtherLocale();
        Assert.Equal(
            (Halloween.numMaxPlay, Halloween.numMaxBuyTurnPlay),
            (Halloween.numPlayPass, Halloween.numBuyTurnPlay)
        );
        Assert.Equal(reset, Store.GetString("Halloween_TimeResetTurnPlay"));
    }

    /// <summary>
    /// Pumpkins bought before the day's reset cost what the popup shows and bring what it shows; the reset renews the
    /// day's purchases once while the popup is open, and a restart neither renews them again nor moves the reset.
    /// </summary>
    private void ItemReset()
    {
        EnterWithoutPasses();
        Assert.True(Halloween.isCanChangeDiamod);
        var screen = OpenEvent();
        User.AddDiamond(100, "test");
        int diamonds = User.GetDiamond();
        int pumpkins = SaveData.GetPunkin();
        Host.Click(screen.buyItemReward);
        Host.StepSeconds(0.5f);
        var popup = UIPopupBuyItemEvent.Instance!;
        int price = Shown(popup.valueItemChangeTxt.Value);
        int brought = Shown(popup.valueItemResultTxt.Value);
        Host.Click(popup.exchangeButton);
        Host.StepSeconds(1);
        Assert.Equal((diamonds - price, pumpkins + brought), (User.GetDiamond(), SaveData.GetPunkin()));
        Assert.Equal($"{Halloween.numTurnChangeDiamod - 1}/{Halloween.numTurnChangeDiamod}", popup.availableText.Value);
        Host.StepUntil(() => Clock.Now.Date.Day == 26, timeoutSeconds: 150);
        Host.StepSeconds(1);
        Assert.Equal(
            (Halloween.numTurnChangeDiamod, $"{Halloween.numTurnChangeDiamod}/{Halloween.numTurnChangeDiamod}"),
            (Halloween.numChangedDiamod, popup.availableText.Value)
        );
        string reset = Store.GetString("Halloween_TimeReset");
        Assert.Equal("2026-10-26 23:59:59", reset);

        RestartInOtherLocale();
        Assert.Equal(Halloween.numTurnChangeDiamod, Halloween.numChangedDiamod);
        Assert.Equal(reset, Store.GetString("Halloween_TimeReset"));
        Assert.Equal(pumpkins + brought, SaveData.GetPunkin());
    }
}
