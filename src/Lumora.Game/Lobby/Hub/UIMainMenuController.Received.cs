using Lumora.Game.Pvp.Popups;

namespace Lumora.Game.Lobby.Hub;

// The popup that presents an aircraft, a wing gun, a support ship or a satellite received in the lobby: bought,
// completed from its cards or given.
public sealed partial class UIMainMenuController
{
    private PopUpReciecePvP? received;

    public PopUpReciecePvP? popUpReceiveShipPvP => received;

    public void OpenPopUpRecieveShipPvP(TypeAircraft type) => Present(popup => popup.Init(type));

    public void OpenPopUpRecieveShipPvP(TypeAE type) => Present(popup => popup.Init(type));

    public void OpenPopUpRecieveShipPvP(TypeSE type) => Present(popup => popup.Init(type));

    public void OpenPopUpRecieveShipPvP(TypeSatellite type) => Present(popup => popup.Init(type));

    /// <summary>Made on first use; while it shows, a second call changes nothing.</summary>
    private void Present(Action<PopUpReciecePvP> init) =>
        PopUpReciecePvP.Present(
            ref received,
            () => CreateLayer(Helper.PopUpRecieveSHipPVP).Require<PopUpReciecePvP>(),
            init
        );
}
