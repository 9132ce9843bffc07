namespace Lumora.Game.Online.Platform;

/// <summary>The world chat's service: every client it makes has a connection of its own, so several may chat at once.</summary>
public interface IChatService
{
    IChatClient CreateClient(IChatClientListener listener);
}

public enum ChatClientState
{
    Disconnected = 0,
    Connecting = 1,
    Connected = 2,
}

/// <summary>
/// One chat connection. What it hears reaches its listener only inside <see cref="Service"/>, which its owner calls
/// every frame on the game's thread.
/// </summary>
public interface IChatClient : IDisposable
{
    ChatClientState State { get; }

    /// <summary>The name that the chat gave this client, which every post of it carries; empty until it connects.</summary>
    string UserId { get; }

    /// <summary>
    /// Connects for <paramref name="account"/>: a player's posts carry the name that the chat knows the account by,
    /// and a bot's <paramref name="userId"/> unless another player shows that name. Only clients of the same
    /// application and version meet. Reports <see cref="IChatClientListener.OnConnected"/> or
    /// <see cref="IChatClientListener.OnDisconnected"/>; without an account the chat refuses the connection.
    /// </summary>
    void Connect(string applicationId, string applicationVersion, string userId, ChatAccount? account);

    /// <summary>
    /// Subscribes to channels, each bringing up to <paramref name="historyLength"/> past posts into its buffer before
    /// <see cref="IChatClientListener.OnSubscribed"/> is reported.
    /// </summary>
    void Subscribe(IReadOnlyList<string> channels, int historyLength);

    /// <summary>Sends a post to a subscribed channel; false when it cannot be sent. The post comes back as a message.</summary>
    bool PublishMessage(string channel, string text);

    /// <summary>Hands what the connection heard since the last call to the listener.</summary>
    void Service();

    void Disconnect();

    /// <summary>A subscribed channel and the posts that it holds.</summary>
    bool TryGetChannel(string name, out ChatChannel channel);
}

/// <summary>The account that a chat client speaks for, proved by its secret, and whether it is the game's chat bot.</summary>
public sealed record ChatAccount(string Id, string Secret, bool Bot = false);

public interface IChatClientListener
{
    void OnConnected();

    void OnDisconnected();

    void OnSubscribed(IReadOnlyList<string> channels, IReadOnlyList<bool> results);

    /// <summary>New posts of a channel, already in its buffer: their senders and texts, oldest first.</summary>
    void OnGetMessages(string channelName, IReadOnlyList<string> senders, IReadOnlyList<string> messages);
}

/// <summary>A subscribed channel: its posts in the order of the channel, at most <see cref="MessageLimit"/> of the newest.</summary>
public sealed class ChatChannel(string name)
{
    /// <summary>The posts that a channel buffers; older ones drop out.</summary>
    public const int MessageLimit = 100;

    private readonly List<long> numbers = [];
    private readonly List<string> senders = [];
    private readonly List<string> messages = [];

    public string Name { get; } = name;

    public IReadOnlyList<string> Senders => senders;

    public IReadOnlyList<string> Messages => messages;

    public int MessageCount => messages.Count;

    /// <summary>Adds a post in its place by its number; false for one already held.</summary>
    public bool Add(long number, string sender, string message)
    {
        int at = numbers.BinarySearch(number);
        if (at >= 0)
            return false;
        at = ~at;
        // Older than all that a full buffer holds: it would drop out at once.
        if (at == 0 && numbers.Count >= MessageLimit)
            return false;
        numbers.Insert(at, number);
        senders.Insert(at, sender);
        messages.Insert(at, message);
        if (numbers.Count > MessageLimit)
        {
            numbers.RemoveAt(0);
            senders.RemoveAt(0);
            messages.RemoveAt(0);
        }
        return true;
    }
}
