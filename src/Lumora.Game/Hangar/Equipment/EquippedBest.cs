namespace Lumora.Game.Hangar.Equipment;

/// <summary>
/// Fills the six cells with the best choice in one step, whole sets first: the set with the highest set attack in the
/// first row, the next one in the second. Without a set each cell takes the strongest of the leading devices.
/// </summary>
public sealed class EquippedBest
{
    private const int None = -1;
    private const int CellsPerRow = ProfileDevice.CellCount / 2;

    /// <summary>The positions that a check chose for the first row, so that the second row avoids them.</summary>
    public List<int> listIndexDeviceOnCell = [];

    private static ProfileDevice Inventory => User.profileDevice;

    private static int SetCount => Enum.GetValues<TypeSetDevices>().Length;

    public void SetEquippedBest()
    {
        Inventory.RestCellEquippedDevices();
        var sets = GetListIdSetToEquip();
        for (int cell = 0; cell < ProfileDevice.CellCount; cell++)
        {
            int row = cell / CellsPerRow;
            if (sets is not null && row < sets.Count)
                SetIdDeviceOnCellSameSet(cell, sets[row]);
            else
                SetIdDeviceOnCellIgnorSet(cell, row == 0 ? None : Inventory.GetIndexDeviceEquip(cell - CellsPerRow));
        }
    }

    /// <summary>Whether the button would put a different device, not only another copy, into some cell.</summary>
    public bool IsNotiBestEquip()
    {
        listIndexDeviceOnCell.Clear();
        var sets = GetListIdSetToEquip();
        var candidates = new int[ProfileDevice.CellCount];
        for (int cell = 0; cell < ProfileDevice.CellCount; cell++)
        {
            int row = cell / CellsPerRow;
            if (sets is not null && row < sets.Count)
                candidates[cell] = GetIdDeviceOnCellSameSet(cell, sets[row]);
            else
                candidates[cell] = GetIdDeviceOnCellIgnorSet(
                    cell,
                    row == 0 ? None : listIndexDeviceOnCell[cell - CellsPerRow]
                );
            if (row == 0)
                listIndexDeviceOnCell.Add(candidates[cell]);
        }

        for (int cell = 0; cell < ProfileDevice.CellCount; cell++)
        {
            int current = Inventory.GetIndexDeviceEquip(cell);
            if (candidates[cell] != current && IsOtherDevice(cell, candidates[cell], current))
                return true;
        }
        return false;
    }

    public bool IsEnoughDeviceInSet(int idSet) =>
        Enum.GetValues<CatalogDevices>().All(catalog => FirstOfSet(Inventory.Owned(catalog), idSet) >= 0);

    public List<int> GetListIdSetEnoughDevices() => [.. Enumerable.Range(0, SetCount).Where(IsEnoughDeviceInSet)];

    public int GetIdSetAtkHighest(List<int> listIdSet)
    {
        int best = None;
        foreach (int id in listIdSet)
        {
            if (best == None || SetAttack(id) > SetAttack(best))
                best = id;
        }
        return best;
    }

    /// <summary>At most two sets, the stronger first; null when none is complete in the inventory.</summary>
    public List<int>? GetListIdSetToEquip()
    {
        var available = GetListIdSetEnoughDevices();
        if (available.Count == 0)
            return null;
        int first = GetIdSetAtkHighest(available);
        available.Remove(first);
        return available.Count == 0 ? [first] : [first, GetIdSetAtkHighest(available)];
    }

    /// <summary>
    /// The strongest of the run of devices that share the first eligible one's star and level; the lists are ordered
    /// by rarity, star and level, so that run holds the best candidates.
    /// </summary>
    public int GetIndexDeviceATKHighest(int idCatalogDevices, int indexCellOther, List<BaseInfoDevice> listDevicesOwned)
    {
        var catalog = (CatalogDevices)idCatalogDevices;
        int best = None;
        int bestAttack = 0;
        for (int index = 0; index < listDevicesOwned.Count; index++)
        {
            var entry = listDevicesOwned[index];
            if (entry.isCoupon || index == indexCellOther)
                continue;
            if (best == None)
            {
                (best, bestAttack) = (index, DeviceStats.Attack(catalog, entry));
                continue;
            }
            var head = listDevicesOwned[best];
            if (entry.star != head.star || entry.level != head.level)
                break;
            int attack = DeviceStats.Attack(catalog, entry);
            if (attack > bestAttack)
                (best, bestAttack) = (index, attack);
        }
        return best;
    }

    public int GetIdDeviceOnCellSameSet(int cell, int idDevice) =>
        FirstOfSet(Inventory.Owned(ProfileDevice.CatalogOf(cell)), idDevice);

    public int GetIdDeviceOnCellIgnorSet(int cell, int indexDeviceOnCellOther)
    {
        var catalog = ProfileDevice.CatalogOf(cell);
        return GetIndexDeviceATKHighest((int)catalog, indexDeviceOnCellOther, Inventory.Owned(catalog));
    }

    public void SetIdDeviceOnCellSameSet(int cell, int idDevice) =>
        Equip(cell, GetIdDeviceOnCellSameSet(cell, idDevice));

    public void SetIdDeviceOnCellIgnorSet(int cell, int indexDeviceOnCellOther) =>
        Equip(cell, GetIdDeviceOnCellIgnorSet(cell, indexDeviceOnCellOther));

    public bool IsOtherDevice(int cell, int indexDeviceCheck, int indexDeviceEquipped) =>
        indexDeviceCheck == None
        || indexDeviceEquipped == None
        || IsDifferentDevice(Inventory.Owned(ProfileDevice.CatalogOf(cell)), indexDeviceCheck, indexDeviceEquipped);

    public bool IsDifferentDevice(List<BaseInfoDevice> listOwned, int indexDeviceCheck, int indexDeviceEquipped)
    {
        var (a, b) = (listOwned[indexDeviceCheck], listOwned[indexDeviceEquipped]);
        return (a.id, a.rare, a.star, a.level) != (b.id, b.rare, b.star, b.level);
    }

    private static void Equip(int cell, int index)
    {
        var owned = Inventory.Owned(ProfileDevice.CatalogOf(cell));
        Inventory.SetIndexDeviceEquip(cell, index == None ? null : owned[index]);
    }

    private static int FirstOfSet(List<BaseInfoDevice> owned, int idSet) =>
        owned.FindIndex(entry => !entry.isCoupon && entry.id == idSet);

    private static int SetAttack(int idSet) => Manager.dataSetDevice.listDataSet[idSet].atk;
}
