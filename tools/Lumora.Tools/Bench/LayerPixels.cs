namespace Lumora.Tools.Bench;

/// <summary>
/// How many pixels each layer of the stage asks the renderer to fill, in screens of the window's size: what a software
/// renderer pays for, whether a pixel shows or is painted over later. The quads are counted as the draw list holds
/// them, before the renderer leaves out what solid ground hides and trims pictures to their ink; text is not counted.
/// Each layer names the pictures that ask for the most.
/// </summary>
public static class LayerPixels
{
    // The pictures named for each layer, the costliest first.
    private const int PicturesNamed = 4;

    public static string Of(int width, int height)
    {
        var sorter = new SceneSorter();
        var list = new DrawList();
        var parts = new List<string>();
        var total = 0.0;
        var screen = (double)width * height;
        foreach (var layer in Enum.GetValues<SortLayer>().Skip(1))
        {
            sorter.Layers = drawn => drawn == layer;
            sorter.DrawStage(list);
            var (pixels, quads, pictures, unseen) = Area(list, width, height);
            total += pixels;
            if (quads == 0)
                continue;
            var costliest = pictures
                .OrderByDescending(picture => picture.Value.Pixels)
                .Take(PicturesNamed)
                .Select(picture => $"{picture.Key} {picture.Value.Pixels / screen:0.00} in {picture.Value.Quads}");
            parts.Add(
                $"{layer} {pixels / screen:0.00} in {quads} quads"
                    + (unseen > 0 ? $", {unseen / screen:0.00} of them wholly clear" : "")
                    + $" ({string.Join(", ", costliest)})"
            );
        }
        return $"screens of pixels a frame by layer, {total / screen:0.00} in all: {string.Join("; ", parts)}";
    }

    /// <summary>The layers that the stage draws anything on now.</summary>
    public static HashSet<SortLayer> Drawn()
    {
        var sorter = new SceneSorter();
        var list = new DrawList();
        var drawn = new HashSet<SortLayer>();
        foreach (var layer in Enum.GetValues<SortLayer>().Skip(1))
        {
            sorter.Layers = each => each == layer;
            sorter.DrawStage(list);
            if (list.Commands.Length > 0)
                drawn.Add(layer);
        }
        return drawn;
    }

    private static (
        double Pixels,
        int Quads,
        Dictionary<string, (double Pixels, int Quads)> Pictures,
        double Unseen
    ) Area(DrawList list, int width, int height)
    {
        var scale = new Vector2(width, height) / list.ViewSize;
        var (pixels, quads, unseen) = (0.0, 0, 0.0);
        var pictures = new Dictionary<string, (double Pixels, int Quads)>();
        List<Vector2> shape = [];
        foreach (var command in list.Commands)
        {
            if (command.IsText)
                continue;
            var topLeft = command.Center + list.ViewSize * new Vector2(-0.5f, 0.5f);
            var worldToPixels = Matrix3x2.CreateTranslation(-topLeft) * Matrix3x2.CreateScale(scale.X, -scale.Y);
            for (var i = command.Start; i < command.Start + command.Count; i++)
            {
                var quad = list.Quads[i];
                shape.Clear();
                foreach (var corner in (ReadOnlySpan<Vertex>)[quad.A, quad.B, quad.C, quad.D])
                    shape.Add(Vector2.Transform(corner.Position, worldToPixels));
                var area = ClippedArea(shape, width, height);
                pixels += area;
                quads++;
                // A quad with no colour left at any corner changes nothing, unless it fills.
                if (
                    quad.A.Color.A <= 0
                    && quad.B.Color.A <= 0
                    && quad.C.Color.A <= 0
                    && quad.D.Color.A <= 0
                    && quad.Paint.Fill.A <= 0
                )
                    unseen += area;
                var name = quad.Picture?.Path ?? "(plain)";
                var (before, count) = pictures.GetValueOrDefault(name);
                pictures[name] = (before + area, count + 1);
            }
        }
        return (pixels, quads, pictures, unseen);
    }

    /// <summary>The area of a convex shape within the screen's rectangle, cut against each of its four sides in turn.</summary>
    private static double ClippedArea(List<Vector2> shape, int width, int height)
    {
        ReadOnlySpan<(Vector2 Normal, float Limit)> sides =
        [
            (new(1, 0), 0),
            (new(-1, 0), -width),
            (new(0, 1), 0),
            (new(0, -1), -height),
        ];
        var kept = new List<Vector2>(8);
        foreach (var (normal, limit) in sides)
        {
            kept.Clear();
            for (var i = 0; i < shape.Count; i++)
            {
                var (from, to) = (shape[i], shape[(i + 1) % shape.Count]);
                var (a, b) = (Vector2.Dot(from, normal) - limit, Vector2.Dot(to, normal) - limit);
                if (a >= 0)
                    kept.Add(from);
                if ((a >= 0) != (b >= 0))
                    kept.Add(Vector2.Lerp(from, to, a / (a - b)));
            }
            shape.Clear();
            shape.AddRange(kept);
        }
        var area = 0.0;
        for (var i = 0; i < shape.Count; i++)
        {
            var (from, to) = (shape[i], shape[(i + 1) % shape.Count]);
            area += from.X * to.Y - to.X * from.Y;
        }
        return Math.Abs(area) / 2;
    }
}
