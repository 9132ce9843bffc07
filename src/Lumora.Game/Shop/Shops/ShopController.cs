using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Shops;

/// <summary>The tabs of the tabbed shop.</summary>
public enum TapShop
{
    COIN = 0,
    DIAMOND = 1,
    PACK = 2,
}

/// <summary>
/// The tabbed shop: the coin offers and the diamond offers on tabs of one screen, with a shared paid reset and the
/// countdown to the next scheduled one. Each tab's screen is loaded into it the first time the tab opens. The pack
/// tab waits for the pack shop and stays hidden.
/// </summary>
public sealed class ShopController : UICanvas
{
    /// <summary>Diamonds for a paid reset of the tab shown.</summary>
    public const int PriceReset = 10;

    public required Button btnCoin;
    public required Button btnDiamond;
    public required Button btnPackage;
    public required Node gCoinSelected;
    public required Node gDiamondSelected;
    public required Node gPackageSelected;

    /// <summary>The reset area, for the coin and diamond tabs.</summary>
    public required Node panelReset;
    public required Button btnReset;
    public required Node gResetDisable;
    public required Text txtPriceReset;
    public required Text txtPriceResetDisable;
    public required Text txtTime;

    /// <summary>Where the tabs' screens go.</summary>
    public required Node content;

    public ShopCoinController? shopCoinController { get; private set; }
    public ShopDiamondController? shopDiamondController { get; private set; }

    public TapShop tapShopCurrent { get; private set; } = TapShop.COIN;

    public int priceReset { get; private set; } = PriceReset;

    /// <summary>Seconds to the end of the half day.</summary>
    public float tmpTimeReset { get; private set; }

    /// <summary>The time to the next reset, as the countdown shows it.</summary>
    public TimeSpan timeSpanReset => ShopSchedule.Span(tmpTimeReset);

    private float _time;
    private bool isReady;
    private bool isLoadingCoin;
    private bool isLoadingDiamond;

    protected override void OnStart()
    {
        Init();
        OpenShop();
    }

    public void Init()
    {
        if (isReady)
            return;
        isReady = true;
        string price = Helper.Amount(priceReset);
        txtPriceReset.Value = price;
        txtPriceResetDisable.Value = price;
        tapShopCurrent = TapShop.COIN;
        GetTimeReset();
    }

    /// <summary>Opens the tab last shown.</summary>
    public void OpenShop()
    {
        if (tapShopCurrent == TapShop.DIAMOND)
            OpenPanelShopDiamond();
        else
            OpenPanelShopCoin();
    }

    public void OpenPanelShopCoin()
    {
        if (shopCoinController is null)
            LoadTab(Helper.UIShopCoin, () => isLoadingCoin, loading => isLoadingCoin = loading, OnCoinLoaded);
        else
            shopCoinController.Show(true);
        Select(TapShop.COIN);
    }

    public void OpenPanelShopDiamond()
    {
        if (shopDiamondController is null)
            LoadTab(
                Helper.UIShopDiamond,
                () => isLoadingDiamond,
                loading => isLoadingDiamond = loading,
                OnDiamondLoaded
            );
        else
            shopDiamondController.Show(true);
        Select(TapShop.DIAMOND);
    }

    public void CheckActive()
    {
        shopCoinController?.CheckActive();
        shopDiamondController?.CheckActive();
    }

    public void UpdateShopDiamod() => shopDiamondController?.UpdateShopDiamod();

    /// <summary>The reset is offered while a row of the tab shown is sold out.</summary>
    public void CheckResetShop()
    {
        var rows =
            tapShopCurrent == TapShop.DIAMOND ? shopDiamondController?.listProduct : shopCoinController?.listProduct;
        SetActiveReset(rows?.Any(row => row.Node.ActiveSelf && row.isPurchased) == true);
    }

    public void SetActiveReset(bool isActive)
    {
        btnReset.Node.SetActive(isActive);
        gResetDisable.SetActive(!isActive);
    }

    /// <summary>Makes the rows of the tab shown buyable again for diamonds.</summary>
    public void ResetShop()
    {
        if (User.GetDiamond() < priceReset)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }
        User.AddDiamond(-priceReset, Analytics.RESET_SHOP);
        if (tapShopCurrent == TapShop.DIAMOND)
            shopDiamondController?.ResetShopCoin();
        else
            shopCoinController?.ResetShopCoin();
        CheckResetShop();
        Analytics.LogResetShop(tapShopCurrent == TapShop.DIAMOND ? TypeMoney.Diamond : TypeMoney.Coin);
    }

    /// <summary>
    /// The countdown to the end of the half day. The saved time of the last reset is the coin shop's, which resets its
    /// rows by it; the host only reads the clock.
    /// </summary>
    public void GetTimeReset()
    {
        tmpTimeReset = ShopSchedule.SecondsToBoundary(Clock.Now);
        txtTime.Value = ShopSchedule.Countdown(timeSpanReset);
    }

    public void Back() => UIMainMenuController.Instance.ShowShopHost(false);

    protected override void OnFrame()
    {
        _time += Clock.UnscaledDelta;
        if (_time < 1)
            return;
        _time = 0;
        GetTimeReset();
        CheckResetShop();
    }

    private void Select(TapShop tab)
    {
        if (tab != TapShop.COIN)
            shopCoinController?.Show(false);
        if (tab != TapShop.DIAMOND)
            shopDiamondController?.Show(false);
        gCoinSelected.SetActive(tab == TapShop.COIN);
        gDiamondSelected.SetActive(tab == TapShop.DIAMOND);
        gPackageSelected.SetActive(tab == TapShop.PACK);
        panelReset.SetActive(tab != TapShop.PACK);
        tapShopCurrent = tab;
        CheckResetShop();
    }

    /// <summary>A tab's screen, loaded once into <see cref="content"/>; a tab chosen again meanwhile loads nothing more.</summary>
    private void LoadTab(string path, Func<bool> isLoading, Action<bool> setLoading, Action<Node> onLoaded)
    {
        if (isLoading())
            return;
        setLoading(true);
        UIMainMenuController.Instance.CreateLayer(
            path,
            node =>
            {
                setLoading(false);
                node.SetParent(content, keepWorldPose: false);
                onLoaded(node);
            },
            isCanvas: false
        );
    }

    private void OnCoinLoaded(Node node)
    {
        var coin = shopCoinController = node.Require<ShopCoinController>();
        coin.Init();
        coin.SetInfo(TypeShop.CSHOP);
        coin.AsTab();
        coin.Show(tapShopCurrent == TapShop.COIN);
        CheckResetShop();
    }

    private void OnDiamondLoaded(Node node)
    {
        var diamond = shopDiamondController = node.Require<ShopDiamondController>();
        diamond.Init();
        diamond.Show(tapShopCurrent == TapShop.DIAMOND);
        CheckResetShop();
    }
}
