using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>
/// Turns one to four fully upgraded devices of one catalogue and one star into a new device at level 1: a star more
/// when the draw succeeds, the same star when it fails. The kind is drawn among the best rarity put in. A failure
/// raises a hidden, saved luck for that catalogue and rarity; a success clears it.
/// </summary>
/// <remarks>
/// The list keeps consumed entries, hidden, so that the indices of the remaining cells keep their meaning. The new
/// device is listed when the screen is opened again.
/// </remarks>
public sealed partial class CanvasCombineDevices : UICanvas, IValidated
{
    private const int None = -1;
    private const int Slots = 4;
    private const int Catalogs = 3;

    /// <summary>Percent, as the chances are written.</summary>
    private const float Whole = 100f;

    /// <summary>One panel of slots for each catalogue.</summary>
    public List<Node> listCatalogDisplayDevices = [];

    /// <summary>The list-cell templates, by catalogue.</summary>
    public List<Template> listElementDevices = [];
    public required Node transParentDevices;
    public List<ElementDevice> listDisplayDeviceGuns = [];
    public List<ElementDevice> listDisplayDeviceWing = [];
    public List<ElementDevice> listDisplayDeviceArmor = [];

    /// <summary>One connector for each slot.</summary>
    public List<Image> listImgPipe = [];

    /// <summary>A connector to an empty slot, then to a filled one.</summary>
    public List<Picture> listSprPipe = [];

    /// <summary>The result preview, by catalogue.</summary>
    public List<ElementDevice> listElementDisplayMerge = [];
    public required Image imgRatioPercent;
    public required Image imgRatioPercentExtra;
    public required Text txtPercent;
    public required Text txtExtra;
    public required Text txtDiamondExtra;
    public required Text txtDescription;
    public required Toggle toggleExtra;
    public required Button btnCombine;
    public required Node objBtnDisableCombine;

    public int idCatalogDevice { get; private set; }
    public int idCell { get; private set; }

    /// <summary>The devices offered, in list order; list cell i shows entry i.</summary>
    public List<BaseInfoDevice> listBaseInfoCombine { get; } = [];

    /// <summary>By slot, the index of the device put in, or -1.</summary>
    public int[] listIndexDevicesSelected { get; } = [.. Enumerable.Repeat(None, Slots)];
    public int totalPercentOfDevice { get; private set; }
    public int percentExtra { get; private set; }
    public int totalPercentCombine { get; private set; }
    public int starDeviceCombine { get; private set; }
    public int priceDiamond { get; private set; }
    public int rareCombine { get; private set; } = None;
    public bool isHaveDeviceToCombine { get; private set; }

    private readonly List<ElementDevice>[] listCells =
    [
        [],
        [],
        [],
    ];

    private static ProfileDevice Inventory => User.profileDevice;

    private static DataCombineConfig Config => Assets.Load<DataCombineConfig>();

    private CatalogDevices Catalog => (CatalogDevices)idCatalogDevice;

    private List<ElementDevice> Cells => listCells[idCatalogDevice];

    private List<ElementDevice> SlotCells(int catalog) =>
        catalog switch
        {
            0 => listDisplayDeviceGuns,
            1 => listDisplayDeviceWing,
            _ => listDisplayDeviceArmor,
        };

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listCatalogDisplayDevices, Catalogs, nameof(listCatalogDisplayDevices));
        check.RequireCount(listElementDevices, Catalogs, nameof(listElementDevices));
        check.RequireCount(listElementDisplayMerge, Catalogs, nameof(listElementDisplayMerge));
        check.RequireCount(listImgPipe, Slots, nameof(listImgPipe));
        check.RequireCount(listSprPipe, 2, nameof(listSprPipe));
        check.RequireCount(listDisplayDeviceGuns, Slots, nameof(listDisplayDeviceGuns));
        check.RequireCount(listDisplayDeviceWing, Slots, nameof(listDisplayDeviceWing));
        check.RequireCount(listDisplayDeviceArmor, Slots, nameof(listDisplayDeviceArmor));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        toggleExtra.onChange.Add(OnValueChangeExtra);
        foreach (var slots in new[] { listDisplayDeviceGuns, listDisplayDeviceWing, listDisplayDeviceArmor })
        {
            for (int slot = 0; slot < slots.Count; slot++)
            {
                int index = slot;
                slots[slot].btnSelect.onClick.Add(() => OnClickBtnInfoDeviceCombine(index));
            }
        }
    }

    /// <summary>A filled slot shows its device's detail; an empty one does nothing.</summary>
    public void OnClickBtnInfoDeviceCombine(int slot)
    {
        int index = listIndexDevicesSelected[slot];
        if (index != None)
            UIMainMenuController.Instance.uiDevices.ShowCanvasDetailDeviceCombo(
                true,
                idCatalogDevice,
                listBaseInfoCombine[index]
            );
    }

    /// <summary>Opens on one catalogue, remembering the list screen's cell to go back to.</summary>
    public void SetInfo(int idDevice, int idCell)
    {
        (idCatalogDevice, this.idCell) = (idDevice, idCell);
        listBaseInfoCombine.Clear();
        foreach (var cells in listCells)
        foreach (var cell in cells)
            cell.Node.SetActive(false);
        isHaveDeviceToCombine = false;
        for (int catalog = 0; catalog < Catalogs; catalog++)
            listCatalogDisplayDevices[catalog].SetActive(catalog == idDevice);
        DisplayInfoDeviceStart();

        var owned = Inventory.Owned(Catalog);
        int first = Inventory.GetIndexDeviceEquip(idDevice);
        int second = Inventory.GetIndexDeviceEquip(idDevice + Catalogs);
        for (int index = 0; index < owned.Count; index++)
        {
            if (index == first || index == second || !IsCombine(owned[index]))
                continue;
            isHaveDeviceToCombine = true;
            int place = listBaseInfoCombine.Count;
            if (place == Cells.Count)
                Cells.Add(MakeCell(place));
            Cells[place].SetInfo(owned[index], true);
            Cells[place].Node.SetActive(true);
            listBaseInfoCombine.Add(owned[index]);
        }
        foreach (var cell in Cells)
        {
            cell.OnSelect(false);
            cell.OnEquip(false);
            cell.SetInfoClickSelectCombine(true);
        }
        txtDescription.Key = isHaveDeviceToCombine ? "lb_choise_combine" : "lb_choise_combine_no_device";
    }

    /// <summary>A device at the top level that can still gain a star.</summary>
    public bool IsCombine(BaseInfoDevice info)
    {
        var table = Manager.dataDevices[idCatalogDevice];
        return info.level == table.maxLevel && info.star != table.maxStar && !info.isCoupon;
    }

    private ElementDevice MakeCell(int index)
    {
        var cell = listElementDevices[idCatalogDevice].Instantiate(transParentDevices).Require<ElementDevice>();
        cell.btnSelect.onClick.Add(() => OnClickSelectDevice(index));
        return cell;
    }

    /// <summary>Empty slots, no chance, the extra option off.</summary>
    private void DisplayInfoDeviceStart()
    {
        foreach (var slot in SlotCells(idCatalogDevice))
            slot.SetInfo(null, false);
        foreach (var pipe in listImgPipe)
            pipe.image = listSprPipe[0];
        (totalPercentOfDevice, totalPercentCombine, rareCombine) = (0, 0, None);
        Array.Fill(listIndexDevicesSelected, None);
        SetupbtnExtra(false);
        txtPercent.Value = Percent(0);
        imgRatioPercent.Fill = 0;
        imgRatioPercentExtra.Fill = 0;
        btnCombine.Interactable = false;
        objBtnDisableCombine.SetActive(true);
        foreach (var preview in listElementDisplayMerge)
            preview.Node.SetActive(false);
    }

    /// <summary>Puts the device in the first empty slot, or takes it out of its slot.</summary>
    public void OnClickSelectDevice(int index)
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            bool isSelect = listIndexDevicesSelected[slot] == None && !listIndexDevicesSelected.Contains(index);
            if (!isSelect && listIndexDevicesSelected[slot] != index)
                continue;
            listIndexDevicesSelected[slot] = isSelect ? index : None;
            Cells[index].OnEquip(isSelect);
            Cells[index].OnSelect(isSelect);
            var cell = Cells[index];
            var record = new BaseInfoDevice(
                cell.GetId(),
                cell.GetRare(),
                cell.GetNumberStar(),
                Manager.dataDevices[idCatalogDevice].maxLevel
            );
            DisplayInfoDeviceSelected(slot, record, isSelect);
            break;
        }
        int first = Array.FindIndex(listIndexDevicesSelected, selected => selected != None);
        CheckDevicesCombine(first);
    }

    private void DisplayInfoDeviceSelected(int slot, BaseInfoDevice record, bool isSelected)
    {
        SlotCells(idCatalogDevice)[slot].SetInfo(record, isSelected);
        int highest = GetRareHighestOfCombineDevice();
        totalPercentOfDevice = GetTotalPercentOfDevices(highest);
        listImgPipe[slot].image = listSprPipe[isSelected ? 1 : 0];
        txtPercent.Value = Percent(totalPercentOfDevice);
        ShowBars();
        SetDisplayDeviceMerge(highest);
    }

    private IEnumerable<BaseInfoDevice> InSlots() =>
        listIndexDevicesSelected.Where(index => index != None).Select(index => listBaseInfoCombine[index]);

    public int GetRareHighestOfCombineDevice() => InSlots().Select(device => device.rare).DefaultIfEmpty(None).Max();

    /// <summary>A device of the best rarity brings the first share, one a rarity lower the second, and so on.</summary>
    public int GetTotalPercentOfDevices(int highest)
    {
        var shares = Config.percentRareOfDevice;
        return InSlots().Sum(device => highest - device.rare < shares.Count ? shares[highest - device.rare] : 0);
    }

    private void SetDisplayDeviceMerge(int highest)
    {
        var preview = listElementDisplayMerge[idCatalogDevice];
        if (highest == None)
        {
            foreach (var each in listElementDisplayMerge)
                each.Node.SetActive(false);
            rareCombine = None;
            return;
        }
        rareCombine = highest;
        var first = InSlots().First();
        bool isMixed = InSlots().Any(device => device.id != first.id);
        preview.SetInfoDisplayDeviceMerge(new BaseInfoDevice(first.id, highest, first.star + 1, 1), isMixed);
        preview.Node.SetActive(true);
    }

    /// <summary>All devices in the slots share one star: the others cannot be chosen meanwhile.</summary>
    private void CheckDevicesCombine(int firstSlot)
    {
        if (firstSlot != None)
        {
            starDeviceCombine = listBaseInfoCombine[listIndexDevicesSelected[firstSlot]].star;
            for (int index = 0; index < Cells.Count; index++)
            {
                if (Cells[index].GetNumberStar() != starDeviceCombine)
                    Cells[index].SetInfoClickSelectCombine(false);
            }
            btnCombine.Interactable = true;
            objBtnDisableCombine.SetActive(false);
            toggleExtra.Interactable = true;
            return;
        }
        foreach (var cell in Cells)
            cell.SetInfoClickSelectCombine(true);
        btnCombine.Interactable = false;
        SetupbtnExtra(false);
    }

    /// <summary>Switching the toggle off from here is what takes the extra chance and its price away.</summary>
    private void SetupbtnExtra(bool isOn)
    {
        toggleExtra.Interactable = isOn;
        toggleExtra.IsOn = isOn;
        txtExtra.Show("lb_plus_percent", 0);
        txtDiamondExtra.Value = "0";
        (priceDiamond, percentExtra) = (0, 0);
        imgRatioPercentExtra.Fill = 0;
        objBtnDisableCombine.SetActive(true);
    }

    public void OnValueChangeExtra(bool isOn)
    {
        if (isOn && starDeviceCombine >= 1)
        {
            percentExtra = Config.percentExtra;
            priceDiamond = Config.listDiamondExtra[starDeviceCombine - 1];
        }
        else
            (percentExtra, priceDiamond) = (0, 0);
        txtExtra.Show("lb_plus_percent", percentExtra);
        txtDiamondExtra.Value = priceDiamond.ToString(CultureInfo.InvariantCulture);
        ShowBars();
    }

    private void ShowBars()
    {
        imgRatioPercent.Fill = totalPercentOfDevice / Whole;
        imgRatioPercentExtra.Fill = (percentExtra + totalPercentOfDevice) / Whole;
    }

    private static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + "%";

    public void OnClickBtnBack()
    {
        var router = UIMainMenuController.Instance.uiDevices;
        router.canvasUpgardeDevices?.SetInfo(idCell);
        router.ShowCanvasCombine(false, 0, 0);
    }
}
