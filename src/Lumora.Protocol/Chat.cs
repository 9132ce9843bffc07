namespace Lumora.Protocol;

// The world chat, on the game server's socket under the event "chat": the client emits a ChatRequest and is
// acknowledged with a MessageResponse whose body is a ChatReply; the server pushes each new post as a ChatPush.

/// <summary>What a chat client asks for; <see cref="Op"/> says which of the other fields count.</summary>
public sealed class ChatRequest
{
    public const string Event = "chat";

    /// <summary>"connect", "subscribe", "unsubscribe", "publish" or "disconnect".</summary>
    public string? Op;

    /// <summary>
    /// For "connect": the chat's application and its version (only equal versions meet); the account that speaks,
    /// proved by its secret unless the connection has logged in as it; and, for the game's own chat bot, the bot's
    /// name. A player's posts carry the name that the server knows the account by, whatever the client asks for.
    /// </summary>
    public string? ApplicationId;
    public string? ApplicationVersion;
    public string? UserId;
    public string? Account;
    public string? Secret;
    public bool Bot;

    /// <summary>For "subscribe" and "unsubscribe"; with the number of past posts that each subscription brings.</summary>
    public List<string>? Channels;
    public int HistoryLength;

    /// <summary>For "publish".</summary>
    public string? Channel;
    public string? Text;
}

/// <summary>One post of a channel, as the server stamped it: its sender is the connection that published it.</summary>
public sealed class ChatPost
{
    /// <summary>From 1 in each channel, rising.</summary>
    public long Number;

    /// <summary>The publishing connection, which no client chooses.</summary>
    public string? SenderId;

    /// <summary>The name that the server gave the publishing connection.</summary>
    public string? Sender;

    public string? Text;
}

public sealed class ChatChannelPosts
{
    public string? Name;
    public List<ChatPost>? Posts;
}

/// <summary>The body of a successful answer: who the connection is, and for a subscription each channel's history.</summary>
public sealed class ChatReply
{
    public string? SenderId;
    public string? UserId;
    public List<ChatChannelPosts>? Channels;
}

/// <summary>A new post of a channel that the connection has subscribed to, its own included.</summary>
public sealed class ChatPush
{
    public string? Channel;
    public ChatPost? Post;
}
