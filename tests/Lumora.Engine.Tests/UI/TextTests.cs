namespace Lumora.Engine.Tests.UI;

public sealed class TextTests : WidgetTest
{
    [Fact]
    public void Keys_follow_the_language_and_literals_do_not()
    {
        Open("keyed: { Text: sample_play }\nfilled: { Text: }\nliteral: { Text: sample_play }");
        Get<Text>("filled").Show("sample_level", 7);
        Get<Text>("literal").Value = "Ace";

        Texts.Language = "es";

        Assert.Equal(["Jugar", "Nivel 7", "Ace"], Runs().Select(run => run.Text));
    }

    [Theory]
    [InlineData("a<color=#ff0000>b<color=white>c</color>d</color>e", true, "a|b|c|d|e")]
    [InlineData("a<color=#ff0000>b</color>", false, "a<color=#ff0000>b</color>")]
    [InlineData("1 < 2 <color=nonsense></color>", true, "1 < 2 <color=nonsense></color>")]
    [InlineData("<color='#FF9900'>250</color>/100", true, "250|/100")]
    public void Only_well_formed_colour_tags_are_taken_out(string value, bool tags, string expected)
    {
        Open("label: { Text: }");
        (Get<Text>("label").Value, Get<Text>("label").colorTags) = (value, tags);
        Host.Step();

        Assert.Equal(expected, string.Join('|', Runs().Select(run => run.Text)));
    }

    [Theory]
    [InlineData("[100, auto]", "three small words", "three|small|words", false)]
    [InlineData("[170, 30]", "three small words", "three small words", true)]
    [InlineData("[100, 90]", "Evolucionar", "Evolucionar", true)]
    [InlineData("[60, auto]", "0000000", "0000|000", false)]
    public void A_text_wraps_and_then_shrinks(string size, string value, string lines, bool shrinks)
    {
        Open($"label: {{ size: {size}, Text: {{ literal: {value}, size: 24 }} }}");

        Assert.Equal(lines, string.Join('|', Runs().Select(run => run.Text)));
        Assert.All(Runs(), run => Assert.Equal(shrinks, run.Size < 24));
    }

    [Fact]
    public void The_audit_names_shown_texts_that_do_not_fit()
    {
        Open(
            """
            tight: { size: [70, 24], Text: sample_evolve }
            long: { size: [100, 24], Text: sample_notice }
            hidden: { size: [100, 24], Text: sample_notice, active: false }
            plate: { size: 90, children: { loose: { Text: sample_evolve } } }
            """
        );

        Assert.Collection(
            Host.AuditLayout(),
            fault => Assert.Matches(@"\[en\].*long.*overflows", fault),
            fault => Assert.Matches(@"\[es\].*tight.*px", fault),
            fault => Assert.Matches(@"\[es\].*long.*overflows", fault),
            fault => Assert.Matches(@"\[es\].*loose.*wider than plate", fault)
        );
    }

    private static List<(string Text, float Size)> Runs()
    {
        var list = Draw();
        return [.. list.Runs.ToArray().Select(run => (list.TextOf(run).ToString(), run.Style.Size))];
    }
}
