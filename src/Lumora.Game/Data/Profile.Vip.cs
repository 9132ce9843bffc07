namespace Lumora.Game.Data;

// What purchases earn: the VIP level with its gifts, free chests and the growth pack.
public sealed partial class Profile
{
    public const int GrowthPackSteps = 6;

    private const TypeVip FirstVipWithGift = TypeVip.VIP_2;
    private const TypeVip FirstVipWithoutVideoQuest = TypeVip.VIP_4;

    private readonly int[] numberFreeOpenChest =
    [
        .. Enum.GetValues<TypeTreasure>().Select(SaveData.GetQuantityFreeOpenChest),
    ];

    private readonly bool[] ClaimRewardGrowthPack =
    [
        .. Enumerable.Range(0, GrowthPackSteps).Select(SaveData.GetInfoClaimRewardGrowthPack),
    ];

    public TypeVip typeVip { get; private set; }

    /// <summary>All the diamonds ever bought with money.</summary>
    public int numberDiamondsBought { get; private set; }

    /// <summary>The Black Friday popup has been shown in this run of the application.</summary>
    public bool isShowBigSale { get; set; }

    /// <summary>The Black Friday sale is on, and has a pack left to sell.</summary>
    public bool CheckShowBigSaleBlackFriday() =>
        Helper.IsBigSaleBlackFriday() && Helper.GetIdSaleBlackFriday().Count > 0;

    /// <summary>Adds to the diamonds bought, and sets the VIP level that the new total earns.</summary>
    public void SetNumberDiamondsBought(int diamonds)
    {
        numberDiamondsBought = Balances.Count(numberDiamondsBought, diamonds);
        SaveData.SetNumberDiamondsBought(numberDiamondsBought);

        int passed = Manager.dataVip.listDiamondsVip.TakeWhile(threshold => threshold <= numberDiamondsBought).Count();
        SetTypeVip((TypeVip)Math.Min(passed, (int)TypeVip.VIP_8));
    }

    public void SetTypeVip(TypeVip type)
    {
        if (type != typeVip)
        {
            Reports?.LogVIP((int)type);
            maxEnergy = GetMaxEnergy(type);
        }

        SaveData.SetTypeVip(typeVip = type);
        if (type >= FirstVipWithoutVideoQuest)
        {
            // One video counts from the start, without taking away any that the player has watched since.
            if (
                listStatisticDailyQuest.TryGetValue(TypeDailyQuest.Video, out var video)
                && !SaveData.IsClamedDailyQuest(TypeDailyQuest.Video)
                && video.progress < 1
            )
                SetDailyQuest(TypeDailyQuest.Video, 1, video.index);
            Manager.isResetDailyQuest = true;
        }
        SetGiftVip(type);
        InLobby(lobby => lobby.UpdateUIVip(type));
    }

    /// <summary>Grants the gifts still due up to a level, lowest first.</summary>
    public void SetGiftVip(TypeVip upTo)
    {
        for (var level = FirstVipWithGift; level <= upTo; level++)
        {
            if (SaveData.IsReceiveGiftVip(level))
                continue;

            var gift = Manager.dataVip.dictGiftVip[level];
            SaveGiftVip(gift.type, gift.quantity);
            SaveData.SetReceiveGiftVip(level, true);
        }
    }

    public void SaveGiftVip(TypeGiftVip type, int quantity)
    {
        switch (type)
        {
            case TypeGiftVip.Linnet_Cards:
                AddFragment(TypeAircraft.LinnetAircraft, quantity);
                break;
            case TypeGiftVip.Lark_Cards:
                AddFragment(TypeAircraft.LarkAircraft, quantity);
                break;
            case TypeGiftVip.Swallow_Cards:
                AddFragment(TypeAircraft.SwallowAircraft, quantity);
                break;
            case TypeGiftVip.Eagle_cards:
                AddFragment(TypeAircraft.EagleAircraft, quantity);
                break;
            case TypeGiftVip.Rare_Chests:
                SetQuantityFreeOpenChest(TypeTreasure.Rare, quantity);
                break;
            case TypeGiftVip.Epic_Chests:
                SetQuantityFreeOpenChest(TypeTreasure.Epic, quantity);
                break;
        }
    }

    public int GetQuantityFreeOpenChest(TypeTreasure chest) => numberFreeOpenChest[(int)chest];

    /// <summary>Adds free openings, which the chest screen shows at once, or uses them up with a negative number.</summary>
    public void SetQuantityFreeOpenChest(TypeTreasure chest, int bonus)
    {
        SaveData.SetQuantityFreeOpenChest(
            chest,
            numberFreeOpenChest[(int)chest] = Balances.Count(numberFreeOpenChest[(int)chest], bonus)
        );
        if (bonus > 0)
            InLobby(lobby => lobby.RefreshChest());
    }

    public bool GetInfoClaimRewardGrowthPack(int index) => ClaimRewardGrowthPack[index];

    public void SaveInfoClaimRewardGrowthPack(int index, bool isClaimed) =>
        SaveData.SaveInfoClaimRewardGrowthPack(index, ClaimRewardGrowthPack[index] = isClaimed);

    public bool IsClaimFullRewardGrowthPack() => !ClaimRewardGrowthPack.Contains(false);

    private void LoadVip()
    {
        typeVip = SaveData.GetTypeVip();
        numberDiamondsBought = SaveData.GetNumberDiamondsBought();
        maxEnergy = GetMaxEnergy(typeVip);
    }
}
