namespace Lumora.Engine.Drawing;

/// <summary>Has a place in the drawing order: by layer, then by order, then by position in the hierarchy.</summary>
public abstract class Sortable : Component
{
    /// <summary>Descendants inherit it. Naming a layer inside a group leaves the group.</summary>
    public SortLayer layer;

    /// <summary>Higher is nearer. Inside a group it counts against the group's other members only.</summary>
    public int order;

    /// <summary>Whether this object and its descendants sort as one whole.</summary>
    protected internal virtual bool IsGroup => false;
}

/// <summary>Makes a jointed unit sort as a whole, so that two units never interleave: <c>SortGroup: SkyUnits</c>.</summary>
public sealed class SortGroup : Sortable
{
    [MainField]
    private SortLayer On
    {
        get => layer;
        set => layer = value;
    }

    protected internal override bool IsGroup => true;
}
