using Lumora.Game.Data.Shop;

namespace Lumora.Game.Data.Screens;

/// <summary>
/// The lobby's tables: the pictures of the shops' rows and the catalogues of its medal shops, the chests and login
/// bonuses, and the pictures that their screens show.
/// </summary>
public sealed class DataLobby : Asset, IValidated
{
    /// <summary>The pictures of the shops' rows, by <see cref="TypeIconProductShop"/>.</summary>
    public List<Picture> listIconShop = [];

    /// <summary>The world chat's emoticons, by <see cref="IconChat"/>.</summary>
    public List<Picture> listIconChat = [];

    /// <summary>
    /// The plates behind the shops' pictures: 0 materials, 1 shields and coins, 2 energy, 3 bombs, 4 to 7 and 10 to 11
    /// the rarities (Yellow, Blue, Purple, Green, Red, Orange), 8 and 9 the medals.
    /// </summary>
    public List<Picture> listBGProduct = [];

    /// <summary>An aircraft's shop picture once its skin is owned, by <see cref="TypeAircraft"/>.</summary>
    public List<Picture> listIconSkinShipInShop = [];

    /// <summary>
    /// The diamond store's cells by offer: 0 plain, 1 first purchase, 2 double, 3 first purchase doubled. The backgrounds
    /// and the title plates.
    /// </summary>
    public List<Picture> listSprBgShopIAP = [];
    public List<Picture> listSprTitleShopIAP = [];

    public required DataShopCoinConfig dataShopPvP;
    public required DataShopCoinConfig dataShopWarZone;

    /// <summary>The number of plates that <see cref="listBGProduct"/> holds.</summary>
    public const int ProductPlates = 12;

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

    /// <summary>The pictures of each aircraft's entry of the daily ship sale, by <see cref="TypeAircraft"/>.</summary>
    [KeyedBy(typeof(TypeAircraft))]
    public List<InfoElementEvent> listInfoShip = [];

    /// <summary>The reward of a long-term quest, by <see cref="TypeGiftQuest"/>.</summary>
    [KeyedBy(typeof(TypeGiftQuest))]
    public required List<Picture> listSpriteGiftQuest;

    /// <summary>The badge of each honour, by <see cref="TypeHonor"/>.</summary>
    [KeyedBy(typeof(TypeHonor))]
    public required List<Picture> listIconHonor;

    /// <summary>The minutes of play that each online reward asks for, by <see cref="TypeItemOnlineReward"/>.</summary>
    [KeyedBy(typeof(TypeItemOnlineReward))]
    public required List<int> listTimeRewarded;

    /// <summary>Each online reward's picture while it waits or can be claimed, and once it is claimed.</summary>
    [KeyedBy(typeof(TypeItemOnlineReward))]
    public required List<Picture> listSpriteItemEnableOnlineReward;

    [KeyedBy(typeof(TypeItemOnlineReward))]
    public required List<Picture> listSpriteItemDisableOnlineReward;

    /// <summary>The plates of an online reward that is still to claim, and of one claimed.</summary>
    public required Picture sprBgClaim;
    public required Picture sprBgClaimed;

    /// <summary>The frames of the rarities, from green to red.</summary>
    public required List<Picture> listFrameRarity;

    /// <summary>The rarity badges, from green to red, of the evolve pack and the evolution screens.</summary>
    public List<Picture> listIconSpecialEvoleShip = [];

    /// <summary>The evolve sale's plate behind an aircraft, by the rarity that the aircraft has now.</summary>
    public List<Picture> listIconBGEvolve = [];

    /// <summary>An aircraft's picture in offers, by <see cref="TypeAircraft"/>.</summary>
    public List<Picture> listIconAircraftInPack = [];

    /// <summary>The evolve sale's plate for the rarity that the aircraft has now; none past the last rarity.</summary>
    public Picture? GetIconBGEvolve(TypeAircraft typeAircraft) =>
        listIconBGEvolve.ElementAtOrDefault(SaveData.GetCurrentRareShip((int)typeAircraft));

    public Picture? GetIconAircraftInPack(TypeAircraft typeAircraft) =>
        listIconAircraftInPack.ElementAtOrDefault((int)typeAircraft);

    public void Validate(ContentCheck check)
    {
        check.Exactly(Rarities, listIconSpecialEvoleShip);
        check.Exactly(Rarities, listIconBGEvolve);
        check.OneForEach<TypeAircraft>(listIconAircraftInPack);
        check.OneForEach<TypeIconProductShop>(listIconShop);
        check.OneForEach<IconChat>(listIconChat);
        check.Exactly(ProductPlates, listBGProduct);
        check.OneForEach<TypeAircraft>(listIconSkinShipInShop);
        check.Exactly(Rarities, listFrameRarity);
        check.Rising(listTimeRewarded);
        check.Require(
            listTimeRewarded.All(minutes => minutes is > 0 and < 60),
            "each online reward asks for 1 to 59 minutes",
            nameof(listTimeRewarded)
        );
    }
}

/// <summary>The pictures of an aircraft's entry of the daily ship sale.</summary>
public sealed class InfoElementEvent
{
    public Picture? iconEventOff;
    public Picture? iconEvent;
    public Picture? bgEvent;
}
