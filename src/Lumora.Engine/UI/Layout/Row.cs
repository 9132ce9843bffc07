/*
 * Measures and places the Items that LayoutGroup collects before each call, with Share settling
 * the width of the fillers both when heights are measured and when slots are handed out.
 */
namespace Lumora.Engine.UI.Layout;

/// <summary>Lines its children up from left to right. Children that fill their width share the room left over.</summary>
public sealed class Row : LayoutGroup
{
    /// <summary>Where the line sits when it is shorter than the box.</summary>
    public Anchor align = Anchor.Center;

    private protected override float ItemsWidth()
    {
        var width = Gaps(Items.Count);
        foreach (var item in Items)
            width += item.OuterWidth();
        return width;
    }

    private protected override float ItemsHeight(float width)
    {
        var share = Share(width, out _);
        var height = 0f;
        foreach (var item in Items)
            height = Math.Max(height, item.OuterHeight(SlotWidth(item, share)));
        return height;
    }

    private protected override void PlaceItems(Area inner)
    {
        var share = Share(inner.Size.X, out var unused);
        // The unused width is negative when children of fixed width overflow the box, so a centred
        // line then sticks out equally on both sides.
        var x = inner.Min.X + unused * align.Fraction().X;
        foreach (var item in Items)
        {
            var width = SlotWidth(item, share);
            item.Place(new Area(new Vector2(x, inner.Min.Y), new Vector2(x + width, inner.Max.Y)));
            x += width + spacing;
        }
    }

    private static float SlotWidth(Box item, float share) => item.anchor.FillsWidth() ? share : item.OuterWidth();

    private float Share(float width, out float unused)
    {
        var fillers = 0;
        // With a width of 300, a spacing of 10, one child 80 wide and two fillers, 300 - 20 - 80
        // leaves 200 and each filler gets 100. In an overfull row the fillers shrink to zero.
        var left = width - Gaps(Items.Count);
        foreach (var item in Items)
        {
            if (item.anchor.FillsWidth())
                fillers++;
            else
                left -= item.OuterWidth();
        }
        unused = fillers == 0 ? left : 0;
        return fillers == 0 ? 0 : Math.Max(0, left) / fillers;
    }
}
