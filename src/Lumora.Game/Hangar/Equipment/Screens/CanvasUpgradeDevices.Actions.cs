/*
 * Carries out the changes to the entry at Selected, keeping the copied list, the saved counts, the
 * inventory and the cells in step. An upgrade is paid and applied at once, while a sale goes out
 * to the popup and returns through SellSuccessDevice after payment. Selected, indexEquipped and
 * listIndexDevice hold indexes into listBaseinfoDevices, so entries are replaced or hidden where
 * they stand. Equipping and unequipping write the inventory before the combine marker is worked
 * out.
 */
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Equipment.Screens;

// Upgrading, wearing and selling the chosen device. Each paid step tests everything it needs before it spends.
public sealed partial class CanvasUpgradeDevices
{
    public void OnClickUpgrade()
    {
        if (isUpgrading)
            return;
        // Both early exits below must clear this flag, or the button would stay dead; after a paid
        // upgrade the timer clears it.
        isUpgrading = true;

        int gear = User.GetMaterialGear();
        int coins = User.GetCoin();
        bool isShortOfGear = gear < gearUpgrade;
        bool isShortOfCoins = coins < coinUpgrade;
        if (isShortOfGear || isShortOfCoins)
        {
            // A player short of both is shown the gear.
            Log.Debug(
                isShortOfGear && isShortOfCoins ? "not enough gear and coin"
                : isShortOfCoins ? "not enough  coin"
                : "not enough gear "
            );
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(
                true,
                isShortOfGear ? TypeNotEnough.Gear : TypeNotEnough.Coin
            );
            isUpgrading = false;
            return;
        }
        int shown = Selected;
        if (
            listIndexDevice.Count == 0
            || shown < 0
            || listBaseinfoDevices[shown].isCoupon
            || listBaseinfoDevices[shown].level >= Table.maxLevel
        )
        {
            isUpgrading = false;
            return;
        }

        // Spending comes before UpgradeDevice, whose last step displays the new record and
        // overwrites coinUpgrade and gearUpgrade with the prices of its next level.
        User.AddCoin(-coinUpgrade, Analytics.UPGRADE_DEVICE);
        User.AddMaterialGear(-gearUpgrade);
        UpgradeDevice();
        AfterRealSeconds(UpgradeLockSeconds, () => isUpgrading = false);
    }

    /// <summary>Puts a record of the next level in the old one's place, in the list, the inventory and the cell.</summary>
    private void UpgradeDevice()
    {
        int shown = Selected;
        var old = listBaseinfoDevices[shown];
        var kind = Catalog;
        // Counts are kept by id, star, level and rarity, so an upgrade moves one device from this
        // level to the next: counts of 2 and 0 become 1 and 1.
        int count = SaveData.GetNumberTypeDevice(kind, old.id, old.star, old.level, old.rare);
        SaveData.SetNumberTypeDevice(kind, old.id, old.star, old.level, old.rare, Math.Max(0, count - 1));
        // A negative stored count is taken as zero here, so the first device of that level still
        // makes 1.
        int countNext = SaveData.GetNumberTypeDevice(kind, old.id, old.star, old.level + 1, old.rare);
        SaveData.SetNumberTypeDevice(kind, old.id, old.star, old.level + 1, old.rare, Math.Max(0, countNext) + 1);

        var upgraded = new BaseInfoDevice(old.id, old.rare, old.star, old.level + 1);
        listBaseinfoDevices.Insert(shown, upgraded);
        listBaseinfoDevices.Remove(old);
        Inventory.InsertNewDevice(upgraded, Inventory.Owned(kind));
        Inventory.RemoveDevice(kind, old);
        // The inventory has just been told to drop the old record, so a worn device has to be
        // equipped again through its new one.
        if (shown == indexEquipped)
        {
            Inventory.SetIndexDeviceEquip(idCellSelect, upgraded);
            Inventory.SetAllIndexDeviceEquipped();
        }
        Cells[shown].SetInfo(upgraded, true);
        DisplayInfoDeviceSelected(idDevice, upgraded);
    }

    public void OnClickBtnEquip()
    {
        int shown = Selected;
        if (listBaseinfoDevices.Count == 0 || shown < 0)
            return;
        Cells[shown].OnEquip(true);
        if (indexEquipped >= 0)
            Cells[indexEquipped].OnEquip(false);
        SetBtnEquip(true, false);
        indexEquipped = shown;
        Inventory.SetIndexDeviceEquip(idCellSelect, listBaseinfoDevices[shown]);
        // Runs after the cell is written, since the marker passes over devices that are worn.
        CheckNotiCombine(Inventory.Owned(Catalog), idDevice);
    }

    public void OnClickOnUnEquip()
    {
        if (Selected >= 0)
            Cells[Selected].OnEquip(false);
        SetBtnEquip(false, false);
        indexEquipped = None;
        Inventory.SetIndexDeviceEquip(idCellSelect, null);
        CheckNotiCombine(Inventory.Owned(Catalog), idDevice);
    }

    public void OnClickBtnSell()
    {
        int shown = Selected;
        // What is worn in this cell, or in its twin, is never offered for sale.
        if (listIndexDevice.Count == 0 || shown < 0 || shown == indexEquipped || !listIndexDevice.Contains(shown))
            return;
        UIMainMenuController.Instance.uiDevices.ShowCanvasSellDevice(true, idDevice, listBaseinfoDevices[shown]);
    }

    /// <summary>The sale popup has paid for the chosen device: it leaves the save, the inventory and this list.</summary>
    public void SellSuccessDevice(int catalog)
    {
        int sold = Selected;
        listIndexDevice.Remove(sold);
        var info = listBaseinfoDevices[sold];
        var kind = (CatalogDevices)catalog;
        int count = SaveData.GetNumberTypeDevice(kind, info.id, info.star, info.level, info.rare);
        SaveData.SetNumberTypeDevice(kind, info.id, info.star, info.level, info.rare, Math.Max(0, count - 1));
        Inventory.RemoveDevice(kind, info);
        // The entry stays in listBaseinfoDevices and its cell is just hidden, so the indexes after
        // it do not shift.
        Cells[sold].Node.SetActive(false);
        Cells[sold].OnSelect(false);

        if (indexEquipped >= 0)
        {
            Selected = indexEquipped;
            SetBtnEquip(true, false);
            Cells[indexEquipped].OnSelect(true);
            DisplayInfoDeviceSelected(idDevice, listBaseinfoDevices[indexEquipped]);
        }
        else if (listIndexDevice.Count > 0)
        {
            // The list is in ascending order, so this is the lowest index left: from [1, 2],
            // selling 1 leaves [2] and entry 2 is chosen.
            Selected = listIndexDevice[0];
            Cells[Selected].OnSelect(true);
            DisplayInfoDeviceSelected(idDevice, listBaseinfoDevices[Selected]);
        }
        else
        {
            ShowFragmentDisplay();
            Selected = None;
        }
        // Must come last, because it reads Selected, which each branch above has just set.
        CheckButtons();
    }
}
