namespace Lumora.Game.Core.Loading;

/// <summary>The title screen. It leads a new player straight into level 1, and everyone else to the lobby.</summary>
public sealed class LoadingStartScreen : SceneLoader
{
    protected override void OnStart()
    {
        // The menu's music greets the player from the first picture, and carries on while the next scene loads.
        SoundManager.Instance.PlayMusicMainMenu();
        bool isFirstRun = PlayerDataManager.Instance.GetLevelReached() == 1;
        int target = isFirstRun ? GameScenes.Game : GameScenes.Lobby;
        Run(Load(target, pause: isFirstRun ? 2 : 0.5f, from: 0.3f, to: 1, seconds: 3));
    }
}
