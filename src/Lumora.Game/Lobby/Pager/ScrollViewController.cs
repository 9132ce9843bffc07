using Lumora.Game.Lobby.Tabs;

namespace Lumora.Game.Lobby.Pager;

/// <summary>
/// A pager of its own over a free horizontal scroll view, whose content holds pages as wide as the view. A small
/// state machine decides where a finished swipe leads and glides the content there in the physics steps.
/// </summary>
public sealed class ScrollViewController : Component
{
    public required ScrollView rectScrollAll;

    /// <summary>The scroll content: its x is the scroll offset.</summary>
    public required Box rectPosScrollAll;

    /// <summary>Its size is the size of a page.</summary>
    public required Box rectTranGetSize;

    public required List<Box> listElementScrollView;

    /// <summary>Lists inside the pages, which stand still while a page move runs.</summary>
    public List<ScrollView> listScrollRect = [];

    /// <summary>Keeps presses off while a page move runs.</summary>
    public required Node objPanelOverScroll;

    public int startIndex;
    public TabViewController? tabViewController;

    /// <summary>Hears the new page when a move starts.</summary>
    public Signal<int> PageChangedEvent = new();

    public ScrollView scrollViewAll => rectScrollAll;

    public ScrollViewStateController scrollViewStateController { get; private set; } = null!;

    /// <summary>Pixels: the width of a page.</summary>
    public float sizeWith { get; private set; } = 720;

    public int indexCurrentScroll { get; set; }

    public int indexNextLayout { get; set; } = -1;

    /// <summary>The content's x, in the pixels of the view.</summary>
    public float PosX
    {
        get => rectPosScrollAll.Node.LocalPosition.X;
        set => rectPosScrollAll.Node.LocalPosition = new Vector2(value, rectPosScrollAll.Node.LocalPosition.Y);
    }

    protected override void OnStart()
    {
        scrollViewStateController = rectScrollAll.Node.Add<ScrollViewStateController>();
        scrollViewStateController.Init(this);
        tabViewController?.Init();
        SetSizeElementLayout();
    }

    public void SetSizeElementLayout()
    {
        sizeWith = rectTranGetSize.Width;
        foreach (var page in listElementScrollView)
            page.Size = rectTranGetSize.Size;
        rectPosScrollAll.LayOut();
        MoveToTarget(startIndex);
    }

    public void MoveToTarget(int index)
    {
        indexNextLayout = index;
        scrollViewStateController.TransitionToState(scrollViewStateController.stateMoveToTarget);
    }

    /// <summary>The content's x that shows a page.</summary>
    public float GetPosNext(int index) => StartX - sizeWith * index;

    /// <summary>The page that a swipe leads to, or -1 at either end. +1 means the content moved right.</summary>
    public int GetIndexLayoutNext(int dir)
    {
        if (dir > 0)
            return indexCurrentScroll == 0 ? -1 : indexCurrentScroll - 1;
        return indexCurrentScroll >= listElementScrollView.Count - 1 ? -1 : indexCurrentScroll + 1;
    }

    /// <summary>The content's x on the first page, where its layout put it.</summary>
    private float StartX => PosX + rectScrollAll.Offset.X;
}
