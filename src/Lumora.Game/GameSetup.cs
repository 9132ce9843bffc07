using Lumora.Game.Lobby.Hub;
using Lumora.Game.Online.Tracking;

namespace Lumora.Game;

/// <summary>What the game is made of, as the engine needs to know it.</summary>
public static class GameSetup
{
    /// <summary>The assemblies whose classes the game's content names.</summary>
    public static IReadOnlyList<System.Reflection.Assembly> Assemblies => [typeof(GameSetup).Assembly];

    /// <summary>The game's components and scenes, without any outside service.</summary>
    public static AppSettings Settings() =>
        new()
        {
            Assemblies = Assemblies,
            Scenes = GameScenes.All,
            Boot = Connect,
        };

    /// <summary>
    /// Hands the foundation the features' side of what it asks for. It may name no feature, so each of these is an
    /// interface of its own, which a feature implements.
    /// </summary>
    private static void Connect(App app)
    {
        app.Provide<ILobbyView>(new LobbyView());
        app.Provide<IProfileReports>(new ProfileReports());
        app.Provide<IReadAhead>(new LobbyReadAhead());
        app.Provide<ISceneArt>(new Gameplay.Pools.LevelArtAhead());
        app.Provide<IPvpPlayerTable>(new Pvp.Session.PvpPlayerTable());
        Online.Server.ApplicationStart.OnStartBeforeSceneLoad(app);
    }
}
