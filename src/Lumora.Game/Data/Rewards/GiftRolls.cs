/*
 * Rolls one Gift per call for a rare chest, an epic chest or a device box, and leaves the booking
 * to the caller. Percentile rolls 0 to 99 and picks the tier; amounts and table positions take
 * fresh rolls.
 */
using static Lumora.Game.Quenmar.TypeGift;

namespace Lumora.Game.Data.Rewards;

/// <summary>The odds of the chests and of the device box.</summary>
internal static class GiftRolls
{
    private static readonly TypeGift[] materials = [MaterialGear, Nut, Gas];

    /// <summary>
    /// Third picks both row and column, so this must stay three by three.
    /// </summary>
    private static readonly TypeGift[][] fragments =
    [
        [Frag_Iron_Gun_2, Frag_Platium_Gun_2, Frag_Steel_Gun_2],
        [Frag_Blue_Iron_Wing_2, Frag_Blue_Steel_Wing_2, Frag_Blue_Platium_Wing_2],
        [Frag_Blue_Steel_Armor_2, Frag_Blue_Platium_Armor_2, Frag_Blue_Iron_Armor_2],
    ];

    /// <summary>
    /// Arms are cumulative: materials 44 rolls in 100, coins 5, bombs 25, shields 25, diamonds 1.
    /// </summary>
    public static Gift RareChest() =>
        Percentile() switch
        {
            <= 43 => new(Dice.Pick(materials), Between(5, 15)),
            <= 48 => new(Coin, Between(500, 1500)),
            <= 73 => new(Bomb, 2),
            <= 98 => new(Shield, 2),
            _ => new(Diamond, 5),
        };

    /// <summary>
    /// Here the split is 40, 5, 25, 25 and 5.
    /// </summary>
    public static Gift EpicChest() =>
        Percentile() switch
        {
            <= 39 => new(Dice.Pick(materials), Between(10, 50)),
            <= 44 => new(Coin, Between(1000, 3000)),
            <= 69 => new(Bomb, 5),
            <= 94 => new(Shield, 5),
            _ => new(Diamond, Between(10, 20)),
        };

    /// <summary>The shares are percentages; coins and materials take the rest.</summary>
    public static Gift DeviceBox(int deviceShare, int fragmentShare)
    {
        int roll = Percentile();
        if (roll <= deviceShare)
            return new(GiftGrants.Devices[Third()][Quarter()], 1);
        // Tests the same roll, so the shares add up instead of competing.
        if (roll <= deviceShare + fragmentShare)
            return new(fragments[Third()][Third()], 1);
        return Quarter() switch
        {
            0 => new(Coin, 100),
            1 => new(Gas, 10),
            2 => new(Nut, 10),
            _ => new(MaterialGear, 10),
        };
    }

    private static int Percentile() => Between(0, 99);

    private static int Between(int least, int most) => Dice.Range(least, most + 1);

    /// <summary>
    /// Rolls 0 to 33 give 0, 34 to 66 give 1, 67 to 99 give 2.
    /// </summary>
    private static int Third() => Band(33);

    /// <summary>
    /// Roll 99 gives 98 / 25 = 3, the highest index.
    /// </summary>
    private static int Quarter() => Band(25);

    // Each band includes its upper bound, so the first is one roll wider.
    private static int Band(int width) => Math.Max(Percentile() - 1, 0) / width;
}
