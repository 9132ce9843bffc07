/*
 * Follows two home page offers from the store sheet to their rewards and through restarts. The
 * growth pack test raises the aircraft's saved level to decide which steps are reached, buys the
 * pack, claims the steps in two rounds and ends when the home button goes. The sale tests plant a
 * sale with SaveSale, which restarts so that the lobby loads it, and then check the home page box
 * and the hangar mark together, since both follow the same sale. Objects taken from the hub are
 * fetched again after a restart.
 */
using Lumora.Game.Shop.Store;

namespace Lumora.Game.Tests.Shop;

/// <summary>
/// The home page's two offers that grow with the aircraft, by clicks: the growth pack, bought once, pays each reached
/// step once; the day's evolve sale counts down to the end of the day and sells one evolution step.
/// </summary>
public sealed class GrowthPackAndEvolveSaleTests : ShopTest
{
    /// <summary>
    /// Used both as the aircraft's id in the save and as its index in the hangar's list of ships.
    /// </summary>
    private const int Linnet = (int)TypeAircraft.LinnetAircraft;

    public GrowthPackAndEvolveSaleTests() => EnterLobby(20);

    /// <summary>
    /// Read from the hub at each use, so it follows the panel held there after a restart. It is
    /// only valid once OpenGrowthPack has run.
    /// </summary>
    private static GrowthPackController Growth => Hub.growthPackController!;

    private void OpenGrowthPack()
    {
        Host.Click("btnGrowthPack");
        Host.StepSeconds(0.4f);
        Assert.True(Hub.growthPackController is { isShow: true });
    }

    [Fact]
    public void TheGrowthPackIsBoughtOnceAndEachReachedStepPaysOnceUntilTheButtonGoes()
    {
        var steps = Assets.Load<GrowthPackDataConfig>().info;
        // The level of the third step: steps 0 to 2 are reached and steps 3 to 5 are not.
        SaveData.SetCurrentLevelUpgradeShip(Linnet, steps[2].levelRequire);
        OpenGrowthPack();
        // Not bought: nothing can be claimed, whatever the levels.
        Assert.True(Growth.btnPurchase.Node.ActiveInHierarchy);
        // Each row shows exactly one of three states: not claimable, claimable or claimed.
        Assert.All(
            Growth.listElement,
            row =>
                Assert.Equal(
                    (true, false, false),
                    (row.btnClaimOff.ActiveSelf, row.btnClaimOn.Node.ActiveSelf, row.objClaimed.ActiveSelf)
                )
        );
        // Claim is called directly because the button is hidden, which shows that the method
        // itself refuses an unpaid pack.
        Growth.listElement[0].Claim();
        Assert.False(User.GetInfoClaimRewardGrowthPack(0));
        AssertLaidOutInBothLanguages();

        Host.Click(Growth.btnPurchase);
        ConfirmSheet();
        Assert.True(SaveData.GetPurchaseSuccessPack(IdPackIap.GrowthPack));
        Assert.False(Growth.btnPurchase.Node.ActiveInHierarchy);
        // The purchase updates the open panel: the reached steps become claimable without
        // reopening it.
        Assert.Equal(
            [true, true, true, false, false, false],
            Growth.listElement.Select(row => row.btnClaimOn.Node.ActiveSelf)
        );

        var home = Hub.topUIMenuPanel.growthPackSale;
        foreach (int step in new[] { 0, 1, 2 })
        {
            var row = Growth.listElement[step];
            // Taken inside the loop, so each claim is measured against its own step's coins and
            // diamonds.
            var before = (User.GetCoin(), User.GetDiamond());
            Host.Click(row.btnClaimOn);
            Host.Step();
            Assert.Equal(
                (before.Item1 + steps[step].coin, before.Item2 + steps[step].diamond),
                (User.GetCoin(), User.GetDiamond())
            );
            Assert.Equal((false, true), (row.btnClaimOn.Node.ActiveSelf, row.objClaimed.ActiveSelf));
            // Claimed steps go to the end of the list.
            Assert.Equal(row.Node.Parent!.Children.Count - 1, row.Node.SiblingIndex);
        }
        Host.Click(Growth.btnClose);
        Host.StepSeconds(0.4f);
        // Steps 3 to 5 are still unpaid, but none can be claimed yet, so the home button stays
        // without its mark.
        Assert.False(home.gNoti.ActiveSelf);
        Assert.False(home.gPackOn.ActiveSelf);

        // Claims survive a restart; the rest wait for the levels, and the button goes with the last.
        Restart();
        WaitForLobby();
        home = Hub.topUIMenuPanel.growthPackSale;
        Assert.True(home.Node.ActiveSelf);
        SaveData.SetCurrentLevelUpgradeShip(Linnet, steps[^1].levelRequire);
        // The level was written straight into the save, so the button is told to look again.
        home.CheckNoti();
        Assert.True(home.gNoti.ActiveSelf);
        OpenGrowthPack();
        // The first three are off because they are claimed, and the last three are on because the
        // highest level needed is now reached.
        Assert.Equal(
            [false, false, false, true, true, true],
            Growth.listElement.Select(row => row.btnClaimOn.Node.ActiveSelf)
        );
        int coins = User.GetCoin();
        // Claiming moves a row's node among its siblings but leaves listElement in step order, so
        // skipping three still gives steps 3 to 5.
        foreach (var row in Growth.listElement.Skip(3))
        {
            Host.Click(row.btnClaimOn);
            Host.Step();
        }
        Assert.Equal(coins + steps.Skip(3).Sum(step => step.coin), User.GetCoin());
        Assert.True(User.IsClaimFullRewardGrowthPack());
        // The button has to go with the last claim itself; the restart below then checks that it
        // stays away.
        Assert.False(home.Node.ActiveSelf);
        Restart();
        WaitForLobby();
        Assert.False(Hub.topUIMenuPanel.growthPackSale.Node.ActiveSelf);
    }

    /// <summary>A sale of the Linnet saved with an end some time from now.</summary>
    private void SaveSale(TimeSpan endIn)
    {
        var sale = new InfoShipEvole
        {
            timeSale = Clock.Now + endIn,
            isResetSale = false,
            idShipSale = Linnet,
        };
        // Written as the game's own saved JSON and followed by a restart, because the lobby start
        // is what turns the stored sale into the one on offer.
        Saves.Preferences.SetString(PreferenceKeys.SaleEvolve, Json.Write(sale));
        Restart();
        WaitForLobby();
    }

    [Fact]
    public void AStoredEndDaysAwayIsTodaysEndAndTheSaleSellsOneStepFromTheHomePage()
    {
        SaveSale(TimeSpan.FromDays(3));
        var box = Hub.topUIMenuPanel.btnSaleEvolve;
        Assert.True(box.Node.ActiveInHierarchy);
        Assert.True(User.isSaleEvolve);
        // The stored end, three days off, is pulled back to 23:59:59 of the current day.
        Assert.Equal(Clock.Now.Date.AddDays(1).AddSeconds(-1), User.infoShipEvole.timeSale);
        Assert.True(box.timeSaleEvoleShip <= 86_400);
        // Ordinal order equals time order here because hours, minutes and seconds have two digits
        // each, so 23:59:59 sorts before 24:00:00.
        Assert.True(string.CompareOrdinal(box.txtTime.Value, "24:00:00") <= 0, box.txtTime.Value);

        // The hangar marks the aircraft on sale, and its evolution popup offers the sale.
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        var hangar = Hub.aircraftSelectPanel!;
        Assert.True(hangar.gArrow!.ActiveInHierarchy);
        // The mark is attached to the node of the aircraft on sale, so its parent tells which
        // aircraft it points at.
        Assert.Same(hangar.listShips[Linnet].Node, hangar.gArrow.Parent);
        // The aircraft in use wears its badge beside the tag, not under it, and the tag reads in both languages.
        var badge = hangar.listShips[Linnet].Node.Find("equip")!;
        Assert.True(badge.ActiveInHierarchy);
        Assert.False(hangar.gArrow.Require<Box>().WorldArea.Overlaps(badge.Require<Box>().WorldArea));
        AssertLaidOutInBothLanguages();
        Hub.ShowPopupInfoEvoleShip(true, Linnet, 0, hangar);
        Host.StepSeconds(0.4f);
        Assert.True(Hub.popupInfoEvoleShip!.btnEvoleNow!.Node.ActiveInHierarchy);
        Hub.ShowPopupInfoEvoleShip(false, Linnet, 0);
        Back();
        Host.StepUntil(() => Hub.isShowingMainMenu);

        // Read just before the purchase, so that the step and the rewards below come from the sale
        // alone.
        int rare = User.GetCurrentRareShip(Linnet);
        var before = (User.GetCoin(), User.GetMaterialGear());
        Host.Click(box.btn);
        Host.StepSeconds(0.4f);
        var popup = Hub.popUpShopPackage!;
        Assert.True(popup.packEvol.Node.ActiveInHierarchy);
        AssertLaidOutInBothLanguages();
        Host.Click(popup.btnSale);
        ConfirmSheet();
        Assert.Equal(rare + 1, User.GetCurrentRareShip(Linnet));
        Assert.Equal(
            (before.Item1 + popup.coinRewardEvolve, before.Item2 + popup.gearRewardEvolve),
            (User.GetCoin(), User.GetMaterialGear())
        );
        // One step a day: the offer and the mark go.
        Assert.False(box.Node.ActiveSelf);
        Assert.False(User.isSaleEvolve);
        Assert.True(User.infoShipEvole.isPurchased);
        Restart();
        WaitForLobby();
        // The purchase mark is saved with the sale, so a new start on the same day does not offer
        // a second step.
        Assert.False(Hub.topUIMenuPanel.btnSaleEvolve.Node.ActiveSelf);
        Assert.Equal(rare + 1, User.GetCurrentRareShip(Linnet));
    }

    [Fact]
    public void AtTheEndOfTheDayTheSaleHidesItselfAndItsMark()
    {
        // The five seconds must outlast the restart and the wait for the lobby, as the sale has to
        // be seen running first.
        SaveSale(TimeSpan.FromSeconds(5));
        var box = Hub.topUIMenuPanel.btnSaleEvolve;
        Assert.True(box.Node.ActiveSelf);
        Host.Click("btnHangar");
        Host.StepUntil(() => Hub.aircraftSelectPanel is { isShow: true });
        Assert.True(Hub.aircraftSelectPanel!.gArrow!.ActiveInHierarchy);
        // Runs past the end with the hangar open, so both the box on the home page and the mark in
        // view must go without either being reopened.
        Host.StepSeconds(6);
        Assert.False(box.Node.ActiveSelf);
        Assert.False(User.isSaleEvolve);
        Assert.False(Hub.aircraftSelectPanel.gArrow.ActiveSelf);
    }
}
