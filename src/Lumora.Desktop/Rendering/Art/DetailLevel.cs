namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// Chooses how finely a picture is rasterised from how large a quad shows it. Level 0 suits the picture's own size,
/// and each level up doubles the pixels along a side.
/// </summary>
public static class DetailLevel
{
    public const int Coarsest = -2;
    public const int Finest = 2;

    /// <summary>How far pixels may be stretched before a finer level is made.</summary>
    private const float Tolerance = 1.2f;

    /// <summary>No finer level may have more pixels than this.</summary>
    private const float LargestArea = 2_000_000;

    /// <summary>How much larger than it stands a quad is taken when its art is got ready ahead.</summary>
    public const float AheadSlack = 1.02f;

    public static float Scale(int level) => MathF.ScaleB(1, level);

    /// <summary>Whether the quad's level follows from how large it is; if not, it has one level whatever its size.</summary>
    public static bool FollowsSize(in Quad quad, Picture picture) =>
        // Glows swell and shrink all the time and have no edges to lose; slices are stretched by design.
        !quad.Paint.Blurred && !quad.Paint.Additive && !picture.IsSliced && picture.Detail is null;

    /// <param name="slack">
    /// Takes the quad as this much larger: what is got ready ahead allows for a quad drawn in play at a size on the edge
    /// between two levels (a part scaled by 1.2, say), where rounding in its transform may tip it either way.
    /// </param>
    public static int For(in Quad quad, Picture picture, float pixelsPerUnit, float slack = 1)
    {
        if (quad.Paint.Blurred)
            return Coarsest;
        if (!FollowsSize(quad, picture))
            return 0;

        // Both sides must ask for another level: a beam is long, a drained bar is short, and neither needs one.
        var (across, along) = (Zoom(quad.A, quad.B, picture), Zoom(quad.B, quad.C, picture));
        var (least, most) = (MathF.Min(across, along) * slack, MathF.Max(across, along) * slack);
        var level = 0;
        while (level > Coarsest && most <= Scale(level - 1) * Tolerance)
            level--;
        while (level < Finest && least > Scale(level) * Tolerance && Fits(picture, pixelsPerUnit * Scale(level + 1)))
            level++;
        return level;
    }

    private static float Zoom(in Vertex from, in Vertex to, Picture picture) =>
        Vector2.Distance(from.Position, to.Position) / ((to.Uv - from.Uv) * picture.Size).Length();

    private static bool Fits(Picture picture, float pixelsPerUnit) =>
        picture.Size.X * picture.Size.Y * pixelsPerUnit * pixelsPerUnit <= LargestArea;
}
