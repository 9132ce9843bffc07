namespace Lumora.Engine.Drawing;

/// <summary>A component that draws. It is asked to once a frame, in sorted order, while it is running.</summary>
public abstract class Renderer : Sortable, IFadeable
{
    /// <summary>Multiplies the picture's colours.</summary>
    public Color color = Color.White;

    /// <summary>Paints the silhouette over in one colour, as strongly as its alpha says: the flash of a hit.</summary>
    public Color fill;

    /// <summary>Adds light instead of covering what lies behind.</summary>
    public bool additive;

    [Content]
    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    /// <summary>The box around what is drawn, in world units.</summary>
    public virtual Area Bounds => LocalBounds.Transformed(Node.WorldMatrix);

    /// <summary>The box around what is drawn, in the object's own space.</summary>
    protected virtual Area LocalBounds => default;

    protected Paint Paint => new(additive, fill);

    /// <summary>Adds this frame's quads and text, back to front. It must not change the scene or allocate.</summary>
    public abstract void Draw(DrawList list);
}
