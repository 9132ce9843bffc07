namespace Lumora.Game.Lobby.Hub;

// The main view: the showcase with the top, side and bottom bars. It comes back when the last screen closes.
// The showcase has a canvas of its own, so the hangar's screens can keep it in sight while the bars go.
public sealed partial class UIMainMenuController
{
    /// <param name="isShowNow">Brings it back even while screens are still stacked.</param>
    public void ShowMain(bool isShowNow)
    {
        if (isShowingMainMenu || (Manager.m_objectCloseStack.Count > 0 && !isShowNow))
            return;
        g.SetActive(true);
        isShowingMainMenu = true;
        canvasMain.Enabled = true;
        raycaster.Interactable = true;
        uiBottomMainMenuController.SetOrderLayerCanvas(true);
        ojbMainMenu.SetActive(true);
        ShowTopUIMainMenuPanel(true);
    }

    /// <param name="isActiveShip">Keeps the showcase in sight behind the screen, as the hangar's screens want.</param>
    public void HideMain(bool isActiveShip)
    {
        if (isShowingMainMenu)
        {
            g.SetActive(false);
            isShowingMainMenu = false;
            canvasMain.Enabled = false;
            raycaster.Interactable = false;
            ojbMainMenu.SetActive(isActiveShip);
            uiBottomMainMenuController.SetOrderLayerCanvas(false);
            ShowTopUIMainMenuPanel(false);
        }
        else if (isActiveShip)
        {
            ojbMainMenu.SetActive(true);
            g.SetActive(true);
        }
    }

    /// <summary>Runs after every pop of the close stack.</summary>
    public void ActionPop()
    {
        if (Manager.m_objectCloseStack.Count == 0 && !isShowingMainMenu)
            ShowMain(false);
    }

    public void ShowTopUIMainMenuPanel(bool isShow) => topUIMenuPanel.Show(isShow, false);
}
