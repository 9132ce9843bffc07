namespace Lumora.Game.Data.Rewards;

/// <summary>The star box of the level map: the stars that each step needs and the diamonds that it pays.</summary>
public sealed class RewardStarConfig : Asset
{
    public int numStarRewardBase;
    public int numDiamondRewardBase;

    /// <summary>More stars for each of the four steps after the first.</summary>
    public int starNext1;

    /// <summary>More stars for each later step.</summary>
    public int starNext2;
    public int diamondNext;
}
