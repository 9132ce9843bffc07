namespace Lumora.Engine.UI.Graphics;

/// <summary>Something that a canvas draws in a box. Later siblings lie on top, and the topmost takes the click.</summary>
[Needs(typeof(Box))]
public abstract class Graphic : Component, IFadeable
{
    public Color color = Color.White;

    /// <summary>Lets the pointer reach what lies below.</summary>
    public bool clickThrough;

    [Content]
    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    public Box Box => field ??= Node.Require<Box>();

    /// <summary>Draws into the box's area; the matrix takes its pixels to the world.</summary>
    internal abstract void Draw(DrawList list, in Matrix3x2 matrix, in Brush brush);
}
