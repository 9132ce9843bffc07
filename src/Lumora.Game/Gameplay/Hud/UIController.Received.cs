using Lumora.Game.Pvp.Popups;

namespace Lumora.Game.Gameplay.Hud;

// The popup that presents an aircraft that a won level has just given.
public sealed partial class UIController
{
    public PopUpReciecePvP? popUpReceiveShipPvP { get; private set; }

    /// <summary>Made on first use; while it shows, a second call changes nothing.</summary>
    public void OpenPopUpRecieveShipPvP(TypeAircraft type)
    {
        if (popUpReceiveShipPvP is { isShow: true })
            return;
        popUpReceiveShipPvP ??= Create<PopUpReciecePvP>("Pvp/Popup_Recieve_ShipPvP_New");
        popUpReceiveShipPvP.Show(true);
        popUpReceiveShipPvP.Init(type);
        Manager.m_objectCloseStack.Push(popUpReceiveShipPvP.ClosePopup);
    }
}
