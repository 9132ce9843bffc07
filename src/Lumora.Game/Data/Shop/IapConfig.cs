using Lumora.Game.Shop.Purchases;

namespace Lumora.Game.Data.Shop;

/// <summary>What each purchase and purchase bonus grants.</summary>
public sealed class IapConfig : Asset, IValidated
{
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
                    IapController.GrantedKinds.Contains(row.type),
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
