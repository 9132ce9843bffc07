/*
 * Maps each real-money pack to the rewards it grants, and holds the separate packages for purchase
 * bonuses and online rewards. Each package is an InfoPackage, whose RewardIap rows pair a reward
 * type with an amount. Validate goes through the dictionary and ties the contents to the kind of
 * pack: some packs may have no entry, diamond and soul medal packs must open with their own
 * currency, and each row needs a known type and a positive amount. The order of a package's rows
 * therefore matters.
 */
namespace Lumora.Game.Data.Shop;

/// <summary>What each purchase and purchase bonus grants.</summary>
public sealed class IapConfig : Asset, IValidated
{
    /// <summary>Packs whose screen grants in its own action, and the sale's product, which delivers another pack.</summary>
    public static readonly IReadOnlySet<IdPackIap> WithoutContents = new HashSet<IdPackIap>
    {
        IdPackIap.BigSale,
        IdPackIap.BigSaleShip,
        IdPackIap.Linnet_Evole1,
        IdPackIap.Linnet_Evole2,
        IdPackIap.Linnet_Evole3,
        IdPackIap.Lark_Evole1,
        IdPackIap.Lark_Evole2,
    };

    /// <summary>Products of the store's list that nothing sells.</summary>
    public static readonly IReadOnlySet<IdPackIap> NeverSold = new HashSet<IdPackIap>
    {
        IdPackIap.Lark_Evole3,
        IdPackIap.Swallow_Evole1,
        IdPackIap.Swallow_Evole2,
        IdPackIap.Swallow_Evole3,
        IdPackIap.Linnet_Evole4,
        IdPackIap.Linnet_Evole5,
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
        foreach (var (pack, package) in dictInfoPackage)
        {
            check.Require(
                !WithoutContents.Contains(pack) && !NeverSold.Contains(pack),
                $"{pack} grants nothing of its own and needs no contents",
                nameof(dictInfoPackage)
            );
            // A package without rows gives null here, not the enum's default value, so an empty
            // diamond or soul medal pack fails its check below.
            var first = package.listRewardPack.FirstOrDefault()?.type;
            // Both range tests compare the numeric values of IdPackIap, so a member numbered
            // between the two ends falls under the rule too, and renumbering an end changes which
            // packs are checked.
            if (pack is >= IdPackIap.One and <= IdPackIap.GoldenChest)
                check.Require(
                    first == TypeRewardIapPack.Diamond && package.numberDiamondOneTimePurchase > 0,
                    $"{pack} must hold diamonds first, and the amount of its first purchase",
                    nameof(dictInfoPackage)
                );
            if (pack is >= IdPackIap.SoulMedal_Learn and <= IdPackIap.SoulMedal_Ultimate)
                check.Require(
                    first == TypeRewardIapPack.SoulMedal,
                    $"{pack} must hold soul medals first",
                    nameof(dictInfoPackage)
                );
            foreach (var row in package.listRewardPack)
                check.Require(
                    Enum.IsDefined(row.type) && row.amount > 0,
                    $"{pack} holds {row.type} x{row.amount}, which no purchase grants",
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
    /// <summary>
    /// Must be above 0 for the packs from One to GoldenChest; for other packs Validate does not
    /// look at it.
    /// </summary>
    public int numberDiamondOneTimePurchase;
}

/// <summary>One grant of a pack.</summary>
public sealed class RewardIap
{
    public TypeRewardIapPack type;
    public int amount;
}
