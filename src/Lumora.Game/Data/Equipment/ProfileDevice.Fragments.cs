namespace Lumora.Game.Data.Equipment;

// Fragments, which turn into a device once there are enough of them.
public sealed partial class ProfileDevice
{
    public int GetFragmentDevice(CatalogDevices catalogDevice, int id) =>
        HasFragments(catalogDevice, id) ? Math.Max(0, Saved.GetNumberCouponDevice(catalogDevice, id)) : 0;

    /// <summary>Adds fragments and makes at most one device of them; the next start makes the rest.</summary>
    public void AddFragmentDevice(CatalogDevices catalogDevice, int id, int bonus)
    {
        if (!TryChangeFragments(catalogDevice, id, bonus))
            return;

        var owned = Owned(catalogDevice);
        var stack = NewEntry(catalogDevice, id, isCoupon: true);
        if (GetFragmentDevice(catalogDevice, id) > 0 && GetIndexCouponDevice(stack, owned) < 0)
            InsertNewDevice(stack, owned);
        if (TryMakeDevice(catalogDevice, id) && GetFragmentDevice(catalogDevice, id) == 0)
            RemoveDevice(GetIndexCouponDevice(stack, owned), owned);

        // An equip cell's list that exists shows the change at once.
        if (App.Current.FindService<ILobbyView>() is { IsUp: true } lobby)
            lobby.UpdateDeviceList();
    }

    /// <summary>Changes only the count: a negative <paramref name="bonus"/> takes fragments away.</summary>
    public void RemoveFragment(CatalogDevices catalogDevice, int id, int bonus) =>
        TryChangeFragments(catalogDevice, id, bonus);

    /// <summary>The position of the stack of fragments with this entry's id, or -1.</summary>
    public int GetIndexCouponDevice(BaseInfoDevice info, List<BaseInfoDevice> listOwned) =>
        listOwned.FindIndex(entry => entry.isCoupon && entry.id == info.id);

    private void LoadFragments(CatalogDevices catalog)
    {
        var ids = Enumerable.Range(0, countDevices).Where(id => HasFragments(catalog, id)).ToList();
        foreach (int id in ids)
        {
            while (TryMakeDevice(catalog, id)) { }
        }
        foreach (int id in ids)
        {
            if (GetFragmentDevice(catalog, id) is > 0 and int count)
                InsertNewDevice(NewEntry(catalog, id, isCoupon: true, count), Owned(catalog));
        }
    }

    private bool TryMakeDevice(CatalogDevices catalog, int id)
    {
        int price = DeviceStats.Info(catalog, id).maxCoupon;
        if (GetFragmentDevice(catalog, id) < price)
            return false;

        RemoveFragment(catalog, id, -price);
        AddDevice(catalog, id, 1);
        return true;
    }

    private bool TryChangeFragments(CatalogDevices catalog, int id, int change)
    {
        if (!HasFragments(catalog, id))
        {
            Log.Warning($"{catalog} {id} is not made of fragments; a change of {change} is ignored.");
            return false;
        }

        long count = (long)GetFragmentDevice(catalog, id) + change;
        if (count < 0)
            Log.Error($"Bug roi: {-count} more fragments of {catalog} {id} were taken than are owned.");
        Saved.SetNumberCouponDevice(catalog, id, (int)Math.Clamp(count, 0, int.MaxValue));
        return true;
    }

    private static bool HasFragments(CatalogDevices catalog, int id) =>
        Enum.IsDefined(catalog) && id is >= DataDevice.FirstIdWithFragments and < countDevices;
}
