namespace Lumora.Game.Gameplay.Endless;

/// <summary>
/// Endless mode's bookkeeping. A run plays the campaign's levels in a random order without repetition, the enemies
/// growing stronger after every cleared level, and may be continued from its save point. Today's play time fills five
/// boxes, which a new day empties.
/// </summary>
public static class EndlessModeController
{
    private const string CampaignLevelPath = "LevelMap/Level_";

    /// <summary>The highest level of a cycle, where the campaign has that many.</summary>
    public const int LastLevel = 56;

    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>Levels cleared in this run; enemies add this many times their hit points, some half as many.</summary>
    public static int coefficientHP
    {
        get => state.Value.coefficientHP;
        set => state.Value.coefficientHP = value;
    }

    /// <summary>The run goes on from its save point.</summary>
    public static bool isContinusSavePointEndless
    {
        get => state.Value.isContinus;
        private set => state.Value.isContinus = value;
    }

    /// <summary>The levels of this cycle not yet played.</summary>
    public static IReadOnlyList<int> listLevelEndless => Levels;

    /// <summary>Seconds of endless play today.</summary>
    public static int timePlayEndless => SaveData.GetTotalTimeEndless();

    public static RewardEndlessConfig dataReward => Manager.rewardEndless;

    private static List<int> Levels
    {
        get
        {
            var current = state.Value;
            if (current.levels is null)
            {
                current.levels = [];
                ResetLevelModeEnless(1);
            }
            return current.levels;
        }
    }

    /// <summary>At launch: an empty cycle refilled from the save, no continued run, no step of hit points.</summary>
    public static void InitModeEnless()
    {
        state.Value.levels = [];
        isContinusSavePointEndless = false;
        ResetLevelModeEnless(1);
        coefficientHP = 0;
    }

    /// <summary>
    /// The saved cycle, or while it is empty a new one from <paramref name="levelStart"/>. A new cycle holds the levels
    /// that the game has, up to the campaign's last level. A saved cycle keeps every level of the mode, also one that
    /// this game lacks (a save from a game with more levels): it stays for later and is never drawn meanwhile.
    /// </summary>
    public static void ResetLevelModeEnless(int levelStart)
    {
        var levels = state.Value.levels ??= [];
        levels.Clear();
        int last = Math.Min(LastLevel, Manager.dataPlayer.MaxLevelMap);
        string saved = SaveData.GetDataListLevelEndless();
        if (saved.Length > 0 && Json.TryRead(saved, "DataListLevelEndless", out int[]? read))
            levels.AddRange(read.Where(level => level >= 1 && level <= LastLevel));
        if (levels.Any(IsPlayable))
            return;
        levels.Clear();
        for (int level = Math.Max(levelStart, 1); level <= last; level++)
        {
            if (HasLevel(level))
                levels.Add(level);
        }
    }

    /// <summary>
    /// Chooses the level of the run into the profile: the saved one for a continued run, even when the cycle has been
    /// used up, or else one drawn from the cycle. False when the cycle is empty and nothing was chosen.
    /// </summary>
    public static bool GetLevelToLoad(bool isSavePoint)
    {
        var levels = Levels;
        int level;
        if (isSavePoint)
            level = SaveData.GetLevelModeEndlessPlay();
        else
        {
            var playable = levels.FindAll(IsPlayable);
            if (playable.Count == 0)
            {
                SaveData.SetDataListLevelEndless("");
                return false;
            }
            level = playable[Dice.Range(0, playable.Count)];
        }
        User.currentLevelSelect = level;
        levels.Remove(level);
        SaveData.SetLevelToPlayEndless(level);
        SaveData.SetDataListLevelEndless(Json.Write(levels));
        return true;
    }

    /// <summary>The next level of a run; a used-up cycle is refilled, so a run never runs out of levels.</summary>
    public static void DrawNextLevel()
    {
        if (GetLevelToLoad(false))
            return;
        ResetLevelModeEnless(1);
        GetLevelToLoad(false);
    }

    /// <summary>A new run at Easy, drawn from what is left of the cycle; the save point and its backup go.</summary>
    public static void RestartEndlessMode()
    {
        ResetLevelModeEnless(1);
        User.currentModeSelect = TypeMode.Easy;
        SaveData.SetModeToPlayEndless((int)TypeMode.Easy);
        DrawNextLevel();
        User.currentGameModeSelect = GameMode.Endless;
        isContinusSavePointEndless = false;
        SaveData.SetBackupEndless(false);
        SaveData.SavePointEndless(false);
        SaveData.SetNumberBackupEndless(0);
        SaveData.SaveCoinEndless(0);
        SaveData.SaveScoreEndless(0);
        coefficientHP = 0;
        SaveData.SetCoefficientHpEndless(0);
    }

    /// <summary>Goes on at the saved level, difficulty and hit-point step.</summary>
    public static void ContinusSavePointEndlessMode()
    {
        GetLevelToLoad(true);
        User.currentModeSelect = (TypeMode)SaveData.GetTypeModeEndlessPlay();
        User.currentGameModeSelect = GameMode.Endless;
        isContinusSavePointEndless = true;
        coefficientHP = SaveData.GetCoefficientHpEndless();
    }

    /// <summary>The save point, written whenever the run or the application pauses.</summary>
    public static void SetModeEndlessWhenPause(int score, int coin, int bomb, int shield)
    {
        SaveData.SavePointEndless(true);
        SaveData.SaveScoreEndless(score);
        SaveData.SaveCoinEndless(coin);
        SaveData.SetNumberBombIngameEndless(bomb);
        SaveData.SetNumberShieldIngameEndless(shield);
    }

    /// <summary>One more level cleared: the next level's enemies are stronger, also in a run continued later.</summary>
    public static void RaiseCoefficient()
    {
        coefficientHP++;
        SaveData.SetCoefficientHpEndless(coefficientHP);
    }

    /// <summary>Empties the day's play time and boxes when a new day has begun since the last check.</summary>
    public static void CheckResetRewardEndlessMode()
    {
        if (Helper.CheckNewDay(SaveData.GetTimeLoginModeEndless()))
            ResetRewardNewDay();
        else
            SaveData.SetTimeLoginModeEndless(SavedTime.Now);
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

    private static bool HasLevel(int level) => Assets.HasTemplate(CampaignLevelPath + level);

    /// <summary>A level of the cycle that this game can fly now.</summary>
    private static bool IsPlayable(int level) => level <= Manager.dataPlayer.MaxLevelMap && HasLevel(level);

    private sealed class State
    {
        public List<int>? levels;
        public int coefficientHP;
        public bool isContinus;
    }
}
