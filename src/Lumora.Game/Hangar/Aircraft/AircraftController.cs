using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Aircraft;

/// <summary>
/// The hangar: its back button and two tabs, the aircraft and the equipment, over whichever of the two screens shows.
/// While it is open it alone has an action on the close stack, <see cref="Back"/>; its two screens come and go under
/// it. A dot on the equipment tab says that a cell could be filled or its device upgraded now.
/// </summary>
public sealed class AircraftController : UICanvas
{
    public required Button btnAircraft;

    /// <summary>The aircraft tab's look while it is the one shown.</summary>
    public required Node gSelectAircraft;
    public required Button btnDevice;
    public required Node gSelectDevice;

    /// <summary>Closes the hangar; the aircraft's lesson rings it after the first upgrade, on the way to the wing guns.</summary>
    public required Button btnBack;
    public required Node objNotiDevice;

    private static UIMainMenuController Hub => UIMainMenuController.Instance;

    /// <summary>The hangar lies in the lobby hidden until the hub opens it.</summary>
    protected override bool startsHidden => true;

    public override void Show(bool isShown, bool isShowAnimation = false)
    {
        base.Show(isShown, isShowAnimation);
        if (isShown)
            CheckDevice();
    }

    public void CheckDevice() => objNotiDevice.SetActive(Helper.IsNotiEquipDevice());

    /// <summary>Shows the aircraft tab, or hides the aircraft screen as the other tab or the back button does.</summary>
    public void ShowAircraftSelectPanel(bool isShow)
    {
        if (isShow)
        {
            gSelectAircraft.SetActive(true);
            gSelectDevice.SetActive(false);
            ShowCanvasMainDevices(false);
        }
        Hub.OpenAircraftSelectPanel(isShow);
    }

    /// <summary>Shows the equipment tab, or hides the equipment screen; the tab's dot is read again once it hides.</summary>
    public void ShowCanvasMainDevices(bool isShow)
    {
        if (isShow)
        {
            gSelectAircraft.SetActive(false);
            gSelectDevice.SetActive(true);
            ShowAircraftSelectPanel(false);
            objNotiDevice.SetActive(false);
        }
        else
            CheckDevice();
        Hub.uiDevices.ShowCanvasMainDevices(isShow);
    }

    /// <summary>
    /// Closes the hangar, as the back key does. Its screens let go of the aircraft before its action leaves the stack,
    /// so the home page, which comes back with that, shows the equipped one in its ring.
    /// </summary>
    public void Back()
    {
        Show(false);
        ShowAircraftSelectPanel(false);
        ShowCanvasMainDevices(false);
        Hub.ForgetHangar();
        Hub.topUIMenuPanel.CheckConditionTutUpgradeAE();
    }
}
