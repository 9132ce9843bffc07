using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// The home page's growth pack button: it glows while the pack is for sale, carries a dot while a bought step waits to
/// be claimed, and goes once every step is claimed.
/// </summary>
public sealed class InfoGrowthPackSale : Component
{
    public required GrowthPackDataConfig data;
    public required Button btn;
    public required Node gLight;
    public required Node gPackOn;
    public required Node gNoti;

    protected override void OnStart()
    {
        Show(true);
        SetStatus(SaveData.GetPurchaseSuccessPack(IdPackIap.GrowthPack));
        CheckNoti();
    }

    /// <summary>Shows the button, unless every step has been claimed.</summary>
    public void Show(bool isShow) => Node.SetActive(isShow && !User.IsClaimFullRewardGrowthPack());

    /// <summary>The glow and the offer's mark stay while the pack is not bought.</summary>
    public void SetStatus(bool isPurchased)
    {
        gLight.SetActive(!isPurchased);
        gPackOn.SetActive(!isPurchased);
    }

    /// <summary>The dot is up while the pack is bought and a reached step is not claimed.</summary>
    public void CheckNoti()
    {
        int best = Helper.GetLevelShipMax();
        bool waiting =
            SaveData.GetPurchaseSuccessPack(IdPackIap.GrowthPack)
            && data.info.Index()
                .Any(step => step.Item.levelRequire <= best && !User.GetInfoClaimRewardGrowthPack(step.Index));
        gNoti.SetActive(waiting);
    }

    public void OnClick() => UIMainMenuController.Instance.ShowGrowthPack(true);
}
