namespace Lumora.Game.Lobby.MoreGames;

/// <summary>Where the "more games" panel is shown, which a promoted game's link reports.</summary>
public enum TypeMoreGamePanel
{
    SceneMainHome = 0,
    SceneChoose = 1,
    Pause_SceneLevel = 2,
    EndGame_SceneLevel = 3,
    Reborn_SceneLevel = 4,
}
