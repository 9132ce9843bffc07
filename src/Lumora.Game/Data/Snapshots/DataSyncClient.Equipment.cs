/*
 * Copies the equipment inventory into the snapshot and back: worn devices, device counts and
 * coupons for guns, wings and armour. The count arrays carry no ids; a count's position alone
 * tells its id, rarity, star and level, so both directions must agree on the order of kinds.
 * SyncDataDevice picks that order from the array's length, and WriteCounts then walks kinds and
 * counts side by side.
 */
using DeviceKind = (int Id, int Rare, int Star, int Level);

namespace Lumora.Game.Data.Snapshots;

// The equipment inventory.
public sealed partial class DataSyncClient
{
    // Count arrays up to this length are from the time when each catalogue had three devices.
    private const int countDeviceOldVersion = 150;
    private const int countTypeDeviceOldVersion = 3;

    public string[] dataDeviceEquipped = [];
    public int[]? listCountDeviceGun;
    public int[] listCountDeviceWing = [];
    public int[] listCountDeviceArmor = [];
    public int[] dataNumberCouponGun = [];
    public int[] dataNumberCouponWing = [];
    public int[] dataNumberCouponArmor = [];

    private void InitDevice()
    {
        dataDeviceEquipped = ReadEach(ProfileDevice.CellCount, SaveData.GetInfoDeviceEquipped);
        listCountDeviceGun = User.profileDevice.listCountDeviceGun;
        listCountDeviceWing = User.profileDevice.listCountDeviceWing;
        listCountDeviceArmor = User.profileDevice.listCountDeviceArmor;
        dataNumberCouponGun = ReadEach(ProfileDevice.countDevices, SaveData.GetNumberCouponDeviceGuns);
        dataNumberCouponWing = ReadEach(ProfileDevice.countDevices, SaveData.GetNumberCouponDeviceWings);
        dataNumberCouponArmor = ReadEach(ProfileDevice.countDevices, SaveData.GetNumberCouponDeviceArmor);
    }

    private void SyncDataDevice()
    {
        // Without gun counts the whole section is skipped, so the saved cells, bonuses, counts and
        // coupons stay as they were.
        if (listCountDeviceGun is null)
            return;

        // What was worn may not be owned any more, so the player starts with empty cells.
        for (int cell = 0; cell < ProfileDevice.CellCount; cell++)
            SaveData.SaveInfoDeviceEquipped(cell, "");
        SaveData.SaveAtkBonusOfDevices(0);
        SaveData.SaveHpBonusOfDevices(0);

        // The gun array's length decides for all three catalogues: 150 entries still mean the old
        // order, 151 the order of ProfileDevice.Kinds.
        var kinds = listCountDeviceGun.Length > countDeviceOldVersion ? ProfileDevice.Kinds() : OldKinds();
        WriteCounts(CatalogDevices.Gun, kinds, listCountDeviceGun);
        WriteCounts(CatalogDevices.Wing, kinds, listCountDeviceWing);
        WriteCounts(CatalogDevices.Armor, kinds, listCountDeviceArmor);
        WriteEach(dataNumberCouponGun, SaveData.SetNumberCouponDeviceGuns);
        WriteEach(dataNumberCouponWing, SaveData.SetNumberCouponDeviceWings);
        WriteEach(dataNumberCouponArmor, SaveData.SetNumberCouponDeviceArmor);
    }

    /// <summary>
    /// The id is compared last, so kinds alike in rarity, star and level stand side by side,
    /// highest id first. Changing a sort key would give old counts to the wrong devices.
    /// </summary>
    private static IEnumerable<DeviceKind> OldKinds() =>
        from kind in ProfileDevice.Kinds()
        where kind.Id < countTypeDeviceOldVersion
        orderby kind.Rare, kind.Star descending, kind.Level descending, kind.Id descending
        select kind;

    private static void WriteCounts(CatalogDevices catalog, IEnumerable<DeviceKind> kinds, int[] counts)
    {
        // An array shorter than the list of kinds reads as 0 from its end on. The SaveData calls
        // take star and level before rarity, unlike the tuple; all are ints, so the compiler would
        // not catch a swap.
        foreach (var (index, (id, rare, star, level)) in kinds.Index())
        {
            // Nearly all counts are 0, and need no key.
            int count = counts.ElementAtOrDefault(index);
            if (count != SaveData.GetNumberTypeDevice(catalog, id, star, level, rare))
                SaveData.SetNumberTypeDevice(catalog, id, star, level, rare, count);
        }
    }
}
