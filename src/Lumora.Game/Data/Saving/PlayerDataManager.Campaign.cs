using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Progress in the campaign and in the boss mode.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// The highest campaign level that is open: from 1 up to one past the last level, where a save that won every
    /// level stands.
    /// </summary>
    public int GetLevelReached()
    {
        int reached = GetIntWithin(Helper.ReachedLevel, 1, int.MaxValue);
        // Only a player past the first level asks for the tables, which a new player's reads must not set up.
        return reached == 1 ? reached : GetIntWithin(Helper.ReachedLevel, 1, Campaign.Levels + 1);
    }

    public void SaveLevelReached(int value) => SetInt(Helper.ReachedLevel, value);

    /// <summary>The highest difficulty that is open on the level.</summary>
    public int GetMode(int level) => GetInt(Key(Helper.Star, level));

    public void SaveMode(int level, int value) => SetInt(Key(Helper.Star, level), value);

    /// <summary>
    /// The stars won on a level at a difficulty, one a mission met; any other count is damage and reads as 0.
    /// </summary>
    public int GetStarMode(int level, TypeMode type) =>
        StarWord(type) is { } word ? GetIntWithin(Key(word, level), 0, Campaign.MissionsPerLevel) : 0;

    public void SaveStarMode(int level, TypeMode type, int count)
    {
        if (StarWord(type) is { } word)
            SetInt(Key(word, level), count);
    }

    public bool GetProgesstMissionMode(int level, TypeMode type, int indexMission) =>
        MissionWord(type) is { } word && GetBool(Key(word, indexMission, level));

    public void SaveProgressMissionMode(int level, TypeMode type, int indexMission, bool isComplete)
    {
        if (MissionWord(type) is { } word)
            SetBool(Key(word, indexMission, level), isComplete);
    }

    /// <summary>
    /// A mission flag of an older save. Its key may hold another level's stars instead, which is no damage.
    /// </summary>
    public bool GetProgesstMissionModeConvert(int level, TypeMode type, int indexMission) =>
        StarWord(type) is { } word && Saves.Record.Find(Key(word, indexMission, level)) is true;

    /// <summary>How often the level was completed at a difficulty.</summary>
    public int GetNumberCompletedLevel(int idLevel, int idMode) => GetCount(Key(Helper.InfoLevel, idLevel, idMode));

    public void SaveNumberCompletedLevel(int idLevel, int idMode, int value) =>
        SetInt(Key(Helper.InfoLevel, idLevel, idMode), value);

    public int GetNumLose(int level) => GetCount(Key(Helper.numLose, level));

    public void SetNumLose(int level, int value) => SetInt(Key(Helper.numLose, level), value);

    /// <summary>By <see cref="GameMode"/> number.</summary>
    public int GetBestScore(int idMode) => GetInt(Key(Helper.BestScore, idMode));

    public void SaveBestScore(int idMode, int value) => SetInt(Key(Helper.BestScore, idMode), value);

    /// <summary>How often the aircraft can still be called as backup.</summary>
    public int GetRemainingCountCallBackShip(int id) => GetInt(Key(Helper.NumberRemainingShipCallBack, id), 3);

    public void SaveRemainingCountCallBackShip(int id, int value) =>
        SetInt(Key(Helper.NumberRemainingShipCallBack, id), value);

    /// <summary>The aircraft fragments that the level has given at a difficulty since the daily reset.</summary>
    public int GetNumberReceiveFragShip(int lvl, int mode) => GetInt(Key(Helper.NumberReceiveFragShip, lvl, mode));

    public void SetNumberReceiveFragShip(int lvl, int mode, int value) =>
        SetInt(Key(Helper.NumberReceiveFragShip, lvl, mode), value);

    public string GetTimeLoginReceiveFragShip() => GetString(Helper.CheckNewDayReceiveFragShip);

    public void SetTimeLoginReceiveFragShip(string time) => SetString(Helper.CheckNewDayReceiveFragShip, time);

    public bool IsShowNotiPassZone(int idZone) => GetBool(Key(Helper.ShowNotiPassZone, idZone));

    public void SetShowNotiPassZone(int idZone, bool value) => SetBool(Key(Helper.ShowNotiPassZone, idZone), value);

    public bool GetReciveHackT2(int level) => GetBool(Key(Helper.ProbabilityHackT2, level));

    public void SetReciveHackT2(int level, bool isRecive) => SetBool(Key(Helper.ProbabilityHackT2, level), isRecive);

    /// <summary>-1 while the boss level is closed, 0 once it is open, above 0 once it is won.</summary>
    public int GetLevelBoss(int idLevelBoss) => GetInt(Key(Helper.ModeBoss, idLevelBoss), -1);

    public void SetLevelBoss(int idLevelBoss, int value) => SetInt(Key(Helper.ModeBoss, idLevelBoss), value);

    public string GetTimeLoginModeBoss() => GetString(Helper.CheckNewDayModeBoss);

    public void SetTimeLoginModeBoss(string time) => SetString(Helper.CheckNewDayModeBoss, time);

    private static string? StarWord(TypeMode type) =>
        type switch
        {
            TypeMode.Easy => Helper.StarEasy,
            TypeMode.Normal => Helper.StarNormal,
            TypeMode.Heroeic => Helper.StarHeroic,
            _ => null,
        };

    private static string? MissionWord(TypeMode type) =>
        type switch
        {
            TypeMode.Easy => Helper.MissonEasy,
            TypeMode.Normal => Helper.MissonNormal,
            TypeMode.Heroeic => Helper.MissonHeroic,
            _ => null,
        };
}
