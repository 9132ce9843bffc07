using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// The diamond store: the six diamond packs, each paying more on its first purchase, on the rotating double offer and
/// on the days of the weekend offer; the premium pack; and a VIP page, which its button puts in the store page's place.
/// </summary>
public sealed class ShopIAP : UICanvas
{
    public List<ElementShopPurchaseNew> listElementShopPurchase = [];

    public required Button btnDetailVip;
    public required Node objShopIAP;
    public required Node objDetailVip;
    public required DetailVipController detailVipController;
    public ElementPurchasePremium? elementPremium;

    /// <summary>The cell whose purchase is pending.</summary>
    public int idCurrent { get; set; } = -1;

    /// <summary>Every opening draws the double offers again when their time is up, and fills the cells and the VIP page.</summary>
    public void Refresh()
    {
        Manager.SetupShopIAPNew();
        SetInfoElementPurchase();
        detailVipController.Init();
    }

    public void SetInfoElementPurchase()
    {
        foreach (var (index, cell) in listElementShopPurchase.Index())
            cell.SetInfo(index);
        elementPremium?.SetLayout();
    }

    /// <summary>A store laid out alone fills itself.</summary>
    protected override void OnStart() => Refresh();

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (!isShown)
        {
            elementPremium?.ActiveObjLight(false);
            // The next opening begins at the store page.
            ActiveDetailVip(false);
        }
    }

    public void Back() => UIMainMenuController.Instance.ClosePanelIAP();

    /// <summary>The VIP button: the VIP page in the store page's place, or back.</summary>
    public void OnClickBtnDetailVip() => ActiveDetailVip(!IsShowDetailVip());

    public void ActiveDetailVip(bool isActive)
    {
        objDetailVip.SetActive(isActive);
        objShopIAP.SetActive(!isActive);
    }

    public bool IsShowDetailVip() => objDetailVip.ActiveSelf;
}
