namespace Lumora.Game.Gameplay.Panels;

/// <summary>A lost run: its coins are still paid, and the level goes easier next time.</summary>
public sealed class MissionFaildPanel : ResultPanel
{
    public void OnClickRetry()
    {
        SoundManager.Instance.PlayFxSound(Helper.FxSound_Button);
        LoadingManager.Instance.LoadLevelAsync(GameScenes.Game);
    }

    protected override void SetInfo(IngameData data)
    {
        int level = User.currentLevelSelect;
        SaveData.SetNumLose(level, SaveData.GetNumLose(level) + 1);
        User.AddCoin(data.coin, "lose");
    }
}
