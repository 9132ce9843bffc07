namespace Lumora.Game.Data.Equipment;

/// <summary>The chances, in percent, of combining devices into one with a star more.</summary>
public sealed class DataCombineConfig : Asset, IValidated
{
    /// <summary>What the paid option adds.</summary>
    public int percentExtra;

    /// <summary>The paid option's price, by star count less one.</summary>
    public List<int> listDiamondExtra = [];

    /// <summary>What one device adds, by how many rarities it lies below the best one in the slots.</summary>
    public List<int> percentRareOfDevice = [];

    /// <summary>The preview of a mixed combination, by rarity.</summary>
    public List<Picture> listSprRandomCombine = [];

    /// <summary>The luck gained from a failure, by rarity.</summary>
    public List<int> listPercentLuckyCombine = [];

    public void Validate(ContentCheck check)
    {
        check.Exactly(5, listDiamondExtra);
        check.OneForEach<TypeRareDevice>(percentRareOfDevice);
        check.OneForEach<TypeRareDevice>(listSprRandomCombine);
        check.OneForEach<TypeRareDevice>(listPercentLuckyCombine);
    }
}
