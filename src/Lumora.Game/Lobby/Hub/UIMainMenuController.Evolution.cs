using Lumora.Game.Hangar.Evolution;
using Lumora.Game.Hangar.Panels;

namespace Lumora.Game.Lobby.Hub;

// The evolution popup, shared by the four hangar panels.
public sealed partial class UIMainMenuController
{
    public PopupInfoEvoleShip? popupInfoEvoleShip => screens.Find<PopupInfoEvoleShip>(LobbyScreens.EvolveAircraft);

    /// <summary>Shows the popup filled for a unit, or hides it.</summary>
    /// <param name="type">0 aircraft, 1 wing gun, 2 support ship, 3 satellite; any other fills as an aircraft.</param>
    /// <param name="opener">The hangar panel refreshed after an evolution; the aircraft hangar when none is given.</param>
    public void ShowPopupInfoEvoleShip(bool isShow, int id, int type, BaseUpgrade? opener = null)
    {
        var evolve = screens.Of<PopupInfoEvoleShip>(LobbyScreens.EvolveAircraft);
        if (!isShow)
        {
            CloseEvolve(evolve);
            return;
        }
        evolve.Open();
        if (evolve.Screen is not { } popup)
            return;
        popup.opener = opener;
        switch ((TypeEvolve)type)
        {
            case TypeEvolve.EVOLVE_AE:
                popup.SetInfoAE(id);
                break;
            case TypeEvolve.EVOLVE_SE:
                popup.SetInfoSE(id);
                break;
            case TypeEvolve.EVOLVE_SATELLITE:
                popup.SetInfoSatellite(id);
                break;
            default:
                popup.SetInfo(id);
                break;
        }
    }

    private static bool CloseEvolve(LobbyPanel<PopupInfoEvoleShip> evolve)
    {
        if (!evolve.IsShown)
            return false;
        evolve.Screen!.DisableLight();
        return evolve.Close();
    }
}
