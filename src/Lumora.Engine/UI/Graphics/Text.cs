namespace Lumora.Engine.UI.Graphics;

/// <summary>
/// Shows either a localised <see cref="Key"/>, which follows the language, or a literal <see cref="Value"/>.
/// It wraps and shrinks to fit its box; a box without a size fits the text instead.
/// </summary>
public sealed class Text : Graphic, IMeasured
{
    /// <summary>What counters, clocks and scores are written with.</summary>
    private const string NumberCharacters = "0123456789:.,+-%/";

    /// <summary>The size of the letters, in pixels.</summary>
    public float size = 24;

    /// <summary>The least that it shrinks to. Set it to the size to forbid shrinking.</summary>
    public float minSize = 12;

    public bool bold = true;
    public bool wrap = true;

    /// <summary>Shows the text in capitals.</summary>
    public bool capitals;

    /// <summary>Off for anything that a player typed.</summary>
    public bool colorTags = true;

    public Anchor align = Anchor.Center;

    /// <summary>
    /// A short line that names or qualifies what stands beside it, such as the word under an icon; it may be smaller
    /// than the text that is read.
    /// </summary>
    public bool caption;

    /// <summary>The width of the outline, in pixels.</summary>
    public float outline;

    public Color outlineColor = new(6 / 255f, 11 / 255f, 26 / 255f, 1);

    private readonly TextLayout layout = new();
    private TextKey key;
    private object?[] arguments = [];
    private string value = "";
    private string? language;
    private (string Value, bool Tags, bool Capitals) read;
    private (Font Font, float Size, float MinSize, bool Wrap, Vector2 Room)? fitted;
    private (Font Font, float Size, float Width)? measuredWidth;
    private (Font Font, float Size, bool Wrap, float Width, float Height)? measuredHeight;
    private float shownSize;

    /// <summary>The key of the localised text; empty while a literal is shown.</summary>
    [Content, MainField]
    public TextKey Key
    {
        get => key;
        set => (key, arguments, language, this.value) = (value, [], null, "");
    }

    /// <summary>What is shown, tags included. Setting it drops the key.</summary>
    public string Value
    {
        get
        {
            if (!key.IsEmpty && language != Texts.Language)
            {
                language = Texts.Language;
                value = arguments.Length == 0 ? key.Text : Texts.Format(key.Key, arguments);
            }
            return value;
        }
        set => (key, this.value) = (default, value ?? "");
    }

    public Font Font => bold ? Font.Bold : Font.Regular;

    /// <summary>The width that it would take without wrapping or shrinking.</summary>
    public float PreferredWidth => ((IMeasured)this).MeasureWidth();

    /// <summary>The height that it would take at its box's width without shrinking.</summary>
    public float PreferredHeight => ((IMeasured)this).MeasureHeight(Box.Width);

    /// <summary>The size of the letters after shrinking.</summary>
    public float ShownSize
    {
        get
        {
            Fit();
            return shownSize;
        }
    }

    /// <summary>Whether it is too large for its box even at its least size.</summary>
    public bool Overflows => !FitsIn(Box.Size, ShownSize);

    /// <summary>A number or a sign that a file gives in place of a key.</summary>
    [Content]
    private string? Literal
    {
        get => key.IsEmpty ? value : null;
        set
        {
            if (value is not null)
                Value = value;
        }
    }

    /// <summary>Shows a localised text with its <c>{0}</c> places filled. It too follows the language.</summary>
    public void Show(TextKey textKey, params object?[] values)
    {
        Key = textKey;
        arguments = values;
    }

    float IMeasured.MeasureWidth()
    {
        Read();
        if (measuredWidth is not { } known || (known.Font, known.Size) != (Font, size))
        {
            Break(size, float.MaxValue);
            measuredWidth = known = (Font, size, layout.Width);
        }
        return known.Width;
    }

    float IMeasured.MeasureHeight(float width)
    {
        Read();
        if (
            measuredHeight is not { } known
            || (known.Font, known.Size, known.Wrap, known.Width) != (Font, size, wrap, width)
        )
        {
            Break(size, width);
            measuredHeight = known = (Font, size, wrap, width, layout.Lines.Count * Font.LineHeight * size);
        }
        return known.Height;
    }

    /// <summary>Where each shown line lies, in world units: as wide as its letters, from its ascent to its descent.</summary>
    public List<Area> LineAreas()
    {
        Fit();
        var (area, place, lineHeight) = (Box.Area, align.Fraction(), Font.LineHeight * shownSize);
        var top = area.Max.Y - (area.Size.Y - layout.Lines.Count * lineHeight) * (1 - place.Y);
        List<Area> lines = [];
        foreach (var line in layout.Lines)
        {
            float left = area.Min.X + (area.Size.X - line.Width) * place.X;
            var letters = new Area(
                new(left, top - (Font.Ascent + Font.Descent) * shownSize),
                new(left + line.Width, top)
            );
            lines.Add(letters.Transformed(Node.WorldMatrix));
            top -= lineHeight;
        }
        return lines;
    }

    /// <summary>The colours that the text's tags give some of its letters.</summary>
    public IEnumerable<Color> TagColors()
    {
        Read();
        for (int index = 0; index < layout.Characters.Length; index++)
        {
            if (layout.ColorAt(index) is { } tagged)
                yield return tagged;
        }
    }

    internal override void Draw(DrawList list, in Matrix3x2 matrix, in Brush brush)
    {
        Fit();
        var tint = brush.Tint;
        // The dark lettering of a gold button would vanish on the grey of a disabled one.
        var ink = brush.IsDull ? Color.White.WithAlpha(color.A) : color;
        var (area, place, lineHeight) = (Box.Area, align.Fraction(), Font.LineHeight * shownSize);
        var top = area.Max.Y - (area.Size.Y - layout.Lines.Count * lineHeight) * (1 - place.Y);
        var style = new TextStyle(Font, shownSize, ink * tint)
        {
            Outline = outlineColor.WithAlpha(outlineColor.A * color.A) * tint,
            OutlineWidth = outline,
        };
        var baseline = top - Font.Ascent * shownSize;
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2(area.Min.X + (area.Size.X - line.Width) * place.X, baseline);
            DrawLine(list, line, pen, matrix, style, tint);
            baseline -= lineHeight;
        }
    }

    /// <summary>
    /// Draws the text as it stands and, in its style, the digits and signs that numbers are written with, since a
    /// text that counts shows others later: for a renderer to rasterise their characters ahead.
    /// </summary>
    internal void DrawAhead(DrawList list, in Matrix3x2 matrix)
    {
        Draw(list, matrix, Brush.Plain);
        var style = new TextStyle(Font, shownSize, color);
        list.AddText(NumberCharacters, Box.Area.Min, matrix, style);
    }

    private void DrawLine(
        DrawList list,
        TextLayout.Line line,
        Vector2 pen,
        in Matrix3x2 matrix,
        TextStyle style,
        Color tint
    )
    {
        for (int start = line.Start, end = start; start < line.End; start = end)
        {
            var tagged = layout.ColorAt(start);
            while (end < line.End && layout.ColorAt(end) == tagged)
                end++;
            var run = layout.Characters[start..end];
            var runStyle = tagged is { } own ? style with { Color = own.WithAlpha(own.A * color.A) * tint } : style;
            list.AddText(run, pen, matrix, runStyle);
            pen.X += Font.Measure(run, shownSize);
        }
    }

    private void Read()
    {
        var wanted = (Value, colorTags, capitals);
        if (wanted == read)
            return;
        read = wanted;
        layout.Read(wanted.Value, colorTags, capitals);
        (fitted, measuredWidth, measuredHeight) = (null, null, null);
    }

    private void Break(float letterSize, float width)
    {
        layout.Break(Font, letterSize, wrap ? width : float.MaxValue);
        fitted = null;
    }

    private void Fit()
    {
        Read();
        var wanted = (Font, size, minSize, wrap, Box.Size);
        if (fitted == wanted)
            return;
        // A box that grows with its text, such as a chat line, splits a long word rather than shrink all the others.
        var maySplit = Box.size.Height is null && !Box.anchor.FillsHeight();
        for (shownSize = size; ; shownSize = Math.Max(minSize, shownSize - 1))
        {
            Break(shownSize, Box.Width);
            if (shownSize <= minSize || (FitsIn(Box.Size, shownSize) && (maySplit || !layout.SplitsWord)))
                break;
        }
        fitted = wanted;
    }

    // The room above the first line's capitals and below the last line's tails may stick out.
    private bool FitsIn(Vector2 room, float letterSize) =>
        layout.Width <= room.X + 0.5f && (1 + (layout.Lines.Count - 1) * Font.LineHeight) * letterSize <= room.Y + 0.5f;
}
