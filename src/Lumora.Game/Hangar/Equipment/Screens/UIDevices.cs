using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>
/// Opens and closes every equipment screen. Each is made on its first opening and kept; while one is open its close
/// action is on the stack, so the back key closes the topmost.
/// </summary>
public sealed class UIDevices(UIMainMenuController mainController)
{
    private LobbyPanel<CanvasEquipDevices> MainPanel =>
        field ??= new(mainController, Helper.UIMainDevices, isAsync: true, CloseMain)
        {
            onShown = screen =>
            {
                // The screen shows its own still aircraft, so nothing of the main view stays.
                mainController.HideMain(false);
                screen.SetInfo();
            },
        };

    private LobbyPanel<CanvasUpgradeDevices> UpgradePanel =>
        field ??= new(mainController, Helper.UIUpgradeDevices, isAsync: false, BackFromUpgrade);

    private LobbyPanel<CanvasSellDevice> SellPanel =>
        field ??= new(mainController, Helper.UISellDevice, isAsync: false, () => SellPanel.Close());

    private LobbyPanel<CanvasCombineDevices> CombinePanel =>
        field ??= new(mainController, Helper.UICombineDevices, isAsync: false, BackFromCombine);

    private LobbyPanel<CanvasResultCombine> ResultPanel =>
        field ??= new(mainController, Helper.UIResultCombine, isAsync: false, () => ResultPanel.Close());

    private LobbyPanel<CanvasDetailSet> SetDetailPanel =>
        field ??= new(mainController, Helper.UIDetailSetDevices, isAsync: false, () => SetDetailPanel.Close());

    private LobbyPanel<CanvasDetailDeviceCombo> DeviceDetailPanel =>
        field ??= new(mainController, Helper.UIDetailDeviceCombo, isAsync: false, () => DeviceDetailPanel.Close());

    private LobbyPanel<InfoBoxDeviceMain> InfoBoxPanel =>
        field ??= new(mainController, Helper.UIInfoBoxDevice, isAsync: false, () => InfoBoxPanel.Close());

    public CanvasDetailSet? canvasDetailSet => SetDetailPanel.Screen;
    public CanvasDetailDeviceCombo? canvasDetailDeviceCombo => DeviceDetailPanel.Screen;
    public InfoBoxDeviceMain? canvasInfoBoxDevice => InfoBoxPanel.Screen;
    public CanvasCombineDevices? canvasCombineDevice => CombinePanel.Screen;
    public CanvasResultCombine? canvasResultCombine => ResultPanel.Screen;
    public CanvasEquipDevices? canvasMainDevices => MainPanel.Screen;
    public CanvasUpgradeDevices? canvasUpgardeDevices => UpgradePanel.Screen;
    public CanvasSellDevice? canvasSellDevice => SellPanel.Screen;

    public void ShowCanvasMainDevices(bool isShow)
    {
        if (isShow)
            MainPanel.Open();
        else
            CloseMain();
    }

    /// <summary>Opens the list screen of one equip cell.</summary>
    public void ShowCanvasUpgradeDevices(bool isShow, int idCell)
    {
        if (!isShow)
        {
            UpgradePanel.Close();
            return;
        }
        UpgradePanel.Open();
        UpgradePanel.Screen?.SetupStart(idCell);
    }

    /// <summary>Asks whether to sell one device; the popup pays, and the list screen takes the device away.</summary>
    public void ShowCanvasSellDevice(bool isShow, int idCatalog, BaseInfoDevice? info)
    {
        if (!isShow || info is null)
        {
            SellPanel.Close();
            return;
        }
        SellPanel.Open();
        SellPanel.Screen?.SetInfo(idCatalog, info);
    }

    /// <summary>Opens the combination screen on a catalogue; leaving it opens the list screen's cell again.</summary>
    public void ShowCanvasCombine(bool isShow, int idCatalog, int idCell)
    {
        if (!isShow)
        {
            CombinePanel.Close();
            return;
        }
        CombinePanel.Open();
        CombinePanel.Screen?.SetInfo(idCatalog, idCell);
    }

    public void ShowResultCombine(bool isShow, int idCatalog, BaseInfoDevice? info, bool isSucess)
    {
        if (!isShow || info is null)
        {
            ResultPanel.Close();
            return;
        }
        ResultPanel.Open();
        ResultPanel.Screen?.SetInfo(idCatalog, info, isSucess);
    }

    /// <summary>Shows the pieces of a set row's set, as that row counts them.</summary>
    public void ShowCanvasSetDetail(bool isShow, ElementSetDevice? row)
    {
        if (!isShow || row is null)
        {
            SetDetailPanel.Close();
            return;
        }
        SetDetailPanel.Open();
        SetDetailPanel.Screen?.SetInfo((int)row.type, row.listNumberDeviceInSet);
    }

    public void ShowCanvasDetailDeviceCombo(bool isShow, int idCatalog, BaseInfoDevice? info)
    {
        if (!isShow || info is null)
        {
            DeviceDetailPanel.Close();
            return;
        }
        DeviceDetailPanel.Open();
        DeviceDetailPanel.Screen?.SetInfo(idCatalog, info);
    }

    public void ShowInfoBoxDevice(bool isShow)
    {
        if (isShow)
            InfoBoxPanel.Open();
        else
            InfoBoxPanel.Close();
    }

    // The back key leaves these screens as their back buttons do, refreshing the screen beneath.
    private bool BackFromUpgrade()
    {
        if (!UpgradePanel.IsShown)
            return false;
        UpgradePanel.Screen!.OnClickBtnBack();
        return true;
    }

    private bool BackFromCombine()
    {
        if (!CombinePanel.IsShown)
            return false;
        CombinePanel.Screen!.OnClickBtnBack();
        return true;
    }

    private bool CloseMain()
    {
        if (!MainPanel.IsShown)
            return false;
        // The screen lets go of the aircraft first: the home page, which comes back as the screen closes, shows the
        // same one and must not lose it.
        MainPanel.Screen!.HideAll();
        MainPanel.Close();
        mainController.ShowMain(false);
        return true;
    }
}
