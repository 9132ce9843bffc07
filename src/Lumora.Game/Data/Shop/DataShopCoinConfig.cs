namespace Lumora.Game.Data.Shop;

/// <summary>The catalogue of the coin, diamond, PvP or War shop: one currency for all its rows.</summary>
public sealed class DataShopCoinConfig : Asset, IValidated
{
    public List<ElementShopCoinConfig> listDataShopCoin = [];

    public void Validate(ContentCheck check) =>
        check.Require(
            listDataShopCoin.Select(row => row.typeMoney).Distinct().Count() <= 1,
            "a catalogue's rows are all priced in one currency",
            nameof(listDataShopCoin)
        );
}

/// <summary>One offer of a shop.</summary>
public sealed class ElementShopCoinConfig : IValidated
{
    public TextKey Name;
    public required TypeProductShop type;
    public required TypeIconProductShop typeIcon;
    public TypeMoney typeMoney;

    /// <summary>In the row's currency; 0 is a free offer.</summary>
    public int price;

    public int quantity;
    public TypeVip needVipUnlock;

    /// <summary>The campaign level that must have been reached.</summary>
    public int levelCampaignUnLock;

    public void Validate(ContentCheck check)
    {
        check.Require(price >= 0, "price may not be below 0", nameof(price));
        check.Positive(quantity);
    }
}
