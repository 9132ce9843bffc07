namespace Lumora.Game;

/// <summary>What the game is made of, as the engine needs to know it.</summary>
public static class GameSetup
{
    /// <summary>The game's components and scenes, without any outside service.</summary>
    public static AppSettings Settings() =>
        new()
        {
            Assemblies = [typeof(GameSetup).Assembly],
            Scenes = GameScenes.All,
            Boot = Online.Server.ApplicationStart.OnStartBeforeSceneLoad,
        };
}
