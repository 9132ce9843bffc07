namespace Lumora.Game.Shop.Shops;

/// <summary>The diamond offers, as the tabbed shop's diamond tab.</summary>
public sealed class ShopDiamondController : Component
{
    public required DataShopCoinConfig dataShopDiamond;
    public required Template prefabsElementShopCoin;
    public required Node parent;

    public List<ElementShopCoin> listProduct { get; } = [];

    /// <summary>Lists the diamond offers, once.</summary>
    public void Init()
    {
        if (listProduct.Count == 0)
            ElementShopCoin.Fill(listProduct, dataShopDiamond, prefabsElementShopCoin, parent);
    }

    /// <summary>A tab that nothing has filled, such as one laid out alone, lists the diamond offers.</summary>
    protected override void OnStart() => Init();

    public void Show(bool isShow)
    {
        if (isShow)
        {
            CheckActive();
            UpdateShopDiamod();
        }
        Node.SetActive(isShow);
    }

    public void UpdateShopDiamod()
    {
        foreach (var row in listProduct.Where(row => row.Node.ActiveSelf))
            row.ReLoadInfo();
    }

    public void CheckActive()
    {
        foreach (var row in listProduct.Where(row => row.Node.ActiveSelf))
            row.CheckActive();
    }

    public void ResetShopCoin()
    {
        foreach (var row in listProduct.Where(row => row.Node.ActiveSelf))
            row.Reset();
    }
}
