using System.Globalization;

namespace Lumora.Game.Gameplay.Panels;

/// <summary>One aircraft of the backup offer, with the calls that it has left today.</summary>
public sealed class ElementShipCallBack : Component
{
    public TypeAircraft type;
    public required Image imgRare;
    public required Image imgIcon;
    public required Text txtLvl;
    public required Text txtRemainingCount;
    public required Node objSelected;
    public required Button button;

    /// <summary>The level's tag, which only an owned aircraft shows.</summary>
    public required Node objLevel;

    /// <summary>Stands where the calls left would be, on an aircraft that isn't owned.</summary>
    public required Node objLock;

    public int remainingCount { get; private set; }

    public void SetInfo(bool isOwned)
    {
        int id = (int)type;
        var pictures = Manager.dataUI;
        remainingCount = isOwned ? SaveData.GetRemainingCountCallBackShip(id) : 0;
        imgIcon.image = remainingCount <= 0 ? pictures.spriteShipDisable[id] : pictures.GetIconShip(id);
        imgRare.image =
            remainingCount != 0
                ? pictures.sprRareEnableShip[
                    Math.Clamp(SaveData.GetCurrentRareShip(id), 0, pictures.sprRareEnableShip.Length - 1)
                ]
                : pictures.sprRareDisableShip;
        button.Interactable = remainingCount > 0;
        objLevel.SetActive(isOwned);
        objLock.SetActive(!isOwned);
        txtRemainingCount.Node.SetActive(isOwned);
        txtLvl.Value = SaveData.GetCurrentLevelShipUpgrade(id).ToString(CultureInfo.InvariantCulture);
        txtRemainingCount.Value = string.Create(CultureInfo.InvariantCulture, $"{remainingCount}/{pictures.numberMax}");
    }

    public void SetSelected(bool isSelected) => objSelected.SetActive(isSelected);
}
