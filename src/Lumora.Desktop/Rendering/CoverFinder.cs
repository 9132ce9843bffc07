using Lumora.Desktop.Rendering.Art;
using Xna = Microsoft.Xna.Framework;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// Finds where a frame's solid ground begins to hide everything drawn before it: a zone's sea under a level's own
/// stretch of ground, say. Filling the screen with pixels that are painted over at once costs a software renderer
/// as much as anything it shows.
/// </summary>
internal sealed class CoverFinder
{
    // Seams between two stretches of ground may fall apart by a rounding error.
    private const float SeamTolerance = 1e-3f;

    /// <summary>The solid rectangles met so far, in pixels from the viewport's top left.</summary>
    private readonly List<Box> boxes = [];

    private readonly List<float> edges = [];
    private readonly List<(float Left, float Right)> spans = [];

    // A frame's ground is a handful of tiles; past this many, looking further costs more than it saves.
    private const int MostBoxes = 24;

    /// <summary>
    /// Returns the command and the quad from which drawing must start, so that nothing earlier shows, and whether the
    /// quads from there on hide the whole viewport; (0, 0, false) when the whole list shows and leaves some of it bare.
    /// Only opaque, unblended, axis-aligned quads count as cover.
    /// </summary>
    public (int Command, int Quad, bool IsCovered) FirstSeen(
        DrawList list,
        Vector2 scale,
        Xna.Rectangle viewport,
        PictureTextures textures
    )
    {
        boxes.Clear();
        var commands = list.Commands;
        var quads = list.Quads;
        for (var c = commands.Length - 1; c >= 0; c--)
        {
            var command = commands[c];
            if (command.IsText)
                continue;
            if (!ClipsNothing(list, command, scale, viewport, out var worldToPixels))
                continue;
            for (var i = command.Start + command.Count - 1; i >= command.Start; i--)
            {
                if (Solid(quads[i], textures.RegionOf(i), worldToPixels) is not { } box)
                    continue;
                boxes.Add(box);
                if (IsCovered(viewport.Width, viewport.Height))
                    return (c, i, true);
                if (boxes.Count == MostBoxes)
                    return (0, 0, false);
            }
        }
        return (0, 0, false);
    }

    private readonly List<(int Top, int Bottom)> hidden = [];

    /// <summary>The rows of the viewport, from its top, in which the quads before the one that <see cref="Hiding"/> names are drawn.</summary>
    public List<(int Top, int Bottom)> Shown { get; } = [];

    /// <summary>
    /// Finds the whole rows of the viewport that solid bands of later pictures (the middle of a tile of deck plates,
    /// a rampart across a tile) hide from everything drawn before the first of them, after the quad at
    /// <paramref name="command"/> and <paramref name="quad"/>. Returns the command and the quad before which only the
    /// rows in <see cref="Shown"/> need be drawn, or null when nothing is hidden. Only upright quads that show their
    /// picture whole across, solid, unblended and over the whole viewport's width count, and only rows that lie a
    /// pixel inside such a band.
    /// </summary>
    public (int Command, int Quad)? Hiding(
        DrawList list,
        Vector2 scale,
        Xna.Rectangle viewport,
        PictureTextures textures,
        int command,
        int quad
    )
    {
        hidden.Clear();
        Shown.Clear();
        var commands = list.Commands;
        var quads = list.Quads;
        (int Command, int Quad)? first = null;
        for (var c = commands.Length - 1; c >= command && hidden.Count < MostBoxes; c--)
        {
            var each = commands[c];
            if (each.IsText)
                continue;
            if (!ClipsNothing(list, each, scale, viewport, out var worldToPixels))
                continue;
            var least = c == command ? Math.Max(each.Start, quad) + 1 : each.Start;
            for (var i = each.Start + each.Count - 1; i >= least && hidden.Count < MostBoxes; i--)
            {
                if (Band(quads[i], textures.RegionOf(i), worldToPixels, viewport) is not { } rows)
                    continue;
                hidden.Add(rows);
                first = (c, i);
            }
        }
        if (first is not { } from)
            return null;
        // Nothing drawn in strips may be text, which would be drawn more than once.
        for (var c = command; c <= from.Command; c++)
        {
            if (commands[c].IsText)
                return null;
        }
        hidden.Sort();
        var shownFrom = 0;
        foreach (var (top, bottom) in hidden)
        {
            if (top > shownFrom)
                Shown.Add((shownFrom, top));
            shownFrom = Math.Max(shownFrom, bottom);
        }
        if (shownFrom < viewport.Height)
            Shown.Add((shownFrom, viewport.Height));
        return from;
    }

    // Whether the command's clip leaves the whole viewport open, and how its world maps to the viewport's pixels.
    private static bool ClipsNothing(
        DrawList list,
        in DrawCommand command,
        Vector2 scale,
        Xna.Rectangle viewport,
        out Matrix3x2 worldToPixels
    )
    {
        var topLeft = command.Center + list.ViewSize * new Vector2(-0.5f, 0.5f);
        worldToPixels = Matrix3x2.CreateTranslation(-topLeft) * Matrix3x2.CreateScale(scale.X, -scale.Y);
        return FrameRenderer.ToTarget(command.Clip.Transformed(worldToPixels), viewport).Contains(viewport);
    }

    /// <summary>The whole rows of the viewport that a quad's solid band hides, a pixel inside it.</summary>
    private static (int Top, int Bottom)? Band(
        in Quad quad,
        Region region,
        in Matrix3x2 worldToPixels,
        Xna.Rectangle viewport
    )
    {
        if (region.SolidBand is not { } band || quad.Paint.Additive)
            return null;
        if (quad.A.Color.A < 1 || quad.B.Color.A < 1 || quad.C.Color.A < 1 || quad.D.Color.A < 1)
            return null;
        var (a, b, c, d) = (quad.A, quad.B, quad.C, quad.D);
        // The picture runs along the sides, across in full, and the quad stands upright.
        if (a.Uv.Y != b.Uv.Y || a.Uv.X != d.Uv.X || c.Uv.X != b.Uv.X || c.Uv.Y != d.Uv.Y || a.Uv.Y == d.Uv.Y)
            return null;
        if (Math.Min(a.Uv.X, b.Uv.X) != 0 || Math.Max(a.Uv.X, b.Uv.X) != 1)
            return null;
        var (p, q, r, s) = (
            Vector2.Transform(a.Position, worldToPixels),
            Vector2.Transform(b.Position, worldToPixels),
            Vector2.Transform(c.Position, worldToPixels),
            Vector2.Transform(d.Position, worldToPixels)
        );
        if (p.Y != q.Y || s.Y != r.Y || p.X != s.X || q.X != r.X)
            return null;
        if (Math.Min(p.X, q.X) > -1 || Math.Max(p.X, q.X) < viewport.Width + 1)
            return null;
        var (from, to) = (
            Math.Max(band.Bottom, Math.Min(a.Uv.Y, d.Uv.Y)),
            Math.Min(band.Top, Math.Max(a.Uv.Y, d.Uv.Y))
        );
        if (from >= to)
            return null;
        var (y0, y1) = (At(from), At(to));
        var top = (int)MathF.Ceiling(MathF.Min(y0, y1) + 1);
        var bottom = (int)MathF.Floor(MathF.Max(y0, y1) - 1);
        (top, bottom) = (Math.Max(top, 0), Math.Min(bottom, viewport.Height));
        return bottom > top ? (top, bottom) : null;

        float At(float v) => p.Y + (s.Y - p.Y) * ((v - a.Uv.Y) / (d.Uv.Y - a.Uv.Y));
    }

    private static Box? Solid(in Quad quad, Region region, in Matrix3x2 worldToPixels)
    {
        if (!region.IsOpaque || quad.Paint.Additive || quad.Paint.Fill.A > 0)
            return null;
        if (quad.A.Color.A < 1 || quad.B.Color.A < 1 || quad.C.Color.A < 1 || quad.D.Color.A < 1)
            return null;
        var a = Vector2.Transform(quad.A.Position, worldToPixels);
        var b = Vector2.Transform(quad.B.Position, worldToPixels);
        var c = Vector2.Transform(quad.C.Position, worldToPixels);
        var d = Vector2.Transform(quad.D.Position, worldToPixels);
        var isUpright = a.X == d.X && b.X == c.X && a.Y == b.Y && c.Y == d.Y;
        var isSideways = a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y;
        if (!isUpright && !isSideways)
            return null;
        return new Box(Vector2.Min(a, c), Vector2.Max(a, c));
    }

    /// <summary>Whether the boxes together leave no part of the viewport bare.</summary>
    private bool IsCovered(float width, float height)
    {
        var area = 0f;
        foreach (var box in boxes)
            area += (box.Max.X - box.Min.X) * (box.Max.Y - box.Min.Y);
        if (area < width * height)
            return false;

        // Between two neighbouring edges, the boxes that span the band must cover its width.
        edges.Clear();
        edges.Add(0);
        edges.Add(height);
        foreach (var box in boxes)
        {
            if (box.Min.Y > 0 && box.Min.Y < height)
                edges.Add(box.Min.Y);
            if (box.Max.Y > 0 && box.Max.Y < height)
                edges.Add(box.Max.Y);
        }
        edges.Sort();
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var (top, bottom) = (edges[i], edges[i + 1]);
            if (bottom - top > SeamTolerance && !IsBandCovered(top, bottom, width))
                return false;
        }
        return true;
    }

    private bool IsBandCovered(float top, float bottom, float width)
    {
        spans.Clear();
        foreach (var box in boxes)
        {
            if (box.Min.Y <= top + SeamTolerance && box.Max.Y >= bottom - SeamTolerance)
                spans.Add((box.Min.X, box.Max.X));
        }
        spans.Sort();
        var reached = 0f;
        foreach (var (left, right) in spans)
        {
            if (left > reached + SeamTolerance)
                return false;
            reached = Math.Max(reached, right);
        }
        return reached >= width;
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max);
}
