using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Store;

/// <summary>
/// The diamond store: the six diamond packs, each paying more on its first purchase, on the rotating double offer and
/// on the days of the weekend offer.
/// </summary>
public sealed class ShopIAP : UICanvas
{
    public List<ElementShopPurchaseNew> listElementShopPurchase = [];

    /// <summary>The cell whose purchase is pending.</summary>
    public int idCurrent { get; set; } = -1;

    /// <summary>Every opening draws the double offers again when their time is up, and fills the cells.</summary>
    public void Refresh()
    {
        Manager.SetupShopIAPNew();
        SetInfoElementPurchase();
    }

    public void SetInfoElementPurchase()
    {
        foreach (var (index, cell) in listElementShopPurchase.Index())
            cell.SetInfo(index);
    }

    /// <summary>A store laid out alone fills itself.</summary>
    protected override void OnStart() => Refresh();

    public void Back() => UIMainMenuController.Instance.ClosePanelIAP();
}
