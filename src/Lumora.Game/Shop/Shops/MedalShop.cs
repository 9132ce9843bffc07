namespace Lumora.Game.Shop.Shops;

/// <summary>
/// A shop whose rows are paid in medals: the rows of the coin and diamond shop over a catalogue of its own, never sold
/// out, and a label with the medals held.
/// </summary>
public abstract class MedalShop : UICanvas
{
    public required Template prefabsElementShopCoin;
    public required Node parent;
    public required Text txtMedal;

    public List<ElementShopCoin> listProduct { get; } = [];

    protected abstract DataShopCoinConfig Catalogue { get; }

    protected abstract TypeResource Medal { get; }

    /// <summary>Once, when the lobby has made the shop.</summary>
    public void Init() => ElementShopCoin.Fill(listProduct, Catalogue, prefabsElementShopCoin, parent);

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (!isShown)
            return;
        foreach (var (index, row) in listProduct.Index())
        {
            if (!row.Node.ActiveSelf)
                continue;
            row.SetAnim(index * 0.1f);
            row.CheckActive();
        }
        ShowMedals();
    }

    /// <summary>A shop that nothing has filled, such as one laid out alone, lists its catalogue.</summary>
    protected override void OnStart()
    {
        if (listProduct.Count > 0)
            return;
        Init();
        Show(true);
    }

    protected void ShowMedals() => txtMedal.Value = Helper.Amount(User.GetResource(Medal));
}
