using Lumora.Game.Online.Platform;

namespace Lumora.Services.Platform;

/// <summary>
/// Downloads from the game server that the host named, and from nowhere else: the only links that the game loads are
/// the pictures of the server's social network, its own member's and its friends'. A link on any other host is never
/// fetched, since that would tell a stranger's server that this player is playing. Without a server nothing is
/// fetched, and cached pictures go on showing, and never expire.
/// </summary>
public sealed class ServerDownloads(App app) : IDownloads
{
    public bool IsReachable => Web?.Resolve("/") is not null;

    private IServerWeb? Web => app.FindService<IServerWeb>();

    public void Get(string url, Action<byte[]?> onDone)
    {
        if (Web is not { } web || !Uri.TryCreate(url, UriKind.Absolute, out var address))
            onDone(null);
        else
            web.Get(address, onDone);
    }
}
