using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// The endless mode, and the paused run that it can continue.
public sealed partial class PlayerDataManager
{
    public int GetLevelModeEndlessPlay() => GetInt(Helper.LevelEndlessSelect, 1);

    public void SetLevelToPlayEndless(int value) => SetInt(Helper.LevelEndlessSelect, value);

    public int GetTypeModeEndlessPlay() => GetInt(Helper.ModeLevelEndless);

    public void SetModeToPlayEndless(int value) => SetInt(Helper.ModeLevelEndless, value);

    /// <summary>The levels not yet played as a JSON list, or empty.</summary>
    public string GetDataListLevelEndless() => GetString(Helper.DataListLevelEndless);

    public void SetDataListLevelEndless(string value) => SetString(Helper.DataListLevelEndless, value);

    /// <summary>Whether there is a paused run to continue.</summary>
    public bool IsSavePointEndless() => GetBool(Helper.SavePointEndless);

    public void SavePointEndless(bool value) => SetBool(Helper.SavePointEndless, value);

    public int GetCoinEndless() => GetInt(Helper.SaveCoinEndless);

    public void SaveCoinEndless(int value) => SetInt(Helper.SaveCoinEndless, value);

    public int GetScoreEndless() => GetInt(Helper.SaveScoreEndless);

    public void SaveScoreEndless(int value) => SetInt(Helper.SaveScoreEndless, value);

    public int GetNumberShieldIngameEndless() => GetInt(Helper.NumberShieldIngameEndless);

    public void SetNumberShieldIngameEndless(int value) => SetInt(Helper.NumberShieldIngameEndless, value);

    public int GetNumberBombIngameEndless() => GetInt(Helper.NumberBombIngameEndless);

    public void SetNumberBombIngameEndless(int value) => SetInt(Helper.NumberBombIngameEndless, value);

    public int GetRemainingCanBuyBombEndless() => GetInt(Helper.RemainingBombCanBuyEndless);

    public void SetRemainingCanBuyBombEndless(int value) => SetInt(Helper.RemainingBombCanBuyEndless, value);

    public int GetRemainingCanBuyShieldEndless() => GetInt(Helper.RemainingsShieldCanBuyEndless);

    public void SetRemainingCanBuyShieldEndless(int value) => SetInt(Helper.RemainingsShieldCanBuyEndless, value);

    /// <summary>The revives that the run has used.</summary>
    public int GetNumberBackupEndless() => GetInt(Helper.numberBackupEndless);

    public void SetNumberBackupEndless(int value) => SetInt(Helper.numberBackupEndless, value);

    public int GetIdShipBackupEndless() => GetInt(Helper.ShipbackupEndless);

    public void SetIdShipBackupEndless(int value) => SetInt(Helper.ShipbackupEndless, value);

    /// <summary>Whether the run goes on with the backup aircraft.</summary>
    public bool IsBackupEndless() => GetBool(Helper.IsBackupEndless);

    public void SetBackupEndless(bool value) => SetBool(Helper.IsBackupEndless, value);

    /// <summary>The step of enemy hit points that the run has reached.</summary>
    public int GetCoefficientHpEndless() => GetInt(Helper.CoefficientHpEndless);

    public void SetCoefficientHpEndless(int value) => SetInt(Helper.CoefficientHpEndless, value);

    /// <summary>The play time that counts towards today's rewards.</summary>
    public int GetTotalTimeEndless() => GetInt(Helper.TotalTimeEndless);

    public void SaveTotalTimeEndless(int value) => SetInt(Helper.TotalTimeEndless, value);

    /// <summary>Whether the reward was claimed today.</summary>
    public bool IsReviceEpicEndless(int index) => GetBool(Key(Helper.RewardEndlessRecive, index));

    public void SetReciveEpicEndless(int index, bool isRecive) =>
        SetBool(Key(Helper.RewardEndlessRecive, index), isRecive);

    public string GetTimeLoginModeEndless() => GetString(Helper.CheckNewDayModeEndless);

    public void SetTimeLoginModeEndless(string time) => SetString(Helper.CheckNewDayModeEndless, time);
}
