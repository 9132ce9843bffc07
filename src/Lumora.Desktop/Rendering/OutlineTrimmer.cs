using Lumora.Desktop.Rendering.Art;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Cuts a quad down to the outline of its picture's ink, so that the pixels where it shows nothing are not drawn:
/// a software renderer pays for every pixel that a quad covers, whether it changes it or not. What is left out would
/// have added nothing, so the picture on the screen stays the same.
/// </summary>
public sealed class OutlineTrimmer
{
    // Corners that should meet the parallelogram's fourth may miss it by rounding, in units of its sides' lengths.
    private const float ParallelTolerance = 1e-4f;

    private readonly List<Vector2> shape = [];
    private Quad[] parts = new Quad[8];
    private int count;
    private Quad quad;

    /// <summary>The parts that the last successful <see cref="Split"/> made; none when the quad shows nothing.</summary>
    public ReadOnlySpan<Quad> Parts => parts.AsSpan(0, count);

    /// <summary>
    /// Cuts the quad to the outline. False when that would leave out too little, when the ink reaches the quad's edge,
    /// or when the quad is not a parallelogram in one colour whose picture runs along its sides, the only kind whose
    /// pixels the cut leaves as they were.
    /// </summary>
    public bool Split(in Quad whole, InkOutline outline)
    {
        var (a, b, c, d) = (whole.A, whole.B, whole.C, whole.D);
        if (a.Color != b.Color || a.Color != c.Color || a.Color != d.Color)
            return false;
        if (a.Uv.Y != b.Uv.Y || a.Uv.X != d.Uv.X || c.Uv.X != b.Uv.X || c.Uv.Y != d.Uv.Y)
            return false;
        if (a.Uv.X == b.Uv.X || a.Uv.Y == d.Uv.Y)
            return false;
        var sides = (b.Position - a.Position).Length() + (d.Position - a.Position).Length();
        if ((a.Position + c.Position - b.Position - d.Position).Length() > ParallelTolerance * sides)
            return false;
        // Beyond the picture its edge is stretched, which the outline does not describe.
        var shown = new Area(Vector2.Min(a.Uv, c.Uv), Vector2.Max(a.Uv, c.Uv));
        if (shown.Min.X < 0 || shown.Min.Y < 0 || shown.Max.X > 1 || shown.Max.Y > 1)
            return false;

        shape.Clear();
        shape.AddRange(outline.Corners);
        InkOutline.ClipTo(shape, shown);
        var size = shown.Max - shown.Min;
        if (InkOutline.AreaOf(shape) > InkOutline.MostOfThePicture * size.X * size.Y)
            return false;
        // Ink that reaches the quad's edge would be cut along it, where a part's edge, rounded to the renderer's
        // grid, may leave out or take in a pixel that the quad's own edge does not.
        foreach (var corner in shape)
        {
            if (!(corner.X > shown.Min.X && corner.X < shown.Max.X && corner.Y > shown.Min.Y && corner.Y < shown.Max.Y))
                return false;
        }

        (quad, count) = (whole, 0);
        // A fan of quads from the first corner: neighbours share whole edges, so no pixel falls between two parts or
        // under both. The last part of an odd fan is a triangle, its last corner repeated.
        for (int i = 1; i + 1 < shape.Count; i += 2)
        {
            if (count == parts.Length)
                Array.Resize(ref parts, count * 2);
            int last = Math.Min(i + 2, shape.Count - 1);
            parts[count++] = new Quad(
                whole.Picture,
                At(shape[0]),
                At(shape[i]),
                At(shape[i + 1]),
                At(shape[last]),
                whole.Paint
            );
        }
        return true;
    }

    /// <summary>The corner of a part at a point of the picture.</summary>
    private Vertex At(Vector2 uv)
    {
        var (a, b, d) = (quad.A, quad.B, quad.D);
        var across = (uv.X - a.Uv.X) / (b.Uv.X - a.Uv.X);
        var up = (uv.Y - a.Uv.Y) / (d.Uv.Y - a.Uv.Y);
        return new Vertex(
            a.Position + (b.Position - a.Position) * across + (d.Position - a.Position) * up,
            uv,
            a.Color
        );
    }
}
