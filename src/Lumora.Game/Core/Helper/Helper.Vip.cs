namespace Lumora.Game.Core;

// What the player's VIP tier takes off prices and adds to limits.
public static partial class Helper
{
    private const int UsualEnergyPurchases = 3;

    /// <summary>A chest's price after the discount of the highest tier reached.</summary>
    public static int GetPriceChest(int value) =>
        User.typeVip switch
        {
            >= TypeVip.VIP_8 => Maths.Round(value - Discount(value, TypeVip.VIP_8, 1)),
            >= TypeVip.VIP_6 => Maths.Round(value - Discount(value, TypeVip.VIP_6, 0)),
            >= TypeVip.VIP_4 => Maths.Round(value - Discount(value, TypeVip.VIP_4, 0)),
            >= TypeVip.VIP_2 => Maths.Round(value - Discount(value, TypeVip.VIP_2, 0)),
            _ => value,
        };

    /// <summary>The price of a bomb or a shield in a run. The discounts of VIP 2 and VIP 3 add up.</summary>
    public static int GetPricePowup(int value)
    {
        return value - DiscountOf(TypeVip.VIP_2) - DiscountOf(TypeVip.VIP_3);

        int DiscountOf(TypeVip tier) => User.typeVip >= tier ? Maths.Round(Discount(value, tier, 1)) : 0;
    }

    /// <summary>How often energy can be bought in a day.</summary>
    public static int GetMaxPurchaseEnergy() =>
        User.typeVip switch
        {
            >= TypeVip.VIP_8 => (int)Benefit(TypeVip.VIP_8, 0),
            >= TypeVip.VIP_7 => (int)Benefit(TypeVip.VIP_7, 0),
            >= TypeVip.VIP_5 => (int)Benefit(TypeVip.VIP_5, 0),
            >= TypeVip.VIP_3 => (int)Benefit(TypeVip.VIP_3, 0),
            _ => UsualEnergyPurchases,
        };

    private static float Benefit(TypeVip tier, int index) => Manager.dataVip.dictGiftVip[tier].listConfigs[index];

    // The tenth makes a half round in the player's favour.
    private static float Discount(int price, TypeVip tier, int index) => Benefit(tier, index) * price / 100 + 0.1f;
}
