namespace Lumora.Game.Data.Equipment;

// The six cells that devices are worn in, two for each catalogue, and the bonus that they give.
public sealed partial class ProfileDevice
{
    public const int CellCount = 2 * CellsPerRow;

    private const int CellsPerRow = 3;
    private const int EmptyCell = -1;

    private readonly int[] listIndexDeviceEquipped = [.. Enumerable.Repeat(EmptyCell, CellCount)];
    private int atkDeviceBonus;
    private int hpDeviceBonus;

    public static CatalogDevices CatalogOf(int cell) => (CatalogDevices)(cell % CellsPerRow);

    /// <summary>The other cell of the same catalogue.</summary>
    public static int TwinOf(int cell) => (cell + CellsPerRow) % CellCount;

    /// <summary>The worn device's position in its owned list, or -1 for an empty cell.</summary>
    public int GetIndexDeviceEquip(int cell) => listIndexDeviceEquipped[cell];

    /// <summary>Wears a device, or with null empties the cell, and saves that.</summary>
    public void SetIndexDeviceEquip(int cell, BaseInfoDevice? info)
    {
        SetIndexSelected(cell, Owned(CatalogOf(cell)), info, isSetAll: false);
        Saved.SaveInfoDeviceEquipped(cell, info is null ? "" : Json.Write(info));
    }

    /// <summary>Finds all the worn devices again. Every change of a list moves them.</summary>
    public void SetAllIndexDeviceEquipped()
    {
        for (int cell = 0; cell < CellCount; cell++)
            SaveIndexDeviceEquipped(cell, CatalogOf(cell), isSetAll: true);
    }

    /// <summary>Finds the device that is saved for a cell.</summary>
    public void SaveIndexDeviceEquipped(int cell, CatalogDevices idDevice, bool isSetAll)
    {
        Json.TryRead(Saved.GetInfoDeviceEquipped(cell), $"DeviceEquipped{cell}", out BaseInfoDevice? worn);
        SetIndexSelected(cell, Owned(idDevice), worn, isSetAll);
    }

    /// <summary>Points a cell at the last device of a kind that its twin does not wear, or at nothing.</summary>
    /// <param name="isSetAll">In a pass over all cells the first row chooses freely: the second row's positions are stale.</param>
    public void SetIndexSelected(int cell, List<BaseInfoDevice> listDevicesOwened, BaseInfoDevice? info, bool isSetAll)
    {
        int taken = isSetAll && cell < CellsPerRow ? EmptyCell : listIndexDeviceEquipped[TwinOf(cell)];
        int index = listDevicesOwened.Count - 1;
        while (index > EmptyCell && (index == taken || !IsSameDevice(listDevicesOwened[index], info)))
            index--;
        listIndexDeviceEquipped[cell] = index;
    }

    /// <summary>Empties every cell without saving.</summary>
    public void RestCellEquippedDevices() => Array.Fill(listIndexDeviceEquipped, EmptyCell);

    /// <summary>The attack that the worn devices add, as the equipment screen last worked it out.</summary>
    public int GetAtkBonusDevices() => atkDeviceBonus;

    public int GetHpBonusDevices() => hpDeviceBonus;

    public void SaveAtkBonus(int atkBonus)
    {
        if (atkBonus != atkDeviceBonus)
            Saved.SaveAtkBonusOfDevices(atkDeviceBonus = atkBonus);
    }

    public void SaveHpBonus(int hpBonus)
    {
        if (hpBonus != hpDeviceBonus)
            Saved.SaveHpBonusOfDevices(hpDeviceBonus = hpBonus);
    }

    // A stack of fragments has the numbers of a new device, but cannot be worn.
    private static bool IsSameDevice(BaseInfoDevice entry, BaseInfoDevice? info) =>
        info is { isCoupon: false }
        && !entry.isCoupon
        && (entry.id, entry.rare, entry.star, entry.level) == (info.id, info.rare, info.star, info.level);
}
