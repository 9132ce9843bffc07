namespace Lumora.Game.Data.Shop;

/// <summary>The pictures of gift-code and chest rewards, each in the frame of its rarity.</summary>
public sealed class GiftDatabase : Asset, IValidated
{
    public Dictionary<GiftCodeType, DataGift> giftList = [];

    public void Validate(ContentCheck check) =>
        check.HasKeys(giftList, Enum.GetValues<GiftCodeType>().Where(kind => kind != GiftCodeType.NONE));
}

/// <summary>How one kind of reward is shown.</summary>
public sealed class DataGift
{
    public required Picture giftSprite;

    /// <summary>The frame's colour, from 0 (green) to 5 (red).</summary>
    [Range(0, 5)]
    public int rarity;

    public Picture getGiftSprite => giftSprite;
}
