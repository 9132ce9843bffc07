/*
 * Checks how texts are translated, split into coloured runs, wrapped and shrunk, and which faults
 * the layout audit reports. The first tests read what is drawn through Runs; the audit tests open
 * screens with good and bad labels side by side and match the messages of Host.AuditLayout.
 * Assert.Collection fixes both number and order of the faults, so a label that is fine must stay
 * unnamed.
 */
namespace Lumora.Engine.Tests.UI;

public sealed class TextTests : WidgetTest
{
    [Fact]
    public void Keys_follow_the_language_and_literals_do_not()
    {
        Open("keyed: { Text: sample_play }\nfilled: { Text: }\nliteral: { Text: sample_play }");
        // Show fills a key with a number, and both are kept, so the line can be formed anew in
        // Spanish. Setting Value replaces the key, which is why "Ace" stays.
        Get<Text>("filled").Show("sample_level", 7);
        Get<Text>("literal").Value = "Ace";

        Texts.Language = "es";

        Assert.Equal(["Jugar", "Nivel 7", "Ace"], Runs().Select(run => run.Text));
    }

    /// <summary>
    /// Text is cut into a new run wherever the colour changes, so nested tags give five runs. With
    /// tags off, or with a colour that can't be read, the tags stay as plain characters in a single
    /// run. Quotes around the colour are accepted.
    /// </summary>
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

    /// <summary>
    /// With an automatic height the text keeps its 24 px and takes more lines, even breaking a row
    /// of digits that has no space. With a fixed height it shrinks instead: 30 px has room for one
    /// line only, and "Evolucionar" is made smaller, not split, though 90 px would hold more lines.
    /// </summary>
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
            tight: { size: [70, 24], position: [0, 500], Text: sample_evolve }
            long: { size: [100, 24], position: [0, 400], Text: sample_notice }
            hidden: { size: [100, 24], Text: sample_notice, active: false }
            plate: { size: 90, position: [0, 250], children: { loose: { Text: sample_evolve } } }
            """
        );

        // English is audited before Spanish. "tight" fits in English and fails only in Spanish,
        // "long" fails in both, and the inactive label is never named. "loose" has no size of its
        // own, so it is measured against the plate of 90 px around it.
        Assert.Collection(
            Host.AuditLayout(),
            fault => Assert.Matches(@"\[en\].*long.*overflows", fault),
            fault => Assert.Matches(@"\[es\].*tight.*px", fault),
            fault => Assert.Matches(@"\[es\].*long.*overflows", fault),
            fault => Assert.Matches(@"\[es\].*loose.*wider than plate", fault)
        );
    }

    /// <summary>Text that is read is 20 px or more and a caption 15; words tinted on a plate stand out from its navy.</summary>
    [Fact]
    public void The_audit_names_texts_too_small_or_too_dark_to_read()
    {
        // The pairs sit on either side of a limit: 18 px is too small for text but enough for a
        // caption, and 14 px is too small even for that. Of the tinted words only the dark red one
        // fails. The labels stand 100 px apart so that none touches another.
        Open(
            """
            body: { size: [300, 40], position: [0, 500], Text: { literal: Hangar, size: 18 } }
            caption: { size: [300, 40], position: [0, 400], Text: { literal: Hangar, size: 18, caption: true } }
            tiny: { size: [300, 40], position: [0, 300], Text: { literal: Hangar, size: 14, caption: true } }
            dark: { size: [300, 40], position: [0, 200], Text: { literal: "Score <color=#c1001d>12</color>" } }
            light: { size: [300, 40], position: [0, 100], Text: { literal: "Score <color=#ffe27a>12</color>" } }
            """
        );

        // The labels are literals, which don't change with the language, so the faults of one
        // language are enough.
        Assert.Collection(
            Host.AuditLayout().Where(fault => fault.StartsWith("[en]")),
            fault => Assert.Matches(@"body.*18 px, below the 20 px of text", fault),
            fault => Assert.Matches(@"tiny.*14 px, below the 15 px of a caption", fault),
            fault => Assert.Matches(@"dark.*#c1001dff with a contrast of 1\.9", fault)
        );
    }

    /// <summary>
    /// A ribbon's words keep to its flat middle, clear of the notched ends: its letters count, not their box, and the
    /// ends shrink with a ribbon too short for them.
    /// </summary>
    [Fact]
    public void The_audit_names_words_that_run_into_a_ribbons_ends()
    {
        // "notched" and "flat" hold the same words, but only the second has margins of 50 px that
        // keep them in the middle. "short" has a label reaching into the ends, yet its few letters
        // don't, so it passes. "small" fails even though its ends shrink with it.
        Open(
            """
            notched:
              size: [300, 64]
              position: [0, 400]
              Image: ui/plate/ribbon
              children: { label: { anchor: fill, margin: [12, 4], Text: { literal: First purchase bonus, size: 24, wrap: false } } }
            flat:
              size: [300, 64]
              position: [0, 300]
              Image: ui/plate/ribbon
              children: { label: { anchor: fill, margin: [50, 4], Text: { literal: First purchase bonus, size: 24 } } }
            short:
              size: [170, 48]
              position: [0, 200]
              Image: ui/plate/ribbon-gold
              children: { label: { anchor: fill, margin: [12, 4], Text: { literal: VIP 3, size: 26, wrap: false } } }
            small:
              size: [84, 34]
              position: [0, 100]
              Image: ui/plate/ribbon-red
              children: { label: { anchor: fill, margin: [10, 2], Text: { literal: SALE, size: 20, wrap: false } } }
            """
        );

        Assert.Collection(
            Host.AuditLayout().Where(fault => fault.StartsWith("[en]")),
            fault => Assert.Matches(@"notched.*reaches \d+ px past the inner part of notched's picture", fault),
            fault => Assert.Matches(@"small.*reaches \d+ px past the inner part of small's picture", fault)
        );
    }

    /// <summary>Lines on one plate may meet, as a number and its unit do, but not run into each other.</summary>
    [Fact]
    public void The_audit_names_texts_that_run_into_each_other_on_one_plate()
    {
        // Measured from the plate's top, the label takes 40 to 80 px and the tag 30 to 70, so
        // their lines share a band, and the tag's right-aligned words end 60 px short of the
        // plate's edge, over the label's. In "count" the row has no gap, so "12" and "/40" meet
        // without overlapping and must not be reported.
        Open(
            """
            button:
              size: [300, 120]
              position: [0, 300]
              Image: {}
              children:
                label: { size: [300, 40], Text: { literal: UPGRADE, size: 30 } }
                tag: { anchor: topRight, size: [100, 40], position: [-60, -30], Text: { literal: +1 Lv, size: 20, align: right } }
            count:
              size: [300, 40]
              position: [0, -100]
              Image: {}
              Row: 0
              children:
                owned: { Text: { literal: "12", size: 24 } }
                max: { Text: { literal: /40, size: 24 } }
            """
        );

        Assert.Collection(
            Host.AuditLayout().Where(fault => fault.StartsWith("[en]")),
            fault => Assert.Matches(@"label: ""UPGRADE"" runs into ""\+1 Lv"" of tag by \d+ × \d+ px", fault)
        );
    }

    // A clock that is hidden, or still clear, when a fight is got ready shows other digits later: the renderer is
    // asked for its characters as it stands and for those of every number, at its size, whatever its colour.
    [Fact]
    public void A_text_is_drawn_ahead_with_the_characters_of_numbers()
    {
        var screen = Open("clock: { Text: { literal: \"0:00\", size: 30 } }");
        // Both ways of being unseen are set at once, clear and inactive; neither may keep the text
        // from being asked for.
        Get<Text>("clock").color = Color.White.WithAlpha(0);
        Host.Widget("clock").SetActive(false);

        ArtAhead.Current.Ask([screen]);

        var shown = ArtAhead.Current.Shown;
        // The text as it stands comes first, then the characters of numbers, both at the label's
        // 30 px. An exact list also shows that nothing is asked for twice.
        Assert.Equal(
            [("0:00", 30f), ("0123456789:.,+-%/", 30f)],
            shown.Runs.ToArray().Select(run => (shown.TextOf(run).ToString(), run.Style.Size))
        );
    }

    /// <summary>
    /// Draws the stage anew at each call and lists its text runs in drawing order, with the size
    /// they are really drawn at. A shrunk text therefore shows its smaller size here, not the one
    /// its screen asked for.
    /// </summary>
    private static List<(string Text, float Size)> Runs()
    {
        var list = Draw();
        return [.. list.Runs.ToArray().Select(run => (list.TextOf(run).ToString(), run.Style.Size))];
    }
}
