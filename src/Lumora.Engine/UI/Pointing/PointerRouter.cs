/*
 * Step drives everything: a new press goes to Press, and later steps go to Follow, which may start
 * a drag and finishes in Release. Touched is the widget under the press, while pressed and dragged
 * are nodes at or above it that are still owed their end call. Callbacks go out through Tell, and
 * a node must pass Answers to be pressed or clicked, or to stay pressed or dragged.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lumora.Engine.UI.Pointing;

/// <summary>Follows one press from start to end and tells the widgets concerned.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far a press may wander, in world units, and still be a click.</summary>
    private const float DragThreshold = 0.12f;

    private readonly HitTest hitTest = new();
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    /// <summary>The node whose listeners heard the press and have not heard its release.</summary>
    private Node? pressed;
    private Node? dragged;

    /// <summary>The topmost widget where the present press began.</summary>
    public Node? Touched { get; private set; }

    public Node? WidgetAt(Vector2 point) => hitTest.At(point);

    /// <summary>The node that hears a press on a widget: the nearest listener at or above it.</summary>
    public static Node? Receiver(Node? node)
    {
        while (node is not null && !Has<IPressListener>(node) && !Has<IClickListener>(node))
            node = node.Parent;
        return node;
    }

    /// <summary>Whether a node is shown and in no group that has stopped answering.</summary>
    public static bool Answers([NotNullWhen(true)] Node? node) =>
        node is not null && Canvas.Shows(node) && CanvasGroup.Allows(node);

    public void Step(InputSystem input)
    {
        var position = Screen.ToUnits(input.Position);
        // Both points are reset so that a new press starts with zero Delta and Travel instead of a
        // jump from the previous position.
        if (input.Pressed)
            pressPosition = lastPosition = position;
        var pointer = new PointerEvent(position, pressPosition, position - lastPosition);
        lastPosition = position;

        if (input.Pressed)
            Press(pointer, input);
        else if (Touched is not null)
            Follow(pointer, input.Released);
        if (input.Wheel != 0 && dragged is null)
            Turn(position, input.Wheel);
    }

    private static bool Has<T>(Node node, Func<T, PointerEvent, bool>? test = null, PointerEvent pointer = default)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            // Without a test the call yields null, which is not false, so an enabled T is enough.
            if (node.Components[i] is { Enabled: true } and T listener && test?.Invoke(listener, pointer) != false)
                return true;
        }
        return false;
    }

    private static void Tell<T, TNews>(Node? node, TNews news, Action<T, TNews> tell)
    {
        // The node and the count are checked again on each turn, because a listener may destroy
        // the node or change its components.
        for (var i = 0; node is { IsDestroyed: false } && i < node.Components.Count; i++)
        {
            if (node.Components[i] is not ({ Enabled: true } and T listener))
                continue;
            // Catching per listener lets the remaining ones hear the news and lets callers such as
            // EndPress go on to clear their state.
            try
            {
                tell(listener, news);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, node);
            }
        }
    }

    private void Press(PointerEvent pointer, InputSystem input)
    {
        Touched = WidgetAt(pointer.Position);
        input.BeganOnWidget = Touched is not null;
        pressed = Answers(Touched) ? Receiver(Touched) : null;
        Tell(pressed, pointer, static (IPressListener listener, PointerEvent e) => listener.OnPress(e));
    }

    private void Follow(PointerEvent pointer, bool released)
    {
        // A node that is hidden or blocked in mid-press hears its release at once. That leaves
        // pressed null, so letting go later cannot click it.
        if (pressed is not null && !Answers(pressed))
            EndPress(pointer);
        if (dragged is not null && !Answers(dragged))
            EndDrag(pointer);
        // This is tried again on each step while no node takes the drag. A Travel of (0.1, 0.1) is
        // about 0.14 long, which passes the threshold of 0.12.
        if (dragged is null && pointer.Travel.Length() > DragThreshold && Answers(Touched))
            StartDrag(pointer);
        // On the step that starts a drag, OnDrag follows OnDragStart straight away.
        Tell(dragged, pointer, static (IDragListener listener, PointerEvent e) => listener.OnDrag(e));
        if (released)
            Release(pointer);
    }

    private void StartDrag(PointerEvent pointer)
    {
        dragged = Touched;
        while (
            dragged is not null
            && !Has(dragged, static (IDragListener listener, PointerEvent e) => listener.WantsDrag(e), pointer)
        )
            dragged = dragged.Parent;
        // A drag taken by another node ends the press here. If the pressed node takes the drag
        // itself, its release waits until the pointer is let go.
        if (dragged is not null && dragged != pressed)
            EndPress(pointer);
        Tell(dragged, pointer, static (IDragListener listener, PointerEvent e) => listener.OnDragStart(e));
    }

    private void Release(PointerEvent pointer)
    {
        var under = WidgetAt(pointer.Position);
        // The click is decided before EndDrag and EndPress clear the fields it depends on. A drag
        // still under way rules it out, even one on the pressed node.
        var clicked = dragged is null && Answers(under) && Receiver(under) == pressed ? pressed : null;
        Touched = null;
        EndDrag(pointer);
        EndPress(pointer);
        // Asked again because the end calls just made may have hidden the node.
        if (Answers(clicked))
            Tell(clicked, pointer, static (IClickListener listener, PointerEvent e) => listener.OnClick(e));
    }

    private void EndPress(PointerEvent pointer)
    {
        Tell(pressed, pointer, static (IPressListener listener, PointerEvent e) => listener.OnRelease(e));
        pressed = null;
    }

    private void EndDrag(PointerEvent pointer)
    {
        Tell(dragged, pointer, static (IDragListener listener, PointerEvent e) => listener.OnDragEnd(e));
        dragged = null;
    }

    private void Turn(Vector2 position, float notches)
    {
        var node = WidgetAt(position);
        if (!Answers(node))
            return;
        while (node is not null && !Has<IWheelListener>(node))
            node = node.Parent;
        Tell(node, notches, static (IWheelListener listener, float turn) => listener.OnWheel(turn));
    }
}
