/*
 * Lists what the different sources of reward can pay out, one enum per source. Each enum has its
 * own numbering, so the same reward may have another number elsewhere: PvPCoin is 9 in TypeGift
 * but 7 in TypeRewardSpin. Convert between them by name, since a cast would turn one reward into
 * another.
 */
namespace Lumora.Game.Quenmar;

/// <summary>Rewards of levels, chests, endless runs and boss fights.</summary>
public enum TypeGift
{
    Coin = 0,
    Diamond = 1,
    MaterialGear = 2,
    Shield = 3,
    Bomb = 4,
    Nut = 5,
    Gas = 6,
    Epic = 7,
    Rare = 8,
    PvPCoin = 9,
    BoxDevice = 10,
    /// <summary>
    /// Numbers 11 to 19 run by catalogue, then by device: 11 + 3 × catalogue + device, with gun 0,
    /// wing 1 and armour 2. Wing 2 is 11 + 3 + 2 = 16.
    /// </summary>
    Device_Gun_0 = 11,
    Device_Gun_1 = 12,
    Device_Gun_2 = 13,
    Device_Wing_0 = 14,
    Device_Wing_1 = 15,
    Device_Wing_2 = 16,
    Device_Armor_0 = 17,
    Device_Armor_1 = 18,
    Device_Armor_2 = 19,
    HackT2 = 20,
    DarkBat = 21,
    /// <summary>
    /// The formula for 11 to 19 stops short of device 3, whose numbers here run gun, armour, wing.
    /// </summary>
    Device_Gun_3 = 22,
    Device_Armor_3 = 23,
    Device_Wing_3 = 24,
    Frag_Iron_Gun_2 = 25,
    Frag_Platium_Gun_2 = 26,
    Frag_Steel_Gun_2 = 27,
    Frag_Blue_Iron_Wing_2 = 28,
    Frag_Blue_Platium_Wing_2 = 29,
    Frag_Blue_Steel_Wing_2 = 30,
    Frag_Blue_Iron_Armor_2 = 31,
    Frag_Blue_Platium_Armor_2 = 32,
    Frag_Blue_Steel_Armor_2 = 33,
    Frag_Linnet = 34,
    Frag_Lark = 35,
    Frag_Eagle = 36,
    PvP_War = 37,
    Aircraft = 38,
    Frag_Swallow = 39,
    Frag_Hawk = 40,
    Frag_Dark_Bat = 41,
    Frag_Blue_Tern = 42,
    Frag_Scarlet = 43,
    Frag_Thunder = 44,
    Vip_Pont = 45,
    EVOLUTION_CARD_SHIP = 45,
}

/// <summary>Grades of chest.</summary>
public enum TypeTreasure
{
    Rare = 0,
    Epic = 1,
}

/// <summary>Prizes of the lucky wheel.</summary>
public enum TypeRewardSpin
{
    Coin = 0,
    Diamond = 1,
    MaterialGear = 2,
    Shield = 3,
    Bomb = 4,
    Nut = 5,
    Gas = 6,
    PvPCoin = 7,
    SpecialDiamod = 8,
    SpecialPvPMedal = 9,
    SpecialCoin = 10,
    HawkT2 = 11,
    LinnetAircraft = 12,
    LarkAircraft = 13,
    SwallowAircraft = 14,
    EagleAircraft = 15,
    PH90 = 16,
    Enegri = 17,
}

/// <summary>Rewards of the thirty-day login bonus.</summary>
public enum TypeDailyBonus
{
    COIN = 0,
    DIAMON = 1,
    SHEILD = 2,
    BOMB = 3,
    MATERIAL_GEAR = 4,
    NUT = 5,
    GAS = 6,
    SE4 = 7,
    AE4 = 8,
    SL4 = 9,
}

/// <summary>Rewards for time spent in the game.</summary>
public enum TypeItemOnlineReward
{
    Nut = 0,
    Gas = 1,
    Gear = 2,
    Coin = 3,
    Diamond = 4,
}
