/*
 * Fills the popup for one set from its number and an array of worn flags, handing each piece its
 * own flag and the set's row the whole array.
 */
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>One set's three pieces by name, ticked where worn, over the set's row.</summary>
public sealed class CanvasDetailSet : UIPopup, IValidated
{
    /// <summary>By catalogue.</summary>
    public List<ElementDetailSet> listElementDetailSet = [];
    public required ElementInfoSet infoSet;

    public void Validate(ContentCheck check) =>
        check.RequireCount(listElementDetailSet, 3, nameof(listElementDetailSet));

    /// <summary>
    /// numberDeviceEquipped is read by catalogue, so it needs an entry for each listed piece, or
    /// the indexing throws. Only the value 1 counts as worn: [1, 0, 1] ticks the first and third
    /// pieces.
    /// </summary>
    public void SetInfo(int idSet, int[] numberDeviceEquipped)
    {
        for (int catalog = 0; catalog < listElementDetailSet.Count; catalog++)
            listElementDetailSet[catalog].SetInfo(catalog, idSet, numberDeviceEquipped[catalog] == 1);
        infoSet.SetInfoSet(idSet, numberDeviceEquipped);
    }

    public void OnClickClose() => UIMainMenuController.Instance.uiDevices.ShowCanvasSetDetail(false, null);
}

/// <summary>One piece of a set: its picture and name, marked when worn.</summary>
public sealed class ElementDetailSet : Component
{
    public required Text txtName;
    public required Image imgIcon;
    public required Node objSelect;
    public required Node objTick;

    public void SetInfo(int idCatalogDevice, int idSet, bool isEquipped)
    {
        var catalog = (CatalogDevices)idCatalogDevice;
        // The set's number serves as the device id in each catalogue.
        txtName.Key = DeviceStats.Info(catalog, idSet).nameDevice;
        imgIcon.image = ElementDevice.SpriteOf(catalog, idSet, isEnabled: true);
        objSelect.SetActive(isEquipped);
        objTick.SetActive(isEquipped);
    }
}
