/*
 * Shows the outcome of one combination in a single pass: the success flag picks the title and
 * backgrounds, the catalogue picks the icon cell, and the numbers come from the device record
 * through DeviceStats.
 */
using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>What a combination made, and whether it gained the star.</summary>
public sealed class CanvasResultCombine : UICanvas, IValidated
{
    /// <summary>One icon cell for each catalogue.</summary>
    public List<ElementDevice> listIconDisplayInfo = [];
    public required Image imgBgIcon;
    public required Image lightIcon;

    /// <summary>Success first, then failure.</summary>
    public List<Picture> sprGgIcon = [];
    /// <summary>
    /// Same order as sprGgIcon, since SetInfo picks from both with the same index.
    /// </summary>
    public List<Picture> sprlightIcon = [];
    public required Text txtAtk;
    public required Text txtHp;
    public required Text txtName;
    public required Node objTitleSuccess;
    public required Node objTitleFail;

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listIconDisplayInfo, 3, nameof(listIconDisplayInfo));
        check.RequireCount(sprGgIcon, 2, nameof(sprGgIcon));
        check.RequireCount(sprlightIcon, 2, nameof(sprlightIcon));
    }

    /// <summary>
    /// idCatalog must be an index into listIconDisplayInfo, 0 to 2, and info must not be null,
    /// because its id is read without a test.
    /// </summary>
    public void SetInfo(int idCatalog, BaseInfoDevice info, bool isSucess)
    {
        objTitleSuccess.SetActive(isSucess);
        objTitleFail.SetActive(!isSucess);
        imgBgIcon.image = sprGgIcon[isSucess ? 0 : 1];
        lightIcon.image = sprlightIcon[isSucess ? 0 : 1];
        // Sets each cell, so one left active by an earlier result is hidden again: with idCatalog
        // 1 just the middle one shows.
        for (int index = 0; index < listIconDisplayInfo.Count; index++)
            listIconDisplayInfo[index].Node.SetActive(index == idCatalog);
        listIconDisplayInfo[idCatalog].SetInfo(info, true);
        var catalog = (CatalogDevices)idCatalog;
        txtAtk.Value = DeviceStats.Attack(catalog, info).ToString(CultureInfo.InvariantCulture);
        txtHp.Value = DeviceStats.Health(catalog, info).ToString(CultureInfo.InvariantCulture);
        txtName.Key = DeviceStats.Info(catalog, info.id).nameDevice;
    }

    public void OnClickClose() => UIMainMenuController.Instance.uiDevices.ShowResultCombine(false, 0, null, false);
}
