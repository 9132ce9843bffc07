using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// One pack of the pack shop: its picture, name, discount and price, or what it waits for. Its buttons open the pack
/// popup, which sells it.
/// </summary>
public sealed class ElementShopPackage : Component
{
    public required Image imgIcon;
    public required Button btnBuy;
    public required Button btnBuyInfo;
    public required Text txtPrice;
    public required Text txtName;
    public required Text txtDiscount;
    public required Node gDiscount;

    public ElementShopPackConfig? data { get; private set; }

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

    public void Init(ElementShopPackConfig row)
    {
        data = row;
        txtName.Key = row.Name;
        if (row.contentDiscound.Length > 0)
        {
            gDiscount.SetActive(true);
            txtDiscount.Value = Texts.Get(row.contentDiscound) + row.priceDiscount;
        }
        else
        {
            gDiscount.SetActive(row.priceDiscount.Length > 0);
            txtDiscount.Value = row.priceDiscount;
        }
        imgIcon.image = row.iconPack;
        ShowPrice();
        Node.SetActive(IsOnSale(row.typePack));
    }

    /// <summary>Whether a pack is shown: of use to the player, not closed for sale, and not premium or permanent.</summary>
    public static bool IsOnSale(IdPackIap pack) =>
        Helper.isShowPack(pack)
        && !SaveData.GetPurchaseSuccessPack(pack)
        && pack is not IdPackIap.Premium_Pack and not IdPackIap.Permanent_Pack;

    /// <summary>As the shop shows: a pack that may no longer be sold goes, the others show their price again.</summary>
    public void SetAnim(float timeDelay)
    {
        if (data is not { } row)
            return;
        if (!Helper.isShowPack(row.typePack) || SaveData.GetPurchaseSuccessPack(row.typePack))
        {
            Node.SetActive(false);
            return;
        }
        ShowPrice();
    }

    public void UpdateDataPack()
    {
        if (data is not { } row)
            return;
        bool onSale = IsOnSale(row.typePack);
        Node.SetActive(onSale);
        if (onSale)
            ShowPrice();
    }

    /// <summary>The store's price, or the pack of the daily ship sale at the sale's price.</summary>
    public static string GetPrize(IdPackIap pack) =>
        Manager.iapController.LocalizedPrice(
            Manager.isEventSale && Manager.idPackSale == pack ? IdPackIap.BigSaleShip : pack
        );

    public void ClickBtnPurchase()
    {
        if (data is not { } row)
            return;
        UIMainMenuController.Instance.ShowPackOf(row, Purchase);
    }

    public void Purchase()
    {
        if (data is not { } row)
            return;
        var pack = Manager.isEventSale && Manager.idPackSale == row.typePack ? IdPackIap.BigSaleShip : row.typePack;
        Manager.iapController.PurchaseProduct(pack, false);
    }

    /// <summary>A limited pack whose limit is reached leaves the shop.</summary>
    public void OnBuySuccess(EventBuySuccess bought)
    {
        if (data is not { } row || bought.typeIdPack != row.typePack || !row.isLimit)
            return;
        if (row.numLimit == 1 || SaveData.GetNumPackPurchaseSuccess(row.typePack) >= row.numLimit)
            Node.SetActive(false);
    }

    private void OnPricesKnown(EventInitIAPSuccess known) => ShowPrice();

    private void ShowPrice()
    {
        if (data is not { } row)
            return;
        bool vipEnough = User.typeVip >= row.needVipUnlock;
        bool levelEnough = SaveData.GetLevelReached() >= row.levelCampaignUnLock;
        if (vipEnough && levelEnough)
            txtPrice.Value = GetPrize(row.typePack);
        else if (!vipEnough)
            txtPrice.Show("lb_Need_Vip_Can_Buy", (int)row.needVipUnlock);
        else
            txtPrice.Show("lb_Need_Level", row.levelCampaignUnLock);
    }
}
