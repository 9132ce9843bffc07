namespace Lumora.Engine.UI.Layout;

/// <summary>
/// A widget's rectangle, in canvas pixels. The box docks at its anchor inside its parent, and the node's position is
/// an offset from there. A node without a box is a group as large as its parent.
/// </summary>
public sealed class Box : Component, IDocked
{
    private static readonly Area WholeScreen = new(-Screen.Size / 2, Screen.Size / 2);

    /// <summary>Keeps the box out of its parent's row, column or grid.</summary>
    [NodeKey]
    public bool floating;

    /// <summary>The point that the node's position names and that it turns and scales about. It does not move the box.</summary>
    [NodeKey]
    public Anchor pivot;

    /// <summary>The room kept between the box and the edges of its parent or its slot.</summary>
    [NodeKey]
    public Margins margin;

    [NodeKey]
    public Anchor anchor;

    /// <summary>The size asked for. An axis that the anchor fills ignores it, and <c>auto</c> fits the content.</summary>
    [NodeKey]
    public Extent size;

    /// <summary>The size that it has. Setting it lays the box and its neighbours out at once.</summary>
    public Vector2 Size
    {
        get => Area.Size;
        set => Resize(new Extent(value.X, value.Y));
    }

    public float Width
    {
        get => Size.X;
        set => Resize(size with { Width = value });
    }

    public float Height
    {
        get => Size.Y;
        set => Resize(size with { Height = value });
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Area Area { get; private set; }

    /// <summary>Where the box lies in its parent's space while its node's position is zero.</summary>
    public Area Docked { get; private set; }

    /// <summary>The upright rectangle around the box, in world units.</summary>
    public Area WorldArea => Area.Transformed(Node.WorldMatrix);

    public Vector2 WorldCenter => Vector2.Transform(Area.Center, Node.WorldMatrix);

    private IMeasured? Content => Node.Get<LayoutGroup>() as IMeasured ?? Node.Get<Graphic>() as IMeasured;

    /// <summary>A world point in the node's own space; not a number while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        Matrix3x2.Invert(Node.WorldMatrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    public bool Contains(Vector2 point) => Area.Contains(ToLocal(point));

    /// <summary>
    /// Brings the box, its descendants and any layout around it up to date. This happens by itself at the end of every
    /// frame; call it to read places and sizes straight after changing texts or showing children.
    /// </summary>
    public void LayOut()
    {
        var top = this;
        while (top.Slotted() is { } group)
            top = group;
        top.Place(SlotOf(top.Node));
    }

    /// <summary>The room that it takes in a layout, margins included.</summary>
    internal float OuterWidth() => AskedWidth() + margin.Total.X;

    internal float OuterHeight(float slotWidth) => AskedHeight(WidthIn(slotWidth)) + margin.Total.Y;

    /// <summary>Docks the box in a rectangle of its parent's space and lays its active descendants out.</summary>
    internal void Place(Area slot)
    {
        Dock(slot);
        var group = Node.Get<LayoutGroup>() is { Enabled: true } enabled ? enabled : null;
        group?.Arrange(Area);
        PlaceChildren(Node, Area, group is not null);
    }

    void IDocked.OnAttached() => Place(SlotOf(Node));

    protected override void OnEnable()
    {
        if (Slotted() is null)
            Dock(SlotOf(Node));
    }

    private static bool IsScreenRoot(Node node) => node.Get<Canvas>() is { Outer: null };

    private static Area SlotOf(Node node)
    {
        if (IsScreenRoot(node) || node.Parent is not { } parent)
            return WholeScreen;
        return parent.Get<Box>()?.Area ?? Centered(SlotOf(parent));
    }

    private static Area Centered(Area area) => Area.Around(Vector2.Zero, area.Size);

    private static void PlaceChildren(Node node, Area area, bool hasSlots)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Get<Box>() is not { } box)
            {
                child.SetOrigin(area.Center);
                if (child.ActiveSelf)
                    PlaceChildren(child, Centered(area), hasSlots: false);
            }
            else if (!child.ActiveSelf)
                box.DockHidden(area, hasSlots);
            else if (!hasSlots || box.floating)
                box.Place(area);
        }
    }

    /// <summary>A hidden box still has a place, for code that flies something to it or is about to show it.</summary>
    private void DockHidden(Area area, bool hasSlots)
    {
        if (!hasSlots || floating)
            Dock(area);
    }

    /// <summary>The box of the layout group that gives this one its slot.</summary>
    private Box? Slotted() =>
        !floating && Node.Parent?.Get<LayoutGroup>() is { Enabled: true } ? Node.Parent.Get<Box>() : null;

    private void Resize(Extent asked)
    {
        if (asked == size)
            return;
        size = asked;
        LayOut();
    }

    private float AskedWidth() => size.Width ?? Content?.MeasureWidth() ?? Unmeasured.X;

    private float AskedHeight(float width) => size.Height ?? Content?.MeasureHeight(width) ?? Unmeasured.Y;

    private Vector2 Unmeasured => Node.Get<Canvas>() is null ? Vector2.Zero : Screen.Size;

    private float WidthIn(float slotWidth) =>
        anchor.FillsWidth() ? Math.Max(0, slotWidth - margin.Total.X) : AskedWidth();

    private void Dock(Area slot)
    {
        var room = margin.Shrink(slot);
        var width = WidthIn(slot.Size.X);
        var own = new Vector2(width, anchor.FillsHeight() ? Math.Max(0, room.Size.Y) : AskedHeight(width));
        var corner = room.Min + (room.Size - own) * anchor.Fraction();
        var toPivot = own * pivot.Fraction();
        Docked = new Area(corner, corner + own);
        Area = new Area(-toPivot, own - toPivot);
        Node.SetOrigin(corner + toPivot, IsScreenRoot(Node) ? 1 / Screen.PixelsPerUnit : 1);
    }
}
