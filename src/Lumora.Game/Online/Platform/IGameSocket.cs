namespace Lumora.Game.Online.Platform;

/// <summary>The socket.io connection to the game server. Its events and acknowledgements arrive on the game's thread.</summary>
public interface IGameSocket
{
    /// <summary>Connects, and reconnects by itself after every loss, until the run ends.</summary>
    void Connect(Uri server, IGameSocketEvents events);

    /// <summary>
    /// Emits one argument, given as its JSON text; the acknowledgement's first argument comes back as text. An
    /// acknowledgement is answered exactly once: null when nothing went out, or when the connection is lost (after its
    /// "disconnect") or the socket disposed before the reply came, and a reply that comes after that is dropped.
    /// </summary>
    void Emit(string eventName, string json, Action<string?>? acknowledged);
}

public interface IGameSocketEvents
{
    /// <summary>
    /// A change of the connection, by its socket.io name: "connect", "disconnect", "reconnecting", "reconnect",
    /// "connect_error" or "connect_timeout". The detail is the failure's text for the last two, the number of
    /// attempts for "reconnecting" and "reconnect", and null otherwise.
    /// </summary>
    void OnConnectionEvent(string eventName, string? detail);

    /// <summary>An event that the server pushed, with its first argument's JSON text.</summary>
    void OnMessage(string eventName, string json);
}

/// <summary>Where the game server is, once the host knows; null for a game with no network.</summary>
/// <param name="name">
/// Which server it is, whatever port it listens on this time: the device keeps its account's secret for each server
/// under this name, and never shows one server another's.
/// </param>
public sealed class GameServerAddress(Task<Uri?> address, string name)
{
    public Task<Uri?> Address { get; } = address;

    public string Name { get; } = name;
}
