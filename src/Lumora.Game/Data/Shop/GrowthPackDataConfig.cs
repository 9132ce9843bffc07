namespace Lumora.Game.Data.Shop;

/// <summary>The steps of the growth pack. Claims are saved by position.</summary>
public sealed class GrowthPackDataConfig : Asset, IValidated
{
    public List<InfoElementGrowthPack> info = [];

    public void Validate(ContentCheck check)
    {
        // One step for each saved claim, and each further up the ladder than the one before.
        check.Exactly(Profile.GrowthPackSteps, info);
        check.Rising(info.Select(step => step.levelRequire));
        check.Require(
            info.All(step => step.levelRequire >= 1 && step.coin >= 0 && step.diamond >= 0),
            "every step needs a level of at least 1, and no negative reward",
            nameof(info)
        );
    }
}

/// <summary>What the growth pack pays once the player's best aircraft has reached a level.</summary>
public sealed class InfoElementGrowthPack
{
    public int levelRequire;
    public int diamond;
    public int coin;
}
