/*
 * Carries campaign levels, quest progress, star rewards and the login bonus between the saved data
 * and the snapshot. InitProgress puts an empty entry before the passed levels, which lets
 * SyncProgress look a level up by its number. SyncProgress rewrites every campaign level, but only
 * those quests that the snapshot lists.
 */
namespace Lumora.Game.Data.Snapshots;

// The campaign, its quests and the login bonus.
public sealed partial class DataSyncClient
{
    public int levelReached = 1;

    /// <summary>By level number, so the first entry is empty.</summary>
    public DataLevelSync?[] dataLevelSync = [];
    public DataProgressQuestSync[] dataProgressQuest = [];
    public int progressStarBoxReward;
    public int dailyBonusCount;
    public string timeLogin = "";

    /// <summary>
    /// OfType drops null entries, the empty first one included, so the sum needs no null check.
    /// </summary>
    public int GetStar() =>
        dataLevelSync
            .OfType<DataLevelSync>()
            .Sum(level => level.starModeEasy + level.starModeNormal + level.starModeHeroeic);

    private void InitProgress()
    {
        levelReached = SaveData.GetLevelReached();
        dataLevelSync = [null, .. Campaign.PassedLevels.Select(DataLevelSync.Read)];
        dataProgressQuest =
        [
            .. Manager.progressQuestDataConfig.listData.Select(row => new DataProgressQuestSync
            {
                type = row.typeQuest,
                progress = SaveData.GetProgressQuest(row.typeQuest),
                isClaimed = SaveData.IsClamedProgressQuest(row.typeQuest),
            }),
        ];
        progressStarBoxReward = SaveData.GetProgressStarReward();
        dailyBonusCount = SaveData.GetDailyBonusCount();
        timeLogin = SaveData.GetTimeLogin();
    }

    private void SyncProgress()
    {
        SaveData.SaveLevelReached(levelReached);
        // Levels that the snapshot has not passed are cleared.
        for (int level = 1; level <= Campaign.Levels; level++)
        {
            // With levelReached at 5, levels 1 to 4 take their entries, and level 5 and up get a
            // blank record. A passed level whose entry is null or beyond the array's end is
            // blanked too.
            var passed = level < levelReached ? dataLevelSync.ElementAtOrDefault(level) : null;
            (passed ?? new DataLevelSync()).Write(level);
        }

        foreach (var quest in dataProgressQuest)
        {
            SaveData.SetClamedProgressQuest(quest.type, quest.isClaimed);
            SaveData.SetProgressQuest(quest.type, quest.progress);
        }
        SaveData.SaveProgressStarReward(progressStarBoxReward);
        SaveData.SaveDailyBonusCount(dailyBonusCount);
        WriteStamp(timeLogin, SaveData.SaveTimeLogin);
    }
}
