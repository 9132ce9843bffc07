namespace Lumora.Engine.UI.Layout;

/// <summary>Stacks its children from the top down. Children that fill their height share the room left over.</summary>
public sealed class Column : LayoutGroup
{
    /// <summary>Where the stack sits when it is shorter than the box.</summary>
    public Anchor align = Anchor.Top;

    private protected override float ItemsWidth()
    {
        var width = 0f;
        foreach (var item in Items)
            width = Math.Max(width, item.OuterWidth());
        return width;
    }

    private protected override float ItemsHeight(float width)
    {
        var height = Gaps(Items.Count);
        foreach (var item in Items)
            height += item.OuterHeight(width);
        return height;
    }

    private protected override void PlaceItems(Area inner)
    {
        var fillers = 0;
        var left = inner.Size.Y - Gaps(Items.Count);
        foreach (var item in Items)
        {
            if (item.anchor.FillsHeight())
                fillers++;
            else
                left -= item.OuterHeight(inner.Size.X);
        }

        var y = inner.Max.Y - (fillers == 0 ? left * (1 - align.Fraction().Y) : 0);
        foreach (var item in Items)
        {
            var height = item.anchor.FillsHeight() ? Math.Max(0, left) / fillers : item.OuterHeight(inner.Size.X);
            item.Place(new Area(new Vector2(inner.Min.X, y - height), new Vector2(inner.Max.X, y)));
            y -= height + spacing;
        }
    }
}
