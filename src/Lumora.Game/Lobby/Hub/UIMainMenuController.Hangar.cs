using Lumora.Game.Hangar.Aircraft;
using Lumora.Game.Lobby.Tabs;

namespace Lumora.Game.Lobby.Hub;

// The hangar's screens. They keep the showcase in sight, and put the browsed aircraft in its ring.
public sealed partial class UIMainMenuController
{
    public AircraftSelectPanel? aircraftSelectPanel => screens.Find<AircraftSelectPanel>(LobbyScreens.SelectAircraft);

    /// <summary>Opens the aircraft hangar, or closes it as its back button does.</summary>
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
        panel.Screen!.Leave();
        panel.Close();
        ShowMain(false);
        return true;
    }
}
