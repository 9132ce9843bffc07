/*
 * Spends the devices in the slots on one new device. OnClickBtnCombine checks the slots, the
 * chance and the diamonds, pays, rolls for success and has GetIdToCombine draw the kind. It then
 * stores and shows the result and updates the saved luck. Only after that may RemoveDeviceCombine
 * and the display reset run, because the kind is drawn from the filled slots and the luck is keyed
 * by rareCombine, which the reset clears.
 */
using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game.Hangar.Equipment.Screens;

// The draw: the chance of success, then the kind among the best rarity put in.
public sealed partial class CanvasCombineDevices
{
    public void OnClickBtnCombine()
    {
        if (rareCombine == None || !InSlots().Any())
            return;
        int catalog = idCatalogDevice;
        int lucky = SaveData.GetPercentLuckyCombine(catalog, rareCombine);
        totalPercentCombine = lucky + percentExtra + totalPercentOfDevice;
        if (totalPercentCombine <= 0)
            return;
        if (User.GetDiamond() < priceDiamond)
        {
            UIMainMenuController.Instance.ShowNotEnoughResourcesPanel(true, TypeNotEnough.Diamond);
            return;
        }
        User.AddDiamond(-priceDiamond, Analytics.COMBINE);

        // The roll spans 0 to 100, so a total of 100 or more succeeds every time; a total of 35
        // wins on a roll of 20 and fails on 60.
        bool isSuccess = Dice.Range(0f, Whole) <= totalPercentCombine;
        int id = GetIdToCombine();
        int rare = (int)DeviceStats.Info(Catalog, id).typeRare;
        var made = new BaseInfoDevice(id, rare, isSuccess ? starDeviceCombine + 1 : starDeviceCombine, 1, isNew: true);
        Inventory.SaveNumberDevices(Catalog, made);
        UIMainMenuController.Instance.uiDevices.ShowResultCombine(true, catalog, made, isSuccess);
        if (isSuccess)
            Helper.ResetPercentLuckyCombine(catalog, rareCombine);
        else
            Helper.AddPercentLuckyCombine(catalog, rareCombine);

        RemoveDeviceCombine();
        DisplayInfoDeviceStart();
        foreach (var cell in Cells)
            cell.SetInfoClickSelectCombine(true);
    }

    /// <summary>Draws the kind among the devices of the best rarity, each kind by its share of them.</summary>
    public int GetIdToCombine()
    {
        int highest = GetRareHighestOfCombineDevice();
        var best = InSlots().Where(device => device.rare == highest).ToList();
        var ids = best.Select(device => device.id).Distinct().ToList();
        float roll = Dice.Range(0f, Whole);
        // Copies add weight: with best devices of ids 4, 4 and 7 each share is about 33.3, so a
        // roll up to about 66.7 gives 4 and a higher one 7.
        float share = Whole / best.Count;
        float sum = 0;
        foreach (int id in ids)
        {
            sum += share * best.Count(device => device.id == id);
            if (sum >= roll)
                return id;
        }
        // Float rounding can leave the sum just under a roll near 100; the last kind then takes
        // it.
        return ids[^1];
    }

    /// <summary>Every device in the slots leaves the save and the inventory; its cell hides, its entry stays.</summary>
    private void RemoveDeviceCombine()
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            int index = listIndexDevicesSelected[slot];
            if (index == None)
                continue;
            Cells[index].Node.SetActive(false);
            var entry = listBaseInfoCombine[index];
            Inventory.RemoveDevice(Catalog, entry);
            // Read afresh for each slot, so two identical devices lower the same saved count by
            // two.
            int count = SaveData.GetNumberTypeDevice(Catalog, entry.id, entry.star, entry.level, entry.rare);
            SaveData.SetNumberTypeDevice(
                Catalog,
                entry.id,
                entry.star,
                entry.level,
                entry.rare,
                Math.Max(0, count - 1)
            );
            listIndexDevicesSelected[slot] = None;
        }
    }
}
