namespace Lumora.Game.Data.Shop;

/// <summary>What each purchase and purchase bonus grants.</summary>
public sealed class IapConfig : Asset, IValidated
{
    /// <summary>
    /// The kinds of reward row that a pack may hold, which the purchases grant: the resources of the packs' table, and
    /// VIP points. The content check refuses any other.
    /// </summary>
    public static readonly IReadOnlySet<TypeRewardIapPack> GrantedKinds = new HashSet<TypeRewardIapPack>(
        ResourceTables.PackRows.Select(row => row.Key)
    )
    {
        TypeRewardIapPack.Vip_Point,
    };

    public Dictionary<IdPackIap, InfoPackage> dictInfoPackage = [];
    public required InfoPackage firstPurchase;
    public required InfoPackage dailyPurchase;
    public required InfoPackage dailyPremium;
    public required InfoPackage dailyPermanent;

    /// <summary>One row for each <see cref="TypeItemOnlineReward"/>.</summary>
    public required InfoPackage onlineReward;

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeItemOnlineReward>(onlineReward.listRewardPack, nameof(onlineReward));
        var packages = dictInfoPackage
            .Select(entry => (entry.Key.ToString(), entry.Value))
            .Concat([
                (nameof(firstPurchase), firstPurchase),
                (nameof(dailyPurchase), dailyPurchase),
                (nameof(dailyPremium), dailyPremium),
                (nameof(dailyPermanent), dailyPermanent),
            ]);
        foreach (var (name, package) in packages)
        {
            foreach (var row in package.listRewardPack)
                check.Require(
                    GrantedKinds.Contains(row.type),
                    $"{name} holds {row.type}, which a purchase cannot grant yet",
                    nameof(dictInfoPackage)
                );
        }
    }
}

/// <summary>The contents of one pack.</summary>
public sealed class InfoPackage
{
    public TextKey name;
    public List<RewardIap> listRewardPack = [];
    public int numBuy = 1;
    public int numberDiamondOneTimePurchase;
}

/// <summary>One grant of a pack.</summary>
public sealed class RewardIap
{
    public TypeRewardIapPack type;
    public int amount;
}
