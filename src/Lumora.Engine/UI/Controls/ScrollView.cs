namespace Lumora.Engine.UI.Controls;

/// <summary>
/// Moves its content under a mask by drag, inertia and wheel. The content's position is the scroll offset, so code
/// may also set or tween that. A drag across the view's direction is left to an outer view.
/// </summary>
[Needs(typeof(Mask))]
public sealed class ScrollView : Component, IDragListener, IWheelListener
{
    private const float WheelPixels = 110;
    private const float SpeedKeptPerSecond = 0.08f;
    private const float RestSpeed = 8;
    private const float FlickSpeed = 350;
    private const float OverscrollGive = 0.35f;

    /// <summary>The share of the remaining way that a glide covers in one frame.</summary>
    private const float GlideRate = 0.22f;

    public required Box content;
    public bool vertical = true;
    public bool horizontal;

    /// <summary>Comes to rest only on whole multiples of the view's own size.</summary>
    public bool paged;

    /// <summary>A child anchored at the top that shows which part of a vertical list is in view.</summary>
    public Box? thumb;

    public Signal<Vector2> onScroll = new();
    public Signal<int> onPageChange = new();

    private Vector2 dragStart;
    private Vector2 reported;
    private Vector2? goal;
    private int page;

    /// <summary>How far the view is from the content's top left corner: pixels to the right and down.</summary>
    public Vector2 Offset
    {
        get => Flip(content.Node.LocalPosition + TopLeft(content.Docked) - TopLeft(View.Area));
        set
        {
            Stop();
            content.LayOut();
            MoveTo(Limit(value));
        }
    }

    /// <summary>The greatest offset; zero where the content fits.</summary>
    public Vector2 Range => Vector2.Max(content.Size - View.Size, Vector2.Zero);

    /// <summary>The change of the offset in pixels a second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The page that a paged view rests on or is heading for.</summary>
    public int Page => page;

    private Box View => field ??= Node.Require<Box>();

    private Vector2 Axes => new(horizontal ? 1 : 0, vertical ? 1 : 0);

    private float PageLength => Math.Max(1, Along(View.Size));

    /// <summary>Ends inertia and gliding.</summary>
    public void Stop()
    {
        Velocity = Vector2.Zero;
        goal = null;
    }

    public void GlideTo(Vector2 offset)
    {
        Stop();
        goal = Limit(offset);
    }

    public void GoToPage(int index, bool glide = true)
    {
        content.LayOut();
        index = Math.Clamp(index, 0, (int)MathF.Ceiling(Along(Range) / PageLength - 0.01f));
        if (glide)
            GlideTo(Axes * index * PageLength);
        else
            Offset = Axes * index * PageLength;
        if (index == page)
            return;
        page = index;
        onPageChange.Invoke(index);
    }

    /// <summary>Jumps so that a descendant of the content is as near the middle of the view as it can be.</summary>
    public void ScrollTo(Node target)
    {
        content.LayOut();
        var point = target.Get<Box>()?.WorldCenter ?? target.Position;
        var offset = Offset + Flip(View.Area.Center - View.ToLocal(point)) * Axes;
        if (paged)
            GoToPage((int)MathF.Round(Along(offset) / PageLength), glide: false);
        else
            Offset = offset;
    }

    bool IDragListener.WantsDrag(PointerEvent pointer) =>
        Math.Abs(pointer.Travel.X) > Math.Abs(pointer.Travel.Y) ? horizontal : vertical;

    void IDragListener.OnDragStart(PointerEvent pointer)
    {
        Stop();
        IsDragging = true;
        dragStart = Offset;
    }

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        var before = Offset;
        var wanted = dragStart + Flip(View.ToLocal(pointer.Position) - View.ToLocal(pointer.PressPosition)) * Axes;
        MoveTo(Maths.Lerp(Limit(wanted), wanted, OverscrollGive));
        Velocity = Maths.Lerp(Velocity, (Offset - before) / Clock.UnscaledDelta, 0.4f);
    }

    void IDragListener.OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        if (!paged)
            return;
        var nearest = (int)MathF.Round(Along(Offset) / PageLength);
        var flicked = nearest == page && Math.Abs(Along(Velocity)) > FlickSpeed;
        GoToPage(flicked ? page + Math.Sign(Along(Velocity)) : nearest);
    }

    void IWheelListener.OnWheel(float notches)
    {
        if (!paged)
            GlideTo((goal ?? Offset) - (vertical ? Vector2.UnitY : Vector2.UnitX) * notches * WheelPixels);
        else if (goal is null)
            GoToPage(page - Math.Sign(notches));
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnLateFrame()
    {
        if (!IsDragging)
            Coast();
        Report();
        ShowThumb();
    }

    /// <summary>Turns a movement of the content into a change of the offset, and back.</summary>
    private static Vector2 Flip(Vector2 vector) => new(-vector.X, vector.Y);

    private static Vector2 TopLeft(Area area) => new(area.Min.X, area.Max.Y);

    private float Along(Vector2 vector) => horizontal ? vector.X : vector.Y;

    /// <summary>An axis that does not scroll is left alone: content may be centred across it.</summary>
    private Vector2 Limit(Vector2 offset)
    {
        var limited = Vector2.Clamp(offset, Vector2.Zero, Range);
        var free = Vector2.One - Axes;
        return limited * Axes + Offset * free;
    }

    private void MoveTo(Vector2 offset)
    {
        content.Node.LocalPosition += Flip(offset - Offset);
        Report();
    }

    private void Coast()
    {
        if (goal is null && Velocity != Vector2.Zero)
            Drift();
        else if (goal is not null || Limit(Offset) != Offset)
            Glide();
    }

    private void Drift()
    {
        MoveTo(Offset + Velocity * Clock.UnscaledDelta);
        Velocity *= Limit(Offset) == Offset ? MathF.Pow(SpeedKeptPerSecond, Clock.UnscaledDelta) : 0.5f;
        if (Velocity.Length() < RestSpeed || App.Current.Widgets.IsPressedWithin(Node))
            Velocity = Vector2.Zero;
    }

    private void Glide()
    {
        // The content may have grown since the last layout, and then the offset is not out of range at all.
        content.LayOut();
        var target = Limit(goal ?? Offset);
        var arrives = Vector2.Distance(Offset, target) < 0.5f;
        if (arrives)
            goal = null;
        MoveTo(arrives ? target : Maths.Lerp(Offset, target, GlideRate));
    }

    private void Report()
    {
        if (Offset == reported)
            return;
        reported = Offset;
        onScroll.Invoke(reported);
    }

    private void ShowThumb()
    {
        if (thumb is null)
            return;
        thumb.Node.SetActive(Range.Y > 1);
        if (Range.Y <= 1)
            return;
        thumb.Height = Math.Max(40, View.Height * View.Height / content.Height);
        var travel = (View.Height - thumb.Height) * Math.Clamp(Offset.Y / Range.Y, 0, 1);
        thumb.Node.LocalPosition = thumb.Node.LocalPosition with { Y = -travel };
    }
}
