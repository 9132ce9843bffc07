/*
 * Stores the counters, claimed flags and time stamps behind repeating rewards, all in the player's
 * record. Nothing here looks at the clock: a getter returns what was last saved whatever the day,
 * so the caller compares the stamp and writes the counters and flags back itself. The counters
 * read through GetInt, so a number below 0 comes back unchanged.
 */
using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Rewards that come again: videos, online time, logins, stars, friends and the wheel.
public sealed partial class PlayerDataManager
{
    /// <summary>The rewarded videos that are left today.</summary>
    public int GetNumberWatchVideo(int typeReward) => GetInt(Key(Helper.WatchVideoReward, typeReward), 5);

    /// <summary>
    /// Takes what is left, not what was watched: from the unsaved 5, one video is recorded by
    /// saving 4. No bounds are applied.
    /// </summary>
    public void SetNumberWatchVideo(int typeReward, int value) =>
        SetInt(Key(Helper.WatchVideoReward, typeReward), value);

    public string GetTimeResetVideoPlayWithItem() => GetString(Helper.TimeResetVideoPlayWithItem);

    public void SaveTimeResetVideoPlayWithItem(string time) => SetString(Helper.TimeResetVideoPlayWithItem, time);

    public bool GetClaimedOnlineReward(int idItem) => GetBool(Key(Helper.OnlineReward, idItem));

    /// <summary>
    /// Claims are kept per item, so clearing them for a new day means saving false for each id.
    /// </summary>
    public void SaveClaimedOnlineReward(int idItem, bool value) => SetBool(Key(Helper.OnlineReward, idItem), value);

    public float GetTimeOnlineInDay() => GetFloat(Helper.TimeOnline);

    /// <summary>
    /// Replaces the total, so the caller adds the new time to what it read.
    /// </summary>
    public void SaveTimeOnlineInDay(float value) => SetFloat(Helper.TimeOnline, value);

    /// <summary>The day that the online time belongs to.</summary>
    public string GetTimeLoginInDay() => GetString(Helper.DateTimeLogin);

    /// <summary>
    /// Changes the day only; the online time under its own key carries over until it is saved
    /// again.
    /// </summary>
    public void SaveTimeLoginInDay(string time) => SetString(Helper.DateTimeLogin, time);

    public int GetDailyBonusCount() => GetInt(Helper.DailyBonusCount);

    public void SaveDailyBonusCount(int value) => SetInt(Helper.DailyBonusCount, value);

    /// <summary>The last visit to the lobby, for the login bonus.</summary>
    public string GetTimeLogin() => GetString(Helper.TimeLogin);

    public void SaveTimeLogin(string time) => SetString(Helper.TimeLogin, time);

    public int GetProgressStarReward() => GetInt(Helper.StarReward);

    public void SaveProgressStarReward(int value) => SetInt(Helper.StarReward, value);

    /// <summary>
    /// The id is text, so it is joined to the word directly, without the Key cache. The setter must
    /// join them the same way, or claims already saved would no longer be found.
    /// </summary>
    public bool GetClambDiamondFriend(string idUser) => GetBool(Helper.ClambDiamondFriend + idUser);

    public void SaveClambDiamond(string idUser, bool isClamb) => SetBool(Helper.ClambDiamondFriend + idUser, isClamb);

    public int GetNumSpinByCoin() => GetInt(Helper.numSpinByCoin);

    public void SetNumSpinByCoin(int value) => SetInt(Helper.numSpinByCoin, value);

    public int GetNumSpinByDiamod() => GetInt(Helper.numSpinByDiamod);

    public void SetNumSpinByDiamod(int value) => SetInt(Helper.numSpinByDiamod, value);

    public string GetTimeLastSpinByVideo() => GetString(Helper.TimeLastSpinByVideo);

    /// <summary>
    /// Video and free spins have separate stamps, so using one does not delay the other.
    /// </summary>
    public void SetTimeLastSpinByVideo(string time) => SetString(Helper.TimeLastSpinByVideo, time);

    public string GetTimeLastSpinByFree() => GetString(Helper.TimeLastSpinByFree);

    public void SetTimeLastSpinByFree(string time) => SetString(Helper.TimeLastSpinByFree, time);

    public string GetTimeLastBuyItemBigEvent() => GetString(Helper.TimeLastBuyItem);

    public void SetTimeLastBuyItemBigEvent(string time) => SetString(Helper.TimeLastBuyItem, time);

    public int GetNumTurnBuyItemEventInDay() => GetInt(Helper.numTurnBuyItemEventInDay);

    public void SetNumTurnBuyItemEventInDay(int value) => SetInt(Helper.numTurnBuyItemEventInDay, value);
}
