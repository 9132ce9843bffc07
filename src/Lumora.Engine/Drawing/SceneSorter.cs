namespace Lumora.Engine.Drawing;

/// <summary>Finds the running renderers of a hierarchy and has them draw in sorted order.</summary>
public sealed class SceneSorter
{
    // A sort key packs, from the top: the group's number, the layer, the order and the entry's index.
    private const int IndexBits = 20;
    private const int OrderBits = 16;
    private const int LayerBits = 6;
    private const int GroupShift = IndexBits + OrderBits + LayerBits;
    private const int NoGroup = 0;

    private readonly List<Entry> entries = [];
    private readonly List<long> keys = [];
    private readonly List<(Renderer Renderer, SortLayer Layer)> listed = [];
    private readonly Node[] single = new Node[1];

    /// <summary>For each group's number, where its members begin among the sorted keys.</summary>
    private readonly List<int> groupStarts = [];

    /// <summary>Draws only the layers that pass, for tools and tests that look at one part of a picture; null draws all.</summary>
    public Predicate<SortLayer>? Layers { get; set; }

    /// <summary>Refills the list with the stage as the camera sees it.</summary>
    public void DrawStage(DrawList list)
    {
        list.Clear();
        list.Background = Camera.ClearColor;
        Draw(Stage.Roots, list, Camera.Center, Vector2.Zero);
    }

    /// <summary>Adds some hierarchies to the list, with one view for the world's layers and one for the screen's.</summary>
    public void Draw(IReadOnlyList<Node> roots, DrawList list, Vector2 worldCenter, Vector2 screenCenter)
    {
        Sort(roots);
        DrawGroup(NoGroup, list, (worldCenter, screenCenter));
    }

    /// <summary>Adds one hierarchy to the list without leaving the list's present view and clip.</summary>
    internal void DrawInPlace(Node root, DrawList list)
    {
        single[0] = root;
        Sort(single);
        DrawGroup(NoGroup, list, centers: null);
    }

    private void Sort(IReadOnlyList<Node> roots)
    {
        entries.Clear();
        keys.Clear();
        groupStarts.Clear();
        groupStarts.Add(0);
        Collect(roots, new Place(NoGroup, SortLayer.SkyUnits));
        keys.Sort();
        for (var i = keys.Count - 1; i >= 0; i--)
            groupStarts[GroupOf(keys[i])] = i;
    }

    private static int GroupOf(long key) => (int)(key >> GroupShift);

    private void Collect(IReadOnlyList<Node> nodes, Place inherited)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.ActiveSelf || CollectListed(node))
                continue;
            var place = OpenGroup(node, inherited);
            place = CollectRenderers(node, place);
            Collect(node.Children, place);
        }
    }

    private bool CollectListed(Node node)
    {
        if (node.Get<IDrawsDescendants>() is not { } owner)
            return false;
        listed.Clear();
        owner.ListRenderers(listed);
        foreach (var (renderer, layer) in listed)
        {
            var place = new Place(NoGroup, layer);
            Add(new Entry(renderer, place), place, renderer.order);
        }
        return true;
    }

    private Place OpenGroup(Node node, Place inherited)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Sortable { IsGroup: true, Enabled: true } group)
                continue;
            var outer = inherited.For(group);
            var inner = outer with { Group = groupStarts.Count };
            groupStarts.Add(0);
            Add(new Entry(null, inner), outer, group.order);
            if (group is Renderer renderer)
                Add(new Entry(renderer, inner), inner, 0);
            return inner;
        }
        return inherited;
    }

    /// <summary>Returns the place that the children inherit: the first renderer's, a shadow's apart.</summary>
    private Place CollectRenderers(Node node, Place inherited)
    {
        Place? first = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Renderer { IsGroup: false } renderer)
                continue;
            var place = (first ?? inherited).For(renderer);
            if (renderer is not Shadow)
                first ??= place;
            if (renderer.Enabled)
                Add(new Entry(renderer, place), place, renderer.order);
        }
        return first ?? inherited;
    }

    private void Add(Entry entry, Place place, int order)
    {
        var key = ((long)place.Group << LayerBits) + (int)place.Layer;
        key = (key << OrderBits) + (Math.Clamp(order, short.MinValue, short.MaxValue) - short.MinValue);
        keys.Add((key << IndexBits) + entries.Count);
        entries.Add(entry);
    }

    private void DrawGroup(int group, DrawList list, (Vector2 World, Vector2 Screen)? centers)
    {
        for (var i = groupStarts[group]; i < keys.Count && GroupOf(keys[i]) == group; i++)
        {
            var (renderer, place) = entries[(int)(keys[i] & ((1 << IndexBits) - 1))];
            if (renderer is null)
            {
                DrawGroup(place.Group, list, centers);
                continue;
            }
            if (Layers is { } wanted && !wanted(place.Layer))
                continue;

            if (centers is var (world, screen))
                list.LookAt(place.Layer >= SortLayer.UI ? screen : world);
            try
            {
                renderer.Draw(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, renderer.Node);
            }
        }
    }

    private readonly record struct Place(int Group, SortLayer Layer)
    {
        public Place For(Sortable item) => item.layer == SortLayer.Inherited ? this : new Place(NoGroup, item.layer);
    }

    /// <summary>A renderer, or without one the group that <paramref name="Place"/> names.</summary>
    private readonly record struct Entry(Renderer? Renderer, Place Place);
}
