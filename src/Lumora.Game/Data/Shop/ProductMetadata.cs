namespace Lumora.Game.Data.Shop;

/// <summary>A product's price as the store gives it: as text with its currency sign, and as a number.</summary>
public sealed record ProductMetadata(string localizedPriceString, decimal localizedPrice);
