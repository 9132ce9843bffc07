/*
 * Answers yes or no from the player's present levels, selections and balances, and stores nothing,
 * so a caller must ask again after these change. The aircraft check stands alone. Guns, support
 * ships and satellites list their owned ids, then pass them with the selected id and an
 * affordability test to NeedsAttention. Devices go cell by cell: an empty cell looks for a spare
 * device, a filled one for an affordable upgrade.
 */
namespace Lumora.Game.Core;

// The red dots that say something can be upgraded or fitted right now.
public static partial class Helper
{
    private const int NoneChosen = -1;

    public static bool IsShowNotiUpgradeShip()
    {
        int id = User.GetCurrentPlayerSelect();
        int level = SaveData.GetCurrentLevelShipUpgrade(id);
        return level > 0
            && level < GetMaxLevelShip(id)
            && User.GetCoin() >= GetPriceUpgrade(level, id)
            && User.GetMaterialGear() >= GetMaterialUpgrade(level);
    }

    /// <summary>
    /// The two gun slots draw on one list of owned guns, so the slot asked about must be judged
    /// with the other in view.
    /// </summary>
    public static bool IsShowNotiUpgradeAE(bool isLeft)
    {
        var owned = OwnedIds(Manager.listAEData.aeData.Count, SaveData.GetCurrentLevelAE);
        var (left, right) = (User.GetCurrentAELeftSelect(), User.GetCurrentAERightSelect());
        var (selected, opposite) = isLeft ? (left, right) : (right, left);
        // A sole gun already fitted opposite cannot fill this side. Without this exit, an empty
        // slot would light up merely because something is owned.
        if (owned is [var only] && only == opposite)
            return false;

        return NeedsAttention(
            owned,
            selected,
            id => CanUpgrade(Manager.listAEData.infoUpgrade, SaveData.GetCurrentLevelAE(id), User.GetCurrentRareAE(id))
        );
    }

    public static bool IsShowNotiUpgradeSE() =>
        NeedsAttention(
            OwnedIds(Manager.listSEData.listSEData.Count, SaveData.GetCurrentLevelSE),
            User.GetCurrentSESelect(),
            id => CanUpgrade(Manager.listSEData.infoUpgrade, SaveData.GetCurrentLevelSE(id), User.GetCurrentRareSE(id))
        );

    public static bool IsShowNotiUpgradeSatellite() =>
        NeedsAttention(
            OwnedIds(Manager.satelliteData.listDataSatellite.Count, SaveData.GetCurrentLevelSatellite),
            User.GetCurrentSatelliteSelect(),
            CanUpgradeSatellite
        );

    public static bool IsNotiEquipDevice() => Enumerable.Range(0, ProfileDevice.CellCount).Any(IsNotiCellEquipDevices);

    public static bool IsNotiCellEquipDevices(int cell)
    {
        var inventory = User.profileDevice;
        var catalog = ProfileDevice.CatalogOf(cell);
        // An index into the owned list of this cell's catalog, not a device id, so it must be used
        // with that same list.
        int worn = inventory.GetIndexDeviceEquip(cell);
        return worn == NoneChosen
            ? IsNotiCell(cell, inventory.Owned(catalog), inventory)
            : IsNotiUpgradeDeviceEquipped((int)catalog, inventory.Owned(catalog), worn);
    }

    /// <summary>Whether there is a device for an empty cell, besides the one in its twin.</summary>
    public static bool IsNotiCell(int cell, List<BaseInfoDevice> listDeviceOwned, ProfileDevice profileDevice)
    {
        // With one device in the twin, one owned device gives 1 > 1, no dot; a second gives 2 > 1.
        // Coupons are not counted.
        int inTwin = profileDevice.GetIndexDeviceEquip(ProfileDevice.TwinOf(cell)) == NoneChosen ? 0 : 1;
        return listDeviceOwned.Count(device => !device.isCoupon) > inTwin;
    }

    public static bool IsNotiUpgradeDeviceEquipped(
        int idCatalogDevice,
        List<BaseInfoDevice> listDeviceOwned,
        int indexDevice
    )
    {
        if (indexDevice < 0)
            return false;

        var device = listDeviceOwned[indexDevice];
        // The price row follows the device's star; its level then scales the gear and coin ratios
        // on top of the starting amounts.
        var price = Manager.dataDevices[idCatalogDevice].dictInfoCoinDevices[device.star];
        return device.level < ProfileDevice.maxLevel
            && User.GetMaterialGear() >= price.gearStart + price.ratioGearUpgrade * Upgrades(device.level)
            && User.GetCoin() >= price.coinStart + price.ratioCoinUpgrade * Upgrades(device.level);
    }

    /// <summary>
    /// Level 0 means not owned.
    /// </summary>
    private static List<int> OwnedIds(int kinds, Func<int, int> levelOf) =>
        [.. Enumerable.Range(0, kinds).Where(id => levelOf(id) > 0)];

    /// <summary>An empty slot could be filled, or what it holds could be upgraded.</summary>
    private static bool NeedsAttention(List<int> owned, int selected, Func<int, bool> canUpgrade) =>
        selected == NoneChosen ? owned.Count > 0 : owned.Contains(selected) && canUpgrade(selected);

    /// <summary>
    /// Cost grows with the level: at level 3, a coinUpgrade of 100 asks for 300 coins.
    /// </summary>
    private static bool CanUpgrade(InfoUpgrade price, int level, int rare) =>
        level < GetLevelMaxPlayer(rare)
        && User.GetCoin() >= level * price.coinUpgrade
        && User.GetNut() >= level * price.materialNutUpgrade;

    private static bool CanUpgradeSatellite(int id)
    {
        int level = SaveData.GetCurrentLevelSatellite(id);
        // The price lookups take the level less one, so level 1 asks for 0. NeedsAttention passes
        // only owned ids, which keeps this from going negative.
        return level < GetMaxLevelSatellite(User.GetCurrentRareSatellite(id))
            && User.GetCoin() >= GetCoinUpgradeSatellite(level - 1)
            && User.GetGas() >= GetMaterialUpgradeSatellite(level - 1);
    }
}
