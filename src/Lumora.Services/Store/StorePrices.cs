namespace Lumora.Services.Store;

/// <summary>What the simulated store calls each product and asks for it. No money is ever charged.</summary>
public sealed class StorePrices : Asset, IValidated
{
    public Dictionary<string, StoreItem> products = [];

    public void Validate(ContentCheck check)
    {
        foreach (var (id, item) in products)
            check.Require(item.price > 0, $"{id} needs a price above 0", nameof(products));
    }
}

/// <summary>A product on the shelf.</summary>
public sealed class StoreItem
{
    public TextKey title;

    /// <summary>US dollars.</summary>
    public decimal price;

    /// <summary>What the sheet shows of it; a gift where none is named.</summary>
    public Picture? picture;
}
