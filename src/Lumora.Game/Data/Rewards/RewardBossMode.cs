namespace Lumora.Game.Data.Rewards;

/// <summary>What a win in boss mode pays.</summary>
public sealed class RewardBossMode : Asset
{
    public Dictionary<TypeGift, Items> dictReward = [];
}

/// <summary>The amounts of one reward, by difficulty.</summary>
public sealed class Items : IValidated
{
    public int[] counts = [];

    public void Validate(ContentCheck check) => check.OneForEach<TypeMode>(counts);
}
