/*
 * Gives the shop its vocabulary: the currency of a price, the product and picture of a row, the
 * resource a player lacks and the kind of chest opening. Products and pictures are numbered in
 * parallel, so a new product needs its place in both enums. The two enums for missing resources
 * are numbered differently and must be matched by name.
 */
namespace Lumora.Game.Quenmar;

/// <summary>Currencies that prices and stakes are given in.</summary>
public enum TypeMoney
{
    Coin = 0,
    Diamond = 1,
    Pvp_Coin = 2,
    War_Medals = 3,
}

/// <summary>What a shop row sells.</summary>
public enum TypeProductShop
{
    Gear = 0,
    Nut = 1,
    Gas = 2,
    Shield = 3,
    Bomb = 4,
    Coin = 5,
    Energy = 6,
    PH90 = 7,
    HawkT2 = 8,
    DarkBat = 9,
    SEPvP1 = 10,
    SatellitePvP1 = 11,
    AEPvP1 = 12,
    AEPvP2 = 13,
    TR15 = 14,
    Blue_Iron_Gun_2 = 15,
    Blue_Platium_Gun_2 = 16,
    Blue_Steel_Gun_2 = 17,
    Blue_Iron_Wing_2 = 18,
    Blue_Platium_Wing_2 = 19,
    Blue_Steel_Wing_2 = 20,
    Blue_Iron_Armor_2 = 21,
    Blue_Platium_Armor_2 = 22,
    Blue_Steel_Armor_2 = 23,
    Linnet = 24,
    Lark = 25,
    Swallow = 26,
    Eagle = 27,
    Light_Gun = 28,
    Light_Wing = 29,
    Light_Armor = 30,
    Dark_Gun = 31,
    Dark_Wing = 32,
    Dark_Armor = 33,
    H370 = 34,
    NT07 = 35,
    AE1 = 36,
    AE2 = 37,
    AE3 = 38,
    AE4 = 39,
    SE1 = 40,
    SE2 = 41,
    SE3 = 42,
    SE4 = 43,
    VT1 = 44,
    VT2 = 45,
    VT3 = 46,
    VT4 = 47,
    Parrot = 48,
}

/// <summary>The picture of a shop row.</summary>
public enum TypeIconProductShop
{
    /// <summary>
    /// Each of the first seven products has three pictures, so the first of them is 3 × the
    /// product's number: Bomb is product 4 and its pictures are 12, 13 and 14.
    /// </summary>
    Gear1 = 0,
    Gear2 = 1,
    Gear3 = 2,
    Nut1 = 3,
    Nut2 = 4,
    Nut3 = 5,
    Gas1 = 6,
    Gas2 = 7,
    Gas3 = 8,
    Shield1 = 9,
    Shield2 = 10,
    Shield3 = 11,
    Bomb1 = 12,
    Bomb2 = 13,
    Bomb3 = 14,
    Coin1 = 15,
    Coin2 = 16,
    Coin3 = 17,
    Energy1 = 18,
    Energy2 = 19,
    Energy3 = 20,
    /// <summary>
    /// From here on there is one picture per product, numbered 14 above it: PH90 is 7 and gets 21,
    /// Parrot is 48 and gets 62. Inserting a member in only one of the enums breaks that offset.
    /// </summary>
    FragShipPvp = 21,
    FragHawkT2 = 22,
    FragDarkBat = 23,
    FragSEPvP1 = 24,
    FragSatellitePvP1 = 25,
    FragAEPvP1 = 26,
    FragAEPvP2 = 27,
    FragTR15 = 28,
    Blue_Iron_Gun_2 = 29,
    Blue_Platium_Gun_2 = 30,
    Blue_Steel_Gun_2 = 31,
    Blue_Iron_Wing_2 = 32,
    Blue_Platium_Wing_2 = 33,
    Blue_Steel_Wing_2 = 34,
    Blue_Iron_Armor_2 = 35,
    Blue_Platium_Armor_2 = 36,
    Blue_Steel_Armor_2 = 37,
    FragLinnet = 38,
    FragLark = 39,
    FragSwallow = 40,
    FragEagle = 41,
    Frag_Light_Gun = 42,
    Frag_Light_Wing = 43,
    Frag_Light_Armor = 44,
    Frag_Dark_Gun = 45,
    Frag_Dark_Wing = 46,
    Frag_Dark_Armor = 47,
    FragH370 = 48,
    FragNT07 = 49,
    FragAE1 = 50,
    FragAE2 = 51,
    FragAE3 = 52,
    FragAE4 = 53,
    FragSE1 = 54,
    FragSE2 = 55,
    FragSE3 = 56,
    FragSE4 = 57,
    FragVT1 = 58,
    FragVT2 = 59,
    FragVT3 = 60,
    FragVT4 = 61,
    FragParrot = 62,
}

/// <summary>The resource that the player is short of.</summary>
public enum TypeNotEnough
{
    None = -1,
    Gear = 0,
    Nut = 1,
    Gas = 2,
    Coin = 3,
    Diamond = 4,
    Energy = 5,
    PvPCoin = 6,
    TurnPlayEvent = 7,
    War_Medail = 8,
    Soul_Medal = 9,
}

/// <summary>The resource that the top-up popup offers.</summary>
public enum TypeNotEnoughPopup
{
    /// <summary>
    /// Starts at 1, so a default value of 0 names no resource. A cast from TypeNotEnough picks the
    /// wrong one: Nut is 1 there, which is Coin here.
    /// </summary>
    Coin = 1,
    Gear = 2,
    Nut = 3,
    Gas = 4,
    Soul_Medal = 5,
}

/// <summary>Which list the coin and diamond shop shows.</summary>
public enum TypeShop
{
    CSHOP = 0,
    DSHOP = 1,
}

/// <summary>What a chest opening draws: one normal chest, two to ten of them, or one special chest.</summary>
public enum TypeSpin
{
    ONE_CHEST = 0,
    /// <summary>
    /// The kind covers a range of sizes, so the number of chests has to be passed separately.
    /// </summary>
    TEN_CHEST = 1,
    SPECIAL_CHEST = 2,
}
