namespace Lumora.Game.Lobby.Pager;

/// <summary>Tells the pager when a drag on its scroll view begins and ends, with the speed it ended at.</summary>
[Needs(typeof(ScrollView))]
public sealed class EventMoveScrollView : Component
{
    private static readonly PerRun<Action?> sendBeginDrag = new();
    private static readonly PerRun<Action<float>?> sendEndDrag = new();
    private static readonly PerRun<Action<int>?> requestGoToLayout = new();

    private bool wasDragging;

    /// <summary>The idle state of the last pager made hears these.</summary>
    public static Action? SendBeginDrag
    {
        get => sendBeginDrag.Value;
        set => sendBeginDrag.Value = value;
    }

    public static Action<float>? SendEndDrag
    {
        get => sendEndDrag.Value;
        set => sendEndDrag.Value = value;
    }

    public static Action<int>? RequestGoToLayout
    {
        get => requestGoToLayout.Value;
        set => requestGoToLayout.Value = value;
    }

    public ScrollView mScrollRect => field ??= Node.Require<ScrollView>();

    protected override void OnLateFrame()
    {
        bool dragging = mScrollRect.IsDragging;
        if (dragging == wasDragging)
            return;
        wasDragging = dragging;
        if (dragging)
            SendBeginDrag?.Invoke();
        else
            // The view measures its offset, which grows as the content moves left.
            SendEndDrag?.Invoke(-mScrollRect.Velocity.X);
    }
}
