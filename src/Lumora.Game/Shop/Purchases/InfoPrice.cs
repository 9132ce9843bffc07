namespace Lumora.Game.Shop.Purchases;

/// <summary>The price of one pack as the store shows it, or "?" until the store has told it.</summary>
public sealed class InfoPrice
{
    public string priceDefault = "?";
    public ProductMetadata? metadata;

    public string localizedPrice => metadata?.localizedPriceString is { Length: > 0 } price ? price : priceDefault;
}
