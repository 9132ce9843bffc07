/*
 * Runs the content check inside the test's process on content altered in memory, and judges it by
 * the returned code, 1 for errors and 0 for sound content, and by the printed text. One test
 * builds its content from nothing; the others take the shipped content and replace one piece of
 * one template, so that an error can be laid to that change.
 */
using System.Text.RegularExpressions;
using Lumora.Services;
using Lumora.Tools.Check;

namespace Lumora.Desktop.Tests.Tools;

public sealed class CheckVerbTests
{
    [Fact]
    public void EveryErrorIsPrintedWithItsFileAndLineAndFailsTheVerb()
    {
        var files = ContentFiles
            .Empty.With("templates/A.yaml", "Nonsense: {}")
            .With("templates/B.yaml", "\nRubbish: {}");
        var output = new StringWriter();

        Assert.Equal(1, CheckVerb.Run(new AppSettings { Files = files }, output));
        Assert.Matches(@"content/templates/A.yaml:1: .*Nonsense", output.ToString());
        Assert.Matches(@"content/templates/B.yaml:2: .*Rubbish", output.ToString());
    }

    /// <summary>
    /// The first case keeps the name and points it at a sound that does not exist; the second keeps
    /// a good sound but renames the entry, so that the name 'Warning' is missing.
    /// </summary>
    [Theory]
    [InlineData("{ name: Warning, clip: effects/alarm }", "unknown sound 'effects/alarm'")]
    [InlineData("{ name: Alert, clip: effects/alert }", "no clip is named 'Warning'")]
    public void TheShippedContentFailsTheCheckWhenANamedClipHasNoFile(string entry, string message)
    {
        const string File = "templates/SoundManager.yaml";
        var shipped = Composition.Settings();
        string text = shipped.Files.ReadText(File);
        const string Right = "{ name: Warning, clip: effects/alert }";
        // Replacing a text that is absent changes nothing, so a reworded template fails here, at
        // the cause, rather than at the exit code.
        Assert.Contains(Right, text);
        var output = new StringWriter();

        var broken = shipped with { Files = shipped.Files.With(File, text.Replace(Right, entry)) };
        Assert.Equal(1, CheckVerb.Run(broken, output));
        Assert.Matches($@"content/{File}:\d+: .*{Regex.Escape(message)}", output.ToString());
        // The count shows that the one change causes one error and that the rest of the shipped
        // content adds none.
        Assert.EndsWith("Errors in the content: 1.", output.ToString().TrimEnd());
    }

    // A screen's button names its handler in the template: a handler that the screen lacks fails at its line.
    [Fact]
    public void AButtonHandlerThatTheScreenLacksIsAnErrorAtItsLine()
    {
        const string File = "templates/UI/UISetting/CanvasSetting.yaml";
        var shipped = Composition.Settings();
        string text = shipped.Files.ReadText(File);
        const string Right = "Button: OnClickBtnMusic";
        int line = text[..text.IndexOf(Right, StringComparison.Ordinal)].Count(c => c == '\n') + 1;
        var output = new StringWriter();

        var broken = shipped with { Files = shipped.Files.With(File, text.Replace(Right, "Button: OnClickBtnMusik")) };
        Assert.Equal(1, CheckVerb.Run(broken, output));
        Assert.Contains($"content/{File}:{line}: ", output.ToString());
        Assert.Contains("no public method fits 'OnClickBtnMusik'", output.ToString());
    }

    [Theory]
    [InlineData(
        "0",
        "content/templates/04 Enemy/BigBoss1.yaml:10: timeShootWave1 must be above 0 and at most 60, not 0"
    )]
    [InlineData("0.4", "The content is sound.")]
    public void ATunableInATemplateIsCheckedAgainstItsRange(string value, string printed)
    {
        const string File = "templates/04 Enemy/BigBoss1.yaml";
        const string Kind = "  typeEnemy: BigBoss1\n";
        var shipped = Composition.Settings();
        string text = shipped.Files.ReadText(File);
        Assert.Contains(Kind, text);
        var output = new StringWriter();

        var tuned = shipped with
        {
            Files = shipped.Files.With(File, text.Replace(Kind, $"{Kind}  timeShootWave1: {value}\n")),
        };
        Assert.Equal(value == "0" ? 1 : 0, CheckVerb.Run(tuned, output));
        Assert.Contains(printed, output.ToString());
    }
}
