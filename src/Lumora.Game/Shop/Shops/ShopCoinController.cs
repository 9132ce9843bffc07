using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Shop.Shops;

/// <summary>
/// The coin and diamond shop: fixed offers for coins or diamonds, each bought once a half day. The rows are sold out
/// until the shop resets at the end of the half day, or at once for diamonds.
/// </summary>
public sealed class ShopCoinController : UICanvas
{
    public required DataShopCoinConfig dataShopCoin;
    public required DataShopCoinConfig dataShopDiamond;
    public required Template prefabsElementShopCoin;
    public required Node parent;
    public required Text txtTitle;
    public required Button btnReset;

    /// <summary>Shown instead of the reset button while nothing is sold out.</summary>
    public required Node gResetDisable;
    public required Text txtPriceReset;
    public required Text txtPriceResetDisable;
    public required Text txtTime;

    /// <summary>What the screen has of its own that the tabbed shop shows for it: its title, back and reset.</summary>
    public List<Node> ownFrame = [];

    public List<ElementShopCoin> listProduct { get; } = [];

    public TypeShop typeShop { get; private set; }

    /// <summary>The diamonds that the paid reset costs.</summary>
    public int priceReset { get; private set; }

    /// <summary>Seconds to the next scheduled reset.</summary>
    public float tmpTimeReset { get; private set; }

    /// <summary>The time to the next reset, as the countdown shows it.</summary>
    public TimeSpan timeSpanReset => ShopSchedule.Span(tmpTimeReset);

    private float _time;

    /// <summary>Once, right after the screen is made.</summary>
    public void Init()
    {
        priceReset = RemoteKeys.DiamondResetShop.Value;
        string price = Helper.Amount(priceReset);
        txtPriceReset.Value = price;
        txtPriceResetDisable.Value = price;
    }

    /// <summary>Lists the coin offers or the diamond offers. Rows are made once and reused.</summary>
    public void SetInfo(TypeShop typeShop)
    {
        this.typeShop = typeShop;
        txtTitle.Key = typeShop == TypeShop.DSHOP ? "tit_diamond_shop" : "tit_coin_shop";
        var catalogue = typeShop == TypeShop.DSHOP ? dataShopDiamond : dataShopCoin;
        ElementShopCoin.Fill(listProduct, catalogue, prefabsElementShopCoin, parent);
        CheckResetShop();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        if (isShown)
        {
            CheckResetShop();
            CheckActive();
            GetTimeReset();
        }
        base.Show(isShown, false);
    }

    /// <summary>A skin or a rarity changed: the aircraft's pictures and the rarity plates follow.</summary>
    public override void UpdateUI()
    {
        base.UpdateUI();
        foreach (var row in ActiveRows)
        {
            row.UpdateIconSkinShip();
            row.UpdateUIBG();
        }
    }

    /// <summary>The VIP level changed: the diamond offers open or lock.</summary>
    public void UpdateShopDiamod()
    {
        if (typeShop != TypeShop.DSHOP)
            return;
        foreach (var row in ActiveRows)
            row.ReLoadInfo();
    }

    public void CheckActive()
    {
        foreach (var row in ActiveRows)
            row.CheckActive();
    }

    /// <summary>The paid reset is offered only while a listed row is sold out.</summary>
    public void CheckResetShop() => SetActiveReset(ActiveRows.Any(row => row.isPurchased));

    public void SetActiveReset(bool isActive)
    {
        btnReset.Node.SetActive(isActive);
        gResetDisable.SetActive(!isActive);
    }

    /// <summary>Makes the listed rows buyable again for diamonds. The schedule stays as it is.</summary>
    public void ResetShop()
    {
        if (!ActiveRows.Any(row => row.isPurchased))
            return;
        if (User.GetDiamond() < priceReset)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }
        User.AddDiamond(-priceReset, Analytics.RESET_SHOP);
        ResetShopCoin();
    }

    /// <summary>Makes every listed row buyable again.</summary>
    public void ResetShopCoin()
    {
        foreach (var row in ActiveRows)
            row.Reset();
        CheckResetShop();
    }

    /// <summary>
    /// The end of a half day: the sold-out marks of both lists are cleared, also of the list not shown now, and the
    /// listed rows show it.
    /// </summary>
    public void AutoResetShop()
    {
        int rows = Math.Max(dataShopCoin.listDataShopCoin.Count, dataShopDiamond.listDataShopCoin.Count);
        for (int id = 0; id < rows; id++)
        {
            SaveData.SetStatusProductShopCoin(id, false);
            SaveData.SetStatusProductShopDamond(id, false);
        }
        ResetShopCoin();
    }

    /// <summary>At every showing: a half day that ended while the shop was not looked at resets it once.</summary>
    public void GetTimeReset()
    {
        var now = Clock.Now;
        var last = ShopSchedule.LastBoundary(now);
        if (ShopSchedule.SavedReset is not { } saved)
            ShopSchedule.SaveReset(last);
        else if ((now - saved).TotalSeconds >= ShopSchedule.timeReset)
        {
            AutoResetShop();
            ShopSchedule.SaveReset(last);
        }
        tmpTimeReset = ShopSchedule.SecondsToBoundary(now);
        txtTime.Value = ShopSchedule.Countdown(timeSpanReset);
    }

    /// <summary>Once a second of real time, shown or not: the countdown, and the reset at its end.</summary>
    public void TimeCountDownReset()
    {
        _time += Clock.UnscaledDelta;
        if (_time < 1)
            return;
        tmpTimeReset -= _time;
        _time = 0;
        if (tmpTimeReset <= 0)
        {
            tmpTimeReset = ShopSchedule.timeReset;
            AutoResetShop();
            ShopSchedule.SaveReset(Clock.Now);
        }
        if (isShow)
            txtTime.Value = ShopSchedule.Countdown(timeSpanReset);
    }

    /// <summary>The screen is a tab of the tabbed shop, which has its own frame.</summary>
    public void AsTab()
    {
        foreach (var node in ownFrame)
            node.SetActive(false);
    }

    public void Back() => UIMainMenuController.Instance.ClosePanelShop();

    /// <summary>A screen that nothing has filled, such as one laid out alone, lists the coin offers.</summary>
    protected override void OnStart()
    {
        if (listProduct.Count > 0)
            return;
        Init();
        SetInfo(typeShop);
        Show(true);
    }

    protected override void OnFrame() => TimeCountDownReset();

    private IEnumerable<ElementShopCoin> ActiveRows => listProduct.Where(row => row.Node.ActiveSelf);
}
