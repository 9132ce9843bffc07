using System.Globalization;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Shops;

/// <summary>
/// One pack of soul medals: the amount that the pack grants and the store's price. The store grants the medals when
/// the purchase is delivered; the row grants nothing itself.
/// </summary>
public sealed class ElementShopSoulMedalPackage : Component
{
    public required Image imgIcon;
    public required Button btnBuy;
    public required Text txtMedalValue;
    public required Text txtPrice;
    public required Text txtName;

    public ElementShopSoulMedalConfig? data { get; private set; }

    public void Init(ElementShopSoulMedalConfig data)
    {
        this.data = data;
        txtName.Key = data.Name;
        imgIcon.image = data.iconPack;
        int medals = Manager.iapConfig.dictInfoPackage.TryGetValue(data.typePack, out var package)
            ? package.listRewardPack.FirstOrDefault()?.amount ?? data.quantityMedal
            : data.quantityMedal;
        txtMedalValue.Value = Helper.Amount(medals);
        ShowPrice();
    }

    /// <summary>
    /// At every showing: a pack stays on sale while it is of use and not a one-time pack already bought. The store's
    /// price replaces the one of the catalogue once the store has told it.
    /// </summary>
    public void SetAnim(float timeDelay)
    {
        if (data is not { } offer)
            return;
        Node.SetActive(Helper.isShowPack(offer.typePack) && !SaveData.GetPurchaseSuccessPack(offer.typePack));
        ShowPrice();
    }

    public void ClickBtnPurchase() => Purchase();

    public void Purchase()
    {
        if (data is { } offer)
            Manager.iapController.PurchaseProduct(offer.typePack, false);
    }

    protected override void OnStart()
    {
        EventManager.Instance.AddListener<EventBuySuccess>(OnBuySuccess);
        EventManager.Instance.AddListener<EventInitIAPSuccess>(OnPricesKnown);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventBuySuccess>(OnBuySuccess);
        EventManager.Instance.RemoveListener<EventInitIAPSuccess>(OnPricesKnown);
    }

    /// <summary>The store has told its prices: the row shows the store's.</summary>
    private void OnPricesKnown(EventInitIAPSuccess known) => ShowPrice();

    /// <summary>A bought one-time pack goes from the shop at once.</summary>
    public void OnBuySuccess(EventBuySuccess bought)
    {
        if (data is { } offer && bought.typeIdPack == offer.typePack)
            SetAnim(0);
    }

    private void ShowPrice()
    {
        if (data is not { } offer)
            return;
        string price = Manager.iapController.LocalizedPrice(offer.typePack);
        txtPrice.Value =
            price == new InfoPrice().localizedPrice ? offer.price.ToString(CultureInfo.InvariantCulture) : price;
    }
}
