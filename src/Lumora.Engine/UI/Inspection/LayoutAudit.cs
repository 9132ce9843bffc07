namespace Lumora.Engine.UI.Inspection;

/// <summary>Finds the shown texts that a player could not read.</summary>
public static class LayoutAudit
{
    /// <summary>The size of the smallest captions, in pixels.</summary>
    public const float LeastReadableSize = 15;

    /// <summary>One line for each text that overflows its box, is too small, or has grown out of its parent.</summary>
    public static List<string> Run()
    {
        App.Current.Widgets.LayOut();
        return
        [
            .. from node in Stage.AllNodes()
            let text = node.Get<Text>()
            where text is { Enabled: true, Value.Length: > 0 } && IsVisible(text)
            let fault = FaultOf(text)
            where fault is not null
            select $"{node.Path}: \"{text.Value}\" {fault}",
        ];
    }

    private static bool IsVisible(Text text) =>
        Canvas.Shows(text.Node) && Brush.Under(text.Node).Tint.A * text.Alpha > 0;

    private static string? FaultOf(Text text)
    {
        if (text.Overflows)
            return $"overflows its box of {text.Box.Width:0} × {text.Box.Height:0}";
        if (text.ShownSize < LeastReadableSize)
            return $"is shown at {text.ShownSize:0} px";
        return Outgrown(text.Box) is { } parent ? $"is wider than {parent.Node.Name}" : null;
    }

    /// <summary>A box that fits its text cannot overflow, but it can outgrow the first box above it with a set width.</summary>
    private static Box? Outgrown(Box box)
    {
        var width = box.Width;
        while (FitsContent(box) && box.Node.Parent?.GetInParent<Box>() is { } parent)
        {
            if (parent.Node.Get<Mask>() is not null || (FitsContent(parent) && parent.Node.Get<LayoutGroup>() is null))
                return null;
            if (parent.Node.Get<Row>() is IMeasured row)
                width = row.MeasureWidth();
            if (width > parent.Width + 1)
                return parent;
            box = parent;
        }
        return null;
    }

    private static bool FitsContent(Box box) => box.size.Width is null && !box.anchor.FillsWidth();
}
