using Lumora.Game.Data.Shop;

namespace Lumora.Game.Data.Screens;

/// <summary>The lobby's tables of chests and login bonuses, and the pictures that their screens show.</summary>
public sealed class DataLobby : Asset, IValidated
{
    public const int Rarities = 6;

    public required UIChestData uiChestData;

    /// <summary>The picture and frame of every chest and gift-code reward.</summary>
    public required GiftDatabase giftDatabase;

    /// <summary>The thirty days of the first cycle of the login bonus.</summary>
    public required DailyBonusDataConfig dataDailyBonusData;

    /// <summary>The thirty days of every later cycle.</summary>
    public required DailyBonusDataConfig dataDailyBonusData2;

    [KeyedBy(typeof(TypeDailyBonus))]
    public required List<Picture> listSpriteDailyBonus;

    /// <summary>The frames of the rarities, from green to red.</summary>
    public required List<Picture> listFrameRarity;

    public void Validate(ContentCheck check) => check.Exactly(Rarities, listFrameRarity);
}
