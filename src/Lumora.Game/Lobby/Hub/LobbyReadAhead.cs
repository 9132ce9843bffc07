namespace Lumora.Game.Lobby.Hub;

/// <summary>The lobby's screens and their tables, read while the lobby loads.</summary>
public sealed class LobbyReadAhead : IReadAhead
{
    public IReadOnlyList<string> Templates(int scene) => scene == GameScenes.Lobby ? LobbyScreens.All : [];

    public IReadOnlyList<Func<Asset>> Tables(int scene) => scene == GameScenes.Lobby ? LobbyScreens.Tables : [];
}
