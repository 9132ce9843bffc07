using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// One day's reward of the premium or the permanent pack. It is granted as the panel fills, before the player presses
/// anything: the claim button only puts the panel away, and the icons that fly to the top bar show what is saved.
/// </summary>
public sealed class PremiumPanel : UICanvas
{
    /// <summary>Its template, which the lobby opens on the first start of a day.</summary>
    public const string Path = "UI/UIPremium/CanvasPremium";

    public required Text txtDay;
    public required Text txtTitle;
    public required Button btnClaim;

    /// <summary>Where the diamonds and the energy start their flight to the top bar.</summary>
    public required Node transDiamond;
    public required Node transEnergy;

    /// <summary>Where the day's rows are listed, one cell each.</summary>
    public required Node content;
    public required Template prefabItem;

    /// <summary>The day shown, counted from 1.</summary>
    public int dayShown { get; private set; }

    /// <summary>Grants one day's rewards and shows them, with the day that they pay.</summary>
    /// <param name="day">The days paid before this one.</param>
    /// <param name="name">The pack's name, which also tells analytics where the coins and diamonds came from.</param>
    public void Init(int day, List<RewardIap> listReward, string name)
    {
        txtTitle.Value = name;
        foreach (var reward in listReward)
            Manager.iapController.SetRewardPurchase(reward, name);
        ShowRows(listReward);
        ShowDay(day + 1);
        ShowAniMoveItem();
    }

    /// <summary>Grants the next day of the premium pack and counts it.</summary>
    public void Init()
    {
        var rows = Manager.iapConfig.dailyPremium.listRewardPack;
        foreach (var reward in rows)
            Manager.iapController.SetRewardPurchase(reward, "iap");
        int day = SaveData.GetNumerDailyPremium() + 1;
        SaveData.SaveNumberDayPremium(day);
        ShowRows(rows);
        ShowDay(day);
        ShowAniMoveItem();
    }

    /// <summary>Diamonds and energy fly from the panel to their counters.</summary>
    public void ShowAniMoveItem()
    {
        if (!UIMainMenuController.Instantiated)
            return;
        var top = UIMainMenuController.Instance.uiTopMainMenu;
        Run(Helper.RunAniMoveItem(TypeMoveItem.Diamond, transDiamond.Position, top.PosIconDiamond()));
        Run(Helper.RunAniMoveItem(TypeMoveItem.Enegry, transEnergy.Position, top.PosIconEnergy()));
    }

    /// <summary>A panel laid out alone shows the premium pack's first day, and grants nothing.</summary>
    protected override void OnStart()
    {
        if (dayShown > 0)
            return;
        txtTitle.Key = "lb_premium";
        ShowRows(Manager.iapConfig.dailyPremium.listRewardPack);
        ShowDay(1);
    }

    public void OnClickClaim() => UIMainMenuController.Instance.ShowPremiumReward(false);

    private void ShowDay(int day)
    {
        dayShown = day;
        txtDay.Show("lb_day", day);
    }

    private void ShowRows(List<RewardIap> rows)
    {
        foreach (var child in content.Children.ToList())
            child.Destroy();
        foreach (var row in rows)
        {
            var cell = prefabItem.Instantiate(content);
            cell.Find("icon")!.Require<Image>().image = PackRewards.Icon(row.type);
            cell.Find("amount")!.Require<Text>().Value = PackRewards.Amount(row);
        }
    }
}
