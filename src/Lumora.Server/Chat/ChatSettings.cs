namespace Lumora.Server.Chat;

/// <summary>The world chat's limits, the section "Lumora:Chat" of the server's configuration.</summary>
public sealed class ChatSettings
{
    /// <summary>The chat applications that may connect; the game's own by default.</summary>
    public List<string> ApplicationIds { get; set; } = ["lumora-world"];

    /// <summary>The posts that each channel keeps for its history, newest last.</summary>
    public int HistoryLength { get; set; } = 50;

    /// <summary>The longest post, in characters.</summary>
    public int MaxTextLength { get; set; } = 1000;

    /// <summary>The longest user name, in characters.</summary>
    public int MaxUserIdLength { get; set; } = 32;

    /// <summary>The channels that one connection may hold at once.</summary>
    public int MaxChannels { get; set; } = 8;

    /// <summary>A connection may publish this many posts in any window of <see cref="RateSeconds"/> seconds.</summary>
    public int RateCount { get; set; } = 5;

    public double RateSeconds { get; set; } = 10;

    /// <summary>The history length of a channel, at least one post and at most a thousand, whatever the file says.</summary>
    public int KeptPosts => Math.Clamp(HistoryLength, 1, 1000);
}
