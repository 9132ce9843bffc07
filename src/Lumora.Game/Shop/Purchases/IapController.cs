using Lumora.Game.Hangar.Skins;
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

    private EventBuySuccess? eventBuySuccess;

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
        Manager.IsShowDialogRestorePurchase = true;
        Payment.PurchaseProduct(Payment.GetIDPack(idPack), "", 0);
    }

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
        foreach (var pack in Enum.GetValues<IdPackIap>())
        {
            if (Payment.GetIDPack(pack) != id)
                continue;
            CheckPackageNonConsumable(pack);
            SetItemBuySuccessed(pack);
            break;
        }
        if (Manager.IsShowDialogRestorePurchase)
            DialogBehaviour.Instance.ShowDialog(
                TypeTitlePopup.Thanks,
                TypeContentPopup.PuchaseSuccess,
                () => { },
                TypeButtonPopup.Blue
            );
    }

    private static void OnPurchaseFail(string productName, PurchaseFailureReason reason, string message)
    {
        if (WaitingCanvas.Instantiated)
            WaitingCanvas.Instance.Hide();
        EventManager.Instance.Raise(new EventPurchaseDiamondSuccess(false));
    }

    /// <summary>What a delivery books before the grant: packs sold once are closed for sale, and announced.</summary>
    private void CheckPackageNonConsumable(IdPackIap pack)
    {
        if (SkinStore.AircraftOf(pack) is null)
            return;
        SaveData.SaveIdPackPurchaseSuccess(pack, true);
        Raise(pack);
    }

    /// <summary>Grants what the pack holds: a diamond pack bought for a shortage pays what was asked.</summary>
    private void SetItemBuySuccessed(IdPackIap id)
    {
        if (SkinStore.AircraftOf(id) is { } aircraft)
        {
            SkinShipController.AddSkinShip(aircraft);
            return;
        }
        if (!Manager.iapConfig.dictInfoPackage.TryGetValue(id, out var package))
            return;
        if (id is >= IdPackIap.One and <= IdPackIap.GoldenChest && isBuyDiamond)
        {
            SetRewardPurchaseDiamond(Manager.diamondBought, "iap");
            return;
        }
        foreach (var reward in package.listRewardPack)
            SetRewardPurchase(reward, "iap");
    }

    private void Raise(IdPackIap pack)
    {
        eventBuySuccess ??= new EventBuySuccess(pack);
        eventBuySuccess.typeIdPack = pack;
        EventManager.Instance.Raise(eventBuySuccess);
    }
}
