namespace Lumora.Game.Data.Equipment;

/// <summary>The pictures of the equipment screens. The six lists of devices are by device id.</summary>
public sealed class DataUIDeviceConfig : Asset, IValidated
{
    public List<Picture> listSpriteDeviceGunEnable = [];
    public List<Picture> listSpriteDeviceWingEnable = [];
    public List<Picture> listSpriteDeviceArmorEnable = [];
    public List<Picture> listSpriteDeviceGunDisable = [];
    public List<Picture> listSpriteDeviceWingDisable = [];
    public List<Picture> listSpriteDeviceArmorDisable = [];

    /// <summary>An empty cell, by catalogue.</summary>
    public List<Picture> listSpriteDeviceHide = [];

    /// <summary>The frames of a cell that can be chosen and of one that cannot.</summary>
    public List<Picture> listSpriteCellLevel = [];
    public required Picture sprAdd;

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeGunDevices>(listSpriteDeviceGunEnable);
        check.OneForEach<TypeGunDevices>(listSpriteDeviceGunDisable);
        check.OneForEach<TypeWingDevices>(listSpriteDeviceWingEnable);
        check.OneForEach<TypeWingDevices>(listSpriteDeviceWingDisable);
        check.OneForEach<TypeArmorDevices>(listSpriteDeviceArmorEnable);
        check.OneForEach<TypeArmorDevices>(listSpriteDeviceArmorDisable);
        check.OneForEach<CatalogDevices>(listSpriteDeviceHide);
        check.AtLeast(2, listSpriteCellLevel);
    }
}
