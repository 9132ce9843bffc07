using Microsoft.Xna.Framework.Graphics;

namespace Lumora.Desktop.Rendering.Text;

/// <summary>Draws runs of text glyph by glyph, at exactly the advances that the engine laid them out with.</summary>
public sealed class TextPainter(GraphicsDevice device, QuadBatch batch) : IDisposable
{
    private const int FewestOutlineCopies = 8;
    private const int MostOutlineCopies = 32;
    private const int LargestSize = 320;

    /// <summary>Up to this many pixels high, glyphs are rasterised at twice their size to sit evenly between pixels.</summary>
    private const int LargestOversampled = 48;

    private readonly GlyphCache glyphs = new(device);

    /// <summary>Every character at its own size at once, rather than a stand-in until it is rasterised.</summary>
    public bool Exact { get; init; }

    /// <summary>Hears each run of text that had characters rasterised as it was drawn, with the size.</summary>
    public Action<string>? Lettered { get; init; }

    public void Draw(ReadOnlySpan<char> text, in TextRun run)
    {
        var style = run.Style;
        var matrix = SnapBaseline(run.Matrix);
        var zoom = Zoom(matrix);
        if (RasterSize(style, zoom) is not { } rasterSize)
            return;

        var before = glyphs.Rasterised;
        var line = new Line(text, style, matrix, rasterSize);
        if (style.Shadow.A > 0)
            Draw(line, style.ShadowOffset, style.Shadow.WithAlpha(style.Shadow.A * style.Color.A));
        if (style.Outline.A > 0 && style.OutlineWidth > 0)
            DrawOutline(line, style.OutlineWidth * zoom);
        Draw(line, Vector2.Zero, style.Color);
        if (glyphs.Rasterised > before)
            Lettered?.Invoke($"\"{text}\" at {rasterSize} px");
    }

    /// <inheritdoc cref="GlyphCache.CatchUp"/>
    public void CatchUp(int most) => glyphs.CatchUp(most);

    /// <inheritdoc cref="GlyphCache.Rasterised"/>
    public int Rasterised => glyphs.Rasterised;

    /// <summary>Rasterises the characters of a run at the size that they would be drawn at, and draws nothing.</summary>
    public void Ready(ReadOnlySpan<char> text, in TextRun run)
    {
        if (RasterSize(run.Style, Zoom(run.Matrix)) is not { } rasterSize)
            return;
        foreach (var character in text)
            glyphs.Get(run.Style.Font, rasterSize, character);
    }

    public void Dispose() => glyphs.Dispose();

    /// <summary>The size that a run's glyphs are rasterised at; none when the text would be too small to see.</summary>
    private static int? RasterSize(in TextStyle style, float zoom)
    {
        var height = style.Size * zoom * (style.Font.Ascent + style.Font.Descent);
        return height >= 1 ? RasterSize(height) : null;
    }

    /// <summary>Pixels to a unit of the run's own.</summary>
    private float Zoom(in Matrix3x2 matrix) => MathF.Sqrt(MathF.Abs((matrix * batch.WorldToPixels).GetDeterminant()));

    /// <summary>Large sizes go in steps, so that text that swells does not fill the cache.</summary>
    private static int RasterSize(float height) =>
        height <= LargestOversampled
            ? (int)MathF.Round(height) * 2
            : (int)MathF.Min(MathF.Ceiling(height / 32) * 32 + 32, LargestSize);

    /// <summary>Puts the baseline of level text on a pixel's edge, which keeps its horizontal strokes crisp.</summary>
    private Matrix3x2 SnapBaseline(Matrix3x2 matrix)
    {
        if (matrix.M12 != 0)
            return matrix;
        var y = Vector2.Transform(matrix.Translation, batch.WorldToPixels).Y;
        matrix.M32 += (MathF.Round(y) - y) / batch.WorldToPixels.M22;
        return matrix;
    }

    /// <summary>Draws copies of the line in a ring, close enough together that corners come out round.</summary>
    private void DrawOutline(in Line line, float pixels)
    {
        var copies = Math.Clamp(4 * (int)pixels, FewestOutlineCopies, MostOutlineCopies);
        // About half the copies overlap on the rim; together they should be as opaque as was asked for.
        var alpha = 1 - MathF.Pow(1 - Math.Min(line.Style.Outline.A * line.Style.Color.A, 1), 2f / copies);
        for (var i = 0; i < copies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / copies);
            Draw(line, new Vector2(cos, sin) * line.Style.OutlineWidth, line.Style.Outline.WithAlpha(alpha));
        }
    }

    private void Draw(in Line line, Vector2 pen, Color color)
    {
        var (font, size) = (line.Style.Font, line.Style.Size);
        foreach (var character in line.Text)
        {
            var glyph = Exact
                ? glyphs.Get(font, line.RasterSize, character)
                : glyphs.GetOrStandIn(font, line.RasterSize, character);
            if (glyph is not null)
            {
                var box = new Area(pen + glyph.Box.Min * size, pen + glyph.Box.Max * size);
                batch.Add(Quad.Over(null, box, DrawList.WholePicture, line.Matrix, color), glyph.Region);
            }
            pen.X += font.Advance(character) * size;
        }
    }

    private readonly ref struct Line(ReadOnlySpan<char> text, TextStyle style, Matrix3x2 matrix, int rasterSize)
    {
        public ReadOnlySpan<char> Text { get; } = text;
        public TextStyle Style { get; } = style;
        public Matrix3x2 Matrix { get; } = matrix;
        public int RasterSize { get; } = rasterSize;
    }
}
