namespace Lumora.Game.Gameplay.Endless;

/// <summary>
/// Endless mode's day and its hand-over to the game scene: today's play time fills five boxes, which a new day
/// empties, and a run starts afresh or goes on from its save point with the level and difficulty in the profile.
/// </summary>
public static class EndlessModeController
{
    private const string CampaignLevelPath = "LevelMap/Level_";

    /// <summary>Seconds of endless play today.</summary>
    public static int timePlayEndless => SaveData.GetTotalTimeEndless();

    public static RewardEndlessConfig dataReward => Manager.rewardEndless;

    /// <summary>Empties the day's play time and boxes when a new day has begun since the last check.</summary>
    public static void CheckResetRewardEndlessMode()
    {
        if (Helper.CheckNewDay(SaveData.GetTimeLoginModeEndless()))
            ResetRewardNewDay();
    }

    /// <summary>Today starts again: no play time, no box claimed. The check time is stored with it, so the same day
    /// is not reset twice.</summary>
    public static void ResetRewardNewDay()
    {
        SaveData.SaveTotalTimeEndless(0);
        for (int index = 0; index < dataReward.listDataRewardEndless.Count; index++)
            SaveData.SetReciveEpicEndless(index, false);
        SaveData.SetTimeLoginModeEndless(SavedTime.Now);
    }

    /// <summary>A new run at Easy on a level drawn from those reached; the save point and its backups go.</summary>
    public static void RestartEndlessMode()
    {
        int top = Math.Min(SaveData.GetLevelReached(), Manager.dataPlayer.MaxLevelMap);
        // Only levels that are in the game can be drawn.
        var levels = Enumerable
            .Range(1, Math.Max(top, 1))
            .Where(l => Assets.HasTemplate(CampaignLevelPath + l))
            .ToList();
        int level = levels.Count > 0 ? levels[Dice.Range(0, levels.Count)] : 1;
        SaveData.SavePointEndless(false);
        SaveData.SetDataListLevelEndless("");
        SaveData.SetNumberBackupEndless(0);
        SaveData.SetBackupEndless(false);
        SaveData.SetCoefficientHpEndless(0);
        SaveData.SaveCoinEndless(0);
        SaveData.SaveScoreEndless(0);
        SaveData.SetLevelToPlayEndless(level);
        SaveData.SetModeToPlayEndless((int)TypeMode.Easy);
        HandOver(level, TypeMode.Easy);
    }

    /// <summary>Goes on at the saved level and difficulty; the run reads the saved hit-point step itself.</summary>
    public static void ContinusSavePointEndlessMode() =>
        HandOver(SaveData.GetLevelModeEndlessPlay(), (TypeMode)SaveData.GetTypeModeEndlessPlay());

    private static void HandOver(int level, TypeMode mode)
    {
        User.currentGameModeSelect = GameMode.Endless;
        User.currentLevelSelect = level;
        User.currentModeSelect = mode;
    }
}
