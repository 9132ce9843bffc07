namespace Lumora.Engine.UI.Inspection;

/// <summary>Finds the shown texts that a player could not read.</summary>
public static class LayoutAudit
{
    /// <summary>The size of the smallest captions, in pixels.</summary>
    public const float LeastReadableSize = 15;

    /// <summary>The size of the smallest text that is read rather than glanced at, in pixels.</summary>
    public const float LeastBodySize = 20;

    /// <summary>The least contrast of a tag's colour with <see cref="PlateColor"/>, as the usual rule for reading asks.</summary>
    public const float LeastContrast = 4.5f;

    /// <summary>The lightest navy of the screens' plates, on which coloured words are most often set.</summary>
    public static readonly Color PlateColor = Color.Parse("22355c");

    /// <summary>Canvas pixels by which two lines may share their edges, in both directions, without touching.</summary>
    private const float LeastOverlap = 1;

    /// <summary>
    /// The share of its size by which a line may reach into the line above or below it: what lies above the capitals
    /// (room for accents) and below the baseline (room for tails) is mostly bare.
    /// </summary>
    private const float SharedRoom = 0.3f;

    /// <summary>
    /// One line for each text that overflows its box, is too small, has grown out of its parent, tints words in a
    /// colour too dark to read on a plate, touches another text on the same plate, or reaches past the part of its
    /// plate's picture that a text keeps inside (a ribbon's notched ends).
    /// </summary>
    public static List<string> Run()
    {
        App.Current.Widgets.LayOut();
        var shown = Stage
            .AllNodes()
            .Select(node => node.Get<Text>())
            .OfType<Text>()
            .Where(text => text is { Enabled: true, Value.Length: > 0 } && IsVisible(text))
            .ToList();
        return
        [
            .. from text in shown
            let fault = FaultOf(text)
            where fault is not null
            select $"{text.Node.Path}: \"{text.Value}\" {fault}",
            .. Touching(shown),
        ];
    }

    private static bool IsVisible(Text text) =>
        Canvas.Shows(text.Node) && Brush.Under(text.Node).Tint.A * text.Alpha > 0;

    private static string? FaultOf(Text text)
    {
        if (text.Overflows)
            return $"overflows its box of {text.Box.Width:0} × {text.Box.Height:0}";
        float least = text.caption ? LeastReadableSize : LeastBodySize;
        if (text.ShownSize < least - 0.5f)
            return $"is shown at {text.ShownSize:0} px, below the {least:0} px of {(text.caption ? "a caption" : "text")}";
        if (
            text.TagColors().FirstOrDefault(color => Color.Contrast(color, PlateColor) < LeastContrast) is
            { A: > 0 } dark
        )
            return $"tints words {dark} with a contrast of {Color.Contrast(dark, PlateColor):0.0} on a plate";
        if (Outgrown(text.Box) is { } parent)
            return $"is wider than {parent.Node.Name}";
        return PastInner(text) is { } past
            ? $"reaches {past.Pixels:0} px past the inner part of {past.Plate}'s picture"
            : null;
    }

    /// <summary>
    /// How far the letters of a text reach, across, beyond the part of its plate's picture that a text keeps inside
    /// (a ribbon's flat middle, between its notched ends); null while they stay within it.
    /// </summary>
    private static (float Pixels, string Plate)? PastInner(Text text)
    {
        if (
            PlateOf(text.Node)?.Get<Image>() is not { image: { IsSliced: true } picture } plate
            || picture.Inner == default
        )
            return null;
        var area = plate.Box.Area;
        var scale = picture.BorderScale(area.Size, Screen.PixelsPerUnit);
        var inner = new Area(
            area.Min + picture.Inner.BottomLeft * scale,
            area.Max - picture.Inner.TopRight * scale
        ).Transformed(plate.Node.WorldMatrix);
        float most =
            text.LineAreas()
                .Select(line => Math.Max(inner.Min.X - line.Min.X, line.Max.X - inner.Max.X))
                .DefaultIfEmpty(0)
                .Max() * Screen.PixelsPerUnit;
        return most > LeastOverlap ? (most, plate.Node.Name) : null;
    }

    /// <summary>
    /// Texts laid on one plate (the nearest picture that holds them) whose lines run into each other. Lines that only
    /// meet, as a number and its unit set side by side do, are left alone.
    /// </summary>
    private static IEnumerable<string> Touching(List<Text> shown) =>
        from plate in shown.GroupBy(text => PlateOf(text.Node))
        let texts = plate.ToList()
        from pair in texts.SelectMany((text, index) => texts.Skip(index + 1).Select(other => (text, other)))
        let overlap = Overlap(pair.text, pair.other)
        where
            overlap.X > LeastOverlap
            && overlap.Y > LeastOverlap + SharedRoom * Math.Min(pair.text.ShownSize, pair.other.ShownSize)
        select $"{pair.text.Node.Path}: \"{pair.text.Value}\" runs into \"{pair.other.Value}\" of "
            + $"{pair.other.Node.Name} by {overlap.X:0} × {overlap.Y:0} px";

    /// <summary>The widest meeting of two texts' lines, in canvas pixels across and up.</summary>
    private static Vector2 Overlap(Text text, Text other)
    {
        var most = Vector2.Zero;
        foreach (var line in text.LineAreas())
        {
            foreach (var next in other.LineAreas())
            {
                var meet = Vector2.Min(line.Max, next.Max) - Vector2.Max(line.Min, next.Min);
                if (meet.X > 0 && meet.Y > 0)
                    most = Vector2.Max(most, meet * Screen.PixelsPerUnit);
            }
        }
        return most;
    }

    private static Node? PlateOf(Node node)
    {
        var above = node.Parent;
        while (above is not null && above.Get<Image>() is null)
            above = above.Parent;
        return above;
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
