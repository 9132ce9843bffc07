namespace Lumora.Services.Platform;

/// <summary>
/// Downloads are never available here. The only links that the game loads are social profile pictures, its own and
/// other players', and this computer signs in to no social network; fetching another player's link would tell a
/// stranger's server that this player is playing. Pictures already in the cache go on showing, and never expire.
/// </summary>
public sealed class OfflineDownloads : IDownloads
{
    public bool IsReachable => false;

    public void Get(string url, Action<byte[]?> onDone) => onDone(null);
}
