using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// One diamond pack of the store: its name, the diamonds that the next purchase pays and the store's price. The first
/// purchase of a pack pays its one-time amount, a pack on the double offer twice that, and on the weekend offer's days
/// its packs pay double.
/// </summary>
public sealed class ElementShopPurchaseNew : Component
{
    public required IdPackIap type;
    public required Text txtNamePack;
    public required Text txtNumberDiamond;
    public required Text txtPrice;
    public required Button btnBuy;

    /// <summary>The plain amount, struck through beside an offer's.</summary>
    public required Node objDiamondSale;
    public required Text txtDiamondStart;
    public required Image imgBg;
    public required Image imgTitle;
    public required Node gLuot;
    public required Node gSale;

    public int id { get; private set; }

    /// <summary>This cell started the pending purchase.</summary>
    public bool isBuy { get; private set; }

    public bool isBought { get; private set; }

    public IapX3? iapX3 { get; private set; }

    private InfoPackage Package => Manager.iapConfig.dictInfoPackage[type];

    private int FirstAmount => Package.listRewardPack.FirstOrDefault()?.amount ?? 0;

    protected override void OnStart()
    {
        EventManager.Instance.AddListener<EventPurchaseDiamondSuccess>(OnPurchaseSucess);
        EventManager.Instance.AddListener<EventInitIAPSuccess>(OnPricesKnown);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventPurchaseDiamondSuccess>(OnPurchaseSucess);
        EventManager.Instance.RemoveListener<EventInitIAPSuccess>(OnPricesKnown);
    }

    private void OnPricesKnown(EventInitIAPSuccess known) =>
        txtPrice.Value = Manager.iapController.LocalizedPrice(type);

    public void SetInfo(int id)
    {
        this.id = id;
        txtNamePack.Value = "<color=#4AAAFFFF>" + Package.name.Text + "</color>";
        txtPrice.Value = Manager.iapController.LocalizedPrice(type);
        isBought = SaveData.GetBuyPackIAP(type);
        objDiamondSale.SetActive(true);
        txtDiamondStart.Value = Helper.Amount(FirstAmount);
        bool oneTime = SaveData.GetBuyPackIAPOneTime(type);
        bool weekend = RemoteKeys.ShowShopIapNewX2Weekend.Value && IsX2Weekend();
        bool offer = weekend ? !IsPackNotX2() : !isBought && Manager.IsIdX2(type);
        int style;
        if (!offer)
        {
            if (oneTime)
            {
                objDiamondSale.SetActive(false);
                style = 0;
            }
            else
            {
                txtNamePack.Value = "<color=#FFE479FF>" + Texts.Get("lb_one_time_offer") + "</color>";
                style = 1;
            }
            gSale.SetActive(false);
            gLuot.SetActive(false);
        }
        else
        {
            string label = Texts.Get(oneTime ? "lb_x2_pack" : "lb_x3_pack");
            style = oneTime ? 2 : 3;
            txtNamePack.Value = "<color=#FFFFFFFF>" + label + "</color>";
            gSale.SetActive(true);
            gLuot.SetActive(true);
        }
        txtNumberDiamond.Value = Helper.Amount(weekend ? GetDiamondBoughtOnWeekend() : GetDiamondBought());
        var lobby = Assets.Load<DataLobby>();
        imgBg.image = lobby.listSprBgShopIAP.ElementAtOrDefault(style);
        imgTitle.image = lobby.listSprTitleShopIAP.ElementAtOrDefault(style);
    }

    /// <summary>The amount of the pack's first purchase until it is made, then its plain amount.</summary>
    private int Base => SaveData.GetBuyPackIAPOneTime(type) ? FirstAmount : Package.numberDiamondOneTimePurchase;

    /// <summary>Doubled on the double offer until the pack is bought, then scaled by the server's ratio.</summary>
    public int GetDiamondBought()
    {
        int amount = Base;
        if (!SaveData.GetBuyPackIAP(type) && Manager.IsIdX2(type))
            amount *= 2;
        return (int)(amount * ServerConfigManager.Instance.Config.genaralConfig.ratioDiamondShopIAP);
    }

    /// <summary>On a day of the weekend offer its packs pay double; no ratio or double offer applies then.</summary>
    public int GetDiamondBoughtOnWeekend()
    {
        if (!IsX2Weekend())
            return GetDiamondBought();
        return IsPackNotX2() ? Base : Base * 2;
    }

    /// <summary>Today is a day of the weekend offer.</summary>
    public bool IsX2Weekend()
    {
        var remote = RemoteKeys.IapX3Config;
        string text = remote.Value;
        if (text.Length == 0 || !Json.TryRead(text, remote.Key, out IapX3? read))
        {
            iapX3 = null;
            return false;
        }
        iapX3 = read;
        return read.dates.Contains((int)Clock.Now.DayOfWeek);
    }

    public bool IsPackNotX2() => iapX3 is null || !iapX3.packages.Contains((int)type);

    /// <summary>Buys the amount that the cell shows; the delivery pays it and uses up the cell's offers.</summary>
    public void PurchaseProduct()
    {
        int amount = RemoteKeys.ShowShopIapNewX2Weekend.Value ? GetDiamondBoughtOnWeekend() : GetDiamondBought();
        var iap = Manager.iapController;
        if (!iap.isInit)
        {
            // No purchase starts: the controller says why, and this cell waits for nothing.
            iap.PurchaseDiamondOffer(type, amount);
            return;
        }
        isBuy = true;
        UIMainMenuController.Instance.shopIAP!.idCurrent = id;
        iap.PurchaseDiamondOffer(type, amount);
    }

    /// <summary>The pending purchase of this cell ended: the delivery has booked it, the cell shows the next amount.</summary>
    public void OnPurchaseSucess(EventPurchaseDiamondSuccess result)
    {
        if (!isBuy || UIMainMenuController.Instance.shopIAP?.idCurrent != id)
            return;
        isBuy = false;
        if (!result.isSucess)
            return;
        var hub = UIMainMenuController.Instance;
        Run(Helper.RunAniMoveItem(TypeMoveItem.Diamond, Node.Position, hub.uiTopMainMenu.PosIconDiamond()));
        SetInfo(id);
    }
}

/// <summary>The weekend offer: the days of the week (Sunday 0) and the packs that pay double on them.</summary>
public sealed class IapX3
{
    public int[] dates = [];
    public int[] packages = [];
}
