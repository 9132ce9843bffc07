using Lumora.Game.Hangar.Panels;
using Lumora.Game.Hangar.Unlock;

namespace Lumora.Game.Lobby.Hub;

// The popups that buy a locked unit. Each is made at its first showing and filled by its opener right after, which
// also tells it which hangar panel to notify of a purchase.
public sealed partial class UIMainMenuController
{
    private LobbyPanel<UnlockShipPanel> UnlockShipScreen =>
        field ??= new(this, LobbyScreens.UnlockAircraft, isAsync: false, () => UnlockShipScreen.Close());

    private LobbyPanel<UnlockAEPanel> UnlockAEScreen =>
        field ??= new(this, LobbyScreens.UnlockWingGun, isAsync: false, () => UnlockAEScreen.Close());

    private LobbyPanel<UnlockSEPanel> UnlockSEScreen =>
        field ??= new(this, LobbyScreens.UnlockSupportShip, isAsync: false, () => UnlockSEScreen.Close());

    private LobbyPanel<UnlockSatellitePanel> UnlockSatelliteScreen =>
        field ??= new(
            this,
            "UI/UISatellite/CanvasUnlockSatellite",
            isAsync: false,
            () => UnlockSatelliteScreen.Close()
        );

    /// <summary>The wing slot that the wing-gun screens are choosing for: left while true.</summary>
    public bool isSelectAELeft { get; set; } = true;

    public UnlockShipPanel? unlockShipPanel => UnlockShipScreen.Screen;

    public UnlockAEPanel? unlockAEPanel => UnlockAEScreen.Screen;

    public UnlockSEPanel? unlockSEPanel => UnlockSEScreen.Screen;

    public UnlockSatellitePanel? unlockSatellitePanel => UnlockSatelliteScreen.Screen;

    /// <param name="opener">The hangar panel told of a purchase; the aircraft hangar when none is given.</param>
    public void ShowUnlockShipPanel(bool isShow, BaseUpgrade? opener = null) =>
        ShowUnlock(UnlockShipScreen, isShow, opener);

    /// <param name="opener">The hangar panel told of a purchase.</param>
    public void ShowUnlockAEPanel(bool isShow, BaseUpgrade? opener = null) =>
        ShowUnlock(UnlockAEScreen, isShow, opener);

    /// <inheritdoc cref="ShowUnlockAEPanel"/>
    public void ShowUnlockSEPanel(bool isShow, BaseUpgrade? opener = null) =>
        ShowUnlock(UnlockSEScreen, isShow, opener);

    /// <inheritdoc cref="ShowUnlockAEPanel"/>
    public void ShowUnlockSatellitePanel(bool isShow, BaseUpgrade? opener = null) =>
        ShowUnlock(UnlockSatelliteScreen, isShow, opener);

    private static void ShowUnlock<T>(LobbyPanel<T> screen, bool isShow, BaseUpgrade? opener)
        where T : UnlockShipPanel
    {
        if (!isShow)
        {
            screen.Close();
            return;
        }
        screen.Open();
        screen.Screen?.opener = opener;
    }
}
