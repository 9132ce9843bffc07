namespace Lumora.Game.Lobby.StarBox;

/// <summary>What the star box asks and pays at each step, from the lobby's table.</summary>
public static class StarBoxSteps
{
    /// <summary>The diamonds of a box never pass this.</summary>
    public const int MaxDiamonds = 50;

    /// <summary>The first boxes that grow by the first step.</summary>
    private const int EarlyBoxes = 5;

    /// <summary>The stars that the box after <paramref name="opened"/> opened ones asks for.</summary>
    public static int StarsNeeded(RewardStarConfig config, int opened) =>
        opened < EarlyBoxes
            ? config.numStarRewardBase + config.starNext1 * opened
            : config.numStarRewardBase
                + (EarlyBoxes - 1) * config.starNext1
                + config.starNext2 * (opened - (EarlyBoxes - 1));

    public static int Diamonds(RewardStarConfig config, int opened) =>
        Math.Min(config.numDiamondRewardBase + opened * config.diamondNext, MaxDiamonds);
}
