/*
 * Keeps the player's device counts, fragments, worn cells, bonus totals, combination luck and box
 * flags as separate entries in the save. A getter and its setter build the same key, so the two
 * must change together. The gun, wing and armor methods forward to the methods that take a
 * catalog, which choose the key word by the catalog's number. Setters replace the stored value, so
 * a caller that adds or removes devices reads the count first and saves the new total.
 */
using System.Globalization;
using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Devices, their fragments and the cells that they are worn in.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// Indexed by the number of the CatalogDevices value, so the order must follow that enum. A
    /// catalog without an entry here makes the index throw.
    /// </summary>
    private static readonly string[] deviceWords = [Helper.DevicesGun, Helper.DevicesWing, Helper.DevicesArmor];
    /// <summary>
    /// Same order as deviceWords, because both are read with the same cast.
    /// </summary>
    private static readonly string[] fragmentWords =
    [
        Helper.CouponDevicesGun,
        Helper.CouponDevicesWing,
        Helper.CouponDevicesAmor,
    ];

    /// <summary>How many devices of exactly this kind are owned.</summary>
    public int GetNumberTypeDevice(CatalogDevices catalog, int id, int star, int level, int rare) =>
        GetInt(DeviceKey(catalog, id, star, level, rare));

    /// <summary>
    /// Moving a device to another star or level takes two saves, one that lowers the old kind and
    /// one that raises the new, since the four numbers are part of the key.
    /// </summary>
    public void SetNumberTypeDevice(CatalogDevices catalog, int id, int star, int level, int rare, int count) =>
        SetInt(DeviceKey(catalog, id, star, level, rare), count);

    public int GetNumberTypeDeviceGun(int id, int star, int level, int rare) =>
        GetNumberTypeDevice(CatalogDevices.Gun, id, star, level, rare);

    public void SetNumberTypeDeviceGun(int id, int star, int level, int rare, int count) =>
        SetNumberTypeDevice(CatalogDevices.Gun, id, star, level, rare, count);

    public int GetNumberTypeDeviceWing(int id, int star, int level, int rare) =>
        GetNumberTypeDevice(CatalogDevices.Wing, id, star, level, rare);

    public void SetNumberTypeDeviceWing(int id, int star, int level, int rare, int count) =>
        SetNumberTypeDevice(CatalogDevices.Wing, id, star, level, rare, count);

    public int GetNumberTypeDeviceArmor(int id, int star, int level, int rare) =>
        GetNumberTypeDevice(CatalogDevices.Armor, id, star, level, rare);

    public void SetNumberTypeDeviceArmor(int id, int star, int level, int rare, int count) =>
        SetNumberTypeDevice(CatalogDevices.Armor, id, star, level, rare, count);

    /// <summary>The JSON of the device in the cell, or empty.</summary>
    public string GetInfoDeviceEquipped(int idCell) => GetString(Key(Helper.DeviceEquipped, idCell));

    /// <summary>
    /// Stores the text as given and leaves the saved attack and hit point bonuses alone, so a
    /// caller that changes a cell has to save those too.
    /// </summary>
    public void SaveInfoDeviceEquipped(int idCell, string value) =>
        SetString(Key(Helper.DeviceEquipped, idCell), value);

    /// <summary>
    /// A stored total, not a sum worked out from the worn devices on reading.
    /// </summary>
    public int GetAtkBonusDevice() => GetInt(Helper.AtkBonusDevice);

    public void SaveAtkBonusOfDevices(int value) => SetInt(Helper.AtkBonusDevice, value);

    public int GetHpBonusDevice() => GetInt(Helper.HpBonusDevice);

    public void SaveHpBonusOfDevices(int value) => SetInt(Helper.HpBonusDevice, value);

    /// <summary>The fragments collected towards a device.</summary>
    public int GetNumberCouponDevice(CatalogDevices catalog, int id) => GetInt(Key(fragmentWords[(int)catalog], id));

    /// <summary>
    /// Takes the new total, not the amount gained: going from 12 fragments to 15 means passing 15.
    /// </summary>
    public void SetNumberCouponDevice(CatalogDevices catalog, int id, int count) =>
        SetInt(Key(fragmentWords[(int)catalog], id), count);

    public int GetNumberCouponDeviceGuns(int id) => GetNumberCouponDevice(CatalogDevices.Gun, id);

    public void SetNumberCouponDeviceGuns(int id, int count) => SetNumberCouponDevice(CatalogDevices.Gun, id, count);

    public int GetNumberCouponDeviceArmor(int id) => GetNumberCouponDevice(CatalogDevices.Armor, id);

    public void SetNumberCouponDeviceArmor(int id, int count) => SetNumberCouponDevice(CatalogDevices.Armor, id, count);

    public int GetNumberCouponDeviceWings(int id) => GetNumberCouponDevice(CatalogDevices.Wing, id);

    public void SetNumberCouponDeviceWings(int id, int count) => SetNumberCouponDevice(CatalogDevices.Wing, id, count);

    /// <summary>The luck that failed combinations have built up.</summary>
    public int GetPercentLuckyCombine(int typeDevice, int rare) =>
        GetInt(Key(Helper.PercentLuckyCombie, typeDevice, rare));

    /// <summary>
    /// Luck is kept for each pair of device type and rarity, so a reset after a success touches
    /// just the pair that is passed.
    /// </summary>
    public void SetPercentLuckyCombine(int typeDevice, int rare, int value) =>
        SetInt(Key(Helper.PercentLuckyCombie, typeDevice, rare), value);

    /// <summary>True until the level's device box has been opened.</summary>
    public bool IsFistOpenBoxDevice(int lvl) => GetBool(Key(Helper.FirtPlayOpenBoxDevice, lvl), true);

    /// <summary>
    /// Pass false once the box is opened. A level with no entry reads as true, so nothing has to be
    /// written beforehand.
    /// </summary>
    public void SetFistOpenBoxDevice(int lvl, bool value) => SetBool(Key(Helper.FirtPlayOpenBoxDevice, lvl), value);

    /// <summary>
    /// Joins the word and the four numbers without separators: id 2, star 3, level 10 and rare 1
    /// end the key in 23101. Saved counts are found by this exact text, so another order or format
    /// would leave them unread. The invariant culture keeps the text the same under any regional
    /// setting.
    /// </summary>
    private static string DeviceKey(CatalogDevices catalog, int id, int star, int level, int rare) =>
        string.Create(CultureInfo.InvariantCulture, $"{deviceWords[(int)catalog]}{id}{star}{level}{rare}");
}
