using Lumora.Game.Lobby.Hub;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// The growth pack: bought once from the store, it unlocks a ladder of coin and diamond rewards, each claimed once the
/// player's best aircraft has reached its level.
/// </summary>
public sealed class GrowthPackController : UICanvas, IValidated
{
    /// <summary>Where the coins and the diamonds of a claim start their flight to the top bar.</summary>
    public required Node posCoin;
    public required Node posDiamond;
    public required GrowthPackDataConfig data;
    public required Button btnClose;
    public required Button btnPurchase;
    public required Text txtPrice;

    /// <summary>One row for each step of the ladder, in its order.</summary>
    public List<ElementGrowthPack> listElement = [];

    /// <summary>The highest level among the aircraft.</summary>
    public int lvlShipMax { get; private set; }

    public bool isPurchased { get; private set; }

    public void Validate(ContentCheck check) =>
        check.Require(
            listElement.Count == data.info.Count,
            "needs one row for each step of its data",
            nameof(listElement)
        );

    /// <summary>A screen is made shown and gets no call to show: it fills itself.</summary>
    protected override void OnStart() => UpdateDataPack();

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            UpdateDataPack();
    }

    /// <summary>Fills every row again, after a purchase or a claim, or when the screen shows.</summary>
    public void UpdateDataPack()
    {
        isPurchased = SaveData.GetPurchaseSuccessPack(IdPackIap.GrowthPack);
        lvlShipMax = Helper.GetLevelShipMax();
        foreach (var (index, element) in listElement.Index())
            element.InitData(index, this);
        txtPrice.Value = Manager.iapController.LocalizedPrice(IdPackIap.GrowthPack);
        btnPurchase.Node.SetActive(!isPurchased);
    }

    public void OnClickPurchase() => Manager.iapController.PurchaseProduct(IdPackIap.GrowthPack, false);

    public void OnClickClose() => UIMainMenuController.Instance.ShowGrowthPack(false);

    /// <summary>A claim has been made: the lobby's button goes once every step is claimed.</summary>
    public void OnClaimed(ElementGrowthPack element)
    {
        if (!UIMainMenuController.Instantiated)
            return;
        var hub = UIMainMenuController.Instance;
        if (User.IsClaimFullRewardGrowthPack())
            hub.topUIMenuPanel.growthPackSale.Show(false);
        Run(Helper.RunAniMoveItem(TypeMoveItem.Coin, posCoin.Position, hub.uiTopMainMenu.PosIconCoin()));
        Run(Helper.RunAniMoveItem(TypeMoveItem.Diamond, posDiamond.Position, hub.uiTopMainMenu.PosIconDiamond()));
    }

    protected override void OnDisableCanvas()
    {
        if (UIMainMenuController.Instantiated)
            UIMainMenuController.Instance.topUIMenuPanel.growthPackSale.CheckNoti();
    }
}
