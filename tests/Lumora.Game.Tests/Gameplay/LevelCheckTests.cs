/*
 * Proves that the content check reports levels that could not be finished or that stock too
 * little. Each test takes sound content, breaks one thing in its text and passes it to CheckWith,
 * which lays the text over the shipped files and returns the errors found. The tests look for one
 * expected message and ignore other errors.
 */
using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Gameplay;

public class LevelCheckTests
{
    private const string Level1 = "templates/LevelMap/Level_1.yaml";

    /// <summary>
    /// Each row gives a line of Level 1, its broken form and part of the complaint. In the second,
    /// the tower's start falls from 16 to 1, so wave 4 would begin before wave 3.
    /// </summary>
    [Theory]
    [InlineData("[drones, Paths/SwoopLeft, 2, Path]", "[drones, Paths/SwoopLeft, 2, None]", "wave 1 needs typeMove")]
    [InlineData("[tower, ~, 16, Straight]", "[tower, ~, 1, Straight]", "wave 4 starts at 1, before the wave ahead")]
    [InlineData("[drones, Paths/SwoopLeft, 2, Path]", "[drones, [[0, 7]], 2, Path]", "needs two points or more")]
    [InlineData("listPosEnemy: Formations/Wedge3", "listPosEnemy: Formations/Pair", "places 3 enemies at 2 positions")]
    [InlineData(
        "[raidersAhead, ~, 19, Straight]",
        "[raidersAhead, Paths/SwoopLeft, 19, Path]",
        "A1_Straight follows no path"
    )]
    [InlineData("    - [1, [2.5, 24]]", "    - [1, [2.5, 3]]", "island 4 lies below the island ahead")]
    [InlineData("    - [7, [2.6, 12]]", "    - [29, [2.6, 12]]", "island 2 is number 29, and Dragon_Bay has")]
    [InlineData("    - [7, [2.6, 12]]", "    - [-1, [2.6, 12]]", "island 2 is number -1")]
    public void TheCheckRefusesALevelThatCannotEnd(string sound, string broken, string complaint)
    {
        string text = ContentFiles.Shipped.ReadText(Level1);
        // Without this, a line that has changed in the content would make Replace do nothing, and
        // the failure would point at the check instead of at this table.
        Assert.Contains(sound, text);

        Assert.Contains(CheckWith(Level1, text.Replace(sound, broken)), error => error.Message.Contains(complaint));
    }

    [Fact]
    public void TheCheckRefusesALevelWithoutWaves()
    {
        const string file = "templates/LevelMap/Level_99.yaml";

        Assert.Contains(
            CheckWith(file, "LevelController: { typeMap: Dragon_Bay }"),
            error => error.File == file && error.Message.Contains("at least one wave")
        );
    }

    [Fact]
    public void TheCheckRefusesACampaignLevelThatStocksLessThanItsBossesOwnFightMade()
    {
        const string file = "data/LevelStock.yaml";
        const string balls = "    \"Bullet/ElectricBallOctopus\": 10\n";
        string text = ContentFiles.Shipped.ReadText(file);
        int campaign = text.IndexOf("  LevelMap/Level_70:\n", StringComparison.Ordinal);
        int line = text.IndexOf(balls, campaign, StringComparison.Ordinal);
        // The boss section must come first, so that the search from the campaign header cannot
        // land in it. A ball line that is not found gives -1 and fails here too.
        Assert.True(
            campaign > text.IndexOf("  LevelBoss/LevelBoss_70:\n", StringComparison.Ordinal) && line > campaign
        );

        // The untouched file draws no such complaint, so the removed line alone causes the one
        // below.
        Assert.DoesNotContain(CheckWith(file, text), error => error.Message.Contains("its boss's own fight"));
        Assert.Contains(
            CheckWith(file, text.Remove(line, balls.Length)),
            error =>
                error.Message.Contains(
                    "LevelMap/Level_70 stocks 0 of 'Bullet/ElectricBallOctopus', fewer than its boss's own fight made (10)"
                )
        );
    }

    private static IReadOnlyList<ContentError> CheckWith(string file, string text)
    {
        // The host is not started, as the check needs only its files. It must live until CheckAll
        // returns, since CheckAll takes no argument and works on what this host set up.
        using var host = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.With(file, text),
            },
            start: false
        );
        return Assets.CheckAll();
    }
}
