namespace Lumora.Game.Lobby.Pager;

/// <summary>Glides the content to the chosen page, a share of the way each physics step, then hands back.</summary>
public sealed class UIMoveToTargetState : FSMStateScrollView
{
    /// <summary>The share of the remaining way a second, capped at all of it in one step.</summary>
    private const float Rate = 20;

    /// <summary>Pixels from the page at which the glide snaps onto it.</summary>
    private const float Arrived = 10;

    private bool isStartState;

    public float posNext { get; private set; }

    public override void StartState()
    {
        if (isStartState)
            return;
        isStartState = true;
        foreach (var list in scrollController.listScrollRect)
        {
            list.Stop();
            list.Enabled = false;
        }
        scrollController.scrollViewAll.Stop();
        posNext = scrollController.GetPosNext(scrollController.indexNextLayout);
        scrollController.indexCurrentScroll = scrollController.indexNextLayout;
        scrollController.objPanelOverScroll.SetActive(true);
        scrollController.PageChangedEvent.Invoke(scrollController.indexCurrentScroll);
    }

    public override void UpdateState()
    {
        if (!isStartState)
            return;
        scrollController.scrollViewAll.Stop();
        float x = scrollController.PosX;
        x += (posNext - x) * Math.Clamp(Clock.PhysicsDelta * Rate, 0, 1);
        scrollController.PosX = x;
        if (Math.Abs(x - posNext) >= Arrived)
            return;
        scrollController.PosX = posNext;
        isStartState = false;
        stateController.TransitionToState(stateController.idleState);
    }

    public override void EndState()
    {
        scrollController.objPanelOverScroll.SetActive(false);
        isStartState = false;
    }
}
