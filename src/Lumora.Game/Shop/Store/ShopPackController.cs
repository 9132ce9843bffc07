using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Shop.Store;

/// <summary>The pack shop: one cell for each pack of the catalogue that may be sold now, each opening the pack popup.</summary>
public sealed class ShopPackController : UICanvas
{
    public required Template prefabsElementShopPack;
    public required Node parent;

    public List<ElementShopPackage> listProduct { get; } = [];

    public void Init()
    {
        foreach (var cell in listProduct)
            cell.Node.SetActive(false);
        foreach (var (index, row) in Manager.dataShopPack.listDataShopPack.Index())
        {
            if (index == listProduct.Count)
                listProduct.Add(prefabsElementShopPack.Instantiate(parent).Require<ElementShopPackage>());
            listProduct[index].Node.SetActive(true);
            listProduct[index].Init(row);
        }
    }

    /// <summary>After a change of VIP level, rarity or fleet: cells come and go, and their prices or needs change.</summary>
    public void UpdateDataPack()
    {
        foreach (var cell in listProduct)
            cell.UpdateDataPack();
    }

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (!isShown)
            return;
        foreach (var cell in listProduct.Where(cell => cell.Node.ActiveSelf))
            cell.SetAnim(0);
    }

    /// <summary>A shop laid out alone lists its packs.</summary>
    protected override void OnStart()
    {
        if (listProduct.Count > 0)
            return;
        Init();
        Show(true);
    }

    public void Back() => UIMainMenuController.Instance.ClosePanelShopPack();
}
