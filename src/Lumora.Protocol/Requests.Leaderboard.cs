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
