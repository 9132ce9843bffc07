namespace Lumora.Game.Online.Platform;

/// <summary>
/// Files that the game server serves beside its socket, such as the games that it promotes and their pictures. Nothing
/// else is fetched: an address on any other host is refused.
/// </summary>
public interface IServerFiles
{
    /// <summary>The server's own address for a path such as "/api/…", or null while the game knows no server.</summary>
    Uri? Resolve(string pathAndQuery);

    /// <summary>
    /// Calls back once, on the main loop, with the file, or with null after any failure and for an address that is not
    /// the server's.
    /// </summary>
    void Get(Uri address, Action<byte[]?> onDone);
}
