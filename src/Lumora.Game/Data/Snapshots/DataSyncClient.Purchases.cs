/*
 * Carries pack purchases, growth pack claims, VIP standing and free chest openings between the
 * saved data and the snapshot. InitPurchases does not only read: through MarkDailyPacksBought it
 * also writes purchase flags to the saved data. That method decides from the record's two day
 * counters, so in both directions it is called after they are set or restored.
 */
namespace Lumora.Game.Data.Snapshots;

// Packs and VIP.
public sealed partial class DataSyncClient
{
    private const int PremiumDays = 30;

    public int numPackBeginner;
    public int numerDailyPremium;
    public int numerDailyPermanent;
    public string timePermanent = "";
    public bool isPurchaseGrowthPack;
    public bool[]? ClaimRewardGrowthPack;
    public TypeVip typeVip;
    public int totalDiamondBought;
    public int[]? totalFreeOpenChest;
    public bool[] listCheckReceiveGift = [];

    private void InitPurchases()
    {
        numPackBeginner = SaveData.GetNumPackPurchaseSuccess(IdPackIap.Beginner_Pack);
        numerDailyPremium = SaveData.GetNumerDailyPremium();
        numerDailyPermanent = SaveData.GetNumberDailyPermanent();
        timePermanent = SaveData.GetTimeCheckDailyPermanent();
        MarkDailyPacksBought();

        isPurchaseGrowthPack = SaveData.GetPurchaseSuccessPack(IdPackIap.GrowthPack);
        ClaimRewardGrowthPack = ReadEach(Profile.GrowthPackSteps, SaveData.GetInfoClaimRewardGrowthPack);

        typeVip = SaveData.GetTypeVip();
        totalDiamondBought = SaveData.GetNumberDiamondsBought();
        // This array and the next are filled in the order of the enum's values and written back by
        // casting the index, so TypeTreasure and TypeVip must number their members 0, 1, 2 and on
        // without gaps.
        totalFreeOpenChest = [.. Enum.GetValues<TypeTreasure>().Select(SaveData.GetQuantityFreeOpenChest)];
        listCheckReceiveGift = [.. Enum.GetValues<TypeVip>().Select(SaveData.IsReceiveGiftVip)];
    }

    private void SyncPurchases()
    {
        SaveData.SaveNumPackPurchaseSuccessDarkPack(numPackBeginner, IdPackIap.Beginner_Pack);
        SaveData.SaveNumberDayPremium(numerDailyPremium);
        SaveData.SaveNumberDayPermanent(numerDailyPermanent);
        WriteStamp(timePermanent, SaveData.SaveTimePermanentDaily);
        MarkDailyPacksBought();

        SaveData.SaveIdPackPurchaseSuccess(IdPackIap.GrowthPack, isPurchaseGrowthPack);
        // A missing claim array writes false for every step, whereas WriteEach given null would
        // write nothing and keep the old claims.
        WriteEach(ClaimRewardGrowthPack ?? new bool[Profile.GrowthPackSteps], SaveData.SaveInfoClaimRewardGrowthPack);

        // Without chest counts, the VIP tier, the diamonds bought, the chest counts and the
        // received gifts all keep their saved values.
        if (totalFreeOpenChest is null)
            return;
        SaveData.SetTypeVip(typeVip);
        SaveData.SetNumberDiamondsBought(totalDiamondBought);
        WriteEach(totalFreeOpenChest, (chest, count) => SaveData.SetQuantityFreeOpenChest((TypeTreasure)chest, count));
        WriteEach(listCheckReceiveGift, (vip, isReceived) => SaveData.SetReceiveGiftVip((TypeVip)vip, isReceived));
    }

    // A pack that is paying its daily rewards must have been bought.
    private void MarkDailyPacksBought()
    {
        // A count of 1 to 29 sets the flag; 0 and 30 do not. Neither branch clears a flag.
        if (numerDailyPremium is > 0 and < PremiumDays)
            SaveData.SaveIdPackPurchaseSuccess(IdPackIap.Premium_Pack, true);
        if (numerDailyPermanent > 0)
            SaveData.SaveIdPackPurchaseSuccess(IdPackIap.Permanent_Pack, true);
    }
}
