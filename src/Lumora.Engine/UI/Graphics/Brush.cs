namespace Lumora.Engine.UI.Graphics;

/// <summary>What a node's ancestors do to its looks: a tint, and a shift in the world that moves no node.</summary>
internal record struct Brush(Color Tint, Matrix3x2 Shift)
{
    /// <summary>Inside a control that is not interactable.</summary>
    public bool IsDull { get; set; }

    public static Brush Plain => new(Color.White, Matrix3x2.Identity);

    /// <summary>The brush that a node's children are drawn with.</summary>
    public static Brush Under(Node? node) => node is null ? Plain : Under(node.Parent).ChangedBy(node);

    public readonly Brush ChangedBy(Node node)
    {
        var brush = this;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IBrushChanger changer and Component { Enabled: true })
                changer.Change(ref brush);
        }
        return brush;
    }
}

/// <summary>A component that changes the looks of its node and all below it.</summary>
internal interface IBrushChanger
{
    void Change(ref Brush brush);
}
