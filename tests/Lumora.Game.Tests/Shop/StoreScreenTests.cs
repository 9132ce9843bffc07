using Lumora.Game.Online.Platform;
using Lumora.Game.Shop.Purchases;
using Lumora.Game.Shop.Store;

namespace Lumora.Game.Tests.Shop;

/// <summary>
/// The diamond store and the pack popup, bought from by clicks on the store's sheet: each pack grants what it shows,
/// once, and what it books survives a restart.
/// </summary>
public sealed class StoreScreenTests : ShopTest
{
    public StoreScreenTests() => EnterLobby(20);

    private static IapController Iap => Manager.iapController;

    private ShopIAP OpenDiamondStore()
    {
        Hub.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
        Host.Step();
        Host.Click("frame/content/btnBuy");
        Host.StepUntil(() => Hub.shopIAP is { isShow: true });
        Host.StepSeconds(0.3f);
        return Hub.shopIAP!;
    }

    [Fact]
    public void EveryDiamondPackPaysItsFirstPurchaseAmountOnceAndThenItsPlainAmount()
    {
        var store = OpenDiamondStore();
        AssertLaidOutInBothLanguages();
        Assert.Equal(6, store.listElementShopPurchase.Count);
        foreach (var cell in store.listElementShopPurchase)
        {
            var package = Manager.iapConfig.dictInfoPackage[cell.type];
            for (int time = 0; time < 2; time++)
            {
                int shown = int.Parse(cell.txtNumberDiamond.Value.Replace(",", ""));
                if (cell.gSale.ActiveSelf)
                    Assert.StartsWith("<color=#FFFFFFFF>", cell.txtNamePack.Value);
                // On a day of the weekend offer its packs pay double, bought before or not.
                int weekend = cell.IsX2Weekend() && !cell.IsPackNotX2() ? 2 : 1;
                if (time == 1)
                    Assert.Equal(package.listRewardPack[0].amount * weekend, shown);
                else
                    Assert.True(shown >= package.numberDiamondOneTimePurchase, cell.type.ToString());
                int diamonds = User.GetDiamond();
                int bought = SaveData.GetNumberDiamondsBought();

                Host.Click(cell.btnBuy);
                Host.StepSeconds(0.2f);
                Host.Click("btnConfirm");
                Host.StepSeconds(0.2f);
                // The offer is used up with the delivery, while the thanks are still up (or, for the first
                // diamonds of all, the purchase bonus's popup in their place).
                Assert.True(DialogBehaviour.Instance.isShow || Hub.salePanel is { isShow: true });
                Assert.True(SaveData.GetBuyPackIAPOneTime(cell.type));
                ConfirmSheet(confirm: null);

                Assert.Equal(diamonds + shown, User.GetDiamond());
                Assert.Equal(bought + shown, SaveData.GetNumberDiamondsBought());
                Assert.True(SaveData.GetBuyPackIAPOneTime(cell.type));
                Assert.False(Iap.isBuyDiamond);
            }
        }
        int held = User.GetDiamond();
        Restart();
        WaitForLobby();
        Assert.Equal(held, User.GetDiamond());
        Assert.All(store.listElementShopPurchase, cell => Assert.True(SaveData.GetBuyPackIAPOneTime(cell.type)));
    }

    [Fact]
    public void ACancelledDiamondPurchaseLeavesNothingArmedForTheNextPack()
    {
        var store = OpenDiamondStore();
        var cell = store.listElementShopPurchase[1];
        Host.Click(cell.btnBuy);
        ConfirmSheet(confirm: false);
        Assert.False(Iap.isBuyDiamond);
        Assert.False(cell.isBuy);
        Assert.False(SaveData.GetBuyPackIAPOneTime(cell.type));

        // A pack with a diamond row, bought after the cancel, neither counts toward VIP nor earns the bonuses.
        Hub.ClosePanelIAP();
        int bought = SaveData.GetNumberDiamondsBought();
        int diamonds = User.GetDiamond();
        BuyFromPopup(Row(IdPackIap.Ocean_Pack));
        Assert.Equal(bought, SaveData.GetNumberDiamondsBought());
        Assert.Equal(diamonds + 150, User.GetDiamond());
        Assert.Equal(0, Saves.Preferences.GetInt(Helper.IsFirstPurchase));
    }

    private static int Row(IdPackIap pack) => Manager.listPack[pack];

    private void BuyFromPopup(int row)
    {
        Hub.ShowPack(row);
        Host.StepSeconds(0.4f);
        var popup = Hub.popUpShopPackage!;
        Assert.True(popup.isShow);
        Host.Click(popup.gBtnOld.ActiveInHierarchy ? popup.btnBuy : popup.btnBuyNew);
        ConfirmSheet();
    }

    [Fact]
    public void EveryCataloguePackIsBoughtInItsPopupAndGrantsItsRowsOnce()
    {
        User.SetNumberDiamondsBought(100_000);
        OpenFromShopPage(6);
        Host.StepUntil(() => Hub.shopPackController is { isShow: true });
        Host.StepSeconds(0.3f);
        var shop = Hub.shopPackController!;
        AssertLaidOutInBothLanguages();
        var bought = new HashSet<IdPackIap>();
        // The shop's cells first, as they come and go with what is bought; then the packs that it does not list
        // (premium, the permanent pack, packs for aircraft not owned), as the lobby's offers open them.
        while (
            shop.listProduct.FirstOrDefault(cell =>
                cell.Node.ActiveInHierarchy && !bought.Contains(cell.data!.typePack)
            )
                is { } cell
        )
        {
            Host.Click(cell.btnBuy);
            Host.StepSeconds(0.4f);
            Assert.True(Hub.popUpShopPackage is { isShow: true }, cell.data!.typePack.ToString());
            BuyShown(cell.data!, bought);
        }
        Hub.ClosePanelShopPack();
        foreach (var (index, row) in Manager.dataShopPack.listDataShopPack.Index())
        {
            if (bought.Contains(row.typePack))
                continue;
            Hub.ShowPack(index);
            Host.StepSeconds(0.4f);
            BuyShown(row, bought);
        }
        Assert.Equal(Manager.dataShopPack.listDataShopPack.Count, bought.Count);
        var held = Holdings();
        Restart();
        WaitForLobby();
        Assert.Equal(held, Holdings());
    }

    /// <summary>Buys the pack that the popup shows, and checks that exactly its rows came in.</summary>
    private void BuyShown(ElementShopPackConfig row, HashSet<IdPackIap> bought)
    {
        var pack = row.typePack;
        var popup = Hub.popUpShopPackage!;
        var rows = Manager.iapConfig.dictInfoPackage[pack].listRewardPack;
        var before = Holdings();
        var buy = popup.gBtnOld.ActiveInHierarchy ? popup.btnBuy : popup.btnBuyNew;
        // Every row of the pack lies clear of the buy button, however many rows it has.
        var button = buy.Node.Require<Box>().WorldArea;
        var covered = popup
            .panels.GetAllInChildren<Box>()
            .Where(cell => cell.Node.Name.StartsWith("PackItem", StringComparison.Ordinal))
            .Count(cell => cell.WorldArea.Overlaps(button));
        Assert.True(covered == 0, $"{pack}: the buy button lies over {covered} of its rows");
        Host.Click(buy);
        ConfirmSheet();
        bought.Add(pack);
        var expected = new Dictionary<string, int>(before);
        foreach (var reward in rows)
        {
            if (ResourceTables.PackRows[reward.type] is { } kind)
                expected[kind.ToString()] += reward.amount;
            if (IapController.EvolutionOf(reward.type) is var (aircraft, rare))
                Assert.True(User.GetCurrentRareShip((int)aircraft) >= rare, $"{pack}: {aircraft}");
        }
        // Energy may also tick up with time; the fragments of an aircraft are spent when they complete it.
        var changed = Holdings()
            .Where(pair => pair.Value != expected[pair.Key] && pair.Key != "Energy" && !pair.Key.StartsWith("cards"))
            .Select(pair => $"{pair.Key}: {pair.Value}, not {expected[pair.Key]}");
        Assert.True(!changed.Any(), $"{pack}: {string.Join("; ", changed)}");
        if (row.isLimit && row.numLimit == 1)
            Assert.True(SaveData.GetPurchaseSuccessPack(pack), pack.ToString());
        Assert.False(popup.isShow);
    }

    [Fact]
    public void TheHomePagesPackButtonsSellTheirPackAndMoveOnToTheNextOnOffer()
    {
        var home = Hub.topUIMenuPanel;
        Host.Click("tabs/tabHome");
        Host.StepSeconds(0.6f);
        Assert.Equal(IdPackIap.Starter_Pack, home.btnPack2.pack);
        Host.Click(home.btnPack2.Node);
        Host.StepSeconds(0.4f);
        Assert.True(Hub.popUpShopPackage is { isShow: true });
        BuyShown(Manager.dataShopPack.listDataShopPack[Row(IdPackIap.Starter_Pack)], []);
        Assert.Equal(IdPackIap.Fantastic3, home.btnPack2.pack);

        // The beginner pack is a special offer: its panel, no arrows, and the button goes once it is bought.
        int coins = User.GetCoin();
        Host.Click(home.btnBeginner);
        Host.StepSeconds(0.4f);
        var popup = Hub.popUpShopPackage!;
        Assert.False(popup.btNext.Node.ActiveInHierarchy);
        foreach (var language in new[] { "en", "es" })
        {
            Texts.Language = language;
            Host.Step();
            Assert.True(Host.AuditLayout().Count == 0, string.Join("\n", Host.AuditLayout()));
        }
        Texts.Language = "en";
        Host.Click(popup.btnSale);
        ConfirmSheet();
        Assert.Equal(coins + 20_000, User.GetCoin());
        Assert.True(SaveData.GetPurchaseSuccessPack(IdPackIap.Beginner_Pack));
        Assert.False(home.btnBeginner.Node.ActiveSelf);
        Restart();
        WaitForLobby();
        Assert.False(Hub.topUIMenuPanel.btnBeginner.Node.ActiveSelf);
        Assert.Equal(IdPackIap.Fantastic3, Hub.topUIMenuPanel.btnPack2.pack);
    }

    [Fact]
    public void AnEvolveStepPaidForAfterItsPopupClosedStillGrantsAndASaleDeliversThePackItStartedFor()
    {
        var linnet = TypeAircraft.LinnetAircraft;
        int rare = User.GetCurrentRareShip((int)linnet);
        Hub.ShowPackEvol((int)linnet);
        Host.StepSeconds(0.4f);
        var popup = Hub.popUpShopPackage!;
        // The Linnet may be on the day's evolve sale, which sells the same step.
        Host.Click(popup.btnSale.Node.ActiveSelf ? popup.btnSale : popup.btnBuy);
        Host.StepSeconds(0.2f);
        // The screen goes while the sheet is up; the purchase keeps its completion.
        popup.Close();
        ConfirmSheet();
        Assert.Equal(rare + 1, User.GetCurrentRareShip((int)linnet));

        // Pack 20 delivers the pack on sale when its purchase started, whatever the sale is by delivery.
        Manager.isEventSale = true;
        Manager.idPackSale = IdPackIap.Big_Coin_Pack;
        int coins = User.GetCoin();
        Iap.PurchaseProduct(IdPackIap.BigSaleShip, false);
        Manager.idPackSale = IdPackIap.Super_Coin_Pack;
        ConfirmSheet();
        Assert.Equal(coins + 50_000, User.GetCoin());
        Assert.Equal(1, SaveData.GetNumPackPurchaseSuccess(IdPackIap.Big_Coin_Pack));
        Assert.Equal(0, SaveData.GetNumPackPurchaseSuccess(IdPackIap.Super_Coin_Pack));
    }

    [Fact]
    public void AProductThatIsNoPackIsNeitherThankedForNorReportedAsBought()
    {
        var results = new List<bool>();
        EventManager.Instance.AddListener<EventPurchaseDiamondSuccess>(result => results.Add(result.isSucess));
        var stranger = new StoreProduct(
            new ProductDefinition(
                "com.tarvek.lumora.stranger",
                ProductType.Consumable,
                new Dictionary<string, string>()
            ),
            "Stranger",
            new ProductMetadata("$1.00", 1),
            true
        );
        var before = Holdings();
        ((IStoreController)Host.App.Service<IStore>()).InitiatePurchase(stranger, "");
        Host.StepSeconds(0.2f);
        Host.Click("btnConfirm");
        Host.StepSeconds(0.3f);
        Assert.False(DialogBehaviour.Instance.isShow);
        Assert.Equal([false], results);
        Assert.Equal(before, Holdings());
        Assert.Contains(Warnings, warning => warning.Contains("com.tarvek.lumora.stranger"));
    }

    // A pack that waits for a VIP level says which and cannot be bought; one that waits for a level leads to the map.
    [Theory]
    [InlineData(IdPackIap.DarkBat_Pack, true)]
    [InlineData(IdPackIap.Scarlet_Pack, false)]
    public void APackThatWaitsForSomethingSaysSoAndSellsNothing(IdPackIap pack, bool waitsForVip)
    {
        User.AddAircraft(TypeAircraft.DarkBatAircraft);
        SaveData.SaveLevelReached(5);
        var row = Manager.dataShopPack.listDataShopPack[Row(pack)];
        Hub.ShowPack(Row(pack));
        Host.StepSeconds(0.4f);
        var popup = Hub.popUpShopPackage!;
        var panel = popup.listPack[pack];
        Assert.Equal(waitsForVip, panel.gRequire.ActiveSelf);
        if (waitsForVip)
            Assert.Contains(((int)row.needVipUnlock).ToString(), panel.txtRequire.Value);
        Assert.Equal(!waitsForVip, popup.btnBuy.Interactable);
        // Nothing opened while the popup was filled.
        Assert.False(Hub.mapLoader is { isShow: true });
        if (waitsForVip)
            return;
        Host.Click(popup.btnBuy);
        Host.StepSeconds(0.6f);
        Assert.False(Host.IsShown("btnConfirm"));
        Assert.True(Hub.mapLoader is { isShow: true });
        Assert.False(popup.isShow);
    }

    [Fact]
    public void AUnitAlreadyOwnedPaysBackItsUnlockPriceAndAnEvolutionNeverLowersARarity()
    {
        User.AddAircraft(TypeAircraft.SwallowAircraft);
        int diamonds = User.GetDiamond();
        Iap.SetRewardPurchase(new RewardIap { type = TypeRewardIapPack.Aircraft_3, amount = 1 }, "iap");
        int price = Manager.dataLevelPlayer.listPlayerData[(int)TypeAircraft.SwallowAircraft].coinUnlock;
        Assert.Equal(diamonds + price, User.GetDiamond());

        User.AddAircraft(TypeAircraft.LarkAircraft);
        User.SetCurrentRareShip((int)TypeAircraft.LarkAircraft, 3);
        Iap.SetRewardPurchase(new RewardIap { type = TypeRewardIapPack.Lark_Evole1, amount = 1 }, "iap");
        Assert.Equal(3, User.GetCurrentRareShip((int)TypeAircraft.LarkAircraft));
        Iap.SetRewardPurchase(new RewardIap { type = TypeRewardIapPack.Thunder_Evole2, amount = 1 }, "iap");
        Assert.Equal(2, User.GetCurrentRareShip((int)TypeAircraft.NT07));
        Assert.True(SaveData.GetCurrentLevelShipUpgrade((int)TypeAircraft.NT07) > 0);
    }
}
