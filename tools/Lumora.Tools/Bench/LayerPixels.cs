namespace Lumora.Tools.Bench;

/// <summary>
/// How many pixels each layer of the stage asks the renderer to fill, in screens of the window's size: what a software
/// renderer pays for, whether a pixel shows or is painted over later. The quads are counted as the draw list holds
/// them, before the renderer leaves out what solid ground hides and trims pictures to their ink; text is not counted.
/// </summary>
public static class LayerPixels
{
    public static string Of(int width, int height)
    {
        var sorter = new SceneSorter();
        var list = new DrawList();
        var parts = new List<string>();
        var total = 0.0;
        foreach (var layer in Enum.GetValues<SortLayer>().Skip(1))
        {
            sorter.Layers = drawn => drawn == layer;
            sorter.DrawStage(list);
            var (pixels, quads) = Area(list, width, height);
            total += pixels;
            if (quads > 0)
                parts.Add($"{layer} {pixels / (width * height):0.00} in {quads} quads");
        }
        return $"screens of pixels a frame by layer, {total / (width * height):0.00} in all: {string.Join(", ", parts)}";
    }

    private static (double Pixels, int Quads) Area(DrawList list, int width, int height)
    {
        var scale = new Vector2(width, height) / list.ViewSize;
        var (pixels, quads) = (0.0, 0);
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
                pixels += ClippedArea(shape, width, height);
                quads++;
            }
        }
        return (pixels, quads);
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
