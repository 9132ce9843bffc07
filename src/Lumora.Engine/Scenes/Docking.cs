namespace Lumora.Engine.Scenes;

/// <summary>A component that sets its node's origin, and so must hear of a new parent at once.</summary>
internal interface IDocked
{
    void OnAttached();
}

/// <summary>A component that decides where its node's children go. A node that joins them gives up its world pose.</summary>
internal interface IArrangesChildren;
