namespace Lumora.Engine.UI.Graphics;

/// <summary>Confines its descendants, for drawing and for the pointer, to the upright rectangle around its box.</summary>
[Needs(typeof(Box))]
public sealed class Mask : Component
{
    /// <summary>The world rectangle that a node's children are confined to, if it has a mask.</summary>
    internal static Area? Of(Node node) => node.Get<Mask>() is { Enabled: true } ? node.Require<Box>().WorldArea : null;
}
