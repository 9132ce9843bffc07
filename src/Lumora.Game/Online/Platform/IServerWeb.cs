namespace Lumora.Game.Online.Platform;

/// <summary>
/// What the game server serves over HTTP beside its socket: files such as the games that it promotes and their
/// pictures, and forms such as a gift code. Nothing else is reached: an address on any other host is refused.
/// </summary>
public interface IServerWeb
{
    /// <summary>The server's own address for a path such as "/api/…", or null while the game knows no server.</summary>
    Uri? Resolve(string pathAndQuery);

    /// <summary>
    /// Calls back once, on the main loop, with the file, or with null after any failure and for an address that is not
    /// the server's.
    /// </summary>
    void Get(Uri address, Action<byte[]?> onDone);

    /// <summary>
    /// Posts JSON with the headers, and calls back once, on the main loop, with the status and the answer's text; the
    /// status is 0 when nothing came back, and for an address that is not the server's.
    /// </summary>
    void Post(Uri address, string json, IReadOnlyDictionary<string, string> headers, Action<int, string?> onDone);
}
