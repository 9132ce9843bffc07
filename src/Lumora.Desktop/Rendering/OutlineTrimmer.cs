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
    private readonly List<(int First, int Last)> runs = [];
    private readonly List<(int First, int Last)> bandRuns = [];
    private Quad[] parts = new Quad[8];
    private int count;
    private Quad quad;

    /// <summary>
    /// The parts that the last successful <see cref="Split"/> or <see cref="SplitCells"/> made; none when the quad
    /// shows nothing.
    /// </summary>
    public ReadOnlySpan<Quad> Parts => parts.AsSpan(0, count);

    // One colour at every corner, and a picture whose edges run along the quad's sides and that it does not squash to a
    // line: the only quads whose parts can show what the whole showed.
    private static bool IsOneColourAlongItsSides(in Quad whole)
    {
        var (a, b, c, d) = (whole.A, whole.B, whole.C, whole.D);
        return a.Color == b.Color
            && a.Color == c.Color
            && a.Color == d.Color
            && a.Uv.Y == b.Uv.Y
            && a.Uv.X == d.Uv.X
            && c.Uv.X == b.Uv.X
            && c.Uv.Y == d.Uv.Y
            && a.Uv.X != b.Uv.X
            && a.Uv.Y != d.Uv.Y;
    }

    /// <summary>
    /// Cuts the quad to the outline. False when that would leave out too little, when the ink reaches the quad's edge,
    /// or when the quad is not a parallelogram in one colour whose picture runs along its sides, the only kind whose
    /// pixels the cut leaves as they were.
    /// </summary>
    public bool Split(in Quad whole, InkOutline outline)
    {
        var (a, b, c, d) = (whole.A, whole.B, whole.C, whole.D);
        if (!IsOneColourAlongItsSides(whole))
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

    /// <summary>
    /// Cuts the quad into rectangles over the cells of its picture that hold ink, leaving out the clear ones. False
    /// when that would leave out too little, or when the quad is not an upright rectangle in one colour whose picture
    /// runs along its sides: only then do the parts' outer edges lie exactly on the quad's own, and the edges between
    /// them exactly on one another, so that every pixel that the quad fills with ink is filled once.
    /// </summary>
    public bool SplitCells(in Quad whole, InkCells cells)
    {
        var (a, b, c, d) = (whole.A, whole.B, whole.C, whole.D);
        if (!IsOneColourAlongItsSides(whole))
            return false;
        var (p, q, r, s) = (a.Position, b.Position, c.Position, d.Position);
        if (p.Y != q.Y || s.Y != r.Y || p.X != s.X || q.X != r.X)
            return false;
        var shown = new Area(Vector2.Min(a.Uv, c.Uv), Vector2.Max(a.Uv, c.Uv));
        if (shown.Min.X < 0 || shown.Min.Y < 0 || shown.Max.X > 1 || shown.Max.Y > 1)
            return false;

        var (columns, rows) = (cells.Columns, cells.Rows);
        var (firstColumn, lastColumn) = (CellOf(columns, shown.Min.X), CellOf(columns, shown.Max.X, isEnd: true));
        var (firstRow, lastRow) = (CellOf(rows, shown.Min.Y), CellOf(rows, shown.Max.Y, isEnd: true));
        // What the parts would cover, in the picture's units: too much, and the quad is drawn whole.
        var kept = 0f;
        for (var row = firstRow; row <= lastRow; row++)
        {
            var height = Math.Min(rows[row + 1], shown.Max.Y) - Math.Max(rows[row], shown.Min.Y);
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                if (cells.IsInked(column, row))
                    kept +=
                        height * (Math.Min(columns[column + 1], shown.Max.X) - Math.Max(columns[column], shown.Min.X));
            }
        }
        var size = shown.Max - shown.Min;
        if (kept > InkCells.MostOfThePicture * size.X * size.Y)
            return false;

        (quad, count) = (whole, 0);
        // Rows of cells with the same runs of ink make one band, a rectangle for each run.
        bandRuns.Clear();
        var bandStart = firstRow;
        for (var row = firstRow; row <= lastRow + 1; row++)
        {
            runs.Clear();
            if (row <= lastRow)
            {
                for (var column = firstColumn; column <= lastColumn; column++)
                {
                    if (!cells.IsInked(column, row))
                        continue;
                    if (runs.Count > 0 && runs[^1].Last == column - 1)
                        runs[^1] = (runs[^1].First, column);
                    else
                        runs.Add((column, column));
                }
            }
            if (row > firstRow && (row > lastRow || !IsSameBand()))
            {
                var (bottom, top) = (Math.Max(rows[bandStart], shown.Min.Y), Math.Min(rows[row], shown.Max.Y));
                foreach (var (first, last) in bandRuns)
                {
                    var (left, right) = (
                        Math.Max(columns[first], shown.Min.X),
                        Math.Min(columns[last + 1], shown.Max.X)
                    );
                    AddPart(
                        new Vertex(new(X(left), Y(bottom)), new(left, bottom), a.Color),
                        new Vertex(new(X(right), Y(bottom)), new(right, bottom), a.Color),
                        new Vertex(new(X(right), Y(top)), new(right, top), a.Color),
                        new Vertex(new(X(left), Y(top)), new(left, top), a.Color)
                    );
                }
                bandStart = row;
            }
            if (row == firstRow || !IsSameBand())
            {
                bandRuns.Clear();
                bandRuns.AddRange(runs);
            }
        }
        return true;
    }

    // By hand: a comparer would allocate in every frame.
    private bool IsSameBand()
    {
        if (runs.Count != bandRuns.Count)
            return false;
        for (var i = 0; i < runs.Count; i++)
        {
            if (runs[i] != bandRuns[i])
                return false;
        }
        return true;
    }

    /// <summary>The cell that a point of the picture lies in, or that an edge ending there ends in.</summary>
    private static int CellOf(float[] lines, float at, bool isEnd = false)
    {
        var cell = 0;
        while (cell + 2 < lines.Length && (isEnd ? lines[cell + 1] < at : lines[cell + 1] <= at))
            cell++;
        return cell;
    }

    // Where a part's corner lies, along each axis of the upright quad: at the quad's own edges exactly, and elsewhere
    // from the same sum for every part, so that neighbours meet without a gap or an overlap.
    private float X(float u) =>
        u == quad.A.Uv.X ? quad.A.Position.X
        : u == quad.B.Uv.X ? quad.B.Position.X
        : quad.A.Position.X
            + (quad.B.Position.X - quad.A.Position.X) * ((u - quad.A.Uv.X) / (quad.B.Uv.X - quad.A.Uv.X));

    private float Y(float v) =>
        v == quad.A.Uv.Y ? quad.A.Position.Y
        : v == quad.D.Uv.Y ? quad.D.Position.Y
        : quad.A.Position.Y
            + (quad.D.Position.Y - quad.A.Position.Y) * ((v - quad.A.Uv.Y) / (quad.D.Uv.Y - quad.A.Uv.Y));

    private void AddPart(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (count == parts.Length)
            Array.Resize(ref parts, count * 2);
        parts[count++] = new Quad(quad.Picture, a, b, c, d, quad.Paint);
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
