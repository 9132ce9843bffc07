namespace Lumora.Game.Data.Server;

/// <summary>The War mode's section of the server configuration.</summary>
public sealed class WarConfig
{
    /// <summary>War opens once this campaign level is won.</summary>
    public int levelUnlock = 18;
    public WarZoneItemConfig[] zones = [.. Enumerable.Range(0, 8).Select(Zone)];
    public WarRewardItemConfig[] rewards =
    [
        Reward(5, 5000, 10),
        Reward(10, 10000, 20),
        Reward(15, 15000, 50),
        Reward(30, 30000, 100),
    ];

    private static WarZoneItemConfig Zone(int id) =>
        new()
        {
            maxTurn = 3,
            coin = 100 * (id + 1),
            medal = 1,
            shipType = id,
        };

    private static WarRewardItemConfig Reward(int turn, int coins, int medals) =>
        new() { turn = turn, gifts = [new(TypeGift.Coin, coins), new(TypeGift.PvP_War, medals)] };
}

/// <summary>One War zone: its free plays in a session, and what a win pays.</summary>
public sealed class WarZoneItemConfig
{
    public int maxTurn;
    public int coin;
    public int medal;
    public int shipType;
}

/// <summary>The gifts for having played so many turns in a session.</summary>
public sealed class WarRewardItemConfig
{
    public int turn;
    public List<Gift> gifts = [];
}
