using Lumora.Game.Hangar.Panels;
using Lumora.Game.Hangar.Unlock;

namespace Lumora.Game.Lobby.Hub;

// The popups that buy a locked unit. Each is made at its first showing and filled by its opener right after, which
// also tells it which hangar panel to notify of a purchase.
public sealed partial class UIMainMenuController
{
    /// <summary>The wing slot that the wing-gun screens are choosing for: left while true.</summary>
    public bool isSelectAELeft { get; set; } = true;

    public UnlockShipPanel? unlockShipPanel => screens.Find<UnlockShipPanel>(LobbyScreens.UnlockAircraft);

    public UnlockAEPanel? unlockAEPanel => screens.Find<UnlockAEPanel>(LobbyScreens.UnlockWingGun);

    public UnlockSEPanel? unlockSEPanel => screens.Find<UnlockSEPanel>(LobbyScreens.UnlockSupportShip);

    public UnlockSatellitePanel? unlockSatellitePanel =>
        screens.Find<UnlockSatellitePanel>(LobbyScreens.UnlockSatellite);

    /// <param name="opener">The hangar panel told of a purchase; the aircraft hangar when none is given.</param>
    public void ShowUnlockShipPanel(bool isShow, BaseUpgrade? opener = null) =>
        ShowUnlock<UnlockShipPanel>(LobbyScreens.UnlockAircraft, isShow, opener);

    /// <param name="opener">The hangar panel told of a purchase.</param>
    public void ShowUnlockAEPanel(bool isShow, BaseUpgrade? opener = null) =>
        ShowUnlock<UnlockAEPanel>(LobbyScreens.UnlockWingGun, isShow, opener);

    /// <inheritdoc cref="ShowUnlockAEPanel"/>
    public void ShowUnlockSEPanel(bool isShow, BaseUpgrade? opener = null) =>
        ShowUnlock<UnlockSEPanel>(LobbyScreens.UnlockSupportShip, isShow, opener);

    /// <inheritdoc cref="ShowUnlockAEPanel"/>
    public void ShowUnlockSatellitePanel(bool isShow, BaseUpgrade? opener = null) =>
        ShowUnlock<UnlockSatellitePanel>(LobbyScreens.UnlockSatellite, isShow, opener);

    private void ShowUnlock<T>(string path, bool isShow, BaseUpgrade? opener)
        where T : UnlockShipPanel => screens.Show<T>(path, isShow, popup => popup.opener = opener);
}
