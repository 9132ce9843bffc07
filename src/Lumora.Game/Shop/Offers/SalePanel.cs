using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Offers;

/// <summary>
/// The bonuses of the first purchase of diamonds and of the first purchase of each day: as an offer that leads to the
/// diamond store, or, once the store has granted one, as the bonus claimed.
/// </summary>
public sealed class SalePanel : UIPopup
{
    public required Button btnClose;
    public required Button btnPurchase;
    public required Button btnClaim;
    public Image? imgInfo;

    /// <summary>One page for each bonus, by <see cref="TypeSaleTop"/>.</summary>
    public List<Node> listPanelSale = [];

    /// <summary>Where each page lists what its bonus grants, one cell a row.</summary>
    public List<Node> listRewards = [];
    public required Template prefabItem;

    /// <summary>The store has granted the bonus shown: only the claim button shows.</summary>
    public bool isClaim { get; private set; }

    public TypeSaleTop type { get; private set; }

    public void SetClaim(bool isClaim) => this.isClaim = isClaim;

    public void SetInfo(TypeSaleTop type)
    {
        this.type = type;
        ShowPanelSale((int)type);
        btnClaim.Node.SetActive(isClaim);
        btnClose.Node.SetActive(!isClaim);
        btnPurchase.Node.SetActive(!isClaim);
    }

    public void ShowPanelSale(int type)
    {
        for (int i = 0; i < listPanelSale.Count; i++)
            listPanelSale[i].SetActive(i == type);
        if (type < listRewards.Count)
            FillRewards(
                listRewards[type],
                type == 0 ? Manager.iapConfig.firstPurchase : Manager.iapConfig.dailyPurchase
            );
    }

    /// <summary>The page lists the bonus's own rows, so that it shows exactly what the store grants.</summary>
    private void FillRewards(Node content, InfoPackage bonus)
    {
        foreach (var child in content.Children.ToList())
            child.Destroy();
        foreach (var row in bonus.listRewardPack)
        {
            var cell = prefabItem.Instantiate(content);
            cell.Find("icon")!.Require<Image>().image = Store.PackRewards.Icon(row.type);
            cell.Find("amount")!.Require<Text>().Value = Store.PackRewards.Amount(row);
        }
    }

    public void OnClickBtnClose()
    {
        UIMainMenuController.Instance.ShowSalePanel(false);
        EventManager.Instance.Raise(new EventPurchaseDiamondSuccess(true));
    }

    public void OnClickClaim() => OnClickBtnClose();

    public void OnClickPurchaseNow()
    {
        var hub = UIMainMenuController.Instance;
        hub.ShowSalePanel(false);
        hub.OpenPanelIAP();
    }
}
