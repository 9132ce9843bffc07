/*
 * Draws a canvas depth first: a node's graphics in component order, then its children in sibling
 * order, so later ones land on top. The brush passes down by value, so a node's changes reach its
 * descendants but not its siblings.
 */
namespace Lumora.Engine.UI.Graphics;

/// <summary>Walks a canvas and draws what it holds.</summary>
internal sealed class CanvasPainter
{
    private SceneSorter? sorter;

    public void Paint(Node node, DrawList list, Brush brush)
    {
        brush = brush.ChangedBy(node);
        // Ends the walk for the children too, not just for this node.
        if (brush.Tint.A <= 0)
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Graphic { Enabled: true } graphic:
                    var matrix = node.WorldMatrix * brush.Shift;
                    if (graphic.Box.Area.Transformed(matrix).Overlaps(list.Clip))
                        graphic.Draw(list, matrix, brush);
                    break;
                // The sorter takes over the node here, so its remaining components and
                // PaintChildren are skipped.
                case Sortable and not Canvas:
                    PaintScenery(node, list, brush);
                    return;
            }
        }
        PaintChildren(node, list, brush);
    }

    private void PaintChildren(Node node, DrawList list, Brush brush)
    {
        var clip = Mask.Of(node);
        // The mask's area comes without the brush's shift, which the graphics are drawn with.
        if (clip is not null)
            list.PushClip(clip.Value.Transformed(brush.Shift));
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (Canvas.Includes(node.Children[i]))
                Paint(node.Children[i], list, brush);
        }
        if (clip is not null)
            list.PopClip();
    }

    /// <summary>Sprites and particles sort among themselves, and then fade and sink with the widgets around them.</summary>
    private void PaintScenery(Node node, DrawList list, Brush brush)
    {
        // Marks where the sorter's quads begin, so that Retouch leaves earlier ones alone.
        var first = list.Quads.Length;
        (sorter ??= new SceneSorter()).DrawInPlace(node, list);
        if (brush != Brush.Plain)
            list.Retouch(first, brush.Tint, brush.Shift);
    }
}
