namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// An octagon round the texels of a picture that are not clear, with room for filtering, in the picture's own
/// coordinates from (0, 0) bottom left to (1, 1) top right. Outside it a quad's pixels take nothing from the picture,
/// so they may be left undrawn: a software renderer pays for every pixel that it covers, changed or not.
/// </summary>
public sealed class InkOutline
{
    // Smaller pictures gain too little from it to pay for the extra edges.
    private const int FewestTexels = 24;

    // An outline that leaves out less than this share of its picture is not worth the edges either.
    public const float MostOfThePicture = 0.85f;

    // In texels, along an axis.
    private const float Reach = 1.5f;

    private InkOutline(Vector2[] corners) => Corners = corners;

    /// <summary>In order round the edge; none for a picture that is clear all over.</summary>
    public Vector2[] Corners { get; }

    /// <summary>The outline of a padded raster, or null when it would leave out too little.</summary>
    public static InkOutline? Of(ReadOnlySpan<uint> padded, int width, int height, int padding)
    {
        if (width - 2 * padding < FewestTexels || height - 2 * padding < FewestTexels)
            return null;

        // How far the texel centres that hold anything reach along x, y, x + y and x − y, y down.
        var (left, right, top, bottom) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        var (leastSum, mostSum, leastDifference, mostDifference) = (left, right, left, right);
        for (var y = 0; y < height; y++)
        {
            var row = padded.Slice(y * width, width);
            // Premultiplied, so a clear texel is all zero.
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            int last = row.LastIndexOfAnyExcept(0u);
            float centreY = y + 0.5f;
            (top, bottom) = (Math.Min(top, centreY), Math.Max(bottom, centreY));
            (left, right) = (Math.Min(left, first + 0.5f), Math.Max(right, last + 0.5f));
            // Along a row, x + y and x − y are least at its first texel and most at its last.
            (leastSum, mostSum) = (
                Math.Min(leastSum, first + 0.5f + centreY),
                Math.Max(mostSum, last + 0.5f + centreY)
            );
            (leastDifference, mostDifference) = (
                Math.Min(leastDifference, first + 0.5f - centreY),
                Math.Max(mostDifference, last + 0.5f - centreY)
            );
        }
        if (left > right)
            return new InkOutline([]);

        // A sample takes the four texels whose centres lie less than one texel from it along each axis, so a texel
        // reaches one texel out along an axis and two along a diagonal; half a texel more allows for the filter's
        // rounding of where it samples.
        List<Vector2> corners =
        [
            new(left - Reach, bottom + Reach),
            new(right + Reach, bottom + Reach),
            new(right + Reach, top - Reach),
            new(left - Reach, top - Reach),
        ];
        Clip(corners, new Vector2(1, 1), mostSum + 2 * Reach);
        Clip(corners, new Vector2(-1, -1), -(leastSum - 2 * Reach));
        Clip(corners, new Vector2(1, -1), mostDifference + 2 * Reach);
        Clip(corners, new Vector2(-1, 1), -(leastDifference - 2 * Reach));

        // Into the picture's coordinates: without the padding, and y up.
        var (inner, innerHeight) = (width - 2f * padding, height - 2f * padding);
        for (int i = 0; i < corners.Count; i++)
            corners[i] = new((corners[i].X - padding) / inner, 1 - (corners[i].Y - padding) / innerHeight);
        ClipTo(corners, new Area(Vector2.Zero, Vector2.One));
        return AreaOf(corners) > MostOfThePicture ? null : new InkOutline([.. corners]);
    }

    /// <summary>The area of a polygon whose corners are in order round its edge.</summary>
    public static float AreaOf(List<Vector2> polygon)
    {
        float twice = 0;
        for (int i = 0; i < polygon.Count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            twice += from.X * to.Y - to.X * from.Y;
        }
        return Math.Abs(twice) / 2;
    }

    /// <summary>Cuts a convex polygon down to a rectangle.</summary>
    public static void ClipTo(List<Vector2> polygon, Area rectangle)
    {
        Clip(polygon, new Vector2(-1, 0), -rectangle.Min.X);
        Clip(polygon, new Vector2(1, 0), rectangle.Max.X);
        Clip(polygon, new Vector2(0, -1), -rectangle.Min.Y);
        Clip(polygon, new Vector2(0, 1), rectangle.Max.Y);
    }

    // A corner cut by a side of the rectangle lies exactly on it, so that it is known to touch that side.
    private static Vector2 OnLine(Vector2 point, Vector2 normal, float limit) =>
        (normal.X, normal.Y) switch
        {
            (_, 0) => point with { X = limit * normal.X },
            (0, _) => point with { Y = limit * normal.Y },
            _ => point,
        };

    /// <summary>Keeps the part of a convex polygon where the point's dot product with the normal is at most the limit.</summary>
    private static void Clip(List<Vector2> polygon, Vector2 normal, float limit)
    {
        if (polygon.Count == 0)
            return;
        Span<Vector2> before = stackalloc Vector2[polygon.Count];
        for (int i = 0; i < before.Length; i++)
            before[i] = polygon[i];
        polygon.Clear();
        var previous = before[^1];
        var previousSide = Vector2.Dot(previous, normal) - limit;
        foreach (var point in before)
        {
            var side = Vector2.Dot(point, normal) - limit;
            if ((side <= 0) != (previousSide <= 0))
                polygon.Add(OnLine(Vector2.Lerp(previous, point, previousSide / (previousSide - side)), normal, limit));
            if (side <= 0)
                polygon.Add(point);
            (previous, previousSide) = (point, side);
        }
    }
}
