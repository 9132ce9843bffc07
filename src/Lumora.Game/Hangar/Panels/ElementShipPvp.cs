using System.Globalization;

namespace Lumora.Game.Hangar.Panels;

/// <summary>
/// An aircraft cell that counts the aircraft's cards while it is locked. An aircraft with cards shows in colour, and
/// a full set, however it was reached, makes it owned when the cell is refreshed.
/// </summary>
public sealed class ElementShipPvp : ElementShip
{
    /// <summary>Dims the count while no card is held.</summary>
    public required Node objTextDisable;

    /// <summary>The count, shown while the aircraft is locked.</summary>
    public required Node objTextCoupon;
    public required Text txtDisable;
    public required Text txtEnable;
    public required Text txtOwned;

    public int numberCouponOwned { get; private set; }

    public override void SetInfo(int idShip)
    {
        id = idShip;
        isUnlock = SaveData.GetCurrentLevelShipUpgrade(idShip) > 0;
        numberCouponOwned = User.GetFragment((TypeAircraft)idShip);
        int needed = Manager.dataLevelPlayer.listPlayerData[idShip].maxCoupon;
        txtOwned.Value = numberCouponOwned.ToString(CultureInfo.InvariantCulture);
        txtDisable.Value = string.Create(CultureInfo.InvariantCulture, $"/{needed}");
        txtEnable.Value = txtDisable.Value;
        objTextCoupon.SetActive(!isUnlock);
        if (!isUnlock)
        {
            objTextDisable.SetActive(numberCouponOwned == 0);
            if (numberCouponOwned >= needed)
            {
                User.AddAircraft((TypeAircraft)idShip);
                isUnlock = true;
                objTextCoupon.SetActive(false);
            }
        }
        SetStateImageShip(isUnlock, id);
        ActiveLightShip(id);
    }

    public override void SetStateImageShip(bool isUnlock, int id)
    {
        var pictures = Manager.dataUI;
        bool isSeen = isUnlock || numberCouponOwned > 0;
        imgShip.image = isSeen ? pictures.GetIconShip(id) : pictures.spriteShipDisable[id];
        imgRare.image = isSeen ? pictures.sprRareEnableShip[User.GetCurrentRareShip(id)] : pictures.sprRareDisableShip;
    }
}
