namespace Lumora.Game.Shop.Store;

/// <summary>The panel of a special offer. On sale it shows a former price, worked out once from the store's price.</summary>
public sealed class ElementPackOffer : ElementPopupPack
{
    public bool isSale = true;

    /// <summary>How much the offer is below its former price, in percent.</summary>
    public float ratio = 50;

    /// <summary>The former price, once known.</summary>
    public string priceFake = "";
}
