namespace Lumora.Tools.Shot;

/// <summary>Works out which part of the world a shot of the current stage should show.</summary>
internal static class Framing
{
    private const float Margin = 1.08f;

    /// <summary>Small things are enlarged no further than this, so that sizes can still be compared.</summary>
    private const float LargestZoom = 3;

    /// <summary>The box around everything that the stage draws.</summary>
    public static Area Extent()
    {
        var list = new DrawList(Camera.Size * 20);
        new SceneSorter().Draw(Stage.Roots, list, Vector2.Zero, Vector2.Zero);
        var points = new List<Vector2>();
        foreach (var command in list.Commands)
        {
            for (var i = command.Start; i < command.Start + command.Count; i++)
                points.AddRange(
                    Corners(list, command.IsText, i)
                        .Select(point => Vector2.Clamp(point, command.Clip.Min, command.Clip.Max))
                );
        }
        return points.Count == 0 ? Camera.View : new Area(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>Whether something is so large that it is meant to be seen as the whole screen.</summary>
    public static bool FillsScreen(Area extent) =>
        extent.Size.Y >= Camera.Height * 0.9f && extent.Size.X >= Camera.Width * 0.9f;

    /// <summary>The stage with a part of the world fitted into so many pixels.</summary>
    public static DrawList Fit(Area extent, Vector2 pixels, Color background)
    {
        var fitting = pixels / (extent.Size * Margin);
        var pixelsPerUnit = Math.Min(Math.Min(fitting.X, fitting.Y), Screen.PixelsPerUnit * LargestZoom);
        var list = new DrawList(pixels / pixelsPerUnit) { Background = background };
        new SceneSorter().Draw(Stage.Roots, list, extent.Center, extent.Center);
        return list;
    }

    private static Vector2[] Corners(DrawList list, bool isText, int index)
    {
        if (!isText)
        {
            var quad = list.Quads[index];
            return [quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position];
        }

        var run = list.Runs[index];
        var box = run.Style.BoxOf(list.TextOf(run)).Transformed(run.Matrix);
        return [box.Min, box.Max];
    }
}
