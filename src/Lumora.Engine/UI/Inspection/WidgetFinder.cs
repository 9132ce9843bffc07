namespace Lumora.Engine.UI.Inspection;

/// <summary>Looks widgets up as a player would see them, for tests and tools.</summary>
public static class WidgetFinder
{
    /// <summary>Where a box is tried for a free spot, as fractions of its size: the middle first.</summary>
    private static readonly float[] Spots = [0.5f, 0.25f, 0.75f, 0.04f, 0.96f];

    /// <summary>
    /// The nodes that a path names. Its last name is the node's, and those before it are any of its ancestors,
    /// in order: <c>Shop/btnClose</c>. "(Clone)" may be left out.
    /// </summary>
    public static List<Node> Named(string path)
    {
        var names = path.Split('/');
        return [.. Stage.AllNodes().Where(node => HasName(node, names[^1]) && LiesUnder(node.Parent, names[..^1]))];
    }

    /// <summary>Why a press on a widget would not reach it, or null if one would, at <paramref name="point"/>.</summary>
    public static string? Obstacle(Node node, out Vector2 point)
    {
        point = default;
        if (!Canvas.Shows(node))
            return "it is hidden";
        if (node.Get<Box>() is not { } box)
            return "it has no box";
        if (!CanvasGroup.Allows(node))
            return "its canvas group is not interactable";
        if (node.Get<Control>() is { Interactable: false } or { Enabled: false })
            return "it is not interactable";

        Node? cover = null;
        foreach (var spot in SpotsOnScreen(box))
        {
            var hit = App.Current.Widgets.Router.WidgetAt(spot);
            if (hit is not null && hit.IsWithin(node) && PointerRouter.Receiver(hit) == PointerRouter.Receiver(node))
            {
                point = spot;
                return null;
            }
            cover ??= hit;
        }
        return !IsInView(box) ? "it is out of view"
            : cover is null ? "it takes no presses"
            : $"it is covered by {cover.Path}";
    }

    /// <summary>The topmost widget that a press at a world point would reach, or null where there is none.</summary>
    public static Node? WidgetAt(Vector2 point) => App.Current.Widgets.Router.WidgetAt(point);

    /// <summary>The controls that a press can reach now, without scrolling.</summary>
    public static List<Control> ReachableControls() =>
        [
            .. Stage
                .AllNodes()
                .Select(node => node.Get<Control>())
                .OfType<Control>()
                .Where(control => Obstacle(control.Node, out _) is null),
        ];

    /// <summary>Brings a widget into view in every scroll view above it that hides its middle.</summary>
    public static void ScrollIntoView(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            var middle = node.Get<Box>()?.WorldCenter ?? node.Position;
            if (above.Get<ScrollView>() is { Enabled: true } view && !above.Require<Box>().Contains(middle))
                view.ScrollTo(node);
        }
    }

    private static bool IsInView(Box box) => SpotsOnScreen(box).Any(spot => !IsMasked(box.Node.Parent, spot));

    private static bool IsMasked(Node? node, Vector2 point) =>
        node is not null && (Mask.Of(node)?.Contains(point) == false || IsMasked(node.Parent, point));

    private static IEnumerable<Vector2> SpotsOnScreen(Box box)
    {
        var screen = new Area(-Camera.Size / 2, Camera.Size / 2);
        var min = Vector2.Max(box.WorldArea.Min, screen.Min);
        var max = Vector2.Min(box.WorldArea.Max, screen.Max);
        if (min.X > max.X || min.Y > max.Y)
            return [];
        return from y in Spots from x in Spots select min + (max - min) * new Vector2(x, y);
    }

    private static bool HasName(Node node, string name) => node.Name == name || node.Name == name + "(Clone)";

    private static bool LiesUnder(Node? node, string[] names) =>
        names.Length == 0
        || (node is not null && LiesUnder(node.Parent, HasName(node, names[^1]) ? names[..^1] : names));
}
