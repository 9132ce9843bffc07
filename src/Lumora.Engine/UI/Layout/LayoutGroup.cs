namespace Lumora.Engine.UI.Layout;

/// <summary>
/// Gives each active child with a <see cref="Box"/> a slot, in sibling order. A child's position is then an offset
/// from its slot, so tweens and the layout never fight.
/// </summary>
[Needs(typeof(Box))]
public abstract class LayoutGroup : Component, IMeasured, IArrangesChildren
{
    /// <summary>The gap between neighbours.</summary>
    [MainField]
    public float spacing;

    public Margins padding;

    private readonly List<Box> items = [];

    private protected List<Box> Items => items;

    float IMeasured.MeasureWidth()
    {
        CollectItems();
        return ItemsWidth() + padding.Total.X;
    }

    float IMeasured.MeasureHeight(float width)
    {
        CollectItems();
        return ItemsHeight(width - padding.Total.X) + padding.Total.Y;
    }

    internal void Arrange(Area area)
    {
        CollectItems();
        PlaceItems(padding.Shrink(area));
    }

    private protected abstract float ItemsWidth();

    private protected abstract float ItemsHeight(float width);

    private protected abstract void PlaceItems(Area inner);

    /// <summary>The length of all the gaps between so many items.</summary>
    private protected float Gaps(int count) => Math.Max(0, count - 1) * spacing;

    private void CollectItems()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.ActiveSelf && child.Get<Box>() is { floating: false } box)
                items.Add(box);
        }
    }
}
