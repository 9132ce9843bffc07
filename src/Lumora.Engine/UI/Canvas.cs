namespace Lumora.Engine.UI;

/// <summary>
/// The root of a screen: 720 × 1280 pixels over the camera's view. It draws everything below it in hierarchy order,
/// sprites and particles included. Disabling it stops drawing and input while its objects go on updating.
/// A canvas inside another is drawn in its place there, unless it has a layer or an order of its own.
/// </summary>
[Needs(typeof(Box))]
public sealed class Canvas : Renderer, IDrawsDescendants
{
    private CanvasPainter? painter;

    public override Area Bounds => Node.Require<Box>().WorldArea;

    /// <summary>The canvas that this one lies in.</summary>
    internal Canvas? Outer => Node.Parent?.GetInParent<Canvas>();

    internal bool SortsItself => layer != SortLayer.Inherited || order != 0 || Outer is null;

    internal SortLayer Layer => layer != SortLayer.Inherited ? layer : Outer?.Layer ?? SortLayer.UI;

    /// <summary>Whether a node is active and lies in a canvas, with every canvas above it enabled.</summary>
    public static bool Shows(Node node)
    {
        if (!node.IsAlive || !node.ActiveInHierarchy || node.GetInParent<Canvas>() is not { } nearest)
            return false;
        for (var canvas = nearest; canvas is not null; canvas = canvas.Outer)
        {
            if (!canvas.Enabled)
                return false;
        }
        return true;
    }

    public override void Draw(DrawList list)
    {
        var brush = Brush.Under(Node.Parent);
        (painter ??= new CanvasPainter()).Paint(Node, list, brush with { Tint = brush.Tint * color });
    }

    void IDrawsDescendants.ListRenderers(List<(Renderer Renderer, SortLayer Layer)> found) => ListShown(Node, found);

    /// <summary>Lists the shown canvases at or below a node that sort themselves, in hierarchy order.</summary>
    internal static void ListShown(Node node, List<(Renderer Renderer, SortLayer Layer)> found)
    {
        if (!node.ActiveSelf)
            return;
        if (node.Get<Canvas>() is { } canvas)
        {
            if (!canvas.Enabled)
                return;
            if (canvas.SortsItself)
                found.Add((canvas, canvas.Layer));
        }
        for (var i = 0; i < node.Children.Count; i++)
            ListShown(node.Children[i], found);
    }

    /// <summary>Whether a child is drawn and hit as a part of the canvas above it.</summary>
    internal static bool Includes(Node child) =>
        child.ActiveSelf && child.Get<Canvas>() is null or { Enabled: true, SortsItself: false };

    protected override void OnCreate() => Node.Require<Box>().LayOut();

    protected override void OnEnable()
    {
        App.Current.Widgets.Canvases.Add(this);
        Node.Require<Box>().LayOut();
    }

    protected override void OnDisable() => App.Current.Widgets.Canvases.Remove(this);
}
