namespace Lumora.Engine.UI.Pointing;

/// <summary>Where the pointer is, where it was pressed and how far it moved this frame, in world units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta)
{
    /// <summary>The whole way from the press to here.</summary>
    public Vector2 Travel => Position - PressPosition;
}

/// <summary>A component that hears the pointer. Its box takes presses even where nothing is drawn.</summary>
public interface IPointerListener;

/// <summary>Hears presses on its node, and on descendants that have no press or click listener of their own.</summary>
public interface IPressListener : IPointerListener
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press is over: let go anywhere, or taken over by a drag.</summary>
    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears a press that is let go over the same widget without having become a drag.</summary>
public interface IClickListener : IPointerListener
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears drags that begin on its node or on a descendant.</summary>
public interface IDragListener : IPointerListener
{
    /// <summary>False leaves the drag to an ancestor, as a vertical list does with a sideways swipe.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears the wheel while the pointer is over its node or a descendant.</summary>
public interface IWheelListener : IPointerListener
{
    /// <summary>Notches are positive when the wheel is turned away from the player.</summary>
    void OnWheel(float notches);
}
