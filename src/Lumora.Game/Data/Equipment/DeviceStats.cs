/*
 * Turns an owned device's id, rarity, stars and level into its name, strength and prices, without
 * changing anything. The catalogue picks a table, the id picks a row by position, and the star
 * count is a dictionary key. Strength and prices grow linearly from level 1, and rarity multiplies
 * prices only. The tables are read through GameManager.Instance, so they must be set there before
 * any call.
 */
namespace Lumora.Game.Data.Equipment;

/// <summary>What the equipment tables say about a device.</summary>
public static class DeviceStats
{
    /// <summary>
    /// The id is a list index, so one outside the catalogue throws.
    /// </summary>
    public static InfoDevice Info(CatalogDevices catalog, int id) =>
        GameManager.Instance.dataDevices[(int)catalog].listInfoDevices[id];

    public static string Name(CatalogDevices catalog, BaseInfoDevice device) =>
        Info(catalog, device.id).nameDevice.Text;

    /// <summary>
    /// Level 1 gives the start value itself: with atkStart 100 and ratioAtk 10, level 3 gives 100 +
    /// 10 * 2 = 120.
    /// </summary>
    public static int Attack(CatalogDevices catalog, BaseInfoDevice device)
    {
        var numbers = Info(catalog, device.id).dictInfoDevices[device.star];
        return numbers.atkStart + numbers.ratioAtk * (device.level - 1);
    }

    public static int Health(CatalogDevices catalog, BaseInfoDevice device)
    {
        var numbers = Info(catalog, device.id).dictInfoDevices[device.star];
        return numbers.hpStart + numbers.ratioHp * (device.level - 1);
    }

    /// <summary>Coins for the next level.</summary>
    public static int CoinUpgrade(CatalogDevices catalog, BaseInfoDevice device) =>
        RareFactor(device)
        * (Prices(catalog, device).coinStart + Prices(catalog, device).ratioCoinUpgrade * (device.level - 1));

    /// <summary>Gear for the next level.</summary>
    public static int GearUpgrade(CatalogDevices catalog, BaseInfoDevice device) =>
        RareFactor(device)
        * (Prices(catalog, device).gearStart + Prices(catalog, device).ratioGearUpgrade * (device.level - 1));

    /// <summary>Coins that a sale pays.</summary>
    public static int SellPrice(CatalogDevices catalog, BaseInfoDevice device) =>
        RareFactor(device)
        * (Prices(catalog, device).coinSellStart + Prices(catalog, device).ratioCoinSell * (device.level - 1));

    /// <summary>The attack and hit points that the next level adds; none at the cap.</summary>
    public static (int Attack, int Health) Gain(CatalogDevices catalog, BaseInfoDevice device)
    {
        // Without this check a device at the cap would still show a gain, as the step per level is
        // the same at every level.
        if (device.level >= GameManager.Instance.dataDevices[(int)catalog].maxLevel)
            return (0, 0);
        var numbers = Info(catalog, device.id).dictInfoDevices[device.star];
        return (numbers.ratioAtk, numbers.ratioHp);
    }

    /// <summary>
    /// A star count without an entry throws, so stars must stay within 1 to the table's maxStar.
    /// </summary>
    private static InfoResource Prices(CatalogDevices catalog, BaseInfoDevice device) =>
        GameManager.Instance.dataDevices[(int)catalog].dictInfoCoinDevices[device.star];

    /// <summary>
    /// A whole-number factor on the entire price: factor 2, start 100 and step 50 at level 3 give 2
    /// * (100 + 50 * 2) = 400.
    /// </summary>
    private static int RareFactor(BaseInfoDevice device) =>
        GameManager.Instance.dataSetDevice.ratioUpgradeRareDevices[device.rare];
}
