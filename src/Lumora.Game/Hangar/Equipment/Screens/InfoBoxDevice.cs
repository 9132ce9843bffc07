using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>The button that opens the equipment help.</summary>
public sealed class InfoBoxDevice : Component
{
    public required Button btnClick;

    protected override void OnStart() => btnClick.onClick.Add(OnClickBtnInfo);

    public void OnClickBtnInfo() => UIMainMenuController.Instance.uiDevices.ShowInfoBoxDevice(true);
}

/// <summary>The equipment help: how devices are won, worn, raised, sold and combined.</summary>
public sealed class InfoBoxDeviceMain : UIPopup
{
    public required Button btnClose;

    protected override void OnStart()
    {
        base.OnStart();
        btnClose.onClick.Add(OnClickBtnClose);
    }

    public void OnClickBtnClose() => UIMainMenuController.Instance.uiDevices.ShowInfoBoxDevice(false);
}
