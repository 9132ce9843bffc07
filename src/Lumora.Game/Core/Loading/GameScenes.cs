namespace Lumora.Game.Core.Loading;

/// <summary>The game's four scenes, and the testers' scene that the developer panel opens.</summary>
public static class GameScenes
{
    public const int Start = 0;
    public const int Lobby = 2;
    public const int Game = 3;
    public const int Loading = 4;
    public const int Test = 5;

    public static IReadOnlyList<SceneInfo> All { get; } =
    [
        new(Start, "StartLoading"),
        new(Lobby, "MainMenu"),
        new(Game, "GamePlay"),
        new(Loading, "Loading"),
        new(Test, "TestScene"),
    ];
}
