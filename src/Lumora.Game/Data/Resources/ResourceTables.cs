namespace Lumora.Game.Data.Resources;

/// <summary>
/// Each vocabulary that names resources, mapped onto the registry: the rewards of levels, chests, gift codes, the
/// wheel and packs, the shortages, the top-up popup, the information popup and the boosters. A kind that names no
/// resource (a device, a card, an aircraft) has no row.
/// </summary>
public static class ResourceTables
{
    public static ResourceTable<TypeGift> Gifts { get; } =
        new()
        {
            [TypeGift.Coin] = TypeResource.Coin,
            [TypeGift.Diamond] = TypeResource.Diamond,
            [TypeGift.MaterialGear] = TypeResource.Gear,
            [TypeGift.Shield] = TypeResource.Shield,
            [TypeGift.Bomb] = TypeResource.Bomb,
            [TypeGift.Nut] = TypeResource.Nut,
            [TypeGift.Gas] = TypeResource.Gas,
            [TypeGift.PvPCoin] = TypeResource.PvpMedal,
        };

    /// <summary>The rewards of the daily and progress quests.</summary>
    public static ResourceTable<TypeGiftQuest> Quests { get; } =
        new()
        {
            [TypeGiftQuest.COIN] = TypeResource.Coin,
            [TypeGiftQuest.DIAMON1] = TypeResource.Diamond,
            [TypeGiftQuest.DIAMON2] = TypeResource.Diamond,
            [TypeGiftQuest.DIAMON3] = TypeResource.Diamond,
            [TypeGiftQuest.MATERIAL_GEAR] = TypeResource.Gear,
            [TypeGiftQuest.NUT] = TypeResource.Nut,
            [TypeGiftQuest.GAS] = TypeResource.Gas,
            [TypeGiftQuest.ENERGY] = TypeResource.Energy,
        };

    public static ResourceTable<GiftCodeType> GiftCodes { get; } =
        new()
        {
            [GiftCodeType.ENERGY] = TypeResource.Energy,
            [GiftCodeType.COIN] = TypeResource.Coin,
            [GiftCodeType.DIAMOND] = TypeResource.Diamond,
            [GiftCodeType.GEAR] = TypeResource.Gear,
            [GiftCodeType.NUT] = TypeResource.Nut,
            [GiftCodeType.GAS] = TypeResource.Gas,
            [GiftCodeType.BOMB] = TypeResource.Bomb,
            [GiftCodeType.DEFENCE] = TypeResource.Shield,
            [GiftCodeType.PVP_MEDAL] = TypeResource.PvpMedal,
            [GiftCodeType.KEY] = TypeResource.KeyChest,
            [GiftCodeType.ACE_BADGE] = TypeResource.AceBadge,
            [GiftCodeType.UNICRADS] = TypeResource.Unicards,
            [GiftCodeType.MINI_UNICRADS] = TypeResource.MiniUnicards,
        };

    public static ResourceTable<TypeRewardIapPack> PackRows { get; } =
        new()
        {
            [TypeRewardIapPack.Diamond] = TypeResource.Diamond,
            [TypeRewardIapPack.Gear] = TypeResource.Gear,
            [TypeRewardIapPack.Nut] = TypeResource.Nut,
            [TypeRewardIapPack.Gas] = TypeResource.Gas,
            [TypeRewardIapPack.Energy] = TypeResource.Energy,
            [TypeRewardIapPack.Coin] = TypeResource.Coin,
            [TypeRewardIapPack.Bomb] = TypeResource.Bomb,
            [TypeRewardIapPack.Defence] = TypeResource.Shield,
            [TypeRewardIapPack.SoulMedal] = TypeResource.SoulMedal,
        };

    /// <summary>What the shortage panel says is short; the seasonal event's turns are no resource.</summary>
    public static ResourceTable<TypeNotEnough> Shortages { get; } =
        new()
        {
            [TypeNotEnough.Gear] = TypeResource.Gear,
            [TypeNotEnough.Nut] = TypeResource.Nut,
            [TypeNotEnough.Gas] = TypeResource.Gas,
            [TypeNotEnough.Coin] = TypeResource.Coin,
            [TypeNotEnough.Diamond] = TypeResource.Diamond,
            [TypeNotEnough.Energy] = TypeResource.Energy,
            [TypeNotEnough.PvPCoin] = TypeResource.PvpMedal,
            [TypeNotEnough.War_Medail] = TypeResource.WarMedal,
            [TypeNotEnough.Soul_Medal] = TypeResource.SoulMedal,
        };

    /// <summary>What the top-up popups sell.</summary>
    public static ResourceTable<TypeNotEnoughPopup> TopUps { get; } =
        new()
        {
            [TypeNotEnoughPopup.Coin] = TypeResource.Coin,
            [TypeNotEnoughPopup.Gear] = TypeResource.Gear,
            [TypeNotEnoughPopup.Nut] = TypeResource.Nut,
            [TypeNotEnoughPopup.Gas] = TypeResource.Gas,
            [TypeNotEnoughPopup.Soul_Medal] = TypeResource.SoulMedal,
        };

    /// <summary>What the rows of the coin, diamond and medal shops sell that is a balance.</summary>
    public static ResourceTable<TypeProductShop> ShopProducts { get; } =
        new()
        {
            [TypeProductShop.Gear] = TypeResource.Gear,
            [TypeProductShop.Nut] = TypeResource.Nut,
            [TypeProductShop.Gas] = TypeResource.Gas,
            [TypeProductShop.Shield] = TypeResource.Shield,
            [TypeProductShop.Bomb] = TypeResource.Bomb,
            [TypeProductShop.Coin] = TypeResource.Coin,
            [TypeProductShop.Energy] = TypeResource.Energy,
        };

    /// <summary>The currencies that the shops' prices are given in.</summary>
    public static ResourceTable<TypeMoney> Money { get; } =
        new()
        {
            [TypeMoney.Coin] = TypeResource.Coin,
            [TypeMoney.Diamond] = TypeResource.Diamond,
            [TypeMoney.Pvp_Coin] = TypeResource.PvpMedal,
            [TypeMoney.War_Medals] = TypeResource.WarMedal,
        };

    /// <summary>The items of the information popup that are held in numbers.</summary>
    public static ResourceTable<TypeTitleInfo> Items { get; } =
        new()
        {
            [TypeTitleInfo.BOMB] = TypeResource.Bomb,
            [TypeTitleInfo.SHIELD] = TypeResource.Shield,
            [TypeTitleInfo.GAS] = TypeResource.Gas,
            [TypeTitleInfo.NUT] = TypeResource.Nut,
            [TypeTitleInfo.GEAR] = TypeResource.Gear,
            [TypeTitleInfo.COIN] = TypeResource.Coin,
            [TypeTitleInfo.DIAMOND] = TypeResource.Diamond,
            [TypeTitleInfo.PVP_COIN] = TypeResource.PvpMedal,
            [TypeTitleInfo.BOOSTER_HP] = TypeResource.BoosterHp,
            [TypeTitleInfo.BOOSTER_POW] = TypeResource.BoosterPow,
            [TypeTitleInfo.KEYCHEST] = TypeResource.KeyChest,
            [TypeTitleInfo.ACE_BADGE] = TypeResource.AceBadge,
            [TypeTitleInfo.UNICRADS] = TypeResource.Unicards,
            [TypeTitleInfo.MINI_UNICRADS] = TypeResource.MiniUnicards,
        };

    /// <summary>The boosters taken into a boss or endless run.</summary>
    public static ResourceTable<TypeBooster> Boosters { get; } =
        new()
        {
            [TypeBooster.Shield] = TypeResource.Shield,
            [TypeBooster.Missle] = TypeResource.Bomb,
            [TypeBooster.Pow] = TypeResource.BoosterPow,
            [TypeBooster.Hp] = TypeResource.BoosterHp,
        };
}

/// <summary>The resource that each kind of one vocabulary names.</summary>
public sealed class ResourceTable<TKind> : IEnumerable<KeyValuePair<TKind, TypeResource>>
    where TKind : struct, Enum
{
    private readonly Dictionary<TKind, TypeResource> rows = [];
    private readonly List<KeyValuePair<TKind, TypeResource>> inOrder = [];

    /// <summary>The resource that a kind names, or null for a kind that names none.</summary>
    public TypeResource? this[TKind kind]
    {
        get => rows.TryGetValue(kind, out var resource) ? resource : null;
        init
        {
            var resource = value ?? throw new ArgumentNullException(nameof(value));
            rows.Add(kind, resource);
            inOrder.Add(new(kind, resource));
        }
    }

    /// <summary>The first kind, in the table's order, that names a resource; null when none does.</summary>
    public TKind? KindOf(TypeResource resource)
    {
        foreach (var (kind, named) in inOrder)
        {
            if (named == resource)
                return kind;
        }
        return null;
    }

    public IEnumerator<KeyValuePair<TKind, TypeResource>> GetEnumerator() => inOrder.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
