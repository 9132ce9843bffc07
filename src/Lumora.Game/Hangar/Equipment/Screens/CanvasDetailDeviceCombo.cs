using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>One device of the combination's slots, with its numbers and the set it belongs to.</summary>
public sealed class CanvasDetailDeviceCombo : UIPopup, IValidated
{
    /// <summary>By catalogue; only the device's own shows.</summary>
    public List<ElementDevice> listElementDetailCombo = [];
    public required ElementInfoSet infoSet;
    public required Text txtAtk;
    public required Text txtHp;
    public required Text txtName;

    public void Validate(ContentCheck check) =>
        check.RequireCount(listElementDetailCombo, 3, nameof(listElementDetailCombo));

    public void SetInfo(int idCatalog, BaseInfoDevice info)
    {
        for (int index = 0; index < listElementDetailCombo.Count; index++)
            listElementDetailCombo[index].Node.SetActive(index == idCatalog);
        listElementDetailCombo[idCatalog].SetInfo(info, true);
        var catalog = (CatalogDevices)idCatalog;
        txtAtk.Value = DeviceStats.Attack(catalog, info).ToString(CultureInfo.InvariantCulture);
        txtHp.Value = DeviceStats.Health(catalog, info).ToString(CultureInfo.InvariantCulture);
        txtName.Key = DeviceStats.Info(catalog, info.id).nameDevice;
        // One piece alone: the set reads 1 of 3, in its incomplete layout.
        var pieces = new int[3];
        pieces[idCatalog] = 1;
        infoSet.SetInfoSet(info.id, pieces);
    }

    public void OnClickBtnClose() =>
        UIMainMenuController.Instance.uiDevices.ShowCanvasDetailDeviceCombo(false, 0, null);
}
