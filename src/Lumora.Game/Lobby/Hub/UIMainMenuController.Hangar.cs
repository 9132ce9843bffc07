using Lumora.Game.Hangar.Aircraft;
using Lumora.Game.Lobby.Tabs;

namespace Lumora.Game.Lobby.Hub;

// The hangar's screens. They keep the showcase in sight, and put the browsed aircraft in its ring.
public sealed partial class UIMainMenuController
{
    public AircraftSelectPanel? aircraftSelectPanel => screens.Find<AircraftSelectPanel>(LobbyScreens.SelectAircraft);

    /// <summary>The hangar's two tabs and its back button, over its aircraft and equipment screens.</summary>
    public required AircraftController aircraftController;

    /// <summary>The hangar's one action on the close stack while it is open.</summary>
    private Action CloseHangar => field ??= () => aircraftController.Back();

    /// <summary>Opens the hangar on its aircraft tab.</summary>
    public void ShowAircraftSelectPanel()
    {
        OpenHangar();
        aircraftController.ShowAircraftSelectPanel(true);
    }

    /// <summary>Opens the hangar on its equipment tab.</summary>
    public void ShowHangarDevices()
    {
        OpenHangar();
        aircraftController.ShowCanvasMainDevices(true);
    }

    private void OpenHangar()
    {
        if (!Manager.m_objectCloseStack.Contains(CloseHangar))
            Manager.m_objectCloseStack.Push(CloseHangar);
        aircraftController.Show(true);
    }

    /// <summary>Takes the hangar's action off the stack as it closes, which brings the main view back.</summary>
    public void ForgetHangar() => Manager.Forget(CloseHangar);

    /// <summary>Shows the aircraft screen under the hangar's tabs, or hides it as the other tab or the back button does.</summary>
    public void OpenAircraftSelectPanel(bool isShow)
    {
        var panel = screens.Of<AircraftSelectPanel>(LobbyScreens.SelectAircraft);
        if (isShow)
            panel.Open();
        else
            CloseAircraftSelectPanel(panel);
    }

    /// <summary>Refreshes the hangar panels that pay in a material, after a grant of it.</summary>
    public void UpdateInfoOf(TypeResource material)
    {
        switch (material)
        {
            case TypeResource.Gear:
                UpdateInfoShip();
                break;
            case TypeResource.Nut:
                UpdateInfoAE();
                UpdateInfoSE();
                break;
            case TypeResource.Gas:
                UpdateInfoSatellite();
                break;
        }
    }

    /// <summary>Refreshes the hangar's cells and the browsed aircraft after a grant.</summary>
    public void UpdateInfoShip()
    {
        if (aircraftSelectPanel is not { } panel)
            return;
        panel.SetInfoAllShip();
        panel.SetInfoShip(panel.GetCurrentSelect());
    }

    /// <summary>Swaps the aircraft in the ring; the one shown already stays as it is.</summary>
    /// <param name="isMoveUp">It rises, and at the end of its rise starts firing its real guns.</param>
    public void SetChangeShipOnUpgrade(int index, int previous, bool isMoveUp)
    {
        if (previous != index)
            listShipsMainMenu[previous].Node.SetActive(false);
        var ship = listShipsMainMenu[index];
        if (ship.Node.ActiveSelf && (!isMoveUp || ship.isShot))
            return;
        ship.Node.Position = posStartShip.Position;
        ship.Node.SetActive(true);
        if (isMoveUp)
            ship.SetAniOnUpgrade();
        else
            ship.SetAnimation(true);
    }

    public void DisableShipOnUpgrade(int index) => listShipsMainMenu[index].Node.SetActive(false);

    private void ShowAircraftView()
    {
        // A lobby that lands in the hangar covers its first picture until the hangar is up.
        ActiveLoading(false);
        HideMain(true);
        // The companions wait on the main view; the ring shows the browsed aircraft alone.
        SetDisableSEMainMenu(User.GetCurrentSESelect());
        SetDisableSatelliteMainMenu(User.GetCurrentSatelliteSelect());
        DisableAllAE();
        HideLocks();
        tabViewController.OnChooseElementFromSelection(TabViewController.HomePage);
    }

    private bool CloseAircraftSelectPanel(LobbyPanel<AircraftSelectPanel> panel)
    {
        if (!panel.IsShown)
            return false;
        panel.Screen!.OnClickBack();
        panel.Close();
        ShowMain(false);
        return true;
    }
}
