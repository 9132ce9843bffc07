using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>
/// Opens and closes every equipment screen. Each is made on its first opening and kept; while one is open its close
/// action is on the stack, so the back key closes the topmost. The equipment screen itself is the hangar's equipment
/// tab: the hangar's action closes it.
/// </summary>
public sealed class UIDevices
{
    private readonly UIMainMenuController mainController;
    private readonly LobbyScreenSet screens;

    public UIDevices(UIMainMenuController mainController)
    {
        this.mainController = mainController;
        screens = mainController
            .screens.Declare<CanvasEquipDevices>(
                LobbyScreens.Equipment,
                isAsync: true,
                // It is the hangar's equipment tab, and the hangar's action closes it.
                isStacked: false,
                close: CloseMain,
                onShown: screen =>
                {
                    // The screen shows its own still aircraft, so nothing of the main view stays, nor the ring
                    // that the aircraft tab kept in sight.
                    mainController.HideMain(false);
                    mainController.ojbMainMenu.SetActive(false);
                    screen.SetInfo();
                }
            )
            // The back key leaves these screens as their back buttons do, refreshing the screen beneath.
            .Declare<CanvasUpgradeDevices>(
                LobbyScreens.UpgradeDevice,
                close: panel => panel.Leave(screen => screen.OnClickBtnBack())
            )
            .Declare<CanvasCombineDevices>(
                LobbyScreens.CombineDevices,
                close: panel => panel.Leave(screen => screen.OnClickBtnBack())
            );
    }

    public CanvasDetailSet? canvasDetailSet => screens.Find<CanvasDetailSet>(LobbyScreens.DeviceSet);
    public CanvasDetailDeviceCombo? canvasDetailDeviceCombo =>
        screens.Find<CanvasDetailDeviceCombo>(LobbyScreens.DeviceCombo);
    public InfoBoxDeviceMain? canvasInfoBoxDevice => screens.Find<InfoBoxDeviceMain>(LobbyScreens.DeviceInfo);
    public CanvasCombineDevices? canvasCombineDevice => screens.Find<CanvasCombineDevices>(LobbyScreens.CombineDevices);
    public CanvasResultCombine? canvasResultCombine => screens.Find<CanvasResultCombine>(LobbyScreens.CombineResult);
    public CanvasEquipDevices? canvasMainDevices => screens.Find<CanvasEquipDevices>(LobbyScreens.Equipment);
    public CanvasUpgradeDevices? canvasUpgardeDevices => screens.Find<CanvasUpgradeDevices>(LobbyScreens.UpgradeDevice);
    public CanvasSellDevice? canvasSellDevice => screens.Find<CanvasSellDevice>(LobbyScreens.SellDevice);

    public void ShowCanvasMainDevices(bool isShow)
    {
        var panel = screens.Of<CanvasEquipDevices>(LobbyScreens.Equipment);
        if (isShow)
            panel.Open();
        else
            CloseMain(panel);
    }

    /// <summary>Opens the list screen of one equip cell.</summary>
    public void ShowCanvasUpgradeDevices(bool isShow, int idCell) =>
        screens.Show<CanvasUpgradeDevices>(LobbyScreens.UpgradeDevice, isShow, screen => screen.SetupStart(idCell));

    /// <summary>Asks whether to sell one device; the popup pays, and the list screen takes the device away.</summary>
    public void ShowCanvasSellDevice(bool isShow, int idCatalog, BaseInfoDevice? info) =>
        screens.Show<CanvasSellDevice>(
            LobbyScreens.SellDevice,
            isShow && info is not null,
            screen => screen.SetInfo(idCatalog, info!)
        );

    /// <summary>Opens the combination screen on a catalogue; leaving it opens the list screen's cell again.</summary>
    public void ShowCanvasCombine(bool isShow, int idCatalog, int idCell) =>
        screens.Show<CanvasCombineDevices>(
            LobbyScreens.CombineDevices,
            isShow,
            screen => screen.SetInfo(idCatalog, idCell)
        );

    public void ShowResultCombine(bool isShow, int idCatalog, BaseInfoDevice? info, bool isSucess) =>
        screens.Show<CanvasResultCombine>(
            LobbyScreens.CombineResult,
            isShow && info is not null,
            screen => screen.SetInfo(idCatalog, info!, isSucess)
        );

    /// <summary>Shows the pieces of a set row's set, as that row counts them.</summary>
    public void ShowCanvasSetDetail(bool isShow, ElementSetDevice? row) =>
        screens.Show<CanvasDetailSet>(
            LobbyScreens.DeviceSet,
            isShow && row is not null,
            screen => screen.SetInfo((int)row!.type, row.listNumberDeviceInSet)
        );

    public void ShowCanvasDetailDeviceCombo(bool isShow, int idCatalog, BaseInfoDevice? info) =>
        screens.Show<CanvasDetailDeviceCombo>(
            LobbyScreens.DeviceCombo,
            isShow && info is not null,
            screen => screen.SetInfo(idCatalog, info!)
        );

    public void ShowInfoBoxDevice(bool isShow) => screens.Show<InfoBoxDeviceMain>(LobbyScreens.DeviceInfo, isShow);

    private bool CloseMain(LobbyPanel<CanvasEquipDevices> panel)
    {
        if (!panel.IsShown)
            return false;
        // The screen lets go of the aircraft first: the home page, which comes back as the screen closes, shows the
        // same one and must not lose it.
        panel.Screen!.HideAll();
        panel.Close();
        mainController.ShowMain(false);
        return true;
    }
}
