using Lumora.Game.Shop.Chests;
using Lumora.Game.Tests.Lobby;

namespace Lumora.Game.Tests.Shop;

/// <summary>The chest screen and the screen that opens its chests, clicked through from the lobby's home page.</summary>
public class ChestScreenTests(ContentFiles? files = null) : LobbyTest(files)
{
    protected static UIChestController Chests => Hub.chestController!;

    protected static UIOpenChestController Opener => Hub.uiOpenChestController!;

    protected void OpenChestScreen()
    {
        Host.Click("btnChest");
        Host.StepUntil(() => Hub.chestController is { isShow: true });
        Host.StepSeconds(0.5f);
    }

    /// <summary>Waits until the reel has come to rest and the buttons answer again.</summary>
    protected void WaitForReel()
    {
        Host.StepUntil(() => Hub.uiOpenChestController is { isShow: true, isSpinning: false }, 40);
        Host.StepSeconds(0.2f);
    }

    protected static Dictionary<TypeResource, int> Balances() =>
        Enum.GetValues<TypeResource>().ToDictionary(kind => kind, User.GetResource);

    [Fact]
    public void TheChestButtonOpensTheScreenInPlaceOfTheMainViewAndTheBackKeyBringsItBack()
    {
        User.AddKeyChest(7);
        EnterLobby();
        SaveData.SaveDiamond(95);
        OpenChestScreen();

        Assert.False(Hub.isShowingMainMenu);
        Assert.Equal(("7", "95"), (Host.TextOf("pills/keys/amount"), Host.TextOf("pills/diamonds/amount")));
        Assert.Equal("7/20", Host.TextOf("gNotEnoughKey/bar/amount"));
        Assert.Equal("x3", Host.TextOf("btnTenChest/count/count"));
        Assert.Equal(
            ("30", "90"),
            (Host.TextOf("gDiamond_OneChest/price/amount"), Host.TextOf("btnTenChest/price/amount"))
        );
        AssertLaidOutInBothLanguages();

        Back();
        Assert.True(Hub.isShowingMainMenu);
        Assert.Empty(CloseStack);
    }

    [Fact]
    public void AVideoOpensTheChestAndStartsTheCooldownWhichANewScreenReadsAndWhoseEndOffersTheVideoAgain()
    {
        EnterLobby();
        SaveData.SaveDiamond(0);
        OpenChestScreen();
        Assert.True(Host.IsShown("gVideo_OneChest"));
        Assert.True(Hub.topUIMenuPanel.notiVideoChest.ActiveSelf);

        Host.Click("normal/buttons/btnOneChest");
        // The stand-in's video card plays for three seconds.
        Host.StepSeconds(4);
        Assert.True(Opener is { isShow: true });
        Assert.Equal(SavedTime.Now[..13], SaveData.GetTimeShowVideoOpenChestRare()[..13]);
        WaitForReel();
        // The opener's buttons lie right over the chest screen's own, so that no second row shows below them.
        Assert.All(
            [Opener.btnOneChest.Node, Opener.btnTenChest.Node],
            button =>
            {
                var own = Chests.Node.Find($"normal/buttons/{button.Name}")!.Require<Box>().WorldArea;
                var over = button.Require<Box>().WorldArea;
                Assert.Equal(own, own.Intersection(over));
            }
        );
        // Nor does the screen beneath show through, such as the count's badge at the corner of its own button.
        Assert.Equal(1, Opener.Node.Find("shade")!.Require<Image>().color.A);
        Back();
        Assert.True(Host.IsShown("gDiamond_OneChest"));
        Assert.False(Hub.topUIMenuPanel.notiVideoChest.ActiveSelf);
        Assert.StartsWith("Next video in 01h 59m", Host.TextOf("buttons/txtTimeVideo"));

        // A screen made anew reads the stored time: the cooldown goes on, and the diamond price holds.
        Restart();
        WaitForLobby();
        OpenChestScreen();
        Host.StepSeconds(3);
        Assert.True(Host.IsShown("gDiamond_OneChest"));

        // Its last seconds run out while the screen shows, and the button offers the video again.
        SaveData.SaveTimeShowVideoOpenChestRare(SavedTime.Write(Clock.Now.AddSeconds(-7192)));
        Restart();
        WaitForLobby();
        OpenChestScreen();
        Assert.True(Host.IsShown("gDiamond_OneChest"));
        Host.StepSeconds(9);
        Assert.True(Host.IsShown("gVideo_OneChest"));
        Assert.Equal(Texts.Get("lb_watchvideoopenchest_Open"), Host.TextOf("buttons/txtTimeVideo"));
    }

    [Fact]
    public void FromVipSevenTheVideoChestOpensWithoutAVideo()
    {
        EnterLobby();
        User.SetTypeVip(TypeVip.VIP_7);
        foreach (var chest in Enum.GetValues<TypeTreasure>())
            User.SetQuantityFreeOpenChest(chest, -User.GetQuantityFreeOpenChest(chest));
        OpenChestScreen();
        Assert.True(Host.IsShown("gVideoAutoOpen_OneChest"));
        Host.Click("normal/buttons/btnOneChest");
        Host.Step();
        Assert.True(Opener is { isShow: true, isSpinning: true });
        Assert.NotEmpty(SaveData.GetTimeShowVideoOpenChestRare());
    }

    // A time written in the form of another culture, as older saves hold it, counts as none: the video is free.
    [Theory]
    [InlineData("12/29/2026 10:00:00 AM")]
    [InlineData("29.12.2026 10:00:00")]
    public void AVideoTimeThatIsNotInTheSavedFormCountsAsNone(string stored)
    {
        EnterLobby();
        SaveData.SaveTimeShowVideoOpenChestRare(stored);
        OpenChestScreen();
        Assert.True(Host.IsShown("gVideo_OneChest"));
        Assert.False(Chests.isWaitingWatchVideoAds);
    }

    // The shipped tables, opened as a player opens them: every prize is of a concrete kind of its row's group, and the
    // resources that it names are paid exactly.
    [Fact]
    public void EveryOpeningOfTheShippedTablesPaysTheResourcesThatItShows()
    {
        User.AddKeyChest(100);
        EnterLobby();
        SaveData.SaveDiamond(3000);
        SaveData.SaveTimeShowVideoOpenChestRare(SavedTime.Now);
        OpenChestScreen();
        var table = Assets.Load<DataLobby>().uiChestData;
        for (int opening = 0; opening < 14; opening++)
        {
            var before = Balances();
            var (button, spent, keys) = (opening % 3) switch
            {
                0 => ("normal/buttons/btnTenChest", 300, 0),
                1 => ("normal/buttons/btnOneChest", 30, 0),
                _ => ("gEnoughKey/btnSpecialChest", 0, 20),
            };
            if (opening > 0)
                Back();
            Host.Click(button);
            Host.Step();
            var expected = new Dictionary<TypeResource, int>(before);
            expected[TypeResource.Diamond] -= spent;
            expected[TypeResource.KeyChest] -= keys;
            foreach (var prize in Opener.prizes)
            {
                Assert.DoesNotContain(
                    prize.typeReward,
                    new[] { GiftCodeType.NONE, GiftCodeType.EVOLUTION_CARD_SHIP, GiftCodeType.MATERIAL }
                );
                if (ResourceTables.GiftCodes[prize.typeReward] is { } resource)
                    expected[resource] += prize.quantity;
            }
            Assert.Equal(expected, Balances());
            WaitForReel();
        }
    }

    // The Dragonfly is won from the Ace Chest: while it is locked, the hangar leads there instead of to the map.
    [Fact]
    public void TheHangarLeadsALockedDragonflyToTheChestsAndTheBackKeyReturnsThere()
    {
        EnterLobby();
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Host.StepSeconds(0.5f);
        var panel = Hub.aircraftSelectPanel!;
        Host.Click(panel.listBtnSelect[(int)TypeAircraft.Dragonfly]);
        Assert.False(Host.IsShown("actions/btnUnlock"));
        Host.Click("actions/btnPvpShop");
        Host.StepUntil(() => Hub.chestController is { isShow: true });
        Host.StepSeconds(0.5f);
        Back();
        Assert.True(panel.isShow);
        Host.Click(panel.listBtnSelect[(int)TypeAircraft.LarkAircraft]);
        Assert.False(Host.IsShown("actions/btnPvpShop"));
        Assert.True(Host.IsShown("actions/btnUnlock"));
    }

    [Fact]
    public void TheChancesListShowsEveryRowOfBothTablesAndCloses()
    {
        EnterLobby();
        OpenChestScreen();
        Host.Click("top/btnDroprate");
        Host.Step();
        var table = Assets.Load<DataLobby>().uiChestData;
        Assert.Equal(
            6,
            Host.Widget("droprate")
                .GetAllInChildren<ElementItemDropChest>()
                .Count(row => row.Node.Parent!.Name == "special")
        );
        Assert.Equal(
            28,
            Host.Widget("droprate")
                .GetAllInChildren<ElementItemDropChest>()
                .Count(row => row.Node.Parent!.Name == "normal")
        );
        AssertLaidOutInBothLanguages();
        Back();
        Assert.False(Host.IsShown("droprate"));
        Assert.True(Chests.isShow);
    }

    // A player waits for the reel: one chest and the special chest come to rest on the prize within a few seconds.
    [Theory]
    [InlineData("normal/buttons/btnOneChest")]
    [InlineData("gEnoughKey/btnSpecialChest")]
    public void OneChestAndTheSpecialChestComeToRestWithinAFewSeconds(string button)
    {
        User.AddKeyChest(20);
        EnterLobby();
        SaveData.SaveDiamond(300);
        SaveData.SaveTimeShowVideoOpenChestRare(SavedTime.Now);
        OpenChestScreen();
        Host.Click(button);
        Host.Step();
        int shown = 0,
            frames = 0;
        for (; Opener.isSpinning && frames < 60 * 30; frames++)
        {
            if (shown == 0 && Opener.cellView.Node.ActiveInHierarchy)
                shown = frames;
            Host.Step();
        }
        // The prize pops up after a short spin, and the buttons answer once it has settled.
        Assert.InRange(shown / 60f, 2, 4.5f);
        Assert.InRange(frames / 60f, shown / 60f + 1, 6);
    }
}

/// <summary>
/// The chests with tables of resources alone, so that every prize can be counted exactly: the normal chest's rows are
/// coins and materials in turn, and the special chest's are wildcards and badges.
/// </summary>
public sealed class ChestGrantTests() : ChestScreenTests(Files)
{
    private static readonly GiftCodeType[] NormalKinds =
    [
        GiftCodeType.COIN,
        GiftCodeType.GEAR,
        GiftCodeType.MATERIAL,
        GiftCodeType.KEY,
        GiftCodeType.DIAMOND,
        GiftCodeType.ACE_BADGE,
        GiftCodeType.MINI_UNICRADS,
    ];

    private static ContentFiles Files =>
        ContentFiles.Shipped.With(
            "data/UIChestData.yaml",
            "listItemNormalChest:\n"
                + string.Concat(
                    Enumerable
                        .Range(0, 28)
                        .Select(row =>
                            $"  - [{NormalKinds[row % NormalKinds.Length]}, {100 + row}, {(row < 27 ? 3.5 : 5.5)}]\n"
                        )
                )
                + "listItemSpecialChest:\n"
                + string.Concat(
                    Enumerable
                        .Range(0, 6)
                        .Select(row =>
                            $"  - [{(row % 2 == 0 ? "UNICRADS" : "ACE_BADGE")}, {10 + row}, {(row < 5 ? 16 : 20)}]\n"
                        )
                )
        );

    private static readonly GiftCodeType[] Materials = [GiftCodeType.GEAR, GiftCodeType.NUT, GiftCodeType.GAS];

    /// <summary>What the prizes of the present opening add to each balance.</summary>
    private static Dictionary<TypeResource, int> Expected(Dictionary<TypeResource, int> before, int diamondsSpent)
    {
        var expected = new Dictionary<TypeResource, int>(before);
        expected[TypeResource.Diamond] -= diamondsSpent;
        foreach (var prize in Opener.prizes)
        {
            Assert.False(prize.typeReward == GiftCodeType.MATERIAL, "an open kind was granted as such");
            expected[ResourceTables.GiftCodes[prize.typeReward]!.Value] += prize.quantity;
        }
        return expected;
    }

    [Fact]
    public void OneChestIsFreeWhileFreeOpeningsLastAndThenCostsDiamondsAndEachPaysItsPrizeOnceBeforeTheReelMoves()
    {
        User.SetQuantityFreeOpenChest(TypeTreasure.Rare, 1);
        User.SetQuantityFreeOpenChest(TypeTreasure.Epic, 2);
        EnterLobby();
        SaveData.SaveDiamond(100);
        // A video watched a moment ago: once the free openings are gone, the chest costs diamonds.
        SaveData.SaveTimeShowVideoOpenChestRare(SavedTime.Now);
        OpenChestScreen();
        Assert.Equal("Free (x3)", Host.TextOf("gFree_OneChest/txtFreeOneChest"));
        Assert.True(Hub.topUIMenuPanel.notiChest.ActiveSelf);

        var before = Balances();
        Host.Click("normal/buttons/btnOneChest");
        Host.Step();
        Assert.True(Opener.isSpinning);
        Assert.Equal(
            (0, 2),
            (User.GetQuantityFreeOpenChest(TypeTreasure.Rare), User.GetQuantityFreeOpenChest(TypeTreasure.Epic))
        );
        var expected = Expected(before, diamondsSpent: 0);
        Assert.Equal(expected, Balances());

        // Nothing answers while the reel spins, and the back key waits.
        Assert.False(Host.CanClick("frame/btnClose"));
        Back();
        Assert.True(Opener.isShow);
        WaitForReel();
        Assert.Equal(expected, Balances());
        Assert.Equal("Free (x2)", Host.TextOf("frame/buttons/btnOneChest/gFree_OneChest/txtFreeOneChest"));
        AssertLaidOutInBothLanguages();

        // The open screen's own button opens again: the two epic openings, then diamonds.
        int diamonds = User.GetDiamond();
        for (int opening = 0; opening < 3; opening++)
        {
            before = Balances();
            Host.Click("frame/buttons/btnOneChest");
            expected = Expected(before, diamondsSpent: opening < 2 ? 0 : 30);
            Assert.Equal(expected, Balances());
            diamonds += Opener
                .prizes.Where(prize => ResourceTables.GiftCodes[prize.typeReward] == TypeResource.Diamond)
                .Sum(prize => prize.quantity);
            WaitForReel();
        }
        // Only the third opening was paid for; what the reel paid in diamonds comes on top.
        Assert.Equal(diamonds - 30, User.GetDiamond());
        Assert.Equal(
            Opener.prizes[0].quantity.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Opener.cellView.txtQuanity.Value[1..]
        );

        Back();
        Assert.False(Opener.isShow);
        Assert.Equal("30", Host.TextOf("gDiamond_OneChest/price/amount"));
        Assert.False(Hub.topUIMenuPanel.notiChest.ActiveSelf);
        Restart();
        WaitForLobby();
        Assert.Equal(expected, Balances());
    }

    [Theory]
    [InlineData(59, 10, false)]
    [InlineData(60, 2, true)]
    [InlineData(400, 10, true)]
    public void TheMultiChestOpensAsManyAsTheDiamondsPayForUpToTen(int diamonds, int count, bool opens)
    {
        EnterLobby();
        SaveData.SaveDiamond(diamonds);
        OpenChestScreen();
        Assert.Equal(
            Texts.Get("lb_open_x").Replace("{0}", count.ToString()),
            Host.TextOf("normal/buttons/btnTenChest/label")
        );

        var before = Balances();
        Host.Click("normal/buttons/btnTenChest");
        Host.Step();
        if (!opens)
        {
            Assert.Equal(TypeNotEnough.Diamond, Hub.typeNotEnoughResource);
            Assert.True(Hub.notResourcesPanel.isShow);
            Assert.Equal(before, Balances());
            return;
        }
        Assert.Equal(count, Opener.prizes.Count);
        var expected = Expected(before, diamondsSpent: 30 * count);
        Assert.Equal(expected, Balances());
        WaitForReel();
        var grid = Opener.uiChestX10.listItem;
        Assert.All(
            grid.Take(count).Zip(Opener.prizes),
            pair => Assert.Equal("x" + pair.Second.quantity, pair.First.txtQuanity.Value)
        );
        Assert.All(grid.Skip(count), cell => Assert.False(cell.content.ActiveSelf));
        Assert.Equal(expected, Balances());
    }

    // The reel shows all but the last prize as it spins; skipping then fills the grid, and the top bar counts the
    // coins of each prize once, whether it flew in before or not.
    [Fact]
    public void SkippingAMultiChestFillsTheGridAndCountsEachPrizesCoinsOnce()
    {
        EnterLobby();
        SaveData.SaveDiamond(90);
        OpenChestScreen();
        int coins = User.GetCoin();
        Host.Click("normal/buttons/btnTenChest");
        Host.StepUntil(() => Opener.tmpSpin == 2, 20);
        Host.StepSeconds(1);
        Host.Click("frame/btnOpenNow");
        Host.Step();

        Assert.All(Opener.uiChestX10.listItem.Take(3), cell => Assert.True(cell.content.ActiveSelf));
        Assert.Equal(
            coins + Opener.prizes.Where(p => p.typeReward == GiftCodeType.COIN).Sum(p => p.quantity),
            User.GetCoin()
        );
        Back();
        Back();
        Host.StepSeconds(1);
        Assert.Equal(Helper.Amount(User.GetCoin()), Hub.uiTopMainMenu.txtCoin.Value);
    }

    [Fact]
    public void TheSpecialChestTakesTwentyKeysAndOffersNothingButCloseAfterwards()
    {
        User.AddKeyChest(25);
        EnterLobby();
        OpenChestScreen();
        Assert.True(Host.IsShown("gEnoughKey/btnSpecialChest"));
        Assert.False(Host.IsShown("gNotEnoughKey"));

        var before = Balances();
        Host.Click("gEnoughKey/btnSpecialChest");
        Host.Step();
        before[TypeResource.KeyChest] -= 20;
        var expected = Expected(before, diamondsSpent: 0);
        Assert.Equal(expected, Balances());
        Assert.Equal("5/20", Host.TextOf("gNotEnoughKey/bar/amount"));
        Assert.Equal(0.25f, Chests.imgProgressKeyChest.Fill, 3);
        WaitForReel();
        Assert.False(Host.IsShown("frame/buttons/btnOneChest") || Host.IsShown("frame/buttons/btnTenChest"));
        Host.Click("frame/btnClose");
        Host.Step();
        Assert.False(Opener.isShow);
        Assert.False(Host.IsShown("gEnoughKey/btnSpecialChest"));
        Restart();
        WaitForLobby();
        Assert.Equal(expected, Balances());
    }
}
