/*
 * Turns one reward row of a pack into what a cell displays, a picture from Icon and a caption from
 * Amount. PremiumPanel calls both for each row it lists. The two methods are independent and keep
 * no state, but both ask IapController.EvolutionOf whether the row is an evolution, so picture and
 * caption agree on that. Nothing is granted here.
 */
using System.Globalization;
using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Shop.Store;

/// <summary>How a pack's reward row is shown: its picture and its amount, or the rarity that an evolution reaches.</summary>
public static class PackRewards
{
    /// <summary>
    /// Tries three sources in order, and the first match wins: the resource table, the evolution's
    /// aircraft, then the fixed list. Null is possible, so callers must accept a missing picture.
    /// </summary>
    public static Picture? Icon(TypeRewardIapPack type)
    {
        if (ResourceTables.PackRows[type] is { } kind)
            return Resource.Of(kind).Look.icon;
        if (IapController.EvolutionOf(type) is var (aircraft, _))
            return Ship(aircraft);
        // A type not named here gets the gift picture, so a new reward type needs its own arm to
        // look different.
        return type switch
        {
            TypeRewardIapPack.Aircraft_2 => Ship(TypeAircraft.LarkAircraft),
            TypeRewardIapPack.Aircraft_3 => Ship(TypeAircraft.SwallowAircraft),
            TypeRewardIapPack.Aircraft_4 => Ship(TypeAircraft.EagleAircraft),
            TypeRewardIapPack.H370_Aircraff => Ship(TypeAircraft.H370),
            TypeRewardIapPack.DarkBat => Ship(TypeAircraft.DarkBatAircraft),
            TypeRewardIapPack.BlueTurn => Ship(TypeAircraft.Tr15),
            TypeRewardIapPack.PH90 => Ship(TypeAircraft.PH90),
            TypeRewardIapPack.Parrot_Pack => Ship(TypeAircraft.Parrot),
            TypeRewardIapPack.Epic_Chest => Picture.Find("icons/items/chest-epic"),
            TypeRewardIapPack.Vip_Point => Picture.Find("icons/items/vip"),
            TypeRewardIapPack.SE_2 or TypeRewardIapPack.SE_3 => Picture.Find("icons/items/card-mini-ship"),
            TypeRewardIapPack.AE_3 => Picture.Find("icons/items/card-mini-ship"),
            TypeRewardIapPack.Satellte_4 or TypeRewardIapPack.Satellite_3 or TypeRewardIapPack.Satellite_1 =>
                Picture.Find("icons/items/card-mini-ship"),
            TypeRewardIapPack.Frag_DarkBat_Aircraff
            or TypeRewardIapPack.Frag_Tr15_Aircraff
            or TypeRewardIapPack.Frag_H370_Aircraff
            or TypeRewardIapPack.Frag_PH90 => Picture.Find("icons/items/card-ship"),
            _ => Picture.Find("icons/items/gift"),
        };
    }

    /// <summary>"x20,000" for an amount, the rarity's name for an evolution, empty for a single item.</summary>
    public static string Amount(RewardIap row)
    {
        // The evolution's rarity is used as an index into strRank, so that list must stay in
        // rarity order.
        if (IapController.EvolutionOf(row.type) is var (_, rare))
            return Manager.dataUI.strRank.ElementAtOrDefault(rare).Text;
        // "and" binds tighter than "or", so each >= and <= pair is one closed range over the
        // enum's numeric values. A member numbered inside a range counts as single too.
        bool single =
            row.type
            is TypeRewardIapPack.Epic_Chest
                or >= TypeRewardIapPack.Aircraft_2
                and <= TypeRewardIapPack.SE_2
                or >= TypeRewardIapPack.Aircraft_3
                and <= TypeRewardIapPack.Satellte_4
                or TypeRewardIapPack.Aircraft_4
                or TypeRewardIapPack.Satellite_3
                or TypeRewardIapPack.Satellite_1
                or >= TypeRewardIapPack.H370_Aircraff
                and <= TypeRewardIapPack.PH90
                or >= TypeRewardIapPack.Skin_Linnet
                and <= TypeRewardIapPack.Skin_Swallow
                or TypeRewardIapPack.Skin_Darkbat
                or TypeRewardIapPack.Skin_Scarlet
                or >= TypeRewardIapPack.Skin_Eagle
                and <= TypeRewardIapPack.Parrot_Pack
                or TypeRewardIapPack.Skin_PH90;
        // The invariant culture keeps the comma on every device: 20000 gives "x20,000", and 0
        // gives "x0".
        return single ? "" : "x" + row.amount.ToString("#,0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The enum's number is the index into spriteShipEnable; one outside the list gives null
    /// instead of throwing.
    /// </summary>
    private static Picture? Ship(TypeAircraft aircraft) =>
        Manager.dataUI.spriteShipEnable.ElementAtOrDefault((int)aircraft);
}
