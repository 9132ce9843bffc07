namespace Lumora.Game.Data.Shop;

/// <summary>The steps of the growth pack. Claims are saved by position.</summary>
public sealed class GrowthPackDataConfig : Asset
{
    public List<InfoElementGrowthPack> info = [];
}

/// <summary>What the growth pack pays once a campaign level is reached.</summary>
public sealed class InfoElementGrowthPack
{
    public int levelRequire;
    public int diamond;
    public int coin;
}
