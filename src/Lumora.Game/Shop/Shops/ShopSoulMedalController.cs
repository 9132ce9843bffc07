using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Shops;

/// <summary>Soul medals, which raise the aircraft's active skills, sold as store packs.</summary>
public sealed class ShopSoulMedalController : UICanvas
{
    public required DataShopSoulMedalConfig dataShopSoulMedal;
    public required Template prefabsElementShopSoulMedal;
    public required Node parent;

    public List<ElementShopSoulMedalPackage> listProduct { get; } = [];

    /// <summary>Once, when the lobby has made the shop.</summary>
    public void Init()
    {
        foreach (var row in listProduct)
            row.Node.SetActive(false);
        foreach (var (index, offer) in dataShopSoulMedal.listDataShopSoulMedal.Index())
        {
            if (index == listProduct.Count)
                listProduct.Add(prefabsElementShopSoulMedal.Instantiate(parent).Require<ElementShopSoulMedalPackage>());
            listProduct[index].Node.SetActive(true);
            listProduct[index].Init(offer);
        }
    }

    /// <summary>Every showing hides the packs that may not be sold now.</summary>
    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (!isShown)
            return;
        foreach (var row in listProduct.Where(row => row.data is not null))
            row.SetAnim(0);
    }

    /// <summary>A shop that nothing has filled, such as one laid out alone, lists its packs.</summary>
    protected override void OnStart()
    {
        if (listProduct.Count > 0)
            return;
        Init();
        Show(true);
    }

    public void Back() => UIMainMenuController.Instance.ClosePanelShopSoulMedal();
}
