using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Progress quests and daily quests.
public sealed partial class PlayerDataManager
{
    public int GetProgressQuest(TypeProgressQuest typeQuest) => GetInt(Key("ProgressQuest", (int)typeQuest));

    public void SetProgressQuest(TypeProgressQuest typeQuest, int value) =>
        SetInt(Key("ProgressQuest", (int)typeQuest), value);

    public bool IsClamedProgressQuest(TypeProgressQuest typeQuest) =>
        GetBool(Key("ClaimedProgressQuest", (int)typeQuest));

    public void SetClamedProgressQuest(TypeProgressQuest typeQuest, bool value) =>
        SetBool(Key("ClaimedProgressQuest", (int)typeQuest), value);

    /// <summary>Today's count.</summary>
    public int GetDailyQuest(TypeDailyQuest typeQuest) => GetInt(Key("DailyQuest1", (int)typeQuest));

    public void SetDailyQuest(TypeDailyQuest typeQuest, int value) => SetInt(Key("DailyQuest1", (int)typeQuest), value);

    /// <summary>The stage reached.</summary>
    public int GetProgressDailyQuest(TypeDailyQuest typeQuest) => GetInt(Key("ProgressDailyQuest", (int)typeQuest));

    public void SetProgressDailyQuest(TypeDailyQuest typeQuest, int value) =>
        SetInt(Key("ProgressDailyQuest", (int)typeQuest), value);

    public bool IsClamedDailyQuest(TypeDailyQuest typeQuest) => GetBool(Key("ClaimedDailyQuest", (int)typeQuest));

    public void SetClamedDailyQuest(TypeDailyQuest typeQuest, bool value) =>
        SetBool(Key("ClaimedDailyQuest", (int)typeQuest), value);

    public bool IsClamedGiftDailyQuest(int id) => GetBool(Key("ClaimedGiftDailyQuest", id));

    public void SetClamedGiftDailyQuest(int id, bool value) => SetBool(Key("ClaimedGiftDailyQuest", id), value);

    public string GetTimeResetDailyQuest() => GetString("TimeResetDailyQuest");

    public void SaveTimeResetDailyQuest(string time) => SetString("TimeResetDailyQuest", time);

    public string GetTimeResetDailyQuestVideo() => GetString("TimeResetDailyQuestVideo");

    public void SaveTimeResetDailyQuestVideo(string time) => SetString("TimeResetDailyQuestVideo", time);
}
