/*
 * Tests the draw in two steps: Cumulative turns a table's percentages into running totals, and
 * Draw picks a row index from them. The shipped tables are checked for their content and, by
 * counting many draws, for their odds. Further tests cover a table that falls short of a hundred,
 * the kinds that stand for a group, and a prize that changes with what the player owns. The draws
 * are random, so counts are held to ranges and not to exact numbers.
 */
using Lumora.Game.Shop.Chests;

namespace Lumora.Game.Tests.Shop;

/// <summary>The chests' tables as shipped, and the draw that picks from them.</summary>
public sealed class ChestDrawTests : GameTest
{
    private const int Draws = 10_000;

    private static UIChestData Chests => Assets.Load<DataLobby>().uiChestData;

    /// <summary>
    /// Names are passed in place of the tables, so each table is loaded inside the running test.
    /// </summary>
    public static TheoryData<string> Tables => ["normal", "special"];

    private static List<InfoElementChest> Table(string name) =>
        name == "normal" ? Chests.listItemNormalChest : Chests.listItemSpecialChest;

    // Each row's count must lie within five standard deviations of its share: a fault of even one percent in a row of
    // ten shows, and a sound draw fails about once in three million runs.
    [Theory]
    [MemberData(nameof(Tables))]
    public void TenThousandDrawsFallOnEachRowAsOftenAsItsChance(string name)
    {
        var rows = Table(name);
        var cumulative = ChestDraws.Cumulative(rows);
        var counts = new int[rows.Count];
        for (int draw = 0; draw < Draws; draw++)
            counts[ChestDraws.Draw(cumulative)]++;

        var wrong = rows.Select((row, index) => (row, index, counts[index]))
            .Where(entry =>
            {
                double share = entry.row.percent / 100;
                // The standard deviation of a binomial count. A row of 10 % expects 1000 of 10,000
                // draws with a deviation of 30, so it may be off by 5 * 30 + 1 = 151. The added
                // one leaves some room where the deviation is close to zero.
                double sigma = Math.Sqrt(Draws * share * (1 - share));
                return Math.Abs(entry.Item3 - Draws * share) > 5 * sigma + 1;
            })
            .Select(entry =>
                $"row {entry.index} ({entry.row.typeReward}, {entry.row.percent} %) fell {entry.Item3} times"
            );
        // Collecting the failing rows first names them all in one failure message.
        Assert.Empty(wrong);
    }

    [Fact]
    public void TheTablesHaveTheirRowsAndSourcesAndAddUpToAHundred()
    {
        Assert.Equal(28, Chests.listItemNormalChest.Count);
        Assert.Equal(6, Chests.listItemSpecialChest.Count);
        Assert.All(
            new[] { Chests.listItemNormalChest, Chests.listItemSpecialChest },
            rows => Assert.Equal(100, rows.Sum(row => row.percent), 3)
        );
        Assert.Contains(Chests.listItemSpecialChest, row => row.typeReward == GiftCodeType.FRAG_SHIP_11);
        // The normal chest is where keys, ace badges and both wildcards come from.
        Assert.All(
            new[] { GiftCodeType.KEY, GiftCodeType.ACE_BADGE, GiftCodeType.UNICRADS, GiftCodeType.MINI_UNICRADS },
            kind => Assert.Contains(Chests.listItemNormalChest, row => row.typeReward == kind)
        );
    }

    [Fact]
    public void ATableShortOfAHundredLeavesTheRestToItsLastRow()
    {
        // The first row should get 10 % of 2000 draws, about 200. Were the percentages scaled up
        // to fill the hundred, it would get about 1000, far outside the range below.
        var cumulative = ChestDraws.Cumulative([Row(GiftCodeType.COIN, 10), Row(GiftCodeType.GEAR, 10)]);
        var counts = new int[2];
        for (int draw = 0; draw < 2000; draw++)
            counts[ChestDraws.Draw(cumulative)]++;
        Assert.InRange(counts[0], 100, 320);
        Assert.Equal(2000 - counts[0], counts[1]);
    }

    // The group's members are drawn evenly; a concrete kind stays what it is.
    [Theory]
    [InlineData(GiftCodeType.EVOLUTION_CARD_SHIP, 10)]
    [InlineData(GiftCodeType.EVOLUTION_CARD_MINISHIP, 12)]
    [InlineData(GiftCodeType.DEVICES_BLUE, 9)]
    [InlineData(GiftCodeType.DEVICES_YELLOW, 6)]
    [InlineData(GiftCodeType.MATERIAL, 3)]
    [InlineData(GiftCodeType.KEY, 1)]
    public void AnOpenKindBecomesOneMemberOfItsGroup(GiftCodeType kind, int members)
    {
        var drawn = Enumerable.Range(0, 3000).Select(_ => ChestDraws.GetGiftTypeRandom(kind)).ToList();
        // With at least 250 draws expected for each member, one that is missing here is
        // practically certain to be unreachable.
        Assert.Equal(members, drawn.Distinct().Count());
        // The open kinds are tested as a range of enum values, so the order of GiftCodeType
        // matters here.
        Assert.DoesNotContain(
            drawn,
            member => member is >= GiftCodeType.EVOLUTION_CARD_SHIP and <= GiftCodeType.MATERIAL
        );
        // The division is between whole numbers: nine members give 333, and so a range of 233.1 to
        // 432.9.
        Assert.All(
            drawn.GroupBy(member => member),
            group => Assert.InRange(group.Count(), 3000 / members * 0.7, 3000 / members * 1.3)
        );
    }

    [Fact]
    public void TheDragonflysCardsBecomeAceBadgesOnceItIsOwned()
    {
        // Found by its kind, so the test does not depend on the row's place in the table.
        int row = Chests.listItemSpecialChest.FindIndex(item => item.typeReward == GiftCodeType.FRAG_SHIP_11);
        Assert.Equal(GiftCodeType.FRAG_SHIP_11, Chests.GetItemSpecialChest(row).typeReward);
        User.AddAircraft(TypeAircraft.Dragonfly);
        var changed = Chests.GetItemSpecialChest(row);
        Assert.Equal((GiftCodeType.ACE_BADGE, 50), (changed.typeReward, changed.quantity));
        // Only the prize is swapped; the row keeps its chance, so the odds of the table stay as
        // they were.
        Assert.Equal(Chests.listItemSpecialChest[row].percent, changed.percent);
    }

    private static InfoElementChest Row(GiftCodeType kind, float percent) =>
        new()
        {
            typeReward = kind,
            quantity = 1,
            percent = percent,
        };
}
