using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>The button that opens the equipment help.</summary>
public sealed class InfoBoxDevice : Component
{
    public void OnClickBtnInfo() => UIMainMenuController.Instance.uiDevices.ShowInfoBoxDevice(true);
}

/// <summary>The equipment help: how devices are won, worn, raised, sold and combined.</summary>
public sealed class InfoBoxDeviceMain : UIPopup
{
    public void OnClickBtnClose() => UIMainMenuController.Instance.uiDevices.ShowInfoBoxDevice(false);
}
