namespace Lumora.Engine.UI.Controls;

/// <summary>Swallows clicks in its box, even as the child of a button. A list under it still scrolls.</summary>
[Needs(typeof(Box))]
public sealed class Cover : Component, IClickListener
{
    void IClickListener.OnClick(PointerEvent pointer) { }
}
