using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Packs bought with money, their offers and their daily rewards.
public sealed partial class PlayerDataManager
{
    /// <summary>The days that the premium pack pays.</summary>
    public const int PremiumDays = 30;

    /// <summary>Whether the pack is bought and in force.</summary>
    public bool GetPurchaseSuccessPack(IdPackIap idPack) => GetBool(Key(Helper.IdPackBuySuccess, (int)idPack));

    public void SaveIdPackPurchaseSuccess(IdPackIap idPack, bool value) =>
        SetBool(Key(Helper.IdPackBuySuccess, (int)idPack), value);

    public int GetNumPackPurchaseSuccess(IdPackIap idPack) => GetInt(PurchaseCountKey(idPack));

    /// <summary>Saves how often any pack was bought, not only the one in its name.</summary>
    public void SaveNumPackPurchaseSuccessDarkPack(int count, IdPackIap idPack) =>
        SetInt(PurchaseCountKey(idPack), count);

    public bool CheckBuyIAPDiamond() => GetBool(Helper.CheckBuyIAP);

    public void SetBuyDiamond(bool value) => SetBool(Helper.CheckBuyIAP, value);

    public bool GetBuyPackIAP(IdPackIap idPack) => GetBool(Key(Helper.CheckBuyIAP, (int)idPack));

    public void SetBuyPackIAP(IdPackIap idPack, bool value) => SetBool(Key(Helper.CheckBuyIAP, (int)idPack), value);

    public bool GetBuyPackIAPOneTime(IdPackIap idPack) => GetBool(Key(Helper.CheckBuyIAPOneTime, (int)idPack));

    public void SetBuyPackIAPOneTime(IdPackIap idPack, bool value) =>
        SetBool(Key(Helper.CheckBuyIAPOneTime, (int)idPack), value);

    /// <summary>-1 until the purchase shop has been set up.</summary>
    public int GetNumberBuyIAPNew() => GetInt(Helper.NumberBuyIAPNew, -1);

    public void SetNumberBuyIAPNew(int value) => SetInt(Helper.NumberBuyIAPNew, value);

    /// <summary>The ids of the packs on show as a JSON list, or empty.</summary>
    public string GetDataListPackIAPNew() => GetString(Helper.PackIapNew);

    public void SetDataListPackIAPNew(string value) => SetString(Helper.PackIapNew, value);

    /// <summary>The ids of the packs whose diamonds are doubled, as a JSON list.</summary>
    public string GetIdPackX2() => GetString(Helper.IdPackX2);

    public void SetIdPackX2(string listIdPackX2) => SetString(Helper.IdPackX2, listIdPackX2);

    public string GetTimeCheckShopIAPNoBuy() => GetString(Helper.TimeResetShopIAPNoBuy);

    public void SetTimeCheckShopIAPNoBuy(string time) => SetString(Helper.TimeResetShopIAPNoBuy, time);

    public string GetTimeCheckShopIAPBought() => GetString(Helper.TimeResetShopIAPBought);

    public void SetTimeCheckShopIAPBought(string time) => SetString(Helper.TimeResetShopIAPBought, time);

    public string GetDataListPackIAPNewOneTimeOffer() => GetString(Helper.PackIapNewOneTimeOffer);

    public void SetDataListPackIAPNewOneTimeOffer(string value) => SetString(Helper.PackIapNewOneTimeOffer, value);

    /// <summary>The server's reset of the one-time offers that was last applied.</summary>
    public int GetIdResetOneTimeOffer() => GetInt(Helper.CheckResetOneTimeOffer);

    public void SetIdResetOneTimeOffer(int value) => SetInt(Helper.CheckResetOneTimeOffer, value);

    /// <summary>The server's change of the double offers that was last applied.</summary>
    public int GetIdChangeX2Offer() => GetInt(Helper.CheckChangeX2Offer);

    public void SetIdChangeX2Offer(int value) => SetInt(Helper.CheckChangeX2Offer, value);

    public string GetTimeLoginShopIap(int day) => GetString(Key(Helper.CheckTimeLoginIapNew, day));

    public void SetTimeLoginShopIap(string timeLogin, int day) =>
        SetString(Key(Helper.CheckTimeLoginIapNew, day), timeLogin);

    public int GetDayStarterPack() => GetInt(Helper.DayStarterPack);

    public void SetDayStarterPack(int value) => SetInt(Helper.DayStarterPack, value);

    public string GetTimeCheckDailyPurchase() => GetString(Helper.TimeDailyPurchase);

    public void SaveTimeDailyPurchase(string time) => SetString(Helper.TimeDailyPurchase, time);

    public bool GetRestoreSuccess() => GetBool(Helper.RestoreSuccess);

    public void SaveRestoreSuccess(bool value) => SetBool(Helper.RestoreSuccess, value);

    public bool GetInfoClaimRewardGrowthPack(int index) => GetBool(Key(Helper.ClaimRewardGrowthPack, index));

    public void SaveInfoClaimRewardGrowthPack(int index, bool value) =>
        SetBool(Key(Helper.ClaimRewardGrowthPack, index), value);

    public int GetNumerDailyPremium() => GetInt(Helper.dailyPremium);

    /// <summary>The last day ends the premium pack, so that it can be bought again.</summary>
    public void SaveNumberDayPremium(int day)
    {
        if (day >= PremiumDays)
            SaveIdPackPurchaseSuccess(IdPackIap.Premium_Pack, false);
        SetInt(Helper.dailyPremium, day);
    }

    public string GetTimeCheckDailyPremium() => GetString(Helper.TimePremiumDaily);

    public void SaveTimePremiumDaily(string time) => SetString(Helper.TimePremiumDaily, time);

    public int GetNumberDailyPermanent() => GetInt(Helper.dailyPermanent);

    public void SaveNumberDayPermanent(int value) => SetInt(Helper.dailyPermanent, value);

    public string GetTimeCheckDailyPermanent() => GetString(Helper.TimePermanentDaily);

    public void SaveTimePermanentDaily(string time) => SetString(Helper.TimePermanentDaily, time);

    private static string PurchaseCountKey(IdPackIap idPack) =>
        idPack == IdPackIap.DarkBat_Pack ? "Buy Success_DarkPack" : $"Num_Pack_Buy_Success{idPack}";
}
