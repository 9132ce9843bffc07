using System.Globalization;
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>Asks before one device is sold, showing what it is worth. Its sell button pays once and closes it.</summary>
public sealed class CanvasSellDevice : UIPopup, IValidated
{
    public required Text txtName;

    /// <summary>One cell for each catalogue; only the device's own shows.</summary>
    public List<ElementDevice> listIconDevices = [];
    public required Text txtAtk;
    public required Text txtHp;
    public required Text txtCoin;
    public required Node transCoin;

    public int priceSell { get; private set; }

    /// <summary>The device on offer; null once it has been sold, so a second press sells nothing.</summary>
    public BaseInfoDevice? info { get; private set; }
    public int idCatalog { get; private set; }

    public void Validate(ContentCheck check) => check.RequireCount(listIconDevices, 3, nameof(listIconDevices));

    public void SetInfo(int _idCatalog, BaseInfoDevice _info)
    {
        (idCatalog, info) = (_idCatalog, _info);
        var catalog = (CatalogDevices)idCatalog;
        txtName.Key = DeviceStats.Info(catalog, _info.id).nameDevice;
        priceSell = GetPriceSellDevice(idCatalog, _info);
        txtAtk.Value = DeviceStats.Attack(catalog, _info).ToString(CultureInfo.InvariantCulture);
        txtHp.Value = DeviceStats.Health(catalog, _info).ToString(CultureInfo.InvariantCulture);
        txtCoin.Value = priceSell.ToString(CultureInfo.InvariantCulture);
        for (int index = 0; index < listIconDevices.Count; index++)
            listIconDevices[index].Node.SetActive(index == idCatalog);
        listIconDevices[idCatalog].SetInfo(_info, true);
    }

    public static int GetPriceSellDevice(int _idCatalog, BaseInfoDevice _info) =>
        DeviceStats.SellPrice((CatalogDevices)_idCatalog, _info);

    /// <summary>Pays first, then has the list screen take the device away.</summary>
    public void OnClickSell()
    {
        if (info is null || !isShow)
            return;
        info = null;
        User.AddCoin(priceSell, Analytics.SELL_DEVICE, false);
        var hub = UIMainMenuController.Instance;
        Run(Helper.RunAniMoveItem(TypeMoveItem.Coin, transCoin.Position, hub.uiTopMainMenu.PosIconCoin()));
        hub.uiDevices.canvasUpgardeDevices?.SellSuccessDevice(idCatalog);
        OnClickClose();
    }

    public void OnClickClose() => UIMainMenuController.Instance.uiDevices.ShowCanvasSellDevice(false, 0, null);
}
