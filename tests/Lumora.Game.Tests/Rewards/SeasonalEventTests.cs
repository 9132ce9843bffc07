/*
 * Drives the Halloween event through the lobby by setting the clock, stored preferences or remote
 * records, then launching and reading both the event's state and what the screens show. The order
 * matters: the clock and stored values have to be in place before the lobby loads, because loading
 * works out the season, the allowances and the exchange counts from them. EnterAt covers the plain
 * case, EnterWithRemote launches a second time on records the test supplies, and OpenEvent goes
 * from the lobby to the event's screen by way of its banner. Restarts in between separate what is
 * stored from what only lives in memory.
 */
using System.Globalization;
using Lumora.Game.Data.Remote;
using Lumora.Game.Lobby.Tabs;
using Lumora.Game.Rewards.Events;
using Lumora.Game.Tests.Data;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Rewards;

/// <summary>
/// The Halloween event in the lobby, at the moments that change it: its schedule, its screen and exchange, the day's
/// passes and purchases and their resets, across restarts and a change of culture.
/// </summary>
public sealed class SeasonalEventTests : LobbyTest
{
    /// <summary>
    /// The sixth day of a season that starts on 20 October and ends as 11 November begins, so 16
    /// and a half days are left.
    /// </summary>
    private static readonly DateTime InSeason = new(2026, 10, 25, 12, 0, 0);

    private static EventGameManager Events => EventGameManager.Instance;

    private static EventActiving Halloween => Events.eventsActive[TypeEventGame.Halloween];

    private void EnterAt(DateTime now)
    {
        // The clock goes first, since entering the lobby derives the event's state from it.
        Host.WallClock.Now = now;
        EnterLobby(reached: 3);
    }

    /// <summary>
    /// Needs the lobby to be up already. The half-second steps let the tab and then the screen
    /// settle before they are used.
    /// </summary>
    private CanvasEventGame OpenEvent()
    {
        Host.Click("tabEvents");
        Host.StepSeconds(0.5f);
        Host.Click(Stage.Find<ElementBannerEvent>()!.buttonShowEvent);
        Host.StepSeconds(0.5f);
        var screen = CanvasEventGame.Instance!;
        Assert.True(screen.isShow);
        return screen;
    }

    /// <summary>
    /// The rows sit on the edges of the schedule: the first instant of 20 October is in, 11
    /// November at midnight is out, and the ended state lasts a week. From 18 November the dates
    /// are those of the next year, so the last row expects 2027.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 12:00", StateEvenGame.InComming, 2026)]
    [InlineData("2026-10-20 00:00", StateEvenGame.Activing, 2026)]
    [InlineData("2026-11-10 23:59", StateEvenGame.Activing, 2026)]
    [InlineData("2026-11-11 00:00", StateEvenGame.End, 2026)]
    [InlineData("2026-11-18 00:00", StateEvenGame.InComming, 2027)]
    public void TheEventComesEveryAutumnAndItsTabShowsItsBanner(string now, StateEvenGame state, int season)
    {
        EnterAt(DateTime.Parse(now, CultureInfo.InvariantCulture));
        Assert.Equal(state, Halloween.state);
        Assert.True(EventSchedule.TryParse(Halloween.timeStart, out var start));
        Assert.Equal(new DateTime(season, 10, 20), start);
        var banner = Stage.Find<ElementBannerEvent>()!;
        // The banner stays up before and after the season too, so the text for no events must stay
        // hidden in each row.
        Assert.True(banner.Node.ActiveInHierarchy);
        Assert.False(Stage.Find<CanvasEventGameMainMenu>()!.textNoEvent.ActiveSelf);
        // Only a running event marks the tab, until the tab is opened.
        var tab = Hub.tabViewController.listElement[TabViewController.EventPage];
        Assert.Equal(state == StateEvenGame.Activing, tab.ojbNoti!.ActiveSelf);
        Host.Click("tabEvents");
        Host.StepSeconds(0.5f);
        Assert.False(tab.ojbNoti.ActiveSelf);
        Host.Click(banner.buttonShowEvent);
        Host.StepSeconds(1.1f);
        var screen = CanvasEventGame.Instance!;
        // Out of season the screen still opens with its full list of exchanges; only playing is
        // barred.
        Assert.Equal(state == StateEvenGame.Activing, screen.buttonPlay.Interactable);
        Assert.Equal(11, screen.lisObjectExchange.Count);
        AssertLaidOutInBothLanguages();
    }

    /// <summary>
    /// The banner's countdown goes on after the event's screen, the level map or another page of the lobby has hidden
    /// the tab, and reads in the language chosen meanwhile: it stood still at what it showed as the tab was hidden.
    /// </summary>
    [Fact]
    public void TheBannersCountdownGoesOnOnceTheEventsScreenIsClosed()
    {
        // Twelve hours before the end the countdown changes within two seconds. With days left it
        // shows whole days, and the comparisons below would see no change.
        EnterAt(new DateTime(2026, 11, 10, 12, 0, 0));
        Host.Click("tabEvents");
        Host.StepSeconds(0.5f);
        var banner = Stage.Find<ElementBannerEvent>()!;
        string before = banner.timeTxt.Value;
        Host.StepSeconds(2);
        Assert.NotEqual(before, banner.timeTxt.Value);

        foreach (
            var cover in new Action[] { () => Host.Click(banner.buttonShowEvent), OpenMap, () => Host.Click("tabShop") }
        )
        {
            cover();
            Host.StepSeconds(1.1f);
            // Going back is only right where the cover left something to close; otherwise the
            // click on the events tab is enough to return.
            if (CloseStack.Count > 0)
                Back();
            Host.Click("tabEvents");
            Host.StepSeconds(0.5f);
            Assert.True(banner.Node.ActiveInHierarchy);
            // Read afresh after each return, so that a text which changed while hidden cannot pass
            // for a running countdown.
            before = banner.timeTxt.Value;
            Host.StepSeconds(2);
            Assert.NotEqual(before, banner.timeTxt.Value);
        }

        // A day and more reads in the language of the moment, on the banner and on the event's screen.
        EnterAt(new DateTime(2026, 10, 25, 12, 0, 0));
        Host.Click("tabEvents");
        Host.StepSeconds(0.5f);
        banner = Stage.Find<ElementBannerEvent>()!;
        Host.Click(banner.buttonShowEvent);
        Host.StepSeconds(1.1f);
        // Changed while the event's screen covers the banner, so the banner has to pick up the new
        // language once it is shown again.
        Texts.Language = "es";
        Back();
        Host.StepSeconds(1.5f);
        // From 25 October at noon to 11 November at midnight is 16.5 days, cut down to 16.
        Assert.Equal("Termina en: 16 d", banner.timeTxt.Value);
        Host.Click(banner.buttonShowEvent);
        Host.StepSeconds(1.1f);
        Assert.Equal("Termina en: 16 d", Stage.Find<CanvasEventGame>()!.timeText.Value);
        Texts.Language = "en";
    }

    [Fact]
    public void ANewSeasonOffersItsExchangesAfreshWhileARestartWithinOneKeepsTheirCounts()
    {
        EnterAt(InSeason);
        Saves.Preferences.SetInt("Halloween_coin", 3);
        Restart();
        WaitForLobby();
        Assert.Equal(3, Saves.Preferences.GetInt("Halloween_coin"));

        // The same day a year later falls in the 2027 season, so the count of 3 belongs to a past
        // season and is dropped on loading.
        Host.WallClock.Now = InSeason.AddYears(1);
        Restart();
        WaitForLobby();
        Assert.Equal(StateEvenGame.Activing, Halloween.state);
        Assert.Equal(0, Saves.Preferences.GetInt("Halloween_coin"));
    }

    /// <summary>Launches again on remote values of the test's own, with no stored server record.</summary>
    private void EnterWithRemote(Dictionary<string, string> values)
    {
        EnterAt(InSeason);
        // With a stored record left in place, the launch could read that instead of the values
        // given here.
        Saves.Preferences.DeleteKey(ServerConfigManager.SERVERCONFIG);
        Host.Restart();
        var remote = new RemoteConfigTests.FakeRemote();
        foreach (var (key, value) in values)
            remote.Values[key] = value;
        // The fake must be provided before the remote configuration is initialised, and that
        // before the game manager, which loads the events from it.
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        GameManager.Instance.Init();
        Host.Step();
        WaitForLobby();
    }

    [Fact]
    public void TheBuiltInEventOf2018IsForgottenAtTheFirstLoadExceptItsExchangeCounts()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Its dates are month first, which a day-first culture would misread.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            EnterAt(InSeason);
            User.SetNumberPumpkin(50);
            Saves.Preferences.SetInt("Halloween_PlayPass", 3);
            Saves.Preferences.SetInt("Halloween_coin", 2);
            // No remote values and no stored record leave only the built-in event to load. The
            // pumpkins and passes seeded above must go with it, while the exchange count of 2
            // stays.
            EnterWithRemote([]);
            Assert.Empty(Events.eventsActive);
            Assert.Equal(0, SaveData.GetPunkin());
            Assert.False(Saves.Preferences.HasKey("Halloween_PlayPass"));
            Assert.Equal(2, Saves.Preferences.GetInt("Halloween_coin"));
            Assert.Null(Stage.Find<ElementBannerEvent>());
            Assert.True(Stage.Find<CanvasEventGameMainMenu>()!.textNoEvent.ActiveSelf);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ARecordWhoseDatesDoNotReadOrWhoseKindIsUnknownIsLeftOut()
    {
        // Three records, one usable: the first has a start that is no date, the second a kind that
        // is not known, and the third is sound. The third shares its id with the first, so a
        // rejected record must not block a later one of the same kind.
        const string records = """
            {"version":56,"eventConfigServer":{"eventsActive":[
              {"id":0,"timeStart":"the twentieth","timeEnd":"11/11/2026 00:00:00"},
              {"id":7,"timeStart":"10/20/2026 00:00:00","timeEnd":"11/11/2026 00:00:00"},
              {"id":0,"timeStart":"10/20/2026 00:00:00","timeEnd":"11/11/2026 00:00:00"}]}}
            """;
        EnterWithRemote(new() { [RemoteKeys.ServerConfigVersion.Key] = "56", [RemoteKeys.ServerConfig.Key] = records });
        Assert.Contains(Warnings, warning => warning.Contains("\"the twentieth\"") && warning.Contains("do not read"));
        Assert.Equal([TypeEventGame.Halloween], Events.eventsActive.Keys);
        Assert.Equal(StateEvenGame.Activing, Halloween.state);
        Assert.Single(Stage.FindAll<ElementBannerEvent>());
        Warnings.Clear();
    }

    [Fact]
    public void DatesReadTheSameInEveryCultureAndAnUnreadableRecordIsLeftOut()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // Read day first, this would ask for a fourteenth month. The spaces around the slashes
            // have to be accepted as well.
            Assert.True(EventSchedule.TryParse("10 / 14 / 2018 00:00:00", out var built));
            Assert.Equal(new DateTime(2018, 10, 14), built);
            Assert.False(EventSchedule.TryParse("soon", out _));
            EnterAt(InSeason);
            Assert.Equal(StateEvenGame.Activing, Halloween.state);
        }
        finally
        {
            // Restored even when an assertion throws, so the German culture does not leak into
            // later tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void AnExchangePaysWhatItShowsOnceAndAShortageTakesNothing()
    {
        EnterAt(InSeason);
        var screen = OpenEvent();
        var tr15 = screen.lisObjectExchange.Single(cell =>
            cell.dataExchange!.itemsExchange.typeItemsExchange == TypeItemResultExchange.Frag_Ship_TR15
        );
        // The cell is scrolled into view before it is clicked.
        screen.contentExchange.Parent!.Require<ScrollView>().ScrollTo(tr15.Node);
        Host.StepSeconds(0.5f);
        User.SetNumberPumpkin(900);
        // Adding the difference sets the balance to exactly 14,999, one coin short of the 15,000
        // that a take costs on average, while 900 pumpkins are plenty. The refusal must leave both
        // untouched.
        User.AddCoin(14_999 - User.GetCoin(), "test");
        int cards = User.GetFragment(TypeAircraft.Tr15);
        Host.Click(tr15.buttonExchange);
        Host.StepSeconds(0.5f);
        Assert.True(DialogBehaviour.Instance.isShow);
        Assert.Equal(TypeContentPopup.NotEnuoghtMaterrial, DialogBehaviour.Instance.typeContentPopup);
        Assert.Equal((900, 14_999), (SaveData.GetPunkin(), User.GetCoin()));
        Host.Click(DialogBehaviour.Instance.btnClose);
        Host.StepSeconds(0.5f);

        // Brings the coins to 45,000, which together with the 900 pumpkins pays for exactly three
        // takes.
        User.AddCoin(30_001, "test");
        for (int take = 1; take <= 3; take++)
        {
            Host.Click(tr15.buttonExchange);
            Host.StepSeconds(0.2f);
            // The label counts what is left: 2 after the first take, 0 after the third.
            Assert.Equal($"[ {3 - take} / 3 ]", tr15.numCountResult.Value);
        }
        Assert.Equal((0, 0, cards + 30), (SaveData.GetPunkin(), User.GetCoin(), User.GetFragment(TypeAircraft.Tr15)));
        Assert.False(tr15.buttonExchange.Interactable);
        Host.StepSeconds(0.6f);
        // The used-up cell itself moves to the end of the list, a moment after the last take.
        Assert.Same(tr15, screen.lisObjectExchange[^1]);

        // A restart keeps the count, and the used-up offer is listed last again.
        Restart();
        WaitForLobby();
        screen = OpenEvent();
        // The restart builds new cells, so the offer is recognised by its item and not by
        // reference.
        Assert.Equal(
            TypeItemResultExchange.Frag_Ship_TR15,
            screen.lisObjectExchange[^1].dataExchange!.itemsExchange.typeItemsExchange
        );
        Assert.Equal("[ 0 / 3 ]", screen.lisObjectExchange[^1].numCountResult.Value);
        Assert.Equal(cards + 30, User.GetFragment(TypeAircraft.Tr15));
    }

    [Fact]
    public void BoughtTurnsCostMoreEachTimeAndTheDaysResetRenewsThemOnce()
    {
        EnterAt(InSeason);
        // No passes are left and the last purchase is stamped with the current time; the restart
        // makes the event load from these values.
        Saves.Preferences.SetInt("Halloween_PlayPass", 0);
        Saves.Preferences.SetString("Halloween_TimeboughtTurnPlay", SavedTime.Now);
        Restart();
        WaitForLobby();
        User.AddDiamond(1000, "test");
        int diamonds = User.GetDiamond();
        var screen = OpenEvent();
        Assert.Equal("Play", screen.numTurnPlayText.Value);

        // The play button offers a bought turn, which is played at once.
        Host.Click(screen.buttonPlay);
        Host.StepSeconds(0.5f);
        var popup = UIPopupBuyTurn.Instance!;
        Assert.True(popup.isShow);
        Assert.Equal("Buy 10", popup.exchangeButton_Txt.Value);
        AssertLaidOutInBothLanguages();
        Host.Click(popup.exchangeButton);
        Host.StepUntil(() => Stage.Find<GameController>() is { State: GameState.InGame }, timeoutSeconds: 60);
        // The bought turn is spent on the run it starts, so the passes stay at 0, while the turns
        // still to be bought fall from 5 to 4.
        Assert.Equal((diamonds - 10, 0, 4), (User.GetDiamond(), Halloween.numPlayPass, Halloween.numBuyTurnPlay));

        // The fifth and last turn of a day costs 50 diamonds.
        Halloween.numBuyTurnPlay = 1;
        // The price follows from the turns left to buy: 10 diamonds with 5 left, as paid above,
        // and 50 with 1 left.
        Assert.Equal(50, EventGameManager.PriceTurn(Halloween));

        // One countdown runs, at the speed of the clock, however often the allowance is scheduled.
        var store = Saves.Preferences;
        Assert.Equal("2026-10-25 23:59:59", store.GetString("Halloween_TimeResetTurnPlay"));
        Events.CheckResetTurnBuyTurnPlay(Halloween, true);
        Events.CheckResetTurnBuyTurnPlay(Halloween, true);
        float left = Halloween.timeLeftResetBuyTurn;
        Host.StepSeconds(10);
        // Ten seconds must take off about ten. A countdown started anew by each call would run two
        // or more times as fast.
        Assert.InRange(left - Halloween.timeLeftResetBuyTurn, 9.9f, 10.1f);

        // A reset found more than a day late renews the day once and goes back onto the grid of days.
        store.SetString("Halloween_TimeResetTurnPlay", "2026-10-21 23:59:59");
        Events.CheckResetTurnBuyTurnPlay(Halloween, true);
        Host.StepSeconds(0.1f);
        Assert.Equal("2026-10-25 23:59:59", store.GetString("Halloween_TimeResetTurnPlay"));
        Assert.Equal((5, 5), (Halloween.numPlayPass, Halloween.numBuyTurnPlay));
        Assert.Equal((5, 5), (store.GetInt("Halloween_PlayPass"), store.GetInt("Halloween_TurnBoughtTurnPlay")));
    }

    [Fact]
    public void ItemPurchaseOpensWhileTheGameRunsWithTheDaysAllowance()
    {
        // Three days in, item purchase opens; ten seconds before, the lobby is up.
        EnterAt(new DateTime(2026, 10, 22, 23, 59, 50));
        Assert.False(Halloween.isCanChangeDiamod);
        // Crosses midnight into 23 October, three full days after the start, without a restart, so
        // the running game has to open the purchase itself.
        Host.StepSeconds(11);
        Assert.True(Halloween.isCanChangeDiamod);
        Assert.Equal(5, Halloween.numChangedDiamod);

        var screen = OpenEvent();
        Assert.True(screen.buyItemReward.Node.ActiveSelf);
        User.AddDiamond(100, "test");
        int diamonds = User.GetDiamond();
        Host.Click(screen.buyItemReward);
        Host.StepSeconds(0.5f);
        var popup = UIPopupBuyItemEvent.Instance!;
        Assert.Equal("5/5", popup.availableText.Value);
        AssertLaidOutInBothLanguages();
        Host.Click(popup.exchangeButton);
        Host.StepSeconds(1);
        // One exchange takes 1 diamond, gives 2 pumpkins and uses one of the day's five.
        Assert.Equal((diamonds - 1, 2, "4/5"), (User.GetDiamond(), SaveData.GetPunkin(), popup.availableText.Value));
    }
}
