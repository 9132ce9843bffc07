namespace Lumora.Protocol;

// Leaderboards and the PvP season.

[Message("GET_TOP_WORLDSCORE_LEADERBOARD")]
public sealed class LeaderBoardRequest : MessageRequest
{
    public string? LeaderboardName;
}

[Message("GET_LEADERBOARD_AROUND_ME")]
public sealed class LeaderBoardAroundMeRequest : MessageRequest
{
    public string? LeaderboardName;
}

[Message("UPDATE_WORLDSCORE")]
public sealed class UpdateWorldScore : MessageRequest
{
    public string? LeaderboardName;
    public int Score;
    public string? DisplayName;
    public string? Avatar;
}

[Message("GET_OTHER_DATA_WS")]
public sealed class ProfileOtherPlayer : MessageRequest
{
    public string? LeaderboardName;
    public string? id;
}

[Message("GET_WORLDSCORE_INFO")]
public sealed class EndtimePVP : MessageRequest
{
    public string? LeaderboardName;
}

[Message("UPDATE_LEADERBOARD_REQUEST")]
public sealed class UpdateLeaderBoardRequest : MessageRequest
{
    public string? LeaderBoardName;
    public int Score;
    public AggregateType Aggregate = AggregateType.ADDED;
}

[Message("MY_SCORE_REQUEST")]
public sealed class LeaderBoardMyScoreRequest : MessageRequest
{
    public string? LeaderBoardName;
}

[Message("MY_RANK_REQUEST")]
public sealed class LeaderBoardMyRankRequest : MessageRequest
{
    public string? LeaderBoardName;
    public int? Version;
}

[Message("MY_CURRENT_RANK_REQUEST")]
public sealed class LeaderBoardMyCurrentRankRequest : MessageRequest
{
    public string? LeaderBoardName;
}

[Message("BEAT_SCORE_REQUEST")]
public sealed class BeatScoreRequest : MessageRequest
{
    public string? LevelName;
    public string? MyAvatar;
    public int MyScore;
    public int MyRank;
    public string? FriendTarvekId;
    public string? FriendAvatar;
    public int FriendScore;
    public int FriendRank;
    public List<string>? FriendIds;
}

/// <summary>
/// The server's leaderboards, by the names that the requests give. The PvP season's board ranks the PvP points; the
/// others follow the saves of their players and have no seasons.
/// </summary>
public static class LeaderboardNames
{
    public const string WorldScore = "WorldScore";
    public const string Coins = "Coins";
    public const string Diamonds = "Diamonds";
    public const string Endless = "Endless";
    public const string WarZone = "WarZone";

    /// <summary>Every board that the game may ask for.</summary>
    public static IReadOnlyList<string> All { get; } = [WorldScore, Coins, Diamonds, Endless, WarZone];
}
