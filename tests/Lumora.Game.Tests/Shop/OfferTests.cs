/*
 * Writes sale settings into a fake remote, launches the game on a prepared save and clicks through
 * what the lobby offers. Settings and preferences have to be in place before Launch, which
 * restarts the host and initialises the remote configuration and the game manager before the lobby
 * comes up. Dates are worked out from the host's clock, which the tests move forward by whole days
 * to reach the next sale day or bonus. After a purchase the tests compare balances and saved
 * preferences, often across another Launch.
 */
using System.Numerics;
using Lumora.Game.Data.Remote;
using Lumora.Game.Shop.Offers;
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Shop;

/// <summary>
/// The lobby's limited offers and sales, bought and put away by clicks: the big sale, the super offer of diamonds, the
/// update notice, the purchase bonuses and the event sale. Each grants what it shows, once, and what it saves survives
/// a restart.
/// </summary>
public sealed class OfferTests : ShopTest
{
    /// <summary>
    /// The same pattern that the sales use for their dates, so that a date written here can be read
    /// there.
    /// </summary>
    private const string Pattern = SaleDates.DatePattern;

    /// <summary>
    /// One remote serves all launches of a test, so values written before the first launch still
    /// hold in the later ones.
    /// </summary>
    private readonly RemoteConfigTests.FakeRemote remote = new();

    private DateTime Now => Host.WallClock.Now;

    /// <summary>
    /// Counts from the clock as it stands at the call: -1 is this time yesterday. A date already
    /// written into the remote does not move with the clock. The invariant culture keeps the text
    /// the same on machines with other regional settings.
    /// </summary>
    private string Date(double days) =>
        Now.AddDays(days).ToString(Pattern, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Launches again on the same save with the remote values as they stand, and waits for the lobby.</summary>
    private void Launch()
    {
        // The order matters. The remote is provided to the app as the restart leaves it, then the
        // configuration is initialised, then the manager, and only after that is the host stepped
        // towards the lobby.
        Host.Restart();
        Host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
        GameManager.Instance.Init();
        Host.Step();
        WaitForLobby();
    }

    /// <summary>
    /// Starts twice: first to get a save at the wanted level, then to launch on that save with the
    /// remote values. Tests that must set a preference in between call the two steps themselves.
    /// </summary>
    private void EnterAt(int reached)
    {
        RestartAtLevel(reached);
        Launch();
    }

    /// <summary>
    /// Looked up through the hub at each use, because a launch builds a new lobby and a controller
    /// kept from the old one would be stale.
    /// </summary>
    private BigSaleController Sale => Hub.bigSaleController!;

    /// <summary>
    /// The defaults describe a sale that is running: begun yesterday, ending in two days and open
    /// from level 3. Type 2 is the diamond sale, as the first test checks.
    /// </summary>
    private void DiamondSale(int diamonds, double startDays = -1, double endDays = 2, int minLevel = 3)
    {
        remote.Values[RemoteKeys.ShowBigSale.Key] = """{"isShow": true, "typeSale": 2}""";
        // In a string that opens with two dollar signs only doubled braces are filled in, so the
        // single ones stay as the braces of the JSON.
        remote.Values[RemoteKeys.BigSaleConfig.Key] =
            $$"""{"minLevelShow": {{minLevel}}, "percentSaleOff": 50, "diamond": {{diamonds}}, "startDate": "{{Date(startDays)}}", "endDate": "{{Date(endDays)}}"}""";
    }

    [Fact]
    public void TheDiamondSaleShowsOnceARunSellsItsDiamondsOnceAndItsTickedBoxKeepsItAwayForTheDay()
    {
        // An amount above a thousand, so that the label's grouping comma is checked too.
        DiamondSale(1200);
        EnterAt(20);
        Assert.True(Sale.isShow);
        Assert.Equal(TypeSale.DIAMOND, Sale.typeSale);
        Assert.True(Sale.tgDontShow.Node.ActiveSelf);
        Assert.Equal("1,200", Sale.txtQuantity.Value);
        Assert.NotEqual("?", Sale.txtPriceSaleNew.Value);
        AssertLaidOutInBothLanguages();

        // Bought once: exactly its diamonds, and the popup stays for another.
        int diamonds = User.GetDiamond();
        // The balance read before this purchase stays the base for the whole test. The sum has to
        // be the same after the cancelled purchase and after the next launch.
        Host.Click(Sale.btnBuy);
        ConfirmSheet();
        Assert.Equal(diamonds + 1200, User.GetDiamond());
        Assert.True(Sale.isShow);
        // Cancelled: nothing.
        Host.Click(Sale.btnBuy);
        Host.StepSeconds(0.2f);
        Host.Click("btnCancel");
        Host.StepSeconds(0.5f);
        Assert.Equal(diamonds + 1200, User.GetDiamond());

        // Closed untoggled: back on the next run, but not again in this one.
        Host.Click(Sale.btnClose);
        Host.StepSeconds(0.5f);
        Assert.Empty(CloseStack);
        Assert.Equal(0, Saves.Preferences.GetInt(PreferenceKeys.DontShowSaleOffToDay));
        // Going to the map and back is another visit to the home page within the same run, which
        // must not bring the popup back.
        Host.Click("btnPlay");
        Host.StepSeconds(0.5f);
        Host.PressBack();
        Host.StepSeconds(0.5f);
        Assert.False(Sale.isShow);
        Launch();
        Assert.Equal(diamonds + 1200, User.GetDiamond());
        Assert.True(Sale.isShow);

        // Ticked and closed: not again today, even in a new run; the next day brings it back.
        Host.Click(Sale.tgDontShow);
        Host.Click(Sale.btnClose);
        Host.StepSeconds(0.5f);
        Assert.Equal(1, Saves.Preferences.GetInt(PreferenceKeys.DontShowSaleOffToDay));
        Launch();
        Assert.False(Sale.isShow);
        // The box hides only the popup. The sale itself goes on, which is why isSale and isShow
        // are checked apart.
        Assert.True(Sale.isSale);
        // The end date was written at the start as two days ahead and is not rewritten, so one day
        // later the sale still has a day to run.
        Host.WallClock.Now = Now.AddDays(1);
        Launch();
        Assert.True(Sale.isShow);
    }

    [Theory]
    // Before its start, after its end, below its level, and with a date that does not read.
    [InlineData(1, 2, 3, "")]
    [InlineData(-3, -1, 3, "")]
    [InlineData(-1, 2, 30, "")]
    [InlineData(-1, 2, 3, "2026-01-01")]
    public void ASaleOutsideItsDatesOrLevelShowsNothing(double start, double end, int minLevel, string badDate)
    {
        DiamondSale(500, start, end, minLevel);
        // Nothing steps the host after DiamondSale has written the settings, so Date(start) gives
        // the very text to be replaced. The last case thus differs from a running sale in nothing
        // but the form of its start date.
        if (badDate.Length > 0)
            remote.Values[RemoteKeys.BigSaleConfig.Key] = remote
                .Values[RemoteKeys.BigSaleConfig.Key]
                .Replace(Date(start), badDate);
        EnterAt(20);
        Assert.False(Sale.isShow);
        Assert.False(Sale.isSale);
        Warnings.Clear();
    }

    [Fact]
    public void TheAircraftSaleGrantsItsAircraftAndAnOwnedAircraftLeavesTheDiamondSale()
    {
        remote.Values[RemoteKeys.ShowBigSale.Key] = """{"isShow": true, "typeSale": 3}""";
        remote.Values[RemoteKeys.BigSaleConfigShipOwn.Key] =
            $$"""{"minLevelShow": 3, "percentSaleOff": 40, "type": {{(int)TypeAircraft.Tr15}}, "quantity": 1, "startDate": "{{Date(-1)}}", "endDate": "{{Date(1)}}"}""";
        EnterAt(20);
        Assert.Equal(TypeSale.SHIP, Sale.typeSale);
        Assert.True(Sale.icon.Node.ActiveSelf);
        // Level 0 stands for an aircraft not owned, and the purchase has to lift it above 0.
        Assert.Equal(0, SaveData.GetCurrentLevelShipUpgrade((int)TypeAircraft.Tr15));
        Host.Click(Sale.btnBuy);
        ConfirmSheet();
        Assert.True(SaveData.GetCurrentLevelShipUpgrade((int)TypeAircraft.Tr15) > 0);
        Assert.False(Sale.isShow);
        // Closes whatever popups the purchase left. The limit of four ends the loop if the back
        // key closes nothing, and the check after it then fails instead of the test hanging.
        for (int popups = 0; popups < 4 && CloseStack.Count > 0; popups++)
            Back();
        Assert.Empty(CloseStack);

        // Owned now: the diamond sale instead, or nothing without one.
        Launch();
        // No diamond sale has been set up yet, so there is nothing to fall back on and no sale
        // runs.
        Assert.False(Sale.isSale);
        DiamondSale(300);
        // DiamondSale also wrote type 2 under this key. Without setting type 3 again, the launch
        // would show the plain diamond sale and prove nothing about the owned aircraft.
        remote.Values[RemoteKeys.ShowBigSale.Key] = """{"isShow": true, "typeSale": 3}""";
        Launch();
        Assert.Equal(TypeSale.DIAMOND, Sale.typeSale);
        Assert.True(Sale.isShow);
    }

    [Fact]
    public void TheCountdownFoldsDaysIntoHoursAndItsEndLeavesAnotherScreensCloseAlone()
    {
        // 1 day, 2 hours, 3 minutes and 4 seconds are 93,784 seconds; the day adds 24 to the 2
        // hours, which gives 26.
        Assert.Equal("26:03:04", BigSaleController.CountdownText(new TimeSpan(1, 2, 3, 4).TotalSeconds));

        // A sale of a few seconds that the player asked not to see today: it runs hidden.
        remote.Values[RemoteKeys.ShowBigSale.Key] = """{"isShow": true, "typeSale": 1}""";
        remote.Values[RemoteKeys.BigSaleConfig.Key] =
            $$"""{"minLevelShow": 1, "percentSaleOff": 50, "diamond": 100, "startDate": "{{Date(-1)}}", "endDate": "{{Now.AddSeconds(8).ToString(Pattern, System.Globalization.CultureInfo.InvariantCulture)}}"}""";
        RestartAtLevel(20);
        // Set after the restart that prepares the save and before the launch that opens the lobby,
        // so that the lobby comes up with the box already ticked.
        Saves.Preferences.SetInt(PreferenceKeys.DontShowSaleOffToDay, 1);
        Launch();
        Assert.True(Sale.isSale);
        Assert.False(Sale.isShow);
        Host.Click("btnSetting");
        Host.StepUntil(() => Hub.settingPanel is { isShow: true });
        // Ten seconds go past the end of the sale, which was set eight seconds ahead before the
        // launches. The settings panel is open meanwhile.
        Host.StepSeconds(10);
        Assert.False(Sale.isSale);
        // The one entry belongs to the settings panel. If the sale's end took an entry off the
        // stack without having put one there, the back key would no longer close the settings.
        Assert.Single(CloseStack);
        Back();
        Assert.Empty(CloseStack);
        Assert.True(Hub.isShowingMainMenu);
    }

    /// <summary>
    /// Clears the count of ticked closes, which keeps the offer away for good once it reaches its
    /// limit. To be called between RestartAtLevel and Launch, so that the change is on the save
    /// that is launched.
    /// </summary>
    private void AllowSupperOffer() => Saves.Preferences.SetInt(PreferenceKeys.Num_DontShowSupperOffToDay, 0);

    [Fact]
    public void TheSuperOfferLeadsToTheStoreWhoseBackKeyStillClosesIt()
    {
        RestartAtLevel(5);
        AllowSupperOffer();
        Launch();
        Assert.NotNull(Hub.supperOfferDiamond);
        Assert.True(Manager.isShowSupperOffer);
        AssertLaidOutInBothLanguages();
        Host.Click("btnGo");
        Host.StepUntil(() => Hub.shopIAP is { isShow: true });
        Host.StepSeconds(0.3f);
        Assert.Null(Hub.supperOfferDiamond);
        // The single entry is the store's. An entry left by the vanished offer would take the
        // first press of the back key and leave the store open.
        Assert.Single(CloseStack);
        Back();
        Assert.False(Hub.shopIAP!.isShow);
        Assert.Empty(CloseStack);

        // Once a run.
        Host.Click("btnPlay");
        Host.StepSeconds(0.5f);
        Back();
        // A direct call, so the limit of one showing a run has to hold in the method itself and
        // not only in the way the lobby calls it.
        Hub.ShowSupperOfferDiamond();
        Host.Step();
        Assert.Null(Hub.supperOfferDiamond);
    }

    [Fact]
    public void TheSuperOfferWaitsForLevelFiveAndThreeTickedClosesEndItForGood()
    {
        RestartAtLevel(4);
        AllowSupperOffer();
        Launch();
        Assert.Null(Hub.supperOfferDiamond);

        SaveData.SaveLevelReached(5);
        // Each pass is one day: the offer shows, is ticked and closed, stays away on a second
        // launch, and then the clock moves on. Three passes bring the count of refusals to 3.
        for (int day = 0; day < SupperOfferDiamond.MaxRefusals; day++)
        {
            Launch();
            // Taken again after each launch, since the offer of the previous lobby is gone.
            var offer = Hub.supperOfferDiamond!;
            Host.Click(offer.tgDontShow);
            // The back key closes it as its button does.
            Back();
            Assert.Null(Hub.supperOfferDiamond);
            Assert.Equal(1, Saves.Preferences.GetInt(PreferenceKeys.DontShowSupperOffToDay));
            Launch();
            Assert.Null(Hub.supperOfferDiamond);
            Host.WallClock.Now = Now.AddDays(1);
        }
        Assert.Equal(3, Saves.Preferences.GetInt(PreferenceKeys.Num_DontShowSupperOffToDay));
        Launch();
        // On the fourth day the daily mark is back at 0, so it cannot be what hides the offer.
        // Only the count of 3 is left to do that.
        Assert.Equal(0, Saves.Preferences.GetInt(PreferenceKeys.DontShowSupperOffToDay));
        Assert.Null(Hub.supperOfferDiamond);
    }

    [Fact]
    public void TheUpdateNoticeShowsOnceEverAndLeadsOnlyToAWebCommunityPage()
    {
        RestartAtLevel(3);
        // With 0 the notice counts as not yet seen. The last launch of the test does not touch the
        // preference, so the notice staying away there comes from what was saved.
        Saves.Preferences.SetInt(PreferenceKeys.WatchedBigUpdatePopup, 0);
        remote.Values[RemoteKeys.LinkCommunity.Key] = "https://community.example.org/lumora";
        Launch();
        var notice = Hub.bigUpdateSkillShip!;
        AssertLaidOutInBothLanguages();
        // The browser service in the tests is one that records what it is asked to open, so the
        // click can be checked by the number of entries in Opened.
        var browser = (Lumora.Services.Platform.LoggedBrowser)Host.App.FindService<Game.Online.Platform.IBrowser>()!;
        Host.Click(notice.btnFeedback);
        Host.Step();
        Assert.Single(browser.Opened);
        Host.Click("btnOk");
        Host.StepSeconds(0.5f);
        Assert.Null(Hub.bigUpdateSkillShip);
        Assert.Empty(CloseStack);
        Launch();
        Assert.Null(Hub.bigUpdateSkillShip);
    }

    [Fact]
    public void TheFirstPurchaseBonusIsOfferedThenGrantedOnceWithTheFirstDiamondsAndClaimed()
    {
        EnterAt(10);
        var top = Hub.topUIMenuPanel;
        // At most one of the two bonus buttons is active at a time: the first purchase here,
        // neither for the rest of the day after buying, and the daily one from the next day.
        Assert.True(top.btnFirstPurchase.Node.ActiveInHierarchy);
        Assert.False(top.btnDailyPurchase.Node.ActiveInHierarchy);
        Host.Click(top.btnFirstPurchase);
        Host.StepSeconds(0.5f);
        var panel = Hub.salePanel!;
        Assert.True(panel.isShow);
        Assert.True(panel.btnPurchase.Node.ActiveInHierarchy);
        Assert.False(panel.btnClaim.Node.ActiveInHierarchy);
        var shown = panel.listRewards[0].Children.Select(cell => cell.Find("amount")!.Require<Text>().Value).ToList();
        Assert.Equal(Manager.iapConfig.firstPurchase.listRewardPack.Count, shown.Count);
        AssertLaidOutInBothLanguages();

        Host.Click(panel.btnPurchase);
        Host.StepUntil(() => Hub.shopIAP is { isShow: true });
        Host.StepSeconds(0.3f);
        Assert.False(panel.isShow);
        // Read once the store is open and before anything is bought, so the difference later is
        // the bonus alone.
        int coins = User.GetCoin();
        int energy = User.GetEnergy();
        var cell = Hub.shopIAP!.listElementShopPurchase[0];
        Host.Click(cell.btnBuy);
        Host.StepSeconds(0.2f);
        Host.Click("btnConfirm");
        Host.StepSeconds(0.5f);
        // The bonus popup says so in place of the thanks, and the bonus is in the record already.
        Assert.False(DialogBehaviour.Instance.isShow);
        Assert.True(panel.isShow);
        Assert.True(panel.btnClaim.Node.ActiveInHierarchy);
        Assert.False(panel.btnPurchase.Node.ActiveInHierarchy);
        // A pack may list the same kind of reward more than once, so the amounts are added up by
        // kind.
        int bonusCoins = Manager
            .iapConfig.firstPurchase.listRewardPack.Where(r => r.type == TypeRewardIapPack.Coin)
            .Sum(r => r.amount);
        int bonusEnergy = Manager
            .iapConfig.firstPurchase.listRewardPack.Where(r => r.type == TypeRewardIapPack.Energy)
            .Sum(r => r.amount);
        Host.StepSeconds(2);
        // Compared before Claim is clicked: the bonus comes with the purchase, and the button is
        // not what grants it.
        Assert.Equal((coins + bonusCoins, energy + bonusEnergy), (User.GetCoin(), User.GetEnergy()));
        Host.Click(panel.btnClaim);
        Host.StepSeconds(0.5f);
        Assert.False(panel.isShow);
        Back();
        Assert.Empty(CloseStack);
        Assert.False(top.btnFirstPurchase.Node.ActiveInHierarchy);
        Assert.False(top.btnDailyPurchase.Node.ActiveInHierarchy);

        // The next day the daily bonus is offered; the first bonus never again.
        Host.WallClock.Now = Now.AddDays(1);
        Launch();
        // Despite its name, the preference holds 1 once the first purchase has been made.
        Assert.Equal(1, Saves.Preferences.GetInt(PreferenceKeys.IsFirstPurchase));
        Assert.False(Hub.topUIMenuPanel.btnFirstPurchase.Node.ActiveInHierarchy);
        Assert.True(Hub.topUIMenuPanel.btnDailyPurchase.Node.ActiveInHierarchy);
    }

    [Fact]
    public void TheEventSaleOpensByItselfOnceARunSellsEachPackOnceAndGoesWithTheLast()
    {
        // The list holds days of the week as numbers, with Sunday as 0. Naming today's weekday
        // makes today a sale day, and so is the same weekday a week later.
        remote.Values[RemoteKeys.BigsaleBlackfriday.Key] = $$"""{"dates": [{{(int)Now.DayOfWeek}}]}""";
        EnterAt(10);
        var sale = Hub.blackfridayController!;
        Assert.True(sale.isShow);
        Assert.True(Hub.topUIMenuPanel.btnBigSaleBlackFriday.Node.ActiveInHierarchy);
        Assert.Equal(3, sale.countTab);
        AssertLaidOutInBothLanguages();
        // The selection wraps round at both ends: three steps forward go 1, 2 and back to 0, and
        // one step back from 0 lands on 2.
        Host.Click(sale.btnNext);
        Host.Click(sale.btnNext);
        Host.Click(sale.btnNext);
        Assert.Equal(0, sale.indexTab);
        Host.Click(sale.btnPre);
        Assert.Equal(2, sale.indexTab);

        int diamonds = User.GetDiamond();
        int bought = SaveData.GetNumberDiamondsBought();
        int expected = 0;
        // Buying changes the selection, so the loop keeps the pack in its own variable and goes on
        // until SelectedPack is null, when none is left. It starts from the last tab, where the
        // arrows ended.
        while (sale.SelectedPack is { } pack)
        {
            expected += Manager.iapConfig.dictInfoPackage[pack].listRewardPack[0].amount;
            Host.Click(sale.btnBuy);
            ConfirmSheet();
            Assert.True(SaveData.GetPurchaseSuccessPack(pack));
            Assert.Equal(diamonds + expected, User.GetDiamond());
            // The count of diamonds bought rises in step with the balance, by the same amounts.
            Assert.Equal(bought + expected, SaveData.GetNumberDiamondsBought());
        }
        Assert.False(sale.isShow);
        Assert.False(Hub.topUIMenuPanel.btnBigSaleBlackFriday.Node.ActiveInHierarchy);
        Assert.Empty(CloseStack);

        // The next sale day offers them again, once a run by itself and from its button on every visit.
        Host.WallClock.Now = Now.AddDays(7);
        Launch();
        Assert.Equal(diamonds + expected, User.GetDiamond());
        Assert.True(Hub.blackfridayController is { isShow: true });
        // The day's login bonus came too.
        for (int popups = 0; popups < 4 && CloseStack.Count > 0; popups++)
            Back();
        Assert.Empty(CloseStack);
        Host.Click("btnPlay");
        Host.StepSeconds(0.5f);
        Back();
        // The earlier showing used up the one that comes by itself, but the button still opens the
        // sale.
        Assert.False(Hub.blackfridayController!.isShow);
        Host.Click(Hub.topUIMenuPanel.btnBigSaleBlackFriday);
        Host.StepSeconds(0.5f);
        Assert.True(Hub.blackfridayController.isShow);
    }

    /// <summary>
    /// Reads the value from the remote file that ships with the game. Single throws if the key is
    /// missing or stands there twice, so a wrong key fails at once.
    /// </summary>
    private static string ShippedValue(string key) =>
        RemoteFile
            .Read(ContentFiles.Shipped.ReadText("data/" + RemoteFile.FileName))
            .Entries.Single(entry => entry.Key == key)
            .Text;

    /// <summary>
    /// Checks the row of tabs against the packs still for sale. With three tabs, shown 2 and
    /// selected 0 expect the first lit, the second unlit and the third hidden; shown 1 expects no
    /// tabs at all.
    /// </summary>
    private static void AssertTabs(BlackFridayController sale, int shown, int selected)
    {
        for (int index = 0; index < sale.listTabs.Count; index++)
        {
            var tab = sale.listTabs[index];
            // A pack alone has no tab.
            bool visible = shown > 1 && index < shown;
            Assert.Equal(visible, tab.Node.ActiveInHierarchy);
            // Hidden tabs are skipped before the list of packs is read, as that list shrinks with
            // each purchase and may have no entry at their index.
            if (!visible)
                continue;
            bool lit = index == selected;
            Assert.Equal(lit, tab.objLight.ActiveSelf);
            Assert.Equal(lit ? Vector2.One : TapBigSaleBlackFriday.UnselectedScale, tab.Node.LocalScale);
            var plate = tab.btnTab.Node.Require<Image>().image;
            // Compares the image object itself, so an equal-looking copy would not pass.
            Assert.Same(lit ? sale.sprTapSelected : sale.sprTapUnSelect, plate);
            Assert.Equal(
                Helper.Amount(BlackFridayController.DiamondsOf(sale.listIdBigSales[index])),
                tab.txtDiamond.Value
            );
        }
        bool several = shown > 1;
        Assert.Equal(several, sale.gLine.ActiveInHierarchy);
        Assert.Equal(several, sale.btnNext.Node.ActiveInHierarchy);
        Assert.Equal(several, sale.btnPre.Node.ActiveInHierarchy);
    }

    /// <summary>The home page's other buttons, the aircraft's slots among them, and the level's ribbon stay clear of a button.</summary>
    private void AssertCoversNothingOnTheHomePage(Node button)
    {
        var home = Hub.topUIMenuPanel.Node;
        var area = button.Require<Box>().WorldArea;
        // Inactive buttons cannot be in the way, and buttons inside the tested one overlap it by
        // nature, so both are left out. The node "next" is appended after the filters and is
        // checked even without a button of its own.
        var others = home.Descendants()
            .Where(node => node != button && node.ActiveInHierarchy && node.Get<Button>() is not null)
            .Where(node => !button.Descendants().Contains(node))
            .Append(home.Find("next")!);
        foreach (var other in others)
            Assert.False(area.Overlaps(other.Require<Box>().WorldArea), $"it covers {other.Name}");
    }

    [Fact]
    public void InBlackFridayWeekTheShippedSaleShowsATabPerUnboughtPackAndBuyingOneGoesBackToTheFirst()
    {
        foreach (var key in new[] { RemoteKeys.BigsaleBlackfriday.Key, RemoteKeys.TextSaleLobbyBlackfriday.Key })
            remote.Values[key] = ShippedValue(key);
        // The clock has to be set before the launch, since the shipped sale goes by the date.
        Host.WallClock.Now = new DateTime(2026, 11, 27, 10, 0, 0);
        EnterAt(10);
        Assert.Equal("BLACK FRIDAY", Hub.topUIMenuPanel.txtBigSaleBlackFriday.Value);
        var sale = Hub.blackfridayController!;
        Assert.True(sale.isShow);
        Assert.Equal(("ONLY TODAY!", "ARE YOU READY?"), (sale.txtSaleTite.Value, sale.txtSaleContent.Value));
        Assert.True(sale.txtSaleTite.Node.ActiveInHierarchy);
        AssertCoversNothingOnTheHomePage(Hub.topUIMenuPanel.btnBigSaleBlackFriday.Node);
        AssertTabs(sale, shown: 3, selected: 0);
        AssertLaidOutInBothLanguages();

        // Each tab shows its own pack; the arrows light the tab they come to.
        Host.Click(sale.listTabs[2].btnTab);
        Assert.Equal((2, IdPackIap.Event_Sale_Pack_3), (sale.indexTab, sale.SelectedPack));
        AssertTabs(sale, shown: 3, selected: 2);
        Assert.Equal(
            Helper.Amount(BlackFridayController.DiamondsOf(IdPackIap.Event_Sale_Pack_3)),
            sale.txtDiamond.Value
        );
        // The selection was on the last tab, index 2, so the arrow wraps round to the first.
        Host.Click(sale.btnNext);
        AssertTabs(sale, shown: 3, selected: 0);
        // The middle pack is bought first on purpose: the one after it then has to move up.
        Host.Click(sale.listTabs[1].btnTab);
        Assert.Equal(IdPackIap.Event_Sale_Pack_2, sale.SelectedPack);

        // Buying the selected pack takes its tab away and selects the first of those left.
        int diamonds = User.GetDiamond();
        Host.Click(sale.btnBuy);
        ConfirmSheet();
        Assert.Equal(diamonds + 1300, User.GetDiamond());
        // The pack's entry leaves the list, so the third pack moves from index 2 to 1. That is why
        // the second tab is clicked for it below.
        Assert.Equal([IdPackIap.Event_Sale_Pack_1, IdPackIap.Event_Sale_Pack_3], sale.listIdBigSales);
        AssertTabs(sale, shown: 2, selected: 0);
        Host.Click(sale.listTabs[1].btnTab);
        Assert.Equal(IdPackIap.Event_Sale_Pack_3, sale.SelectedPack);
        Host.Click(sale.btnBuy);
        ConfirmSheet();
        Assert.Equal(diamonds + 1300 + 2900, User.GetDiamond());

        // One pack left: no tabs, arrows or separator.
        Assert.Equal(IdPackIap.Event_Sale_Pack_1, sale.SelectedPack);
        AssertTabs(sale, shown: 1, selected: 0);
        AssertLaidOutInBothLanguages();
        Host.Click(sale.btnBuy);
        ConfirmSheet();
        // 1,300, 2,900 and 600 make 4,800 in all, which shows that each pack was granted once.
        Assert.Equal(diamonds + 1300 + 2900 + 600, User.GetDiamond());
        Assert.False(sale.isShow);
        Assert.False(Hub.topUIMenuPanel.btnBigSaleBlackFriday.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Black Friday is the day after the fourth Thursday, and the sale runs from that week's Monday
    /// to its Sunday. In 2030 the Thursdays are the 7th, 14th, 21st and 28th, so the Friday is the
    /// 29th, the fifth of the month, and the week ends on 1 December. Counting Fridays instead
    /// would give the 22nd.
    /// </summary>
    [Theory]
    [InlineData(2026, 11, 22, false)] // the Sunday before
    [InlineData(2026, 11, 23, true)] // Monday of the week
    [InlineData(2026, 11, 27, true)] // Black Friday
    [InlineData(2026, 11, 29, true)] // the Sunday after
    [InlineData(2026, 11, 30, false)]
    [InlineData(2027, 11, 26, true)] // November begins on a Monday
    [InlineData(2027, 11, 29, false)]
    [InlineData(2029, 11, 19, true)] // November begins on a Thursday: Black Friday is the 23rd
    [InlineData(2029, 11, 18, false)]
    [InlineData(2030, 12, 1, true)] // November begins on a Friday: the week runs into December
    [InlineData(2030, 12, 2, false)]
    [InlineData(2026, 7, 14, false)]
    public void TheShippedSaleRunsInBlackFridaysWeekEveryYearAndOnNoOtherDay(int year, int month, int day, bool sale)
    {
        remote.Values[RemoteKeys.BigsaleBlackfriday.Key] = ShippedValue(RemoteKeys.BigsaleBlackfriday.Key);
        // Half an hour before midnight, so the closing Sunday has to count up to its end and the
        // Sunday before must not start the sale early.
        Host.WallClock.Now = new DateTime(year, month, day, 23, 30, 0);
        EnterAt(10);
        Assert.Equal(sale, Hub.topUIMenuPanel.btnBigSaleBlackFriday.Node.ActiveInHierarchy);
        Assert.Equal(sale, Hub.blackfridayController is { isShow: true });
    }

    [Fact]
    public void TheBeginnerPackCountsWhatIsLeftOfItsLimit()
    {
        // Remote values are texts, numbers included.
        remote.Values[RemoteKeys.MaxNumPackBeginer.Key] = "3";
        EnterAt(10);
        for (int bought = 0; bought < 3; bought++)
        {
            Host.Click(Hub.topUIMenuPanel.btnBeginner);
            Host.StepSeconds(0.5f);
            var offer = Hub.popUpShopPackage!.listPackSpecial[IdPackIap.Beginner_Pack];
            // The label counts down as packs are bought: 3/3, then 2/3, then 1/3.
            Assert.Equal($"Left: {3 - bought}/3", offer.txt!.Value);
            if (bought == 0)
                AssertLaidOutInBothLanguages();
            Host.Click(Hub.popUpShopPackage.btnSale);
            ConfirmSheet();
            // The pack's chest opens its reward popup.
            for (int popups = 0; popups < 4 && CloseStack.Count > 0; popups++)
                Back();
            Assert.Equal(bought + 1, SaveData.GetNumPackPurchaseSuccess(IdPackIap.Beginner_Pack));
        }
        // With the third purchase the limit is reached, and the button goes instead of showing 0
        // left.
        Assert.False(Hub.topUIMenuPanel.btnBeginner.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Four rarities give three letters: Yellow and Green read alike, as S in the same colour.
    /// </summary>
    [Theory]
    [InlineData(TypeRare.Blue, "<color=#6FB4FFFF>B</color>")]
    [InlineData(TypeRare.Purple, "<color=#F58CFFFF>A</color>")]
    [InlineData(TypeRare.Yellow, "<color=#F5ED0CFF>S</color>")]
    [InlineData(TypeRare.Green, "<color=#F5ED0CFF>S</color>")]
    public void ARankReadsAsItsLetterInItsColour(TypeRare rare, string letter) =>
        Assert.Equal(letter, Game.Shop.Store.ProcessDarkPack.GetRankShip(rare));

    [Fact]
    public void APackThatRaisesAnAircraftSaysWhichAndToWhatRankAndHowManyAreLeft()
    {
        EnterAt(20);
        // ShowPack takes a row number and not the pack's id, and listPack gives the one for the
        // other.
        int row = Manager.listPack[IdPackIap.DarkPack];
        Hub.ShowPack(row);
        Host.StepSeconds(0.5f);
        var popup = Hub.popUpShopPackage!;
        var panel = Assert.IsType<Game.Shop.Store.ProcessDarkPack>(popup.listPack[IdPackIap.DarkPack]);
        Assert.True(panel.Node.ActiveInHierarchy);
        Assert.Equal(TypeAircraft.DarkBatAircraft, panel.typeShip);
        Assert.Equal("Left: 1/1", panel.txt!.Value);
        Assert.Contains(
            Manager.dataLevelPlayer.listPlayerData[(int)TypeAircraft.DarkBatAircraft].name.Text,
            panel.txtTypeShip!.Value
        );
        Assert.EndsWith(Game.Shop.Store.ProcessDarkPack.GetRankShip(panel.typeRankTarget), panel.txtTypeShip.Value);
        AssertLaidOutInBothLanguages();

        // This pack has the newer layout of buttons.
        Host.Click(popup.btnBuyNew);
        ConfirmSheet();
        for (int popups = 0; popups < 4 && CloseStack.Count > 0; popups++)
            Back();
        // The saved rank is the number of the rarity, so it is compared with the target that the
        // panel names.
        Assert.Equal((int)panel.typeRankTarget, User.GetCurrentRareShip((int)TypeAircraft.DarkBatAircraft));
        Assert.True(SaveData.GetPurchaseSuccessPack(IdPackIap.DarkPack));
        // Opened straight through the hub, a pack already bought still shows, now with none left.
        Hub.ShowPack(row);
        Host.StepSeconds(0.5f);
        Assert.Equal("Left: 0/1", panel.txt.Value);
    }

    [Fact]
    public void TheOffersComeByThemselvesOnceARunHoweverOftenTheLobbyIsVisited()
    {
        // Three offers are made due at once: a running diamond sale, an event sale on today's
        // weekday and a super offer with no refusals. Level 20 meets the level that each of them
        // asks for.
        DiamondSale(400);
        remote.Values[RemoteKeys.BigsaleBlackfriday.Key] = $$"""{"dates": [{{(int)Now.DayOfWeek}}]}""";
        RestartAtLevel(20);
        AllowSupperOffer();
        Launch();
        Assert.True(Sale.isShow);
        Assert.True(Hub.blackfridayController is { isShow: true });
        Assert.NotNull(Hub.supperOfferDiamond);
        // The back key puts each away, the super offer first.
        Back();
        Assert.Null(Hub.supperOfferDiamond);
        for (int popups = 0; popups < 4 && CloseStack.Count > 0; popups++)
            Back();
        Assert.Empty(CloseStack);
        Assert.False(Sale.isShow);
        Assert.False(Hub.blackfridayController!.isShow);

        // A run and back: the lobby is built anew, and nothing comes by itself; the event sale's button stays.
        OpenMap();
        OpenLevel(19);
        Host.Click("btnPlay");
        Host.StepUntil(() => GameController.Find()?.State == GameState.InGame, 60);
        Host.PressBack();
        Host.StepUntil(() => GameController.Instance.uiController.pauseGamePanel is { isShow: true }, 5);
        Host.Click("btnHome");
        WaitForLobby();
        for (int popups = 0; popups < 4 && CloseStack.Count > 0; popups++)
            Back();
        Assert.False(Sale.isShow);
        // The sale is still on after the run, so the popup stays away because it has been shown
        // and not because the sale has ended.
        Assert.True(Sale.isSale);
        // The new lobby has no controller for the event sale until something opens it; its button
        // is there all the same.
        Assert.Null(Hub.blackfridayController);
        Assert.Null(Hub.supperOfferDiamond);
        Assert.True(Hub.topUIMenuPanel.btnBigSaleBlackFriday.Node.ActiveInHierarchy);
    }

    [Fact]
    public void WithTheShippedValuesNoSaleRuns()
    {
        // The test writes nothing to the fake remote, so no sale is switched on from there. The
        // empty stack at the end also rules out other popups at this level.
        EnterAt(20);
        Assert.False(Sale.isSale);
        Assert.Null(Hub.blackfridayController);
        Assert.False(Hub.topUIMenuPanel.btnBigSaleBlackFriday.Node.ActiveInHierarchy);
        Assert.Empty(CloseStack);
    }
}
