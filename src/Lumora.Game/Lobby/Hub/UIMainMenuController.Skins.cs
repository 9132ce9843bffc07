using Lumora.Game.Hangar.Skins;

namespace Lumora.Game.Lobby.Hub;

// The skin popup, over the aircraft hangar.
public sealed partial class UIMainMenuController
{
    private LobbyPanel<SkinShipController> SkinScreen =>
        field ??= new(this, Helper.UISkinShip, isAsync: true, CloseUISkinShip)
        {
            // Showing a shown popup again refills it for the aircraft asked for.
            onShown = skin =>
            {
                skin.SetupIdPack(skinShipShown);
                skin.Show(true);
            },
        };

    private TypeAircraft skinShipShown;

    public SkinShipController? uiSkinShip => SkinScreen.Screen;

    public void OpenUISkinShip(TypeAircraft typeShip)
    {
        skinShipShown = typeShip;
        SkinScreen.Open();
    }

    public bool CloseUISkinShip() => SkinScreen.Close();

    /// <summary>The aircraft's model takes its saved skin's picture and gun.</summary>
    public void UpdateUISkinSkip(TypeAircraft typeShip) => listShipsMainMenu[(int)typeShip].ship?.UpdateInfoShip();
}
