namespace Lumora.Engine.Drawing;

/// <summary>Casts a soft drop shadow of every sprite on this object and below it.</summary>
public sealed class Shadow : Renderer
{
    private static readonly PerRun<bool> switchedOff = new();

    /// <summary>In world units, whichever way the object is turned: the sun stands still.</summary>
    [MainField]
    public Vector2 offset = new(0.25f, -0.4f);

    public float scale = 0.85f;

    public Shadow()
    {
        layer = SortLayer.Shadows;
        color = new Color(0, 0, 0, 0.3f);
    }

    /// <summary>The player's setting: whether any shadow is drawn.</summary>
    public static bool Shown
    {
        get => !switchedOff.Value;
        set => switchedOff.Value = !value;
    }

    public override void Draw(DrawList list)
    {
        if (Shown)
            Cast(list, Node, ToGround, hiddenToo: false);
    }

    /// <summary>Casts the shadows of the sprites below that are hidden now too, for a renderer to get them ready.</summary>
    internal void DrawAhead(DrawList list)
    {
        if (Shown)
            Cast(list, Node, ToGround, hiddenToo: true);
    }

    private Matrix3x2 ToGround => Matrix3x2.CreateScale(scale, Node.Position) * Matrix3x2.CreateTranslation(offset);

    private void Cast(DrawList list, Node node, in Matrix3x2 toGround, bool hiddenToo)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Sprite { Enabled: true, castsShadow: true, additive: false } sprite)
            {
                var tint = color.WithAlpha(Alpha * sprite.Alpha);
                sprite.Draw(list, node.WorldMatrix * toGround, tint, new Paint(Blurred: true));
            }
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (hiddenToo || node.Children[i].ActiveSelf)
                Cast(list, node.Children[i], toGround, hiddenToo);
        }
    }
}
