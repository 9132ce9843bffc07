namespace Lumora.Game.Data.Shop;

/// <summary>The pictures of gift-code and chest rewards.</summary>
public sealed class GiftDatabase : Asset
{
    public Dictionary<GiftCodeType, DataGift> giftList = [];
}

/// <summary>How one kind of reward is shown.</summary>
public sealed class DataGift
{
    [MainField]
    public required Picture giftSprite;

    public Picture getGiftSprite => giftSprite;
}
