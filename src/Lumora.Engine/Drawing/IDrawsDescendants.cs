namespace Lumora.Engine.Drawing;

/// <summary>A component that takes over the drawing of its node's whole hierarchy, as a canvas does.</summary>
internal interface IDrawsDescendants
{
    /// <summary>Adds the renderers that stand for the hierarchy in the drawing order.</summary>
    void ListRenderers(List<(Renderer Renderer, SortLayer Layer)> found);
}
