using Lumora.Game.Hangar.Skins;

namespace Lumora.Game.Lobby.Hub;

// The skin popup, over the aircraft hangar.
public sealed partial class UIMainMenuController
{
    private TypeAircraft skinShipShown;

    public SkinShipController? uiSkinShip => screens.Find<SkinShipController>(LobbyScreens.Skins);

    public void OpenUISkinShip(TypeAircraft typeShip)
    {
        skinShipShown = typeShip;
        screens.Show<SkinShipController>(LobbyScreens.Skins, true);
    }

    public bool CloseUISkinShip() => screens.Of<SkinShipController>(LobbyScreens.Skins).Close();

    /// <summary>The aircraft's model takes its saved skin's picture and gun.</summary>
    public void UpdateUISkinSkip(TypeAircraft typeShip) => listShipsMainMenu[(int)typeShip].ship?.UpdateInfoShip();
}
