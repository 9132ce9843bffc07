/*
 * Checks that Assets.CheckAll refuses broken content. Each test reads a shipped file, asserts that
 * the text it is about to change is there, and lays the changed text over the shipped files in a
 * HeadlessHost's settings. The host is made before CheckAll is called, so that the check reads the
 * changed file, and it is not started. The errors are then matched by file and message, and in one
 * test by line as well.
 */
using Lumora.Engine.Hosting;
using Lumora.Services;

namespace Lumora.Game.Tests.Enemies;

public class EnemyCheckTests
{
    /// <summary>
    /// The first case deletes the line that removes the EnemyA1 component, so the template ends up
    /// with two enemy components. The second keeps one component but gives it a kind that differs
    /// from the file's name.
    /// </summary>
    [Theory]
    [InlineData("EnemyA1: remove\n", "", "needs one enemy component, not 2")]
    [InlineData("typeEnemy: A1_Straight", "typeEnemy: A1_Path", "is the kind A1_Path, not A1_Straight")]
    public void TheCheckRefusesAnEnemyTemplateOfTheWrongKind(string sound, string broken, string complaint)
    {
        const string file = "templates/04 Enemy/A1_Straight.yaml";
        string text = ContentFiles.Shipped.ReadText(file);
        // Without a match Replace would change nothing, and the test would then blame the check
        // for accepting a sound file.
        Assert.Contains(sound, text);

        using var host = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.With(file, text.Replace(sound, broken)),
            },
            start: false
        );
        // Other errors may stand beside the expected one, since a single break can upset more than
        // one rule.
        Assert.Contains(Assets.CheckAll(), error => error.File == file && error.Message.Contains(complaint));
    }

    // The citadel's arm would hold its level open for ever without its leave, and its post needs its warm-up's length.
    [Theory]
    [InlineData("BodyBoss1_Z11", "isAutoDie: true", "isAutoDie: false", "holds its level open for ever")]
    [InlineData(
        "BodyBoss1_Z11",
        "listPartDamage: [seg1, seg1/seg2, seg1/seg2/seg3, seg1/seg2/seg3/head]",
        "listPartDamage: []",
        "segments that hurt"
    )]
    [InlineData("EnemyLaser_Z11", "    start:\n", "    warm:\n", "its clip \"start\"")]
    public void TheCheckRefusesACitadelArmThatNeverLeavesAndAPostWithoutItsWarmUp(
        string kind,
        string sound,
        string broken,
        string complaint
    )
    {
        string file = $"templates/04 Enemy/{kind}.yaml";
        string text = ContentFiles.Shipped.ReadText(file);
        // Guards the sample text, which must match the template to the letter, spaces and line
        // ends included.
        Assert.Contains(sound, text);

        using var host = new HeadlessHost(
            GameSetup.Settings() with
            {
                Files = ContentFiles.Shipped.With(file, text.Replace(sound, broken)),
            },
            start: false
        );
        Assert.Contains(Assets.CheckAll(), error => error.File == file && error.Message.Contains(complaint));
    }

    // A tunable out of its range, as a number, a count, a field of a record or a point, is refused at its own line.
    [Theory]
    [InlineData("BigBoss1", "timeShootWave1: 0", "timeShootWave1 must be above 0 and at most 60, not 0")]
    [InlineData("BigBoss1", "timeMinToMove: 31", "timeMinToMove must be from 0 to 30, not 31")]
    [InlineData("BigBoss1", "escortCall: { headStart: -1 }", "headStart must be from 0 to 10, not -1")]
    [InlineData("BigBoss1", "pointTarget2: [5, 1.6]", "pointTarget2 must be on the screen")]
    [InlineData("MiniBossG1", "smallShots: 21", "smallShots must be from 0 to 20, not 21")]
    public void TheCheckRefusesATunableOutOfItsRangeAtItsLine(string kind, string line, string complaint)
    {
        string file = $"templates/04 Enemy/{kind}.yaml";
        string text = ContentFiles.Shipped.ReadText(file);
        // The indent and the line end are part of the key, so a longer kind name that starts the
        // same does not match, and the new line can follow directly with the same indent.
        string key = $"  typeEnemy: {kind}\n";
        Assert.Contains(key, text);
        int at = text[..text.IndexOf(key, StringComparison.Ordinal)].Count(c => c == '\n') + 2;

        using var host = new HeadlessHost(
            Composition.Settings() with
            {
                Files = ContentFiles.Shipped.With(file, text.Replace(key, $"{key}  {line}\n")),
            },
            start: false
        );
        // Single also demands that the rest of the content passes, so a value out of range gives
        // one error and no others.
        var error = Assert.Single(Assets.CheckAll());
        Assert.Equal((file, at), (error.File, error.Line));
        Assert.Contains(complaint, error.Message);
    }

    // A wave that starts with a beam post is linked post to post, so anything else in it is refused.
    [Fact]
    public void TheCheckRefusesAChainOfBeamPostsWithAnythingElseInIt()
    {
        const string file = "templates/LevelMap/Level_80.yaml";
        // The text runs on into the first position so that it picks out this wave and not another
        // with the same posts.
        const string chain =
            "listEnemy: [RednBlueTrap_Red, RednBlueTrap_Blue, RednBlueTrap_Red], listPosEnemy: [[-3.4, 8]";
        string text = ContentFiles.Shipped.ReadText(file);
        Assert.Contains(chain, text);

        // Just the middle post is swapped. The wave still starts with a beam post, so it is still
        // judged as a chain, and it still has three enemies for its positions.
        using var host = new HeadlessHost(
            Composition.Settings() with
            {
                Files = ContentFiles.Shipped.With(
                    file,
                    text.Replace(chain, chain.Replace("RednBlueTrap_Blue", "A1_Straight"))
                ),
            },
            start: false
        );
        var error = Assert.Single(Assets.CheckAll());
        Assert.Equal(file, error.File);
        Assert.Contains("a chain of posts and holds nothing else", error.Message);
    }
}
