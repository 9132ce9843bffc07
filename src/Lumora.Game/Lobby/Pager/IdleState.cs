namespace Lumora.Game.Lobby.Pager;

/// <summary>Lets the finger move the pages, and on letting go picks the next, the previous or the same page.</summary>
public sealed class IdleState : FSMStateScrollView
{
    /// <summary>A share of the page's width that a slow swipe must cover to turn it.</summary>
    private const float TurnShare = 0.25f;

    /// <summary>Pixels a second that turn the page whatever the distance.</summary>
    public int minVelocityNext = 200;

    private float posCenterLayoutCurrent;
    private bool isDrag;
    private bool isStartState;

    public float dist { get; private set; }
    public int dirMove { get; private set; } = 1;

    public override void InitState(ScrollViewStateController controller)
    {
        base.InitState(controller);
        EventMoveScrollView.SendEndDrag = EndDrag;
        EventMoveScrollView.SendBeginDrag = BeginDrag;
        EventMoveScrollView.RequestGoToLayout = GoToLayout;
    }

    public override void StartState()
    {
        isStartState = true;
        posCenterLayoutCurrent = scrollController.PosX;
        foreach (var list in scrollController.listScrollRect)
            list.Enabled = true;
        scrollController.objPanelOverScroll.SetActive(false);
    }

    public override void EndState() => isStartState = false;

    public void BeginDrag()
    {
        if (isStartState)
            isDrag = true;
    }

    /// <param name="velocity">The content's speed to the right, in pixels a second.</param>
    public void EndDrag(float velocity)
    {
        if (!isDrag || !isStartState)
            return;
        isDrag = false;
        dist = scrollController.PosX - posCenterLayoutCurrent;
        dirMove = dist > 0 ? 1 : -1;
        if (Math.Abs(velocity) > minVelocityNext || Math.Abs(dist) > scrollController.sizeWith * TurnShare)
        {
            int next = scrollController.GetIndexLayoutNext(dirMove);
            if (next == -1)
                return;
            scrollController.indexNextLayout = next;
        }
        else
            scrollController.indexNextLayout = scrollController.indexCurrentScroll;
        stateController.TransitionToState(stateController.stateMoveToTarget);
    }

    public void GoToLayout(int index)
    {
        if (index == scrollController.indexCurrentScroll || !isStartState)
            return;
        isStartState = false;
        scrollController.indexNextLayout = index;
        stateController.TransitionToState(stateController.stateMoveToTarget);
    }
}
