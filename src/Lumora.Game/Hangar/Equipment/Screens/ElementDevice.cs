using System.Globalization;

namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>
/// A device in a frame of its rarity, with its stars and level: a list cell, an equip cell or a large display. A
/// cell without a record shows its catalogue's empty picture.
/// </summary>
public abstract class ElementDevice : Component
{
    public TypeRareDevice typeRare;

    /// <summary>The five stars, of which the first <see cref="star"/> show.</summary>
    public List<Node> listObjStar = [];
    public required Text txtLevel;
    public required Image icon;
    public required Node objSelect;
    public required Node objTick;
    public required Button btnSelect;
    public Node? objInfo;

    /// <summary>Shown once for a device that has just been won.</summary>
    public Node? objNew;

    /// <summary>The layout of a stack of fragments.</summary>
    public Node? objCouponDevice;
    public Text? txtCouponOwned;
    public Text? txtCouponMax;

    /// <summary>The rarity frame.</summary>
    public required Image imgBoxLevel;

    public int id { get; protected set; } = -1;
    public int star { get; protected set; } = -1;
    public int level { get; protected set; } = -1;
    public int rare { get; protected set; }

    protected abstract CatalogDevices Catalog { get; }

    protected static DataUIDeviceConfig Pictures => Assets.Load<DataUIDeviceConfig>();

    public virtual void SetInfo(BaseInfoDevice? info, bool isDisplayInfo)
    {
        if (info is null)
            (id, star, level) = (-1, -1, -1);
        else
            (id, rare, star, level) = (info.id, info.rare, info.star, info.level);
        objInfo?.SetActive(isDisplayInfo);
        if (info is null || !isDisplayInfo)
        {
            ShowEmpty();
            return;
        }

        ShowLook(info);
        if (objCouponDevice is not null)
        {
            objCouponDevice.SetActive(info.isCoupon);
            imgBoxLevel.Node.SetActive(!info.isCoupon);
            if (info.isCoupon)
                txtCouponOwned?.Value = info.countCouponOwned.ToString(CultureInfo.InvariantCulture);
        }
        if (objNew is not null)
        {
            objNew.SetActive(info.isNew);
            info.SetNewDevice(false);
        }
    }

    /// <summary>Gives a fragment row the numbers of the device that its fragments make.</summary>
    public virtual void SetInfoFragDevice(BaseInfoDevice info)
    {
        (id, star, level, rare) = (info.id, info.star, info.level, info.rare);
        txtCouponMax?.Value = "/" + DeviceStats.Info(Catalog, info.id).maxCoupon.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the level, stars and frame of another record, keeping this cell's own numbers.</summary>
    public virtual void SetInfoDisplayDeviceMerge(BaseInfoDevice info, bool isDifferentId) => ShowLook(info);

    /// <summary>The catalogue of this cell.</summary>
    public CatalogDevices CatalogOfCell => Catalog;

    /// <summary>On the combination screen: a cell of another star than the slots' is greyed and cannot be chosen.</summary>
    public virtual void SetInfoClickSelectCombine(bool isCombine)
    {
        btnSelect.Interactable = isCombine;
        imgBoxLevel.image = isCombine ? Manager.dataSetDevice.listSprBoxLvlRara[rare] : Pictures.listSpriteCellLevel[1];
        if (id >= 0)
            SetIcon(id, isCombine);
    }

    public virtual int GetIdTypeDevice() => 0;

    public int GetNumberStar() => star;

    public int GetId() => id;

    public int GetRare() => rare;

    public int GetLevel() => level;

    public void OnSelect(bool isSelect)
    {
        if (objSelect.ActiveSelf != isSelect)
            objSelect.SetActive(isSelect);
    }

    public void OnEquip(bool isEquip) => objTick.SetActive(isEquip);

    protected void SetIcon(int deviceId, bool isEnabled) => icon.image = SpriteOf(Catalog, deviceId, isEnabled);

    protected void SetAddIcon() => icon.image = Pictures.sprAdd;

    protected void SetEmptyIcon() => icon.image = Pictures.listSpriteDeviceHide[(int)Catalog];

    public static Picture SpriteOf(CatalogDevices catalog, int deviceId, bool isEnabled)
    {
        var pictures = Pictures;
        var list = catalog switch
        {
            CatalogDevices.Gun => isEnabled ? pictures.listSpriteDeviceGunEnable : pictures.listSpriteDeviceGunDisable,
            CatalogDevices.Wing => isEnabled
                ? pictures.listSpriteDeviceWingEnable
                : pictures.listSpriteDeviceWingDisable,
            _ => isEnabled ? pictures.listSpriteDeviceArmorEnable : pictures.listSpriteDeviceArmorDisable,
        };
        return list[deviceId];
    }

    /// <summary>The device's picture, or the empty one; true when a device is shown.</summary>
    protected bool ShowIcon(BaseInfoDevice? info, bool isDisplayInfo)
    {
        if (info is null || !isDisplayInfo)
        {
            SetEmptyIcon();
            return false;
        }
        SetIcon(info.id, isEnabled: true);
        if (info.isCoupon && objCouponDevice is not null)
        {
            txtCouponOwned?.Value = User
                .profileDevice.GetFragmentDevice(Catalog, info.id)
                .ToString(CultureInfo.InvariantCulture);
            txtCouponMax?.Value =
                "/" + DeviceStats.Info(Catalog, info.id).maxCoupon.ToString(CultureInfo.InvariantCulture);
        }
        return true;
    }

    /// <summary>An empty cell shows neither stars nor level, in the frame of a cell that can be chosen.</summary>
    private void ShowEmpty()
    {
        txtLevel.Value = "";
        foreach (var shownStar in listObjStar)
            shownStar.SetActive(false);
        objCouponDevice?.SetActive(false);
        imgBoxLevel.Node.SetActive(true);
        imgBoxLevel.image = Pictures.listSpriteCellLevel[0];
        objNew?.SetActive(false);
    }

    private void ShowLook(BaseInfoDevice info)
    {
        // A stack of fragments shows its count where a device shows its level.
        if (info.isCoupon)
            txtLevel.Value = "";
        else
            txtLevel.Show("lb_lvl_device", info.level);
        typeRare = (TypeRareDevice)info.rare;
        for (int index = 0; index < listObjStar.Count; index++)
            listObjStar[index].SetActive(index < info.star);
        imgBoxLevel.image = Manager.dataSetDevice.listSprBoxLvlRara[info.rare];
    }
}

/// <summary>A cell of the gun catalogue.</summary>
public sealed class ElementDeviceGun : ElementDevice
{
    public TypeGunDevices type;

    protected override CatalogDevices Catalog => CatalogDevices.Gun;

    public override void SetInfo(BaseInfoDevice? info, bool isDisplayInfo)
    {
        base.SetInfo(info, isDisplayInfo);
        if (ShowIcon(info, isDisplayInfo))
            type = (TypeGunDevices)info!.id;
    }

    public override int GetIdTypeDevice() => (int)type;
}

/// <summary>A cell of the wing catalogue.</summary>
public sealed class ElementDeviceWing : ElementDevice
{
    public TypeWingDevices type;

    protected override CatalogDevices Catalog => CatalogDevices.Wing;

    public override void SetInfo(BaseInfoDevice? info, bool isDisplayInfo)
    {
        base.SetInfo(info, isDisplayInfo);
        if (ShowIcon(info, isDisplayInfo))
            type = (TypeWingDevices)info!.id;
    }

    public override int GetIdTypeDevice() => (int)type;
}

/// <summary>A cell of the armour catalogue.</summary>
public sealed class ElementDeviceArmor : ElementDevice
{
    public TypeArmorDevices type;

    protected override CatalogDevices Catalog => CatalogDevices.Armor;

    public override void SetInfo(BaseInfoDevice? info, bool isDisplayInfo)
    {
        base.SetInfo(info, isDisplayInfo);
        if (ShowIcon(info, isDisplayInfo))
            type = (TypeArmorDevices)info!.id;
    }

    public override int GetIdTypeDevice() => (int)type;
}
