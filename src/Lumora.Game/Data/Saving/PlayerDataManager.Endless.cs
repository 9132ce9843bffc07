using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// The endless mode, and the paused run that it can continue.
public sealed partial class PlayerDataManager
{
    public int GetLevelModeEndlessPlay() => GetInt("LevelEndlessSelect", 1);

    public void SetLevelToPlayEndless(int value) => SetInt("LevelEndlessSelect", value);

    public int GetTypeModeEndlessPlay() => GetInt("ModeLevelEndless");

    public void SetModeToPlayEndless(int value) => SetInt("ModeLevelEndless", value);

    /// <summary>The levels not yet played as a JSON list, or empty.</summary>
    public string GetDataListLevelEndless() => GetString("DataListLevelEndless");

    public void SetDataListLevelEndless(string value) => SetString("DataListLevelEndless", value);

    /// <summary>Whether there is a paused run to continue.</summary>
    public bool IsSavePointEndless() => GetBool("SavePointEndless");

    public void SavePointEndless(bool value) => SetBool("SavePointEndless", value);

    public int GetCoinEndless() => GetInt("SaveCoinEndless");

    public void SaveCoinEndless(int value) => SetInt("SaveCoinEndless", value);

    public int GetScoreEndless() => GetInt("SaveScoreEndless");

    public void SaveScoreEndless(int value) => SetInt("SaveScoreEndless", value);

    public int GetNumberShieldIngameEndless() => GetInt("NumberShieldIngameEndless");

    public void SetNumberShieldIngameEndless(int value) => SetInt("NumberShieldIngameEndless", value);

    public int GetNumberBombIngameEndless() => GetInt("NumberBombIngameEndless");

    public void SetNumberBombIngameEndless(int value) => SetInt("NumberBombIngameEndless", value);

    public int GetRemainingCanBuyBombEndless() => GetInt("RemainingBombCanBuyEndless");

    public void SetRemainingCanBuyBombEndless(int value) => SetInt("RemainingBombCanBuyEndless", value);

    public int GetRemainingCanBuyShieldEndless() => GetInt("RemainingsShieldCanBuyEndless");

    public void SetRemainingCanBuyShieldEndless(int value) => SetInt("RemainingsShieldCanBuyEndless", value);

    /// <summary>The revives that the run has used.</summary>
    public int GetNumberBackupEndless() => GetInt("numberBackupEndless");

    public void SetNumberBackupEndless(int value) => SetInt("numberBackupEndless", value);

    public int GetIdShipBackupEndless() => GetInt("ShipbackupEndless");

    public void SetIdShipBackupEndless(int value) => SetInt("ShipbackupEndless", value);

    /// <summary>Whether the run goes on with the backup aircraft.</summary>
    public bool IsBackupEndless() => GetBool("IsBackupEndless");

    public void SetBackupEndless(bool value) => SetBool("IsBackupEndless", value);

    /// <summary>The step of enemy hit points that the run has reached.</summary>
    public int GetCoefficientHpEndless() => GetInt("CoefficientHpEndless");

    public void SetCoefficientHpEndless(int value) => SetInt("CoefficientHpEndless", value);

    /// <summary>The play time that counts towards today's rewards.</summary>
    public int GetTotalTimeEndless() => GetInt("TotalTimeEndless");

    public void SaveTotalTimeEndless(int value) => SetInt("TotalTimeEndless", value);

    /// <summary>Whether the reward was claimed today.</summary>
    public bool IsReviceEpicEndless(int index) => GetBool(Key("RewardEndlessRecive", index));

    public void SetReciveEpicEndless(int index, bool value) => SetBool(Key("RewardEndlessRecive", index), value);

    public string GetTimeLoginModeEndless() => GetString("CheckNewDayModeEndless");

    public void SetTimeLoginModeEndless(string time) => SetString("CheckNewDayModeEndless", time);
}
