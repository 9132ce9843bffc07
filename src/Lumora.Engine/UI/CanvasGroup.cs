namespace Lumora.Engine.UI;

/// <summary>Fades its node and all below it, and decides whether they answer the pointer.</summary>
public sealed class CanvasGroup : Component, IFadeable, IBrushChanger
{
    /// <summary>Lets the pointer reach what lies below, as if the group were not there.</summary>
    public bool clickThrough;

    [Content, MainField]
    public float Alpha { get; set; } = 1;

    /// <summary>While false, the group's widgets swallow presses and do nothing: a screen that is closing.</summary>
    [Content]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether no group at or above a node has stopped being interactable.</summary>
    internal static bool Allows(Node? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && Allows(node.Parent));

    void IBrushChanger.Change(ref Brush brush) =>
        brush.Tint = brush.Tint.WithAlpha(brush.Tint.A * Math.Clamp(Alpha, 0, 1));
}
