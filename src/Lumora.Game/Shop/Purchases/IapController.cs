using Lumora.Game.Hangar.Skins;
using Lumora.Game.Lobby.Home;
using Lumora.Game.Online.Payment;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Purchases;

/// <summary>
/// Sells the packs for money: it starts each purchase, hears the store's answer, books the pack and grants what it
/// holds, then thanks the player. It also keeps the store's price of every pack for the labels that show one.
/// </summary>
public sealed partial class IapController : Component, IManagerPart
{
    private const float FirstTry = 0.5f;
    private const float RetryPeriod = 1f;
    private const float PurchasePatience = 30f;

    /// <summary>One price for each pack; "?" until the store answers.</summary>
    public Dictionary<IdPackIap, InfoPrice> dictInfoPricePack { get; private set; } = [];

    public bool isInit { get; private set; }
    public bool isGetPriceSucess { get; private set; }

    /// <summary>A purchase was started and has not been delivered.</summary>
    public bool IsBuyNew { get; private set; }

    /// <summary>The last purchase started pays <see cref="GameManager.diamondBought"/> diamonds, not its pack.</summary>
    public bool isBuyDiamond { get; private set; }

    /// <summary>
    /// The completion of the screen that sells a pack which grants nothing of its own (the evolve steps, the big
    /// sale). A purchase of such a pack keeps the action that was set when it started until it is delivered or fails.
    /// </summary>
    public Action? actionBuySuccess { get; set; }

    /// <summary>Every pack, in order.</summary>
    public IdPackIap[] productIdArr { get; } = Enum.GetValues<IdPackIap>();

    private EventBuySuccess? eventBuySuccess;
    private Action? pendingAction;
    private IdPackIap? pendingSalePack;
    private IdPackIap? diamondOffer;
    private IdPackIap? nextDiamondOffer;

    private static PaymentManager Payment => Manager.paymentManager;

    void IManagerPart.OnManagerStart() => Init();

    /// <summary>Once, as the game starts: the price table, the store's four answers, and its start.</summary>
    public void Init()
    {
        foreach (var pack in Enum.GetValues<IdPackIap>())
            dictInfoPricePack.TryAdd(pack, new InfoPrice());
        eventBuySuccess = new EventBuySuccess(IdPackIap.Remove_Ads);
        Payment.RegisterListener(OnInitializeSuccess, OnInitializeFail, OnPurchaseSuccess, OnPurchaseFail);
        Run(RetryInit());
    }

    /// <summary>The store's price of a pack, or "?" while it is not known.</summary>
    public string LocalizedPrice(IdPackIap pack) =>
        dictInfoPricePack.TryGetValue(pack, out var price) ? price.localizedPrice : new InfoPrice().localizedPrice;

    /// <param name="isDiamond">The pack is a diamond pack whose amount the caller has put in
    /// <see cref="GameManager.diamondBought"/>.</param>
    public void PurchaseProduct(IdPackIap idPack, bool isDiamond)
    {
        // A diamond store offer belongs to this purchase only, and only if it starts.
        var offer = nextDiamondOffer == idPack ? nextDiamondOffer : null;
        nextDiamondOffer = null;
        bool online = Reachability.IsReachable;
        if (online && !Payment.IsInitialized())
            Analytics.LogInitIapFail();
        if (!Payment.IsInitialized())
        {
            // The game scene has no officer to say it, so the general message box does.
            if (DialogAttentionController.Find() is { } attention)
                attention.ShowDialog(TypeTitlePopup.Attention, TypeContentPopup.Network);
            else
                DialogBehaviour.Instance.ShowDialog(TypeTitlePopup.Attention, TypeContentPopup.Network);
            return;
        }
        // The cover takes the second half of a double click, and every click until the store answers.
        WaitingCanvas.Instance.Show("", null, PurchasePatience);
        IsBuyNew = true;
        isBuyDiamond = isDiamond;
        // What this purchase will deliver is settled now: a screen closed or a sale changed meanwhile takes nothing
        // from a paid purchase.
        pendingAction = IsScreenGranted(idPack) ? actionBuySuccess : null;
        pendingSalePack = idPack == IdPackIap.BigSaleShip ? Manager.idPackSale : null;
        diamondOffer = offer;
        Manager.IsShowDialogRestorePurchase = true;
        Payment.PurchaseProduct(Payment.GetIDPack(idPack), "", 0);
    }

    /// <summary>
    /// Buys a pack of the diamond store: besides its diamonds, the delivery uses up the pack's first-purchase and
    /// double offers, in the same save as the diamonds.
    /// </summary>
    public void PurchaseDiamondOffer(IdPackIap idPack, int diamonds)
    {
        Manager.diamondBought = diamonds;
        nextDiamondOffer = idPack;
        PurchaseProduct(idPack, true);
    }

    /// <summary>Packs that grant nothing of their own: the screen that sold them grants in its action.</summary>
    public static bool IsScreenGranted(IdPackIap pack) =>
        pack
            is IdPackIap.BigSale
                or IdPackIap.Linnet_Evole1
                or IdPackIap.Linnet_Evole2
                or IdPackIap.Linnet_Evole3
                or IdPackIap.Lark_Evole1
                or IdPackIap.Lark_Evole2;

    private IEnumerator<Wait> RetryInit()
    {
        yield return Wait.RealSeconds(FirstTry);
        while (true)
        {
            if (Reachability.IsReachable)
            {
                if (Payment.IsInitialized())
                    yield break;
                if (!isInit)
                    Payment.Initialize();
            }
            yield return Wait.RealSeconds(RetryPeriod);
        }
    }

    private void OnInitializeSuccess()
    {
        isInit = true;
        GetAllPricePackage();
        isGetPriceSucess = true;
        EventManager.Instance.Raise(new EventInitIAPSuccess());
    }

    /// <summary>The store's prices, for every pack but the first, whose label always reads "?".</summary>
    public void GetAllPricePackage()
    {
        for (int k = 1; k < Payment.productList.Count; k++)
        {
            if (dictInfoPricePack.TryGetValue((IdPackIap)k, out var price))
                price.metadata = Payment.GetProductMetadata(Payment.GetIDPack(k));
        }
    }

    private static void OnInitializeFail(InitializationFailureReason reason) =>
        Log.Debug($"OnInitializeFail: {reason}");

    private void OnPurchaseSuccess(StoreProduct product)
    {
        if (WaitingCanvas.Instantiated)
            WaitingCanvas.Instance.Hide();
        IsBuyNew = false;
        string id = product.definition.id;
        IdPackIap? delivered = null;
        foreach (var pack in productIdArr)
        {
            if (Payment.GetIDPack(pack) != id)
                continue;
            delivered = pack;
            break;
        }
        if (delivered is not { } bought)
        {
            // Nothing was granted, so nothing is thanked for.
            Log.Warning($"The store delivered \"{id}\", which is no pack of the game.");
            EndPurchase();
            EventManager.Instance.Raise(new EventPurchaseDiamondSuccess(false));
            return;
        }
        CheckPackageNonConsumable(bought);
        SetItemBuySuccessed(bought);
        EndPurchase();
        if (Manager.IsShowDialogRestorePurchase)
            DialogBehaviour.Instance.ShowDialog(
                TypeTitlePopup.Thanks,
                TypeContentPopup.PuchaseSuccess,
                () => FlyRewards(bought),
                TypeButtonPopup.Blue
            );
    }

    private void OnPurchaseFail(string productName, PurchaseFailureReason reason, string message)
    {
        if (WaitingCanvas.Instantiated)
            WaitingCanvas.Instance.Hide();
        // A purchase that did not go through leaves nothing armed for the next one.
        isBuyDiamond = false;
        EndPurchase();
        EventManager.Instance.Raise(new EventPurchaseDiamondSuccess(false));
    }

    private void EndPurchase()
    {
        pendingAction = null;
        pendingSalePack = null;
        diamondOffer = null;
    }

    /// <summary>
    /// What a delivery books before the grant: packs sold once are closed for sale, limited packs counted, and the
    /// screens that show offers are told.
    /// </summary>
    private void CheckPackageNonConsumable(IdPackIap pack)
    {
        switch (pack)
        {
            case IdPackIap.Starter_Pack
            or IdPackIap.Fantastic3
            or IdPackIap.X_File
            or IdPackIap.Golden_Pack
            or IdPackIap.Supply_pack:
                SaveData.SaveIdPackPurchaseSuccess(pack, true);
                LimitAndRefresh(pack);
                break;
            case IdPackIap.Remove_Ads:
                Manager.isRemveAds = true;
                SaveData.SaveIdPackPurchaseSuccess(pack, true);
                Raise(pack);
                break;
            case IdPackIap.Premium_Pack:
                SaveData.SaveIdPackPurchaseSuccess(pack, true);
                SaveData.SaveNumberDayPremium(1);
                SaveData.SaveTimePremiumDaily(SavedTime.Now);
                LimitAndRefresh(pack);
                break;
            case IdPackIap.Permanent_Pack:
                SaveData.SaveIdPackPurchaseSuccess(pack, true);
                SaveData.SaveNumberDayPermanent(1);
                SaveData.SaveTimePermanentDaily(SavedTime.Now);
                LimitAndRefresh(pack);
                break;
            case IdPackIap.DarkBat_Pack or IdPackIap.Ocean_Pack or IdPackIap.Rocket_Pack:
                if (Manager.currentScreen == TypeScreenGame.LOBBY)
                    Manager.NextIdShowPack();
                LimitAndRefresh(pack);
                break;
            case IdPackIap.Big_Coin_Pack
            or IdPackIap.Super_Coin_Pack
            or IdPackIap.Materials_Pack
            or IdPackIap.Scarlet_Pack
            or IdPackIap.DarkPack
            or IdPackIap.BlueturnPack
            or IdPackIap.PhoenixPack
            or IdPackIap.Flaming_Pack
            or IdPackIap.ThunderPack
            or IdPackIap.Parrot_Pack:
                LimitAndRefresh(pack);
                break;
            case IdPackIap.BigSaleShip:
                if (SalePack() is { } sale)
                    LimitAndRefresh(sale);
                break;
            case IdPackIap.Beginner_Pack:
                int count = SaveData.GetNumPackPurchaseSuccess(pack) + 1;
                bool closed = count >= Manager.dataPlayer.limitPackBegniner;
                if (closed)
                    SaveData.SaveIdPackPurchaseSuccess(pack, true);
                SaveData.SaveNumPackPurchaseSuccessDarkPack(count, pack);
                if (Manager.currentScreen == TypeScreenGame.LOBBY && Hub is { } lobby)
                    lobby.topUIMenuPanel.CheckSaleSpecial();
                Raise(pack);
                break;
            case IdPackIap.GrowthPack:
                SaveData.SaveIdPackPurchaseSuccess(pack, true);
                if (Manager.currentScreen == TypeScreenGame.LOBBY && Hub is { } growing)
                {
                    growing.topUIMenuPanel.growthPackSale.SetStatus(true);
                    growing.topUIMenuPanel.growthPackSale.CheckNoti();
                    growing.growthPackController?.UpdateDataPack();
                }
                break;
            case var _ when SkinStore.AircraftOf(pack) is not null:
            case IdPackIap.Event_Sale_Pack_1 or IdPackIap.Event_Sale_Pack_2 or IdPackIap.Event_Sale_Pack_3:
                SaveData.SaveIdPackPurchaseSuccess(pack, true);
                Raise(pack);
                break;
        }
    }

    /// <summary>The pack that a purchase of the sale's product delivers: the one on sale when it was bought.</summary>
    private IdPackIap? SalePack() =>
        (pendingSalePack ?? Manager.idPackSale) is var sale && sale != Helper.NoPack ? sale : null;

    private void LimitAndRefresh(IdPackIap pack)
    {
        CheckLimitPack(pack);
        SavePack(pack);
    }

    /// <summary>Counts a purchase of a limited pack, and closes the pack for sale once its limit is reached.</summary>
    public void CheckLimitPack(IdPackIap idPack)
    {
        if (!Manager.listPack.TryGetValue(idPack, out int index))
            return;
        var row = Manager.dataShopPack.listDataShopPack[index];
        if (!row.isLimit)
            return;
        int count = SaveData.GetNumPackPurchaseSuccess(idPack) + 1;
        if (count >= row.numLimit)
            SaveData.SaveIdPackPurchaseSuccess(idPack, true);
        SaveData.SaveNumPackPurchaseSuccessDarkPack(count, idPack);
    }

    /// <summary>Refreshes the lobby's offers, and tells the screens that show offers that a pack was bought.</summary>
    public void SavePack(IdPackIap idPack)
    {
        if (Manager.currentScreen == TypeScreenGame.LOBBY && Hub is { } hub)
        {
            hub.topUIMenuPanel.CheckSaleLeft(true);
            hub.topUIMenuPanel.CheckSaleRight();
        }
        else if (
            Gameplay.GameController.Instantiated
            && Gameplay.GameController.Instance.uiController.missionFaildPanel is { } defeat
        )
            defeat.CheckPurchaseSuccessed(idPack);
        Raise(idPack);
    }

    /// <summary>Grants what the pack holds: a diamond pack bought for diamonds pays what was asked.</summary>
    private void SetItemBuySuccessed(IdPackIap id)
    {
        // Read and cleared first: no row granted below may count as bought diamonds a second time.
        bool isDiamond = isBuyDiamond;
        isBuyDiamond = false;
        if (id == IdPackIap.BigSaleShip)
        {
            if (SalePack() is not { } sale)
                return;
            id = sale;
        }
        if (IsScreenGranted(id))
        {
            var action = pendingAction ?? actionBuySuccess;
            pendingAction = null;
            action?.Invoke();
            return;
        }
        if (!Manager.iapConfig.dictInfoPackage.TryGetValue(id, out var package))
            return;
        if (id is >= IdPackIap.One and <= IdPackIap.GoldenChest && isDiamond)
        {
            if (diamondOffer == id)
                BookDiamondOffer(id);
            SetRewardPurchaseDiamond(Manager.diamondBought, "iap");
            return;
        }
        foreach (var reward in package.listRewardPack)
            SetRewardPurchase(reward, "iap");
    }

    /// <summary>A pack of the diamond store has paid its first-purchase or double amount: it is used up.</summary>
    private static void BookDiamondOffer(IdPackIap pack)
    {
        SaveData.SetBuyPackIAP(pack, true);
        SaveData.SetBuyPackIAPOneTime(pack, true);
        SaveData.SetBuyDiamond(true);
        SaveData.SetNumberBuyIAPNew(SaveData.GetNumberBuyIAPNew() + 1);
        Manager.RemoveIdPackBought(pack);
    }

    private void Raise(IdPackIap pack)
    {
        eventBuySuccess ??= new EventBuySuccess(pack);
        eventBuySuccess.typeIdPack = pack;
        EventManager.Instance.Raise(eventBuySuccess);
    }

    /// <summary>In the lobby, the icons of what the pack gave fly to where it shows, once the thanks are read.</summary>
    private void FlyRewards(IdPackIap pack)
    {
        if (Hub is not { } hub)
            return;
        foreach (var kind in Flights(pack))
        {
            var target = kind switch
            {
                TypeMoveItem.Coin => hub.uiTopMainMenu.PosIconCoin(),
                TypeMoveItem.Diamond => hub.uiTopMainMenu.PosIconDiamond(),
                TypeMoveItem.Enegry => hub.uiTopMainMenu.PosIconEnergy(),
                _ => TopUIMenuPanel.GetPosAvatar(),
            };
            Run(Helper.RunAniMoveItem(kind, Vector2.Zero, target));
        }
    }

    private static TypeMoveItem[] Flights(IdPackIap pack) =>
        (int)pack switch
        {
            7 or 10 or 12 => [TypeMoveItem.Enegry, TypeMoveItem.Coin],
            8 or 9 => [TypeMoveItem.Enegry],
            11 or 13 => [TypeMoveItem.Enegry, TypeMoveItem.Diamond],
            14 or 15 => [TypeMoveItem.Enegry, TypeMoveItem.Coin, TypeMoveItem.Diamond],
            16 or 17 => [TypeMoveItem.Coin],
            18 => [TypeMoveItem.Gear, TypeMoveItem.Nut, TypeMoveItem.Gas],
            19 or 57 or 58 or 59 => [TypeMoveItem.Diamond],
            20 or 21 or 23 or 24 or 25 or 42 or 46 => [TypeMoveItem.Coin, TypeMoveItem.Diamond, TypeMoveItem.Gear],
            22 or 26 =>
            [
                TypeMoveItem.Enegry,
                TypeMoveItem.Coin,
                TypeMoveItem.Diamond,
                TypeMoveItem.Gear,
                TypeMoveItem.Nut,
                TypeMoveItem.Gas,
            ],
            30 => [TypeMoveItem.Coin, TypeMoveItem.Diamond],
            31 or 32 or 33 or 35 or 36 => [TypeMoveItem.Coin, TypeMoveItem.Gear],
            _ => [],
        };
}
