using Lumora.Game.Online;

namespace Lumora.Game.Lobby.MoreGames;

/// <summary>What a computer has installed, as far as a game can tell.</summary>
public static class PackageUtils
{
    /// <summary>
    /// A desktop keeps no register of games by their package: the one that is surely installed is this one, so it is
    /// never promoted to its own players.
    /// </summary>
    public static bool CheckInstalled(string? package) => package == TarvekConfig.package_name;
}
