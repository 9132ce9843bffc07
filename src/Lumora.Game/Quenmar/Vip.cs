namespace Lumora.Game.Quenmar;

/// <summary>VIP tiers, reached by the total of diamonds ever bought.</summary>
public enum TypeVip
{
    VIP_0 = 0,
    VIP_1 = 1,
    VIP_2 = 2,
    VIP_3 = 3,
    VIP_4 = 4,
    VIP_5 = 5,
    VIP_6 = 6,
    VIP_7 = 7,
    VIP_8 = 8,
}

/// <summary>The gift that comes with a VIP tier.</summary>
public enum TypeGiftVip
{
    Linnet_Cards = 0,
    Rare_Chests = 1,
    Lark_Cards = 2,
    Swallow_Cards = 3,
    Eagle_cards = 4,
    Epic_Chests = 5,
}
