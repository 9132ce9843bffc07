/*
 * Keeps the player's PvP and War standing: points, seasons, medals, coins, turns, claimed rewards
 * and the fragments of fleet items. Medals go through the shared resource methods, while the other
 * values have entries of their own. Saving a season or session changes that number alone, so the
 * caller must also reset the points, turns or claims that belong to it.
 */
using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// PvP and War, and the fragments of the fleet.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// Without saved points the player starts at firstBonusPoint. That value is read on each call,
    /// so the PvP configuration must be there even when points are saved.
    /// </summary>
    public int GetPvpPoint() => GetCount(Helper.PvpPoint, ServerConfig.PvpConfig.firstBonusPoint);

    public void SavePvpPoint(int count) => SetInt(Helper.PvpPoint, count);

    /// <summary>The season that the points belong to.</summary>
    public int GetPvpSession() => GetInt(Helper.PvpSession, -1);

    /// <summary>
    /// Seasons are compared with a stored number that reads as -1 before the first save, so -1
    /// should not be used for a real season.
    /// </summary>
    public void SavePvpSession(int value) => SetInt(Helper.PvpSession, value);

    public int GetPvpMedal() => GetResource(TypeResource.PvpMedal);

    public void SavePvpMedal(int value) => SaveResource(TypeResource.PvpMedal, value);

    public int GetWarMedal() => GetResource(TypeResource.WarMedal);

    public void SaveWarMedal(int value) => SaveResource(TypeResource.WarMedal, value);

    public int GetPvPCoin() => GetInt(Helper.PvPCoin);

    public void SavePvpCoin(int value) => SetInt(Helper.PvPCoin, value);

    public PVPRank GetPvpReceveivedGiftRank() => GetEnum(Helper.PvpReceveivedGiftRank, PVPRank.None);

    /// <summary>
    /// Stored as a number, so renumbering PVPRank would change what existing saves mean.
    /// </summary>
    public void SavePvpReceveivedGiftRank(PVPRank value) => SetInt(Helper.PvpReceveivedGiftRank, (int)value);

    public int GetPvpTotalTurn() => GetCount(Helper.PvpTotalTurn);

    public void SavePvpTotalTurn(int value) => SetInt(Helper.PvpTotalTurn, value);

    /// <summary>
    /// Wins are counted apart from the total, so a won match needs both numbers saved.
    /// </summary>
    public int GetPvpWinTurn() => GetCount(Helper.PvpWinTurn);

    public void SavePvpWinTurn(int value) => SetInt(Helper.PvpWinTurn, value);

    /// <summary>
    /// True while nothing is saved; the caller stores false after the first match.
    /// </summary>
    public bool IsFirstTimePlayPvp() => GetBool(Helper.PvpFirstTimePlay, true);

    public void SaveFirstTimePlayPvp(bool value) => SetBool(Helper.PvpFirstTimePlay, value);

    public bool IsBonusFirstTimePvp() => GetBool(Helper.PvpIsBonusFirstTime);

    public void SaveBonusFirstTimePvp(bool isBonusFirstTime) => SetBool(Helper.PvpIsBonusFirstTime, isBonusFirstTime);

    /// <summary>The session that the turns belong to.</summary>
    public int GetWarSession() => GetInt(Helper.WarSession, -1);

    public void SaveWarSession(int value) => SetInt(Helper.WarSession, value);

    /// <summary>
    /// A missing entry is read as an empty JSON list, and text that cannot be read also gives an
    /// empty list. Changes to the returned list reach the save only through SaveWarTurns.
    /// </summary>
    public List<int> GetWarTurns() =>
        Json.TryRead(GetString(Helper.WarTurns, "[]"), Helper.WarTurns, out List<int>? turns) ? turns : [];

    public void SaveWarTurns(List<int> warTurns) => SetString(Helper.WarTurns, Json.Write(warTurns));

    public bool GetClaimedWarZoneReward(int idItem) => GetBool(Key(Helper.WarZoneReward, idItem));

    public void SetClaimedWarZoneReward(int idItem, bool value) => SetBool(Key(Helper.WarZoneReward, idItem), value);

    public int GetNumberCouponOwendPvpShip(int idShip) => GetCount(Key(Helper.couponShipPvpOwned, idShip));

    /// <summary>
    /// Takes the new total: with 12 fragments owned, a gain of 5 is saved as 17. The methods for
    /// the companions below work the same way.
    /// </summary>
    public void SaveCouponShipPvpOwned(int idShip, int value) => SetInt(Key(Helper.couponShipPvpOwned, idShip), value);

    public int GetNumberCouponOwendAEPvP(int id) => GetCount(Key(Helper.couponAEPvpOwned, id));

    public void SaveNumberCouponOwendAEPvP(int id, int value) => SetInt(Key(Helper.couponAEPvpOwned, id), value);

    public int GetNumberCouponOwendSEPvP(int id) => GetCount(Key(Helper.couponSEPvpOwned, id));

    public void SaveNumberCouponOwendSEPvP(int id, int value) => SetInt(Key(Helper.couponSEPvpOwned, id), value);

    public int GetNumberCouponOwendSatellitePvP(int id) => GetCount(Key(Helper.couponSatellitePvpOwned, id));

    public void SaveNumberCouponOwendSatellitePvP(int id, int value) =>
        SetInt(Key(Helper.couponSatellitePvpOwned, id), value);
}
