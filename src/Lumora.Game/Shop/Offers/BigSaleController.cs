using Lumora.Game.Data.Remote;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Offers;

/// <summary>The pictures of an aircraft's sale.</summary>
public sealed class IconBigSale
{
    public required Picture bg;
    public required Picture icon;
}

/// <summary>
/// The big sale of the lobby, scheduled by remote values: diamonds, or an aircraft that the player lacks, for a sale
/// price beside a former one, with a countdown to its end. It shows itself once a run while the sale is on, unless the
/// player asked not to see it again today.
/// </summary>
public sealed class BigSaleController : UIPopup
{
    public required Picture bgSaleDiamond;
    public Dictionary<TypeAircraft, IconBigSale> listBGSaleShip = [];
    public required Image iconBG;
    public required Image icon;

    /// <summary>The store's products of the two sales: ones that grant nothing of their own, so that this screen grants.</summary>
    public IdPackIap idPackSaleDiamond = IdPackIap.BigSale;
    public IdPackIap idPackSaleShip = IdPackIap.BigSale;

    public required Text txtPriceSaleOld;
    public required Text txtPriceSaleNew;
    public required Text txtTimeSale;
    public required Text txtQuantity;
    public required Text txtUptoMore;
    public required Toggle tgDontShow;
    public required Button btnClose;
    public required Button btnBuy;

    private const float PriceRetry = 2;

    public SaleDiamondConfig? saleDiamondData { get; private set; }
    public SaleShipConfig? saleShipData { get; private set; }
    public TypeSale typeSale { get; private set; } = TypeSale.NONE;

    /// <summary>Seconds that the sale has left.</summary>
    public float timeSale { get; private set; }
    public bool isSale { get; private set; }

    private float _time;
    private IDisposable? priceRetry;

    private static IapController Iap => Manager.iapController;

    /// <summary>It waits hidden in the lobby until the sale shows it.</summary>
    protected override bool startsHidden => true;

    protected override void OnStart()
    {
        EventManager.Instance.AddListener<EventInitIAPSuccess>(OnPrices);
        CheckBigSale();
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener<EventInitIAPSuccess>(OnPrices);

    /// <summary>The store's prices came after the popup showed: its prices are written again.</summary>
    private void OnPrices(EventInitIAPSuccess data)
    {
        var sale = typeSale == TypeSale.SHIP ? (SaleDates?)saleShipData : saleDiamondData;
        if (isShow && sale is not null)
            WritePrice(typeSale == TypeSale.SHIP ? idPackSaleShip : idPackSaleDiamond, sale.percentSaleOff);
    }

    /// <summary>Reads the sale from the remote values, once a visit of the lobby.</summary>
    public void CheckBigSale()
    {
        string show = RemoteKeys.ShowBigSale.Value;
        if (!Json.TryRead(show, RemoteKeys.ShowBigSale.Key, out CheckShowSale? check) || !check.isShow)
            return;
        if (check.typeSale == (int)TypeSale.SHIP)
        {
            typeSale = TypeSale.SHIP;
            SetDataBigSaleShip(RemoteKeys.BigSaleConfigShipOwn.Value);
        }
        else
            SetDataBigSaleDiamond();
    }

    private void SetDataBigSaleDiamond()
    {
        typeSale = TypeSale.DIAMOND;
        SetDataBigSaleDiamond(RemoteKeys.BigSaleConfig.Value);
    }

    public void SetDataBigSaleDiamond(string json)
    {
        if (!Json.TryRead(json, RemoteKeys.BigSaleConfig.Key, out SaleDiamondConfig? sale))
            return;
        saleDiamondData = sale;
        iconBG.image = bgSaleDiamond;
        icon.Node.SetActive(false);
        txtQuantity.Value = Helper.Amount(sale.diamond);
        if (SaveData.GetLevelReached() < sale.minLevelShow)
            return;
        StartSale(sale);
    }

    public void SetDataBigSaleShip(string json)
    {
        if (!Json.TryRead(json, RemoteKeys.BigSaleConfigShipOwn.Key, out SaleShipConfig? sale))
            return;
        saleShipData = sale;
        txtQuantity.Value = Helper.Amount(sale.quantity);
        if (SaveData.GetLevelReached() < sale.minLevelShow)
            return;
        var aircraft = (TypeAircraft)sale.type;
        if (listBGSaleShip.TryGetValue(aircraft, out var look) && SaveData.GetCurrentLevelShipUpgrade(sale.type) == 0)
        {
            icon.Node.SetActive(true);
            iconBG.image = look.bg;
            icon.image = look.icon;
            StartSale(sale);
            return;
        }
        // An aircraft that the player owns already, or one without pictures, leaves the diamond sale.
        SetDataBigSaleDiamond();
    }

    private void StartSale(SaleDates sale)
    {
        if (sale.SecondsLeft(Clock.Now) is not { } left)
            return;
        timeSale = (float)left;
        ShowTime();
        isSale = true;
        if (Manager.isShowBigSale || Saves.Preferences.GetInt(PreferenceKeys.DontShowSaleOffToDay) == 1)
            return;
        Manager.isShowBigSale = true;
        Show(true);
        tgDontShow.Node.SetActive(true);
    }

    /// <summary>The countdown text: whole days are folded into the hours.</summary>
    public static string CountdownText(double seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return Helper.FormatTime(left.Days * 24 + left.Hours, left.Minutes, left.Seconds);
    }

    private void ShowTime() => txtTimeSale.Value = CountdownText(timeSale);

    protected override void OnFrame()
    {
        if (!isSale)
            return;
        _time += Clock.UnscaledDelta;
        if (_time < 1)
            return;
        _time = 0;
        timeSale -= 1;
        if (timeSale > 0)
        {
            ShowTime();
            return;
        }
        isSale = false;
        // A popup that is not on screen has nothing on the close stack to take off.
        if (isShow)
            Close();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        bool wasShown = isShow;
        base.Show(isShown, isShowAnimation);
        if (isShown == wasShown)
            return;
        var stack = Manager.m_objectCloseStack;
        if (!isShown)
        {
            Iap.actionBuySuccess = null;
            priceRetry?.Dispose();
            Forget(closeAction);
            return;
        }
        Iap.actionBuySuccess = BuySuccess;
        tgDontShow.Node.SetActive(false);
        var sale = typeSale == TypeSale.SHIP ? (SaleDates?)saleShipData : saleDiamondData;
        if (sale is not null)
        {
            txtUptoMore.Show("lb_upto_more", sale.percentSaleOff);
            ShowPrice(typeSale == TypeSale.SHIP ? idPackSaleShip : idPackSaleDiamond, sale.percentSaleOff);
        }
        stack.Push(closeAction);
    }

    private Action closeAction => field ??= Close;

    /// <summary>Takes this popup's action off the close stack wherever it lies, keeping the others in order.</summary>
    private static void Forget(Action action)
    {
        var stack = Manager.m_objectCloseStack;
        if (!stack.Contains(action))
            return;
        var kept = stack.Where(other => other != action).Reverse().ToList();
        stack.Clear();
        foreach (var other in kept)
            stack.Push(other);
        stack.Push(action);
        Manager.PopStack();
    }

    /// <summary>The sale price and the former one; a store that has not answered yet gets one more try.</summary>
    public void ShowPrice(IdPackIap idPack, int percentSaleOff)
    {
        WritePrice(idPack, percentSaleOff);
        if (Iap.dictInfoPricePack.GetValueOrDefault(idPack)?.metadata is null)
            priceRetry = AfterRealSeconds(PriceRetry, () => WritePrice(idPack, percentSaleOff));
    }

    private void WritePrice(IdPackIap idPack, int percentSaleOff)
    {
        var price = Iap.dictInfoPricePack.GetValueOrDefault(idPack);
        string fake = Helper.GetFakePrice(price?.metadata, percentSaleOff);
        txtPriceSaleOld.Value = fake.Length > 0 ? fake : "?";
        txtPriceSaleNew.Value = Iap.LocalizedPrice(idPack);
    }

    public void Close()
    {
        if (!isShow)
            return;
        Show(false);
        if (tgDontShow.Node.ActiveSelf)
            Saves.Preferences.SetInt(PreferenceKeys.DontShowSaleOffToDay, tgDontShow.IsOn ? 1 : 0);
    }

    /// <summary>The buy button, whose style plays the click.</summary>
    public void Buy()
    {
        if (typeSale == TypeSale.DIAMOND)
            Iap.PurchaseProduct(idPackSaleDiamond, true);
        else if (typeSale == TypeSale.SHIP)
            Iap.PurchaseProduct(idPackSaleShip, false);
    }

    /// <summary>What the store's delivery grants: the sale's diamonds, or its aircraft, which also ends the sale.</summary>
    public void BuySuccess()
    {
        if (typeSale == TypeSale.DIAMOND && saleDiamondData is { } diamonds)
            User.AddDiamond(diamonds.diamond, "iap", false);
        else if (typeSale == TypeSale.SHIP && saleShipData is { } ship)
        {
            User.AddAircraft((TypeAircraft)ship.type);
            if (UIMainMenuController.Instantiated)
                UIMainMenuController.Instance.UpdateInfoShip();
            Close();
        }
    }
}
