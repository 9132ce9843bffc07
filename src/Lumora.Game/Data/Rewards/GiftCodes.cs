/*
 * Keeps fixed lists of concrete gift-code kinds, grouped as candidates for an open kind such as
 * MATERIAL, and translates a kind into the item that the information popup knows. Nothing here
 * draws or books a reward: a caller picks from a list, and ItemOf takes a single kind whether or
 * not it came from one. The class holds no changing state, so calls need no order.
 */
using static Lumora.Game.Quenmar.GiftCodeType;

namespace Lumora.Game.Data.Rewards;

/// <summary>What the open kinds of <see cref="GiftCodeType"/> can turn into, and which item each kind shows.</summary>
internal static class GiftCodes
{
    /// <summary>
    /// FRAG_SHIP5_PVP and FRAG_SHIP_11 are absent, so a pick from here never yields their cards,
    /// though ItemOf still has an item for both.
    /// </summary>
    public static IReadOnlyList<GiftCodeType> AircraftCardDraws { get; } =
    [
        FRAG_SHIP1,
        FRAG_SHIP2,
        FRAG_SHIP3,
        FRAG_SHIP4,
        FRAG_SHIP6_HAWK,
        FRAG_SHIP7_DARKBAT,
        FRAG_SHIP8_TR15,
        FRAG_SHIP9,
        FRAG_SHIP10,
        FRAG_SHIP_12_PARROT,
    ];

    /// <summary>
    /// Four kinds from each of the AE, SE and satellite families; FRAG_AE1, FRAG_AE2, FRAG_SE1 and
    /// FRAG_SATELLITE_VT1 stay out, although ItemOf maps them.
    /// </summary>
    public static IReadOnlyList<GiftCodeType> CompanionCardDraws { get; } =
    [
        FRAG_AE_SIX_GUN,
        FRAG_AE_GRENNADE,
        FRAG_AE_BURST_GUN,
        FRAG_AE_LASER_ROD,
        FRAG_SE_FLY,
        FRAG_SE_MOSQUITO,
        FRAG_SE_BEE,
        FRAG_SE_BUTTERFLY,
        FRAG_SATELLITE_LASER_INGOT,
        FRAG_SATELLITE_ICE_SHIELD,
        FRAG_SATELLITE_FLASH_LIGHT,
        FRAG_SATELLITE_BEETLE,
    ];

    /// <summary>
    /// The same three that Resource.IsMaterial accepts, so the two must change together.
    /// </summary>
    public static IReadOnlyList<GiftCodeType> MaterialDraws { get; } = [GEAR, NUT, GAS];

    /// <summary>
    /// Each metal runs gun, armor, wing, while GiftGrants.Devices runs gun, wing, armor, so a
    /// position here cannot serve as a catalogue index.
    /// </summary>
    public static IReadOnlyList<GiftCodeType> BlueDeviceDraws { get; } =
    [
        DEVICE_IRON2_GUN,
        DEVICE_IRON2_ARMOR,
        DEVICE_IRON2_WING,
        DEVICE_STEEL2_GUN,
        DEVICE_STEEL2_ARMOR,
        DEVICE_STEEL2_WING,
        DEVICE_PLATIUM2_GUN,
        DEVICE_PLATIUM2_ARMOR,
        DEVICE_PLATIUM2_WING,
    ];

    /// <summary>
    /// The light and dark triples start differently, gun first and then armor first, so read the
    /// kind itself and not its position.
    /// </summary>
    public static IReadOnlyList<GiftCodeType> YellowDeviceDraws { get; } =
    [
        DEVICE_YELLOW_LIGHT_GUN,
        DEVICE_YELLOW_LIGHT_ARMOR,
        DEVICE_YELLOW_LIGHT_WING,
        DEVICE_YELLOW_DARK_ARMOR,
        DEVICE_YELLOW_DARK_GUN,
        DEVICE_YELLOW_DARK_WING,
    ];

    /// <summary>
    /// Range arms keep a kind's distance from the start of its run: SE_FLY + 1 becomes FRAG_SE_FLY
    /// + 1. Inserting or reordering a member in only one of the enumerations would shift the later
    /// items without an error. A kind that no arm matches gives NONE instead of throwing.
    /// </summary>
    public static TypeTitleInfo ItemOf(GiftCodeType kind) =>
        kind switch
        {
            COIN => TypeTitleInfo.COIN,
            DIAMOND => TypeTitleInfo.DIAMOND,
            GEAR => TypeTitleInfo.GEAR,
            NUT => TypeTitleInfo.NUT,
            GAS => TypeTitleInfo.GAS,
            BOMB => TypeTitleInfo.BOMB,
            DEFENCE => TypeTitleInfo.SHIELD,
            PVP_MEDAL => TypeTitleInfo.PVP_COIN,

            // These runs have the same order in both enumerations.
            >= AE_SIX_GUN and <= AE_LASER_ROD => TypeTitleInfo.FRAG_AE_SIX_GUN + (kind - AE_SIX_GUN),
            >= SE_FLY and <= SE_BUTTERFLY => TypeTitleInfo.FRAG_SE_FLY + (kind - SE_FLY),
            >= SATELLITE_LASER_INGOT and <= SATELLITE_BEETLE => TypeTitleInfo.FRAG_SATELLITE_LASER_INGOT
                + (kind - SATELLITE_LASER_INGOT),
            >= KEY and <= MATERIAL => TypeTitleInfo.KEYCHEST + (kind - KEY),

            FRAG_SHIP1 => TypeTitleInfo.Frag_Linnet,
            FRAG_SHIP2 => TypeTitleInfo.Frag_Lark,
            FRAG_SHIP3 => TypeTitleInfo.Frag_Swallow,
            FRAG_SHIP4 => TypeTitleInfo.Frag_Eagle,
            FRAG_SHIP5_PVP => TypeTitleInfo.Frag_PH90,
            FRAG_SHIP6_HAWK => TypeTitleInfo.Frag_hawk,
            FRAG_SHIP7_DARKBAT => TypeTitleInfo.Frag_Darkbat,
            FRAG_SHIP8_TR15 => TypeTitleInfo.Frag_BlueTern,
            FRAG_SHIP9 => TypeTitleInfo.Frag_Scarlet,
            FRAG_SHIP10 => TypeTitleInfo.Frag_Thunder,
            FRAG_SHIP_11 => TypeTitleInfo.Frag_VU,
            FRAG_SHIP_12_PARROT => TypeTitleInfo.FragParrot,
            FRAG_AE1 => TypeTitleInfo.FRAG_AE1,
            FRAG_AE2 => TypeTitleInfo.FRAG_AE2,
            FRAG_SE1 => TypeTitleInfo.FRAG_SE1,
            FRAG_SATELLITE_VT1 => TypeTitleInfo.FRAG_SATELLITE_VT1,

            DEVICE_YELLOW_LIGHT_GUN => TypeTitleInfo.Yellow_Light_Gun,
            DEVICE_YELLOW_LIGHT_WING => TypeTitleInfo.Yellow_Light_Wing,
            DEVICE_YELLOW_LIGHT_ARMOR => TypeTitleInfo.Yellow_Light_Armor,
            DEVICE_YELLOW_DARK_GUN => TypeTitleInfo.Yellow_Dark_Gun,
            DEVICE_YELLOW_DARK_WING => TypeTitleInfo.Yellow_Dark_Wing,
            DEVICE_YELLOW_DARK_ARMOR => TypeTitleInfo.Yellow_Dark_Armor,
            _ => TypeTitleInfo.NONE,
        };
}
