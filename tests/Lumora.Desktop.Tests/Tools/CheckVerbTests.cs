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
}
