namespace Lumora.Game.Data.Equipment;

/// <summary>The bonuses of equipment sets, and what a device's rarity changes.</summary>
public sealed class DataSetDevice : Asset, IValidated
{
    public List<AttributeSet> listDataSet = [];

    /// <summary>The factor on upgrade and sale prices, by rarity.</summary>
    public List<int> ratioUpgradeRareDevices = [];

    /// <summary>A cell's frame, by rarity.</summary>
    public List<Picture> listSprBoxLvlRara = [];

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeSetDevices>(listDataSet);
        check.OneForEach<TypeRareDevice>(ratioUpgradeRareDevices);
        check.OneForEach<TypeRareDevice>(listSprBoxLvlRara);
    }
}

/// <summary>What wearing a whole set adds.</summary>
public sealed class AttributeSet
{
    public required TextKey name;
    public int hp;
    public int atk;
}
