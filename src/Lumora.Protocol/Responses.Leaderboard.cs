namespace Lumora.Protocol;

// The bodies of the replies about the PvP leaderboard "WorldScore" and its seasons.

/// <summary>A part of the leaderboard, and the player's own place on it.</summary>
public sealed class DataLeaderboardPVP
{
    public List<DataElementLeaderboard>? LeaderBoard;
    public MyDataLeaderboard? MyData;
}

/// <summary>One player's place on the leaderboard.</summary>
public sealed class DataElementLeaderboard
{
    /// <summary>The player's id on the server.</summary>
    public string? UserId;

    /// <summary>From 1 at the top.</summary>
    public int RankNumber;
    public int Score;
    public PlayerDataLeaderboard? PlayerData;
}

/// <summary>The asking player's place.</summary>
public sealed class MyDataLeaderboard
{
    public int Score;

    /// <summary>Negative while the player has no entry.</summary>
    public int RankNumber;
    public PlayerDataLeaderboard? PlayerData;
}

/// <summary>What a leaderboard shows of a player.</summary>
public sealed class PlayerDataLeaderboard
{
    public string? DisplayName;

    /// <summary>An avatar's index as decimal text, or the link of a social picture.</summary>
    public string? Avatar;
    public string? Country;
    public string? Title;
}

/// <summary>Another player's profile, as the PvP profile popup shows it.</summary>
public sealed class DataProfileOtherPlayer
{
    public string? Name;
    public int Score;
    public float winrate;
    public int ReachedLevel;
    public int StarLevelCampaign;
    public string? AvaFbLink;
    public int Avatar;
    public DataShipOtherPlayer? BestShip;
    public List<DataShipOtherPlayer>? ListShips;
    public List<string>? DevicesEquipped;
}

public sealed class DataShipOtherPlayer
{
    public int id;
    public int level;
    public int rare;
    public int skin;
}

/// <summary>The season: when it ends, and its number, which grows by one a season.</summary>
public sealed class DataEndTimePVP
{
    /// <summary>A date and time in UTC, in the round-trip form ("O").</summary>
    public string? EndTime;
    public int Version;
}
