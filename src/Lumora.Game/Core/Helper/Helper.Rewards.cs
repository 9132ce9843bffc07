namespace Lumora.Game.Core;

// What a level or a chest pays. Nothing here grants it: that is SaveGift.
public static partial class Helper
{
    private const int ReplayCoinDivisor = 10;
    private const int OnlineRewards = 5;

    /// <param name="numPass">1 for a first win on this difficulty, 2 for any later one.</param>
    public static int GetCoinReward(int numPass, int _level, int _idMode)
    {
        var rewards = Manager.rewardCompletelevel;
        float coins = rewards.ratioCoinMode[_idMode] * (rewards.coinBase + rewards.coinBonus * (_level - 1));
        return Maths.Round(numPass > 1 ? coins / ReplayCoinDivisor : coins);
    }

    /// <param name="numPass">1 for a first win on this difficulty, 2 for any later one.</param>
    /// <param name="_idZone">Counted from 1.</param>
    public static int GetGearReward(int numPass, int _idZone, int _idMode) =>
        _idZone * MaterialsOf(numPass).numberGears[_idMode];

    /// <inheritdoc cref="GetGearReward"/>
    public static int GetNutReward(int numPass, int _idZone, int _idMode) =>
        _idZone * MaterialsOf(numPass).numberNuts[_idMode];

    /// <inheritdoc cref="GetGearReward"/>
    public static int GetGasReward(int numPass, int _idZone, int _idMode) =>
        _idZone * MaterialsOf(numPass).numberGass[_idMode];

    /// <summary>Lets the levels that pay aircraft cards pay them again.</summary>
    public static void ResetReceiveFragShip()
    {
        foreach (int level in Manager.rewardCompletelevel.FragmentLevels.SelectMany(levels => levels))
        foreach (var mode in Enum.GetValues<TypeMode>())
            SaveData.SetNumberReceiveFragShip(level, (int)mode, 0);
    }

    public static bool IsClaimAllOnlineReward() =>
        Enumerable.Range(0, OnlineRewards).All(SaveData.GetClaimedOnlineReward);

    public static Gift RandomGiftRareOne() => GiftRolls.RareChest();

    public static Gift RandomGiftEpicOne() => GiftRolls.EpicChest();

    /// <summary>Rolls a level's device box, which is richer the first time, and uses that first time up.</summary>
    public static Gift RandomBoxDevice(int levelSelect)
    {
        const int levelsWithSureDevice = 4;
        if (!SaveData.IsFistOpenBoxDevice(levelSelect))
            return GiftRolls.DeviceBox(deviceShare: 25, fragmentShare: 25);

        SaveData.SetFistOpenBoxDevice(levelSelect, false);
        return Manager.dataPlayer.listLevelHaveBoxDevice.Take(levelsWithSureDevice).Contains(levelSelect)
            ? GiftRolls.DeviceBox(deviceShare: 100, fragmentShare: 0)
            : GiftRolls.DeviceBox(deviceShare: 50, fragmentShare: 50);
    }

    public static GiftCodeType Get_EVOLUTION_CARD_SHIP() => Dice.Pick(GiftCodes.AircraftCardDraws);

    public static GiftCodeType Get_EVOLUTION_CARD_MINISHIP() => Dice.Pick(GiftCodes.CompanionCardDraws);

    public static GiftCodeType Get_MATERIAL() => Dice.Pick(GiftCodes.MaterialDraws);

    public static GiftCodeType Get_DEVICES_BLUE() => Dice.Pick(GiftCodes.BlueDeviceDraws);

    public static GiftCodeType Get_DEVICES_YELLOW() => Dice.Pick(GiftCodes.YellowDeviceDraws);

    /// <summary>The item that the information popup shows for a reward, or <see cref="TypeTitleInfo.NONE"/>.</summary>
    public static TypeTitleInfo GetTypeItem(GiftCodeType typeReward) => GiftCodes.ItemOf(typeReward);

    private static RewardMaterial MaterialsOf(int numPass) =>
        Manager.rewardCompletelevel.listRewardMaterial[numPass - 1];
}
