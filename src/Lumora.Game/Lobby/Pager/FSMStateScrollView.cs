/*
 * Gives the pager's states their links and empty hooks: ScrollViewStateController calls InitState
 * once, StartState and EndState around each stay, and UpdateState in the physics steps between.
 */
namespace Lumora.Game.Lobby.Pager;

/// <summary>A state of the pager.</summary>
public abstract class FSMStateScrollView : Component
{
    public ScrollViewStateController stateController { get; private set; } = null!;
    public ScrollViewController scrollController { get; private set; } = null!;

    public virtual void InitState(ScrollViewStateController controller)
    {
        stateController = controller;
        scrollController = controller.scrollController;
    }

    public virtual void UpdateState() { }

    public virtual void StartState() { }

    public virtual void EndState() { }
}
