namespace Lumora.Engine.UI.Layout;

/// <summary>Puts its children in equal cells, row by row from the top.</summary>
public sealed class Grid : LayoutGroup
{
    /// <summary>The size of a cell; by default that of the first child.</summary>
    public Vector2 cell;

    /// <summary>Cells in a row; by default as many as fit.</summary>
    public int columns;

    /// <summary>Where the cells sit when they do not fill the box.</summary>
    public Anchor align = Anchor.Top;

    private Vector2 Cell
    {
        get
        {
            if (cell != Vector2.Zero || Items.Count == 0)
                return cell;
            var width = Items[0].OuterWidth();
            return new Vector2(width, Items[0].OuterHeight(width));
        }
    }

    private protected override float ItemsWidth() => Span(columns > 0 ? columns : Items.Count, Cell.X);

    private protected override float ItemsHeight(float width)
    {
        var across = ColumnsIn(width);
        return Span((Items.Count + across - 1) / across, Cell.Y);
    }

    private protected override void PlaceItems(Area inner)
    {
        var size = Cell;
        var across = ColumnsIn(inner.Size.X);
        var block = new Vector2(Span(across, size.X), ItemsHeight(inner.Size.X));
        var bottomLeft = inner.Min + (inner.Size - block) * align.Fraction();
        var first = bottomLeft + new Vector2(0, block.Y - size.Y);
        for (var i = 0; i < Items.Count; i++)
        {
            var corner = first + new Vector2(i % across, -(i / across)) * (size + new Vector2(spacing));
            Items[i].Place(new Area(corner, corner + size));
        }
    }

    private float Span(int count, float length) => count * length + Gaps(count);

    private int ColumnsIn(float width) =>
        columns > 0 ? columns : Math.Max(1, (int)((width + spacing + 0.01f) / Math.Max(1, Cell.X + spacing)));
}
