/*
 * Checks the rules of versus matches: rank thresholds, the choice of level, the chance of a replay
 * and the texts for zones and tips. Helpers that draw at random are called many times, because a
 * single draw would prove little.
 */
using Lumora.Game.Tests.Data;

namespace Lumora.Game.Tests.Core.Formulas;

public sealed class PvpRuleTests : SaveTest
{
    [Theory]
    [InlineData(24, PVPRank.Bronze_3)]
    [InlineData(25, PVPRank.Bronze_2)]
    [InlineData(274, PVPRank.Platinum_3)]
    [InlineData(5000, PVPRank.Diamond_1)]
    public void RankThresholdsAddUp(int points, PVPRank rank) => Assert.Equal((int)rank, Helper.GetRank(points));

    [Fact]
    public void MatchesAreNeverFoughtOnBossLevels()
    {
        var draws = Enumerable.Range(0, 200);
        // The predicate makes a new draw for each of the 200 numbers and ignores the number
        // itself.
        Assert.DoesNotContain(draws, _ => Helper.IsLevelBot(Helper.GetLevelMode().level));
    }

    /// <summary>
    /// The square of 46341 no longer fits an int, and int.MinValue has no positive counterpart, so
    /// both rows catch arithmetic that overflows on large gaps.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4)]
    [InlineData(46341, 0.2)]
    [InlineData(int.MinValue, 0.2)]
    public void AReplaysChanceStaysWithinItsBoundsAtAnyGap(int gap, double chance) =>
        Assert.Equal(chance, Helper.GetReplayProbability(gap, userReplay: false), 6);

    [Fact]
    public void EveryWarZoneAndEveryTipHasItsText()
    {
        var tip = new Node("tip").Add<Text>();
        HashSet<string> tips = [];
        for (int i = 0; i < 50; i++)
        {
            Helper.randomTipPvp(tip);
            tips.Add(tip.Value);
        }
        for (int zone = 0; zone < Helper.WarConfig.zones.Length; zone++)
            Assert.NotEmpty(Helper.GetZoneName(zone));

        Host.Step();
        Assert.Equal(3, tips.Count);
    }
}
