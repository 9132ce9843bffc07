using Lumora.Game.Pvp.Popups;

namespace Lumora.Game.Gameplay.Hud;

// The popup that presents an aircraft that a won level has just given.
public sealed partial class UIController
{
    private PopUpReciecePvP? received;

    public PopUpReciecePvP? popUpReceiveShipPvP => received;

    /// <summary>Made on first use; while it shows, a second call changes nothing.</summary>
    public void OpenPopUpRecieveShipPvP(TypeAircraft type) =>
        PopUpReciecePvP.Present(
            ref received,
            () => Create<PopUpReciecePvP>(Helper.PopUpRecieveSHipPVP),
            popup => popup.Init(type)
        );
}
