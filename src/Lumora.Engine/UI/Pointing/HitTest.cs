/*
 * Lists the shown canvases under the stage roots, then searches those that rank no lower than the
 * best hit so far. Within walks a canvas depth first and accepts a node only if it is solid and
 * its box holds the point. The canvas list is shared state that At refills on each call, so calls
 * must not overlap.
 */
namespace Lumora.Engine.UI.Pointing;

/// <summary>Finds the topmost widget at a point, in the reverse of the order that canvases are drawn in.</summary>
internal sealed class HitTest
{
    private readonly List<(Renderer Renderer, SortLayer Layer)> canvases = [];

    /// <summary>The node at a point in world units, counted from the middle of the screen.</summary>
    public Node? At(Vector2 point)
    {
        canvases.Clear();
        for (var i = 0; i < Stage.Roots.Count; i++)
            Canvas.ListShown(Stage.Roots[i], canvases);

        Node? topmost = null;
        var rank = (SortLayer.Inherited, int.MinValue);
        foreach (var (canvas, layer) in canvases)
        {
            // Equal ranks are not skipped, so the canvas listed later wins a tie. Parents are
            // checked here because Within starts at the canvas node and does not look above it.
            if ((layer, canvas.order).CompareTo(rank) < 0 || IsClickThrough(canvas.Node.Parent))
                continue;
            // Layers below UI lie in the world, so the screen point is shifted by the camera's
            // centre.
            if (Within(canvas.Node, layer >= SortLayer.UI ? point : point + Camera.Center) is { } hit)
                (topmost, rank) = (hit, (layer, canvas.order));
        }
        return topmost;
    }

    private static bool IsClickThrough(Node? node) =>
        node is not null && (LetsThrough(node) || IsClickThrough(node.Parent));

    private static bool LetsThrough(Node node) => node.Get<CanvasGroup>() is { Enabled: true, clickThrough: true };

    private static Node? Within(Node node, Vector2 point)
    {
        if (LetsThrough(node) || Mask.Of(node)?.Contains(point) == false)
            return null;
        // Later siblings go first, and children before their parent, because they are drawn on
        // top.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Canvas.Includes(node.Children[i]) && Within(node.Children[i], point) is { } hit)
                return hit;
        }
        return IsSolid(node) && node.Get<Box>()?.Contains(point) == true ? node : null;
    }

    private static bool IsSolid(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { Enabled: true } and (Graphic { clickThrough: false } or IPointerListener))
                return true;
        }
        return false;
    }
}
