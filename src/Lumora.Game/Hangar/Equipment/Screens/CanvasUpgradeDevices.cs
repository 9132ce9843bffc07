using System.Globalization;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>
/// The screen behind one equip cell: the catalogue's owned devices as a list, the chosen one large with its numbers
/// and next level's price, and the buttons to equip, unequip, upgrade and sell it or to step to another cell. Below the
/// devices, a row for each kind made of fragments that the player holds nothing of yet.
/// </summary>
/// <remarks>
/// The list is the owned list as it was when the cell was opened; sold entries stay in it, hidden, so that a list
/// cell's index keeps its meaning. The device worn in the catalogue's other cell can be neither chosen nor sold.
/// </remarks>
public sealed partial class CanvasUpgradeDevices : UICanvas, IValidated
{
    private const int None = -1;
    private const int Catalogs = 3;

    /// <summary>Seconds after an upgrade during which the button does nothing, so a double tap pays once.</summary>
    private const float UpgradeLockSeconds = 0.5f;

    /// <summary>List cells made and filled in one frame.</summary>
    private const int CellsPerFrame = 24;

    /// <summary>The list-cell templates, by catalogue.</summary>
    public List<Template> listElementDevices = [];

    /// <summary>The large display, by catalogue; only the shown catalogue's is active.</summary>
    public List<ElementDevice> listElementDeviceDisplay = [];

    /// <summary>Attack, then hit points.</summary>
    public List<InfoAttribute> listInfoAttributeDevice = [];
    public required Node transParentDevices;
    public List<ElementDevice> listElementFragDeviceGuns = [];
    public List<ElementDevice> listElementFragDeviceWings = [];
    public List<ElementDevice> listElementFragDeviceArmors = [];
    public required Button btnEquip;
    public required Button btnUnEquip;
    public required Button btnSell;
    public required Text txtCoinUpgrade;
    public required Text txtName;
    public required Text txtLvl;
    public required Text txtMaterial;
    public required Image imgMaterial;
    public required Node objMaxUpdate;
    public required Node objDisableUpgrade;
    public required Node objDisableEquip;

    /// <summary>Some device of the catalogue could be combined.</summary>
    public required Node objNotiCombine;

    /// <summary>Shown for a kind made of fragments: the shop that sells them, named on its label.</summary>
    public required Button btnGoShop;
    public required Text txtGoShop;

    public int idCellDevice { get; private set; }
    public int indexCell { get; private set; }
    public int idDevice { get; private set; }
    public int idCellSelect { get; private set; }
    public List<BaseInfoDevice> listBaseinfoDevices { get; } = [];
    public List<int> listIndexDevice { get; } = [];
    public int[] listIndexDeviceInCellSelect { get; } = [.. Enumerable.Repeat(None, ProfileDevice.CellCount)];
    public int indexEquipped { get; private set; } = None;
    public int coinUpgrade { get; private set; }
    public int gearUpgrade { get; private set; }
    public bool isUpgrading { get; private set; }
    public TypeOpenShop typeOpenShop { get; private set; } = TypeOpenShop.Open_D_Shop;

    /// <summary>The list cells made so far, by catalogue; list cell i always shows entry i.</summary>
    private readonly List<ElementDevice>[] listCells =
    [
        [],
        [],
        [],
    ];

    /// <summary>Counts the fillings of the list, so that a stale one stops.</summary>
    private int fillVersion;

    /// <summary>The entry worn in the shown cell's twin, which the list leaves out.</summary>
    private int twinIndex = None;

    private static ProfileDevice Inventory => User.profileDevice;

    private CatalogDevices Catalog => (CatalogDevices)idDevice;

    private DataDevice Table => Manager.dataDevices[idDevice];

    private List<ElementDevice> Cells => listCells[idDevice];

    private int Selected
    {
        get => listIndexDeviceInCellSelect[idCellSelect];
        set => listIndexDeviceInCellSelect[idCellSelect] = value;
    }

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listElementDevices, Catalogs, nameof(listElementDevices));
        check.RequireCount(listElementDeviceDisplay, Catalogs, nameof(listElementDeviceDisplay));
        check.RequireCount(listInfoAttributeDevice, 2, nameof(listInfoAttributeDevice));
    }

    private List<ElementDevice> FragRows(int catalog) =>
        catalog switch
        {
            0 => listElementFragDeviceGuns,
            1 => listElementFragDeviceWings,
            _ => listElementFragDeviceArmors,
        };

    protected override void OnStart()
    {
        base.OnStart();
        EventManager.Instance.AddListener<EventNotiUpgrade>(UpdateUIGear);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        for (int catalog = 0; catalog < Catalogs; catalog++)
        {
            var rows = FragRows(catalog);
            for (int row = 0; row < rows.Count; row++)
            {
                int index = row;
                int owner = catalog;
                rows[row].btnSelect.onClick.Add(() => OnClickBtnFragDevice(owner, index));
            }
        }
        InitFragDevice();
        // A screen is made shown, and is filled at once; the router then opens the cell that was asked for.
        if (isShow)
            SetInfo(0);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveListener<EventNotiUpgrade>(UpdateUIGear);
        base.OnDestroy();
    }

    public void SetupStart(int cell)
    {
        SetInfo(cell);
        indexCell = cell;
    }

    /// <summary>Opens, or opens again, a cell with a fresh copy of its catalogue's owned list.</summary>
    public void SetInfo(int idPositionDevice)
    {
        idCellDevice = idPositionDevice;
        foreach (var cells in listCells)
        foreach (var cell in cells)
            cell.Node.SetActive(false);
        idDevice = idPositionDevice % Catalogs;
        idCellSelect = idPositionDevice % ProfileDevice.CellCount;
        for (int catalog = 0; catalog < Catalogs; catalog++)
        {
            foreach (var row in FragRows(catalog))
            {
                row.Node.SetActive(catalog == idDevice);
                row.OnSelect(false);
            }
        }

        listBaseinfoDevices.Clear();
        listBaseinfoDevices.AddRange(Inventory.Owned(Catalog));
        listIndexDevice.Clear();
        listIndexDevice.AddRange(Enumerable.Range(0, listBaseinfoDevices.Count));
        foreach (var row in FragRows(idDevice))
        {
            if (listBaseinfoDevices.Any(entry => entry.id == row.GetIdTypeDevice()))
                row.Node.SetActive(false);
        }
        SetInfoAllDevice();
        CheckButtons();
    }

    public static int GetCoinUpgrade(int catalog, BaseInfoDevice info) =>
        DeviceStats.CoinUpgrade((CatalogDevices)catalog, info);

    public static int GetMaterialUpgrade(int catalog, BaseInfoDevice info) =>
        DeviceStats.GearUpgrade((CatalogDevices)catalog, info);

    private void SetInfoAllDevice()
    {
        for (int cell = 0; cell < ProfileDevice.CellCount; cell++)
            listIndexDeviceInCellSelect[cell] = Inventory.GetIndexDeviceEquip(cell);
        if (listBaseinfoDevices.Count == 0)
        {
            ShowFragmentDisplay();
            return;
        }

        // The cells that the choice touches are filled at once, the rest a few a frame, so a long list opens
        // without a stall.
        int twin = Inventory.GetIndexDeviceEquip(ProfileDevice.TwinOf(idCellSelect));
        int needed = Math.Max(Math.Max(Selected, twin), 1) + 1;
        int now = Math.Min(listBaseinfoDevices.Count, Math.Max(CellsPerFrame, needed));
        fillVersion++;
        twinIndex = twin;
        ShowCells(0, now);
        SetInfoDeviceSelected();
        if (now < listBaseinfoDevices.Count)
            Run(FillRest(now, fillVersion));
    }

    private void ShowCells(int from, int to)
    {
        var cells = Cells;
        for (int index = from; index < to; index++)
        {
            if (index == cells.Count)
                cells.Add(MakeCell(index));
            cells[index].SetInfo(listBaseinfoDevices[index], true);
            // The device worn in the twin cell stays hidden.
            cells[index].Node.SetActive(index != twinIndex);
        }
    }

    private IEnumerator<Wait> FillRest(int from, int version)
    {
        for (int start = from; start < listBaseinfoDevices.Count; start += CellsPerFrame)
        {
            yield return Wait.Frame;
            // A cell opened meanwhile starts its own filling.
            if (version != fillVersion)
                yield break;
            ShowCells(start, Math.Min(start + CellsPerFrame, listBaseinfoDevices.Count));
        }
    }

    /// <summary>A list cell is made once and bound once to its index; later openings reuse it.</summary>
    private ElementDevice MakeCell(int index)
    {
        var cell = listElementDevices[idDevice].Instantiate(transParentDevices).Require<ElementDevice>();
        cell.btnSelect.onClick.Add(() => OnClickSelectDevice(index));
        return cell;
    }

    private void SetInfoDeviceSelected()
    {
        var cells = Cells;
        foreach (var cell in cells)
        {
            cell.OnSelect(false);
            cell.OnEquip(false);
        }
        indexEquipped = Selected;
        int other = Inventory.GetIndexDeviceEquip(ProfileDevice.TwinOf(idCellSelect));
        if (other >= 0)
        {
            cells[other].Node.SetActive(false);
            listIndexDevice.Remove(other);
        }
        SetBtnEquip(indexEquipped >= 0, false);
        if (indexEquipped >= 0)
            cells[indexEquipped].OnEquip(true);

        int shown = Selected;
        if (shown == None)
        {
            if (other < 0)
                shown = 0;
            else if (listBaseinfoDevices.Count < 2)
            {
                ShowFragmentDisplay();
                return;
            }
            else
                shown = other == 0 ? 1 : 0;
            Selected = shown;
        }
        DisplayInfoDeviceSelected(idDevice, listBaseinfoDevices[shown]);
        cells[shown].OnSelect(true);
    }

    private ElementDevice? FirstVisibleFragRow() => FragRows(idDevice).FirstOrDefault(row => row.Node.ActiveSelf);

    private BaseInfoDevice FragEntry(ElementDevice row) =>
        new(row.GetIdTypeDevice(), row.GetRare(), star: 1, level: 1, isCoupon: true);

    private void ShowFragmentDisplay()
    {
        var row = FirstVisibleFragRow();
        DisplayInfoDeviceSelected(idDevice, row is null ? null : FragEntry(row));
        row?.OnSelect(true);
    }

    /// <summary>Gives each fragment row the rarity of its kind, once.</summary>
    private void InitFragDevice()
    {
        for (int catalog = 0; catalog < Catalogs; catalog++)
        {
            foreach (var row in FragRows(catalog))
            {
                int id = row.GetIdTypeDevice();
                var rare = (int)DeviceStats.Info((CatalogDevices)catalog, id).typeRare;
                var entry = new BaseInfoDevice(id, rare, star: 1, level: 1, isCoupon: true);
                row.SetInfoFragDevice(entry);
                row.SetInfo(entry, true);
            }
        }
    }

    public void CheckButtons()
    {
        int shown = Selected;
        if (shown < 0)
        {
            objDisableUpgrade.SetActive(true);
            objDisableEquip.SetActive(true);
            btnSell.Interactable = false;
            objMaxUpdate.SetActive(false);
            btnGoShop.Node.SetActive(false);
            if (FirstVisibleFragRow() is { } row)
                SetSelectDeviceCoupon(FragEntry(row));
            return;
        }
        objDisableUpgrade.SetActive(false);
        objDisableEquip.SetActive(false);
        SetSelectDeviceCoupon(listBaseinfoDevices[shown]);
    }

    /// <summary>
    /// A stack of fragments can be neither worn, sold nor upgraded; in the equip place it leads to the shop that sells
    /// its kind's fragments: the War shop for the yellow kinds, the diamond shop for the others.
    /// </summary>
    private void SetSelectDeviceCoupon(BaseInfoDevice info)
    {
        if (!info.isCoupon)
        {
            btnGoShop.Node.SetActive(false);
            objDisableUpgrade.SetActive(false);
            return;
        }
        btnGoShop.Node.SetActive(true);
        SetBtnEquip(false, true);
        btnSell.Interactable = false;
        objDisableUpgrade.SetActive(true);
        objDisableEquip.SetActive(true);
        bool isWar = info.rare == (int)TypeRareDevice.Yellow;
        txtGoShop.Key = isWar ? "btn_wshop" : "btn_dshop";
        typeOpenShop = isWar ? TypeOpenShop.Open_War_Shop : TypeOpenShop.Open_D_Shop;
    }

    public void OnClickBtnGoShop()
    {
        var hub = UIMainMenuController.Instance;
        if (typeOpenShop == TypeOpenShop.Open_War_Shop)
            hub.OpenPanelShopWar();
        else
            hub.OpenPanelShopDiamond();
    }

    /// <summary>The unequip button lies inside the in-use mark, so the two show together.</summary>
    private void SetBtnEquip(bool isEquipped, bool isCoupon)
    {
        btnSell.Interactable = !isEquipped;
        (btnUnEquip.Node.Parent ?? btnUnEquip.Node).SetActive(isEquipped && !isCoupon);
        btnEquip.Node.SetActive(!isEquipped && !isCoupon);
    }

    private void DisplayInfoDeviceSelected(int catalog, BaseInfoDevice? info)
    {
        for (int index = 0; index < listElementDeviceDisplay.Count; index++)
            listElementDeviceDisplay[index].Node.SetActive(index == catalog);
        listElementDeviceDisplay[catalog].SetInfo(info, info is not null);
        CheckNotiCombine(Inventory.Owned((CatalogDevices)catalog), catalog);

        int attack = 0,
            health = 0,
            attackGain = 0,
            healthGain = 0;
        if (info is not null)
        {
            var kind = (CatalogDevices)catalog;
            coinUpgrade = GetCoinUpgrade(catalog, info);
            if (info.level == Manager.dataDevices[catalog].maxLevel)
            {
                objMaxUpdate.SetActive(true);
                imgMaterial.Fill = 0;
                txtMaterial.Key = "lb_max";
                gearUpgrade = 0;
            }
            else
            {
                gearUpgrade = GetMaterialUpgrade(catalog, info);
                SetMaterial(User.GetMaterialGear(), gearUpgrade);
                objMaxUpdate.SetActive(false);
                (attackGain, healthGain) = DeviceStats.Gain(kind, info);
            }
            (attack, health) = (DeviceStats.Attack(kind, info), DeviceStats.Health(kind, info));
            txtName.Key = DeviceStats.Info(kind, info.id).nameDevice;
            txtLvl.Value = Fraction(info.level, Manager.dataDevices[catalog].maxLevel);
        }
        else
        {
            (coinUpgrade, gearUpgrade) = (0, 0);
            txtName.Value = "";
            txtLvl.Value = Fraction(0, 0);
            SetMaterial(User.GetMaterialGear(), 0);
            objMaxUpdate.SetActive(false);
        }
        txtCoinUpgrade.Value = coinUpgrade.ToString(CultureInfo.InvariantCulture);
        listInfoAttributeDevice[0].SetInfo(attack, attackGain);
        listInfoAttributeDevice[1].SetInfo(health, healthGain);
    }

    private void SetMaterial(int have, int need)
    {
        txtMaterial.Value = Fraction(have, need);
        imgMaterial.Fill = need <= 0 ? 0 : Math.Min((float)have / need, 1);
    }

    private static string Fraction(int have, int of) => string.Create(CultureInfo.InvariantCulture, $"{have}/{of}");

    private void UpdateUIGear(EventNotiUpgrade data)
    {
        if (!isShow || Selected < 0 || Selected >= listBaseinfoDevices.Count)
            return;
        if (listBaseinfoDevices[Selected].level < Table.maxLevel)
            SetMaterial(User.GetMaterialGear(), gearUpgrade);
    }

    public void OnClickSelectDevice(int index)
    {
        if (index == Selected)
            return;
        SetBtnEquip(index == indexEquipped, false);
        DisplayInfoDeviceSelected(idDevice, listBaseinfoDevices[index]);
        foreach (var row in FragRows(idDevice))
            row.OnSelect(false);
        if (Selected >= 0)
            Cells[Selected].OnSelect(false);
        Cells[index].OnSelect(true);
        Selected = index;
        objDisableUpgrade.SetActive(false);
        objDisableEquip.SetActive(false);
        SetSelectDeviceCoupon(listBaseinfoDevices[index]);
    }

    public void OnClickBtnFragDevice(int catalog, int index)
    {
        var row = FragRows(catalog)[index];
        SetBtnEquip(false, true);
        DisplayInfoDeviceSelected(idDevice, FragEntry(row));
        foreach (var cell in Cells)
            cell.OnSelect(false);
        foreach (var other in FragRows(catalog))
            other.OnSelect(false);
        row.OnSelect(true);
        Selected = None;
        SetSelectDeviceCoupon(FragEntry(row));
    }

    /// <summary>Shown when the combination screen would offer a device: at the top level, below the top star, not worn.</summary>
    public void CheckNotiCombine(List<BaseInfoDevice> ownedList, int catalog)
    {
        var table = Manager.dataDevices[catalog];
        int first = Inventory.GetIndexDeviceEquip(catalog);
        int second = Inventory.GetIndexDeviceEquip(catalog + Catalogs);
        bool isAny = false;
        for (int index = 0; index < ownedList.Count && !isAny; index++)
        {
            var entry = ownedList[index];
            isAny =
                entry.level == table.maxLevel
                && entry.star != table.maxStar
                && !entry.isCoupon
                && index != first
                && index != second;
        }
        objNotiCombine.SetActive(isAny);
    }

    public void OnClickCombine() =>
        UIMainMenuController.Instance.uiDevices.ShowCanvasCombine(true, idDevice, idCellSelect);

    public void OnClickBtnNext()
    {
        indexCell = indexCell >= 0 ? indexCell + 1 : indexCell - 1;
        SetInfo((idCellSelect + 1) % ProfileDevice.CellCount);
    }

    public void OnClickBtnPre()
    {
        indexCell =
            indexCell == 0 ? -5
            : indexCell > 0 ? indexCell - 1
            : indexCell + 1;
        SetInfo((idCellSelect + ProfileDevice.CellCount - 1) % ProfileDevice.CellCount);
    }

    public void OnClickBtnBack()
    {
        var router = UIMainMenuController.Instance.uiDevices;
        router.canvasMainDevices?.SetInfo();
        router.ShowCanvasUpgradeDevices(false, 0);
    }
}
