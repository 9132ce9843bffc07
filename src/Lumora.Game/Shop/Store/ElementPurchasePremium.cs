using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// The premium pack in the diamond store: its price and a button to its popup while it is not in force, and the days
/// and hours that it still pays once bought.
/// </summary>
public sealed class ElementPurchasePremium : Component
{
    public IdPackIap type = IdPackIap.Premium_Pack;
    public required Text txtPrice;
    public required Button btnBuy;
    public required Node objTime;
    public required Text txtTime;
    public required Node objLight;

    /// <summary>Where the pack's daily rows are listed, one cell each.</summary>
    public Node? content;
    public Template? prefabItem;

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

    public void SetLayout()
    {
        txtPrice.Value = Manager.iapController.LocalizedPrice(type);
        bool active = SaveData.GetPurchaseSuccessPack(type);
        btnBuy.Node.SetActive(!active);
        objTime.SetActive(active);
        if (active)
        {
            int days = PlayerDataManager.PremiumDays - SaveData.GetNumerDailyPremium();
            int hours = 24 - (int)Clock.Now.TimeOfDay.TotalHours;
            txtTime.Show(
                "lb_premium_days_left",
                days.ToString(CultureInfo.InvariantCulture),
                hours.ToString(CultureInfo.InvariantCulture)
            );
        }
        ActiveObjLight(true);
        ShowDaily();
    }

    // What it pays each day, as the daily reward grants it.
    private void ShowDaily()
    {
        if (content is null || prefabItem is null)
            return;
        foreach (var child in content.Children.ToList())
            child.Destroy();
        foreach (var row in Manager.iapConfig.dailyPremium.listRewardPack)
        {
            var cell = prefabItem.Instantiate(content);
            cell.Find("icon")!.Require<Image>().image = PackRewards.Icon(row.type);
            cell.Find("amount")!.Require<Text>().Value = PackRewards.Amount(row);
        }
    }

    public void ActiveObjLight(bool isActive) => objLight.SetActive(isActive);

    /// <summary>Opens the pack's popup, which sells it. Its button plays the click.</summary>
    public void OnClickBtnBuy()
    {
        if (Manager.listPack.TryGetValue(type, out int row))
            UIMainMenuController.Instance.ShowPack(row);
    }

    /// <summary>Buys the pack straight away, without its popup.</summary>
    public void Purchase()
    {
        Manager.iapController.PurchaseProduct(type, false);
    }

    public void OnBuySuccess(EventBuySuccess data)
    {
        if (data.typeIdPack == IdPackIap.Premium_Pack)
            SetLayout();
    }

    private void OnPricesKnown(EventInitIAPSuccess known) =>
        txtPrice.Value = Manager.iapController.LocalizedPrice(type);
}
