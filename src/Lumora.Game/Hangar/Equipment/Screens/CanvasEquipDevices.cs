using System.Globalization;
using Lumora.Game.Hangar.Previews;
using Lumora.Game.Lobby.Hub;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>
/// The equipment screen: the aircraft with its six cells, the set rows, the totals and the equip-best button. Every
/// refresh works out the bonus that the worn devices and complete sets give, and stores it for the next run.
/// </summary>
public sealed class CanvasEquipDevices : UICanvas, IValidated
{
    // The drawing order of the still aircraft, above the ring behind it.
    private const int ShipOrder = 6;

    /// <summary>Where the still aircraft stands.</summary>
    public required Node transformShip;

    /// <summary>The six cells, by equip cell.</summary>
    public List<ElementDevice> listCellEquipDevice = [];

    /// <summary>One row for each set.</summary>
    public List<ElementSetDevice> listSetDevices = [];

    /// <summary>One marker for each cell.</summary>
    public List<Node> listObjNotiCell = [];
    public required Text txtTotalAtk;
    public required Text txtTotalHp;
    public required Text txtAtkSetBonus;
    public required Text txtHpSetBonus;
    public required Node objNotiBestEquip;
    public required Node objDisableEquippedBest;

    public List<Button> listBtnSelect { get; } = [];
    public BaseInfoDevice?[] listInfoDeviceEquipped { get; private set; } = [];
    public int totalAtk { get; private set; }
    public int totalHp { get; private set; }
    public int totalAtkSetBonus { get; private set; }
    public int totalHpSetBonus { get; private set; }
    public EquippedBest equippedBestController { get; private set; } = null!;
    public bool isBestEquipped { get; private set; }

    private static ProfileDevice Inventory => User.profileDevice;

    public void Validate(ContentCheck check)
    {
        check.RequireCount(listCellEquipDevice, ProfileDevice.CellCount, nameof(listCellEquipDevice));
        check.RequireCount(listObjNotiCell, ProfileDevice.CellCount, nameof(listObjNotiCell));
        // A set without its row would lose its bonus.
        check.Require(
            listSetDevices.Select(row => row.type).Distinct().Count() == Enum.GetValues<TypeSetDevices>().Length,
            "every set needs its own row",
            nameof(listSetDevices)
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        listInfoDeviceEquipped = new BaseInfoDevice?[ProfileDevice.CellCount];
        Init();
        // A screen is made shown, and is filled at once.
        if (isShow)
            SetInfo();
    }

    public void Init()
    {
        for (int cell = 0; cell < listCellEquipDevice.Count; cell++)
        {
            int index = cell;
            var button = listCellEquipDevice[cell].btnSelect;
            listBtnSelect.Add(button);
            button.onClick.Add(() => OnClickSelectDevice(index));
        }
        equippedBestController = new EquippedBest();
    }

    public override void Show(bool _isShown, bool isShowAnimation = false)
    {
        base.Show(_isShown, isShowAnimation);
        if (isShow)
            SetInfo();
    }

    /// <summary>Reads the cells again and stores the bonus that they give.</summary>
    public void SetInfo()
    {
        CheckNoti();
        ActiveShip(User.GetCurrentPlayerSelect());
        SetInfoCellEquipped();
        SetInfoSetDevice();
        SetInfoAttributeDevices(totalAtk, totalHp, totalAtkSetBonus, totalHpSetBonus);
    }

    public void CheckNoti()
    {
        foreach (var marker in listObjNotiCell)
            marker.SetActive(false);
        objNotiBestEquip.SetActive(false);
        objDisableEquippedBest.SetActive(true);
        for (int cell = 0; cell < listObjNotiCell.Count; cell++)
        {
            if (Helper.IsNotiCellEquipDevices(cell))
                listObjNotiCell[cell].SetActive(true);
        }
        isBestEquipped = equippedBestController.IsNotiBestEquip();
        if (isBestEquipped)
        {
            objNotiBestEquip.SetActive(true);
            objDisableEquippedBest.SetActive(false);
        }
    }

    public void SetInfoCellEquipped()
    {
        (totalAtk, totalHp, totalAtkSetBonus, totalHpSetBonus) = (0, 0, 0, 0);
        for (int cell = 0; cell < ProfileDevice.CellCount; cell++)
        {
            int index = Inventory.GetIndexDeviceEquip(cell);
            if (index < 0)
            {
                listCellEquipDevice[cell].SetInfo(null, false);
                listInfoDeviceEquipped[cell] = null;
                continue;
            }
            var catalog = ProfileDevice.CatalogOf(cell);
            var record = Inventory.Owned(catalog)[index];
            totalAtk += DeviceStats.Attack(catalog, record);
            totalHp += DeviceStats.Health(catalog, record);
            listInfoDeviceEquipped[cell] = record;
            listCellEquipDevice[cell].SetInfo(record, true);
        }
    }

    public void SetInfoSetDevice()
    {
        foreach (var row in listSetDevices)
        {
            row.SetInfo(listInfoDeviceEquipped);
            if (row.IsEnounghDevicesEquipped())
            {
                totalAtkSetBonus += row.AtkSetBonus();
                totalHpSetBonus += row.HpSetBouns();
            }
        }
    }

    /// <summary>The last two arguments are not read: the fields are.</summary>
    public void SetInfoAttributeDevices(int totalAtk, int totalHp, int totalAtkSet, int totalHpSet)
    {
        txtTotalAtk.Value = totalAtk.ToString(CultureInfo.InvariantCulture);
        txtTotalHp.Value = totalHp.ToString(CultureInfo.InvariantCulture);
        txtAtkSetBonus.Show("lb_plus", totalAtkSetBonus);
        txtHpSetBonus.Show("lb_plus", totalHpSetBonus);
        Inventory.SaveAtkBonus(totalAtk + totalAtkSetBonus);
        Inventory.SaveHpBonus(totalHp + totalHpSetBonus);
    }

    /// <summary>Shows the still model of the aircraft in the screen's ring, over the screen's plate.</summary>
    public void ActiveShip(int idShip) => Manager.ActiveShipLobby((TypeAircraft)idShip, transformShip, ShipOrder);

    public void HideAll() => Manager.HideShipLobby();

    public void OnClickSelectDevice(int indexCell)
    {
        if (listObjNotiCell[indexCell].ActiveSelf)
            listObjNotiCell[indexCell].SetActive(false);
        UIMainMenuController.Instance.uiDevices.ShowCanvasUpgradeDevices(true, indexCell);
    }

    public void OnClickBtnEquippedBest()
    {
        if (!isBestEquipped)
            return;
        equippedBestController.SetEquippedBest();
        SetInfo();
    }
}
