/*
 * Seeds a player's device inventory, runs the equip-best rule on it and compares what ends up worn
 * with the expected ids. The theory checks that the rule offers a change exactly when something
 * can be worn, applies it, and expects the offer to be gone; the fact asks only which whole sets
 * would be chosen. Both work on the shared profile inventory, which the constructor initialises
 * before each case.
 */
using Lumora.Game.Hangar.Equipment;
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Hangar;

/// <summary>The equip-best rule on the player's own inventory, case by case.</summary>
public sealed class EquippedBestTests : SaveTest
{
    private const CatalogDevices Gun = CatalogDevices.Gun;

    private readonly EquippedBest rule = new();

    public EquippedBestTests() => User.profileDevice.Init(true);

    private static ProfileDevice Inventory => User.profileDevice;

    /// <summary>
    /// Each owned device is catalog, id, star, level; the last array holds one id per cell, -1 for
    /// an empty one. Cells 0 to 2 are the first row and 3 to 5 the second, so guns go in cells 0
    /// and 3.
    /// </summary>
    public static TheoryData<string, (CatalogDevices, int, int, int)[], int[]> Cases =>
        new()
        {
            { "nothing owned", [], [-1, -1, -1, -1, -1, -1] },
            { "one gun only", [(Gun, 0, 1, 1)], [0, -1, -1, -1, -1, -1] },
            // Same rarity, star and level: the stronger kind first, the other in the second row.
            { "two equal guns", [(Gun, 0, 1, 1), (Gun, 3, 1, 1)], [3, -1, -1, 0, -1, -1] },
            {
                "one whole set",
                [(Gun, 2, 1, 1), (CatalogDevices.Wing, 2, 1, 1), (CatalogDevices.Armor, 2, 1, 1), (Gun, 1, 1, 1)],
                [2, 2, 2, 1, -1, -1]
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EquipBestFillsTheCellsAndThenHasNothingMoreToOffer(
        string situation,
        (CatalogDevices, int, int, int)[] owned,
        int[] ids
    )
    {
        foreach (var (catalog, id, star, level) in owned)
        {
            int rare = (int)DeviceStats.Info(catalog, id).typeRare;
            Inventory.SaveNumberDevices(catalog, new BaseInfoDevice(id, rare, star, level));
        }
        // A stack of fragments at the head of the guns is never worn.
        Inventory.AddFragmentDevice(Gun, 10, 1);
        Assert.Equal(ids.Any(id => id >= 0), rule.IsNotiBestEquip());

        rule.SetEquippedBest();

        // A cell stores an index into its catalog's owned list, not a device id, so the id has to
        // be looked up; a negative index means empty.
        var worn = Enumerable
            .Range(0, ProfileDevice.CellCount)
            .Select(cell =>
                Inventory.GetIndexDeviceEquip(cell) is >= 0 and int index
                    ? Inventory.Owned(ProfileDevice.CatalogOf(cell))[index].id
                    : -1
            );
        Assert.True(ids.SequenceEqual(worn), situation);
        Assert.False(rule.IsNotiBestEquip(), situation);
    }

    [Fact]
    public void OfThreeWholeSetsTheTwoWithTheHighestSetAttackAreWornTheEarlierOnATie()
    {
        var sets = Manager.dataSetDevice.listDataSet;
        foreach (int set in new[] { 2, 5, 7 })
        foreach (var catalog in Enum.GetValues<CatalogDevices>())
            Inventory.AddDevice(catalog, set, 1);

        var chosen = rule.GetListIdSetToEquip()!;

        // The set id doubles as the index into the set data, and the lower id wins a tie.
        var expected = new[] { 2, 5, 7 }.OrderByDescending(set => sets[set].atk).ThenBy(set => set).Take(2);
        Assert.Equal(expected, chosen);
        Assert.Equal(-1, rule.GetIdSetAtkHighest([]));
        Assert.Equal([2, 5, 7], rule.GetListIdSetEnoughDevices());
    }
}
