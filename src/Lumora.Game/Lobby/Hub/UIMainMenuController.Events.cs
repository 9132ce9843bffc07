using Lumora.Game.Rewards.Events;

namespace Lumora.Game.Lobby.Hub;

// The seasonal event's screen and its two purchase popups.
public sealed partial class UIMainMenuController
{
    public UIPopupBuyItemEvent? uiPopupBuyItemEvent => screens.Find<UIPopupBuyItemEvent>(LobbyScreens.EventBuyItem);

    public UIPopupBuyTurn? uIPopupBuyTurn => screens.Find<UIPopupBuyTurn>(LobbyScreens.EventBuyTurn);

    public void ShowPanelBigEvent() => screens.Show<CanvasEventGame>(LobbyScreens.EventGame, true);

    public void ClosePanelBigEvent() => screens.Show<CanvasEventGame>(LobbyScreens.EventGame, false);

    /// <summary>Makes the event screen once a visit, hidden, so that its instance exists before anything opens it.</summary>
    public void CreatePanelBigEvent() => screens.Of<CanvasEventGame>(LobbyScreens.EventGame).Make();

    public void ShowPopupUIBuyItemEvent() =>
        screens.Show<UIPopupBuyItemEvent>(LobbyScreens.EventBuyItem, true, popup => popup.ShowPopup());

    public void ClosePopupUIBuyItemEvent() => screens.Show<UIPopupBuyItemEvent>(LobbyScreens.EventBuyItem, false);

    public void ShowPopupUIBuyTurnEvent() =>
        screens.Show<UIPopupBuyTurn>(LobbyScreens.EventBuyTurn, true, popup => popup.ShowPopup());

    public void ClosePopupUIBuyTurnEvent() => screens.Show<UIPopupBuyTurn>(LobbyScreens.EventBuyTurn, false);
}
