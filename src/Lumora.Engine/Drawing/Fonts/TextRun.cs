namespace Lumora.Engine.Drawing.Fonts;

/// <summary>How a run of text looks. Lengths are in the space of the matrix that it is drawn with.</summary>
/// <param name="Size">The height of the em square.</param>
public readonly record struct TextStyle(Font Font, float Size, Color Color)
{
    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }
    public Color Shadow { get; init; }
    public Vector2 ShadowOffset { get; init; }

    /// <summary>The box that a line covers from the start of its baseline, with its outline and shadow.</summary>
    public Area BoxOf(ReadOnlySpan<char> text)
    {
        var rim = Vector2.Abs(ShadowOffset) + new Vector2(OutlineWidth);
        return new Area(
            new Vector2(0, -Font.Descent * Size) - rim,
            new Vector2(Font.Measure(text, Size), Font.Ascent * Size) + rim
        );
    }
}

/// <summary>One line of text in a <see cref="DrawList"/>. The matrix puts the start of its baseline in the world.</summary>
public readonly record struct TextRun(int Start, int Length, Matrix3x2 Matrix, TextStyle Style);
