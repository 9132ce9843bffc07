namespace Lumora.Game.Core.Loading;

/// <summary>Every change of scene after the first goes through here, and through the loading scene.</summary>
[Singleton("LoadingManager")]
public sealed class LoadingManager : Singleton<LoadingManager>
{
    /// <summary>The loading scene runs on game time: a caller that has paused the game resumes it first.</summary>
    public SceneLoad LoadLevelAsync(int level, bool isSync = false, bool isInitNewData = false)
    {
        StopRoutines();
        Tween.KillAll();
        SoundManager.Instance.StopSpecialSound();
        Manager.SetCurrentScene(level);
        Manager.isSyncData = isSync;
        Manager.isInitNewData = isInitNewData;
        return Stage.Load(GameScenes.Loading);
    }
}
