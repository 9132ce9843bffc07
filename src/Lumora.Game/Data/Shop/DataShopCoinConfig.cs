namespace Lumora.Game.Data.Shop;

/// <summary>The catalogue of the coin, diamond, PvP or War shop.</summary>
public sealed class DataShopCoinConfig : Asset
{
    public List<ElementShopCoinConfig> listDataShopCoin = [];
}

/// <summary>One offer of a shop.</summary>
public sealed class ElementShopCoinConfig : IValidated
{
    public TextKey Name;
    public required TypeProductShop type;
    public required TypeIconProductShop typeIcon;
    public TypeMoney typeMoney;
    public int price;
    public int quantity;
    public TypeVip needVipUnlock;
    public int levelCampaignUnLock;

    public void Validate(ContentCheck check)
    {
        check.Positive(price);
        check.Positive(quantity);
    }
}
