/*
 * Looks up a device's entry in the loaded tables by catalogue and id, and computes its attack and
 * health from its star and level.
 */
namespace Lumora.Game.Hangar.Equipment;

/// <summary>What the equipment tables say about a device.</summary>
public static class DeviceStats
{
    public static InfoDevice Info(CatalogDevices catalog, int id) =>
        GameManager.Instance.dataDevices[(int)catalog].listInfoDevices[id];

    public static string Name(CatalogDevices catalog, BaseInfoDevice device) =>
        Info(catalog, device.id).nameDevice.Text;

    /// <summary>
    /// Growth counts only the levels above the first, so level 1 gives the bare start value: start
    /// 100 and ratio 10 make 120 at level 3.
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
}
