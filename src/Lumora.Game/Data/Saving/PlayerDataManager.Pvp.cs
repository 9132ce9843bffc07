using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// PvP and War, and the fragments of the fleet.
public sealed partial class PlayerDataManager
{
    public int GetPvpPoint() => GetInt("PvpPoint", ServerConfig.PvpConfig.firstBonusPoint);

    public void SavePvpPoint(int count) => SetInt("PvpPoint", count);

    /// <summary>The season that the points belong to.</summary>
    public int GetPvpSession() => GetInt("PvpSession", -1);

    public void SavePvpSession(int value) => SetInt("PvpSession", value);

    public int GetPvpMedal() => GetInt("PvpMedal");

    public void SavePvpMedal(int value) => SetInt("PvpMedal", value);

    public int GetWarMedal() => GetInt("WarMedal");

    public void SaveWarMedal(int value) => SetInt("WarMedal", value);

    public int GetPvPCoin() => GetInt("PvPCoin");

    public void SavePvpCoin(int value) => SetInt("PvPCoin", value);

    public PVPRank GetPvpReceveivedGiftRank() => GetEnum("PvpReceveivedGiftRank", PVPRank.None);

    public void SavePvpReceveivedGiftRank(PVPRank value) => SetInt("PvpReceveivedGiftRank", (int)value);

    public int GetPvpTotalTurn() => GetInt("PvpTotalTurn");

    public void SavePvpTotalTurn(int value) => SetInt("PvpTotalTurn", value);

    public int GetPvpWinTurn() => GetInt("PvpWinTurn");

    public void SavePvpWinTurn(int value) => SetInt("PvpWinTurn", value);

    public bool IsFirstTimePlayPvp() => GetBool("PvpFirstTimePlay", true);

    public void SaveFirstTimePlayPvp(bool value) => SetBool("PvpFirstTimePlay", value);

    public bool IsBonusFirstTimePvp() => GetBool("PvpIsBonusFirstTime");

    public void SaveBonusFirstTimePvp(bool value) => SetBool("PvpIsBonusFirstTime", value);

    /// <summary>The session that the turns belong to.</summary>
    public int GetWarSession() => GetInt("WarSession", -1);

    public void SaveWarSession(int value) => SetInt("WarSession", value);

    public List<int> GetWarTurns() =>
        Json.TryRead(GetString("WarTurns", "[]"), "WarTurns", out List<int>? turns) ? turns : [];

    public void SaveWarTurns(List<int> warTurns) => SetString("WarTurns", Json.Write(warTurns));

    public bool GetClaimedWarZoneReward(int idItem) => GetBool(Key("WarZoneReward", idItem));

    public void SetClaimedWarZoneReward(int idItem, bool value) => SetBool(Key("WarZoneReward", idItem), value);

    public int GetNumberCouponOwendPvpShip(int idShip) => GetInt(Key("couponShipPvpOwned", idShip));

    public void SaveCouponShipPvpOwned(int idShip, int value) => SetInt(Key("couponShipPvpOwned", idShip), value);

    public int GetNumberCouponOwendAEPvP(int id) => GetInt(Key("couponAEPvpOwned", id));

    public void SaveNumberCouponOwendAEPvP(int id, int value) => SetInt(Key("couponAEPvpOwned", id), value);

    public int GetNumberCouponOwendSEPvP(int id) => GetInt(Key("couponSEPvpOwned", id));

    public void SaveNumberCouponOwendSEPvP(int id, int value) => SetInt(Key("couponSEPvpOwned", id), value);

    public int GetNumberCouponOwendSatellitePvP(int id) => GetInt(Key("couponSatellitePvpOwned", id));

    public void SaveNumberCouponOwendSatellitePvP(int id, int value) =>
        SetInt(Key("couponSatellitePvpOwned", id), value);
}
