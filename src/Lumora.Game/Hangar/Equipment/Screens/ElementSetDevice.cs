namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>
/// One set's row: the three pieces, lit when worn, the title with how many of the three are worn, and the bonus,
/// in the complete layout only when all three are.
/// </summary>
public class ElementSetDevice : Component
{
    private const int Pieces = 3;

    public TypeSetDevices type;
    public required Image imgIconGun;
    public required Image imgIconWing;
    public required Image imgIconArmor;
    public required Node objDisableInfo;
    public required Node objEnableInfo;
    public required Text txtTitle;
    public required Text txtTitleDisable;
    public required Text txtAtk;
    public required Text txtAtkDisable;
    public required Text txtHp;
    public required Text txtHpDisable;

    /// <summary>By catalogue, 1 when a piece of the set is worn.</summary>
    public int[] listNumberDeviceInSet { get; } = new int[Pieces];
    public int totalDevices { get; private set; }

    private AttributeSet Set => Manager.dataSetDevice.listDataSet[(int)type];

    /// <summary>Counts the pieces among the six cells' records.</summary>
    public void SetInfo(BaseInfoDevice?[] listInfo)
    {
        Array.Clear(listNumberDeviceInSet);
        for (int cell = 0; cell < listInfo.Length; cell++)
        {
            if (listInfo[cell] is { } info && info.id == (int)type)
                listNumberDeviceInSet[cell % Pieces] = 1;
        }
        SetIcon(listNumberDeviceInSet);
        SetInfoAttribute(listNumberDeviceInSet);
    }

    public void SetIcon(int[] _listNumberDeviceInSet)
    {
        imgIconGun.image = ElementDevice.SpriteOf(CatalogDevices.Gun, (int)type, _listNumberDeviceInSet[0] == 1);
        imgIconWing.image = ElementDevice.SpriteOf(CatalogDevices.Wing, (int)type, _listNumberDeviceInSet[1] == 1);
        imgIconArmor.image = ElementDevice.SpriteOf(CatalogDevices.Armor, (int)type, _listNumberDeviceInSet[2] == 1);
    }

    public void SetInfoAttribute(int[] _listNumberDeviceInSet)
    {
        totalDevices = _listNumberDeviceInSet.Sum();
        var set = Set;
        bool isComplete = totalDevices == Pieces;
        objDisableInfo.SetActive(!isComplete);
        objEnableInfo.SetActive(isComplete);
        (isComplete ? txtAtk : txtAtkDisable).Show("lb_plus", set.atk);
        (isComplete ? txtHp : txtHpDisable).Show("lb_plus", set.hp);
        var (shown, emptied) = totalDevices == 0 ? (txtTitleDisable, txtTitle) : (txtTitle, txtTitleDisable);
        shown.Show("lb_set_title", set.name.Text, totalDevices, Pieces);
        emptied.Value = "";
    }

    public int AtkSetBonus() => Set.atk;

    public int HpSetBouns() => Set.hp;

    public bool IsEnounghDevicesEquipped() => totalDevices == Pieces;

    public void SetTypeSet(int _type) => type = (TypeSetDevices)_type;

    /// <summary>Opens the set's detail; the summary form on the detail popups has no button.</summary>
    public void OnClickBtnDetail() => Lobby.Hub.UIMainMenuController.Instance.uiDevices.ShowCanvasSetDetail(true, this);
}

/// <summary>A set row that shows any set with given pieces, on the detail popups.</summary>
public sealed class ElementInfoSet : ElementSetDevice
{
    public void SetInfoSet(int typeSet, int[] listNumberDeviceInSet)
    {
        SetTypeSet(typeSet);
        SetIcon(listNumberDeviceInSet);
        SetInfoAttribute(listNumberDeviceInSet);
    }
}
