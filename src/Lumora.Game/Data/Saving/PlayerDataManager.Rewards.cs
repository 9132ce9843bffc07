using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Rewards that come again: videos, online time, logins, stars, friends and the wheel.
public sealed partial class PlayerDataManager
{
    /// <summary>The rewarded videos that are left today.</summary>
    public int GetNumberWatchVideo(int typeReward) => GetInt(Key("WatchVideoReward", typeReward), 5);

    public void SetNumberWatchVideo(int typeReward, int value) => SetInt(Key("WatchVideoReward", typeReward), value);

    public string GetTimeResetVideoPlayWithItem() => GetString("TimeResetVideoPlayWithItem");

    public void SaveTimeResetVideoPlayWithItem(string time) => SetString("TimeResetVideoPlayWithItem", time);

    public bool GetClaimedOnlineReward(int idItem) => GetBool(Key("OnlineReward", idItem));

    public void SaveClaimedOnlineReward(int idItem, bool value) => SetBool(Key("OnlineReward", idItem), value);

    public float GetTimeOnlineInDay() => GetFloat("TimeOnline");

    public void SaveTimeOnlineInDay(float value) => SetFloat("TimeOnline", value);

    /// <summary>The day that the online time belongs to.</summary>
    public string GetTimeLoginInDay() => GetString("DateTimeLogin");

    public void SaveTimeLoginInDay(string time) => SetString("DateTimeLogin", time);

    public int GetDailyBonusCount() => GetInt("DailyBonusCount");

    public void SaveDailyBonusCount(int value) => SetInt("DailyBonusCount", value);

    /// <summary>The last visit to the lobby, for the login bonus.</summary>
    public string GetTimeLogin() => GetString("TimeLogin");

    public void SaveTimeLogin(string time) => SetString("TimeLogin", time);

    public int GetProgressStarReward() => GetInt("StarReward");

    public void SaveProgressStarReward(int value) => SetInt("StarReward", value);

    public bool GetClambDiamondFriend(string idUser) => GetBool("ClambDiamondFriend" + idUser);

    public void SaveClambDiamond(string idUser, bool value) => SetBool("ClambDiamondFriend" + idUser, value);

    public int GetNumSpinByCoin() => GetInt("NumSpinByCoin");

    public void SetNumSpinByCoin(int value) => SetInt("NumSpinByCoin", value);

    public int GetNumSpinByDiamod() => GetInt("numSpinByDiamod");

    public void SetNumSpinByDiamod(int value) => SetInt("numSpinByDiamod", value);

    public string GetTimeLastSpinByVideo() => GetString("TimeLastSpinByVideo");

    public void SetTimeLastSpinByVideo(string time) => SetString("TimeLastSpinByVideo", time);

    public string GetTimeLastSpinByFree() => GetString("TimeLastSpinByFree");

    public void SetTimeLastSpinByFree(string time) => SetString("TimeLastSpinByFree", time);

    public string GetTimeLastBuyItemBigEvent() => GetString("TimeLastBuyItem");

    public void SetTimeLastBuyItemBigEvent(string time) => SetString("TimeLastBuyItem", time);

    public int GetNumTurnBuyItemEventInDay() => GetInt("numTurnBuyItemEventInDay");

    public void SetNumTurnBuyItemEventInDay(int value) => SetInt("numTurnBuyItemEventInDay", value);
}
