namespace Lumora.Game.Hangar.Equipment.Screens;

/// <summary>
/// A slot or the result preview of the combination screen. An empty slot shows the sign that asks for a device; a
/// preview of a mixed combination shows the random picture of its rarity.
/// </summary>
public abstract class ElementCombine : ElementDevice
{
    public override void SetInfo(BaseInfoDevice? info, bool isDisplayInfo)
    {
        base.SetInfo(info, isDisplayInfo);
        if (isDisplayInfo && info is not null)
        {
            SetType(info.id);
            SetIcon(info.id, isEnabled: true);
        }
        else
            SetAddIcon();
    }

    public override void SetInfoDisplayDeviceMerge(BaseInfoDevice info, bool isDifferentId)
    {
        base.SetInfoDisplayDeviceMerge(info, false);
        SetType(info.id);
        if (isDifferentId)
            icon.image = Assets.Load<DataCombineConfig>().listSprRandomCombine[info.rare];
        else
            SetIcon(info.id, isEnabled: true);
    }

    protected abstract void SetType(int deviceId);
}

public sealed class ElementCombineGun : ElementCombine
{
    public TypeGunDevices type;

    protected override CatalogDevices Catalog => CatalogDevices.Gun;

    public override int GetIdTypeDevice() => (int)type;

    protected override void SetType(int deviceId) => type = (TypeGunDevices)deviceId;
}

public sealed class ElementCombineWing : ElementCombine
{
    public TypeWingDevices type;

    protected override CatalogDevices Catalog => CatalogDevices.Wing;

    public override int GetIdTypeDevice() => (int)type;

    protected override void SetType(int deviceId) => type = (TypeWingDevices)deviceId;
}

public sealed class ElementCombineArmor : ElementCombine
{
    public TypeArmorDevices type;

    protected override CatalogDevices Catalog => CatalogDevices.Armor;

    public override int GetIdTypeDevice() => (int)type;

    protected override void SetType(int deviceId) => type = (TypeArmorDevices)deviceId;
}
