/*
 * Keeps quest state in the player's record, one value per quest, under a Helper word followed by
 * the quest's number. Count, stage and claimed flag are separate entries, and writing one leaves
 * the others alone, so starting a quest afresh takes a call for each. Counts read through
 * GetCount, which reports a number below 0 and gives 0, while the setters store whatever they are
 * given.
 */
using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Progress quests and daily quests.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// The enum's number is part of the saved key, so renumbering TypeProgressQuest would hand one
    /// quest's progress to another.
    /// </summary>
    public int GetProgressQuest(TypeProgressQuest typeQuest) => GetCount(Key(Helper.ProgressQuest, (int)typeQuest));

    public void SetProgressQuest(TypeProgressQuest typeQuest, int value) =>
        SetInt(Key(Helper.ProgressQuest, (int)typeQuest), value);

    public bool IsClamedProgressQuest(TypeProgressQuest typeQuest) =>
        GetBool(Key(Helper.ClaimedProgressQuest, (int)typeQuest));

    public void SetClamedProgressQuest(TypeProgressQuest typeQuest, bool isClamed) =>
        SetBool(Key(Helper.ClaimedProgressQuest, (int)typeQuest), isClamed);

    /// <summary>Today's count.</summary>
    public int GetDailyQuest(TypeDailyQuest typeQuest) => GetCount(Key(Helper.DailyQuest, (int)typeQuest));

    /// <summary>
    /// Replaces the count rather than adding to it: to go from 2 to 3, read 2 and pass 3.
    /// </summary>
    public void SetDailyQuest(TypeDailyQuest typeQuest, int value) =>
        SetInt(Key(Helper.DailyQuest, (int)typeQuest), value);

    /// <summary>The stage reached.</summary>
    public int GetProgressDailyQuest(TypeDailyQuest typeQuest) =>
        GetCount(Key(Helper.ProgressDailyQuest, (int)typeQuest));

    public void SetProgressDailyQuest(TypeDailyQuest typeQuest, int value) =>
        SetInt(Key(Helper.ProgressDailyQuest, (int)typeQuest), value);

    public bool IsClamedDailyQuest(TypeDailyQuest typeQuest) => GetBool(Key(Helper.ClaimedDailyQuest, (int)typeQuest));

    public void SetClamedDailyQuest(TypeDailyQuest typeQuest, bool isClamed) =>
        SetBool(Key(Helper.ClaimedDailyQuest, (int)typeQuest), isClamed);

    /// <summary>
    /// Gifts are keyed by a bare id under their own word, apart from the claimed flags of the
    /// quests.
    /// </summary>
    public bool IsClamedGiftDailyQuest(int id) => GetBool(Key(Helper.ClaimedGiftDailyQuest, id));

    public void SetClamedGiftDailyQuest(int id, bool isClamed) =>
        SetBool(Key(Helper.ClaimedGiftDailyQuest, id), isClamed);

    public string GetTimeResetDailyQuest() => GetString(Helper.TimeResetDailyQuest);

    public void SaveTimeResetDailyQuest(string time) => SetString(Helper.TimeResetDailyQuest, time);

    public string GetTimeResetDailyQuestVideo() => GetString(Helper.TimeResetDailyQuestVideo);

    public void SaveTimeResetDailyQuestVideo(string time) => SetString(Helper.TimeResetDailyQuestVideo, time);
}
