using static Lumora.Game.Data.Saving.PlayerPrefsP;

namespace Lumora.Game.Data.Saving;

// Packs bought with money, their offers and their daily rewards.
public sealed partial class PlayerDataManager
{
    private const int PremiumDays = 30;

    /// <summary>Whether the pack is bought and in force.</summary>
    public bool GetPurchaseSuccessPack(IdPackIap idPack) => GetBool(Key("Buy Success", (int)idPack));

    public void SaveIdPackPurchaseSuccess(IdPackIap idPack, bool value) =>
        SetBool(Key("Buy Success", (int)idPack), value);

    public int GetNumPackPurchaseSuccess(IdPackIap idPack) => GetInt(PurchaseCountKey(idPack));

    /// <summary>Saves how often any pack was bought, not only the one in its name.</summary>
    public void SaveNumPackPurchaseSuccessDarkPack(int count, IdPackIap idPack) =>
        SetInt(PurchaseCountKey(idPack), count);

    public bool CheckBuyIAPDiamond() => GetBool("CheckBuyIAP");

    public void SetBuyDiamond(bool value) => SetBool("CheckBuyIAP", value);

    public bool GetBuyPackIAP(IdPackIap idPack) => GetBool(Key("CheckBuyIAP", (int)idPack));

    public void SetBuyPackIAP(IdPackIap idPack, bool value) => SetBool(Key("CheckBuyIAP", (int)idPack), value);

    public bool GetBuyPackIAPOneTime(IdPackIap idPack) => GetBool(Key("CheckBuyIAPOneTime", (int)idPack));

    public void SetBuyPackIAPOneTime(IdPackIap idPack, bool value) =>
        SetBool(Key("CheckBuyIAPOneTime", (int)idPack), value);

    /// <summary>-1 until the purchase shop has been set up.</summary>
    public int GetNumberBuyIAPNew() => GetInt("NumberIAPNew", -1);

    public void SetNumberBuyIAPNew(int value) => SetInt("NumberIAPNew", value);

    /// <summary>The ids of the packs on show as a JSON list, or empty.</summary>
    public string GetDataListPackIAPNew() => GetString("PackIapNew");

    public void SetDataListPackIAPNew(string value) => SetString("PackIapNew", value);

    /// <summary>The ids of the packs whose diamonds are doubled, as a JSON list.</summary>
    public string GetIdPackX2() => GetString("IdPackX2");

    public void SetIdPackX2(string value) => SetString("IdPackX2", value);

    public string GetTimeCheckShopIAPNoBuy() => GetString("TimeResetShopIAPNoBuy");

    public void SetTimeCheckShopIAPNoBuy(string time) => SetString("TimeResetShopIAPNoBuy", time);

    public string GetTimeCheckShopIAPBought() => GetString("TimeResetShopIAPBought");

    public void SetTimeCheckShopIAPBought(string time) => SetString("TimeResetShopIAPBought", time);

    public string GetDataListPackIAPNewOneTimeOffer() => GetString("PackIapNewOneTimeOffer");

    public void SetDataListPackIAPNewOneTimeOffer(string value) => SetString("PackIapNewOneTimeOffer", value);

    /// <summary>The server's reset of the one-time offers that was last applied.</summary>
    public int GetIdResetOneTimeOffer() => GetInt("CheckResetOneTimeOffer");

    public void SetIdResetOneTimeOffer(int value) => SetInt("CheckResetOneTimeOffer", value);

    /// <summary>The server's change of the double offers that was last applied.</summary>
    public int GetIdChangeX2Offer() => GetInt("CheckChangeX2Offer");

    public void SetIdChangeX2Offer(int value) => SetInt("CheckChangeX2Offer", value);

    public string GetTimeLoginShopIap(int day) => GetString(Key("CheckTimeLoginIapNew", day));

    public void SetTimeLoginShopIap(string timeLogin, int day) =>
        SetString(Key("CheckTimeLoginIapNew", day), timeLogin);

    public int GetDayStarterPack() => GetInt("DayStarterPack");

    public void SetDayStarterPack(int value) => SetInt("DayStarterPack", value);

    public string GetTimeCheckDailyPurchase() => GetString("TimeDailyPurchase");

    public void SaveTimeDailyPurchase(string time) => SetString("TimeDailyPurchase", time);

    public bool GetRestoreSuccess() => GetBool("RestoreSuccess");

    public void SaveRestoreSuccess(bool value) => SetBool("RestoreSuccess", value);

    public bool GetInfoClaimRewardGrowthPack(int index) => GetBool(Key("ClaimRewardGrowthPack", index));

    public void SaveInfoClaimRewardGrowthPack(int index, bool value) =>
        SetBool(Key("ClaimRewardGrowthPack", index), value);

    public int GetNumerDailyPremium() => GetInt("Dailypremium");

    /// <summary>The last day ends the premium pack, so that it can be bought again.</summary>
    public void SaveNumberDayPremium(int day)
    {
        if (day >= PremiumDays)
            SaveIdPackPurchaseSuccess(IdPackIap.Premium_Pack, false);
        SetInt("Dailypremium", day);
    }

    public string GetTimeCheckDailyPremium() => GetString("TimePremiumDaily");

    public void SaveTimePremiumDaily(string time) => SetString("TimePremiumDaily", time);

    public int GetNumberDailyPermanent() => GetInt("DailyPermanent");

    public void SaveNumberDayPermanent(int value) => SetInt("DailyPermanent", value);

    public string GetTimeCheckDailyPermanent() => GetString("TimePermanentDaily");

    public void SaveTimePermanentDaily(string time) => SetString("TimePermanentDaily", time);

    private static string PurchaseCountKey(IdPackIap idPack) =>
        idPack == IdPackIap.DarkBat_Pack ? "Buy Success_DarkPack" : $"Num_Pack_Buy_Success{idPack}";
}
