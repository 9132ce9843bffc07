namespace Lumora.Game.Data.Shop;

/// <summary>The VIP tiers.</summary>
public sealed class DataVip : Asset, IValidated
{
    // How many of each tier's numbers the rules read, from VIP 1 on.
    private static readonly int[] numbersRead = [1, 2, 2, 3, 3, 1, 1, 2];

    /// <summary>The tiers above VIP 0, each reached at a threshold of its own.</summary>
    public const int PaidTiers = 8;

    /// <summary>Entry v is the total of bought diamonds that reaches tier v + 1.</summary>
    public List<int> listDiamondsVip = [];
    public Dictionary<TypeVip, GiftVip> dictGiftVip = [];

    /// <summary>The marks of a tier that is reached and of one that is not.</summary>
    public List<Picture> listSpriteTick = [];

    /// <summary>Added to the energy limit, by tier.</summary>
    public List<float> listConfigMaxEnergey = [];

    /// <summary>The most benefit rows that a tier's entry on the VIP page has room for.</summary>
    public const int MaxBenefits = 4;

    /// <summary>The gift of a tier, from VIP 2 on; VIP 0 and 1 give none.</summary>
    public GiftVip? GiftOf(TypeVip tier) => tier >= TypeVip.VIP_2 ? dictGiftVip.GetValueOrDefault(tier) : null;

    public void Validate(ContentCheck check)
    {
        check.Exactly(PaidTiers, listDiamondsVip);
        check.Rising(listDiamondsVip);
        check.OneForEach<TypeVip>(listConfigMaxEnergey);
        check.Exactly(2, listSpriteTick);
        foreach (var (tier, count) in Enum.GetValues<TypeVip>().Skip(1).Zip(numbersRead))
        {
            check.Require(
                dictGiftVip.GetValueOrDefault(tier)?.listConfigs.Count >= count,
                $"{tier} needs a row with at least {count} listConfigs",
                nameof(dictGiftVip)
            );
            check.Require(
                dictGiftVip.GetValueOrDefault(tier)?.listBenefits.Count is >= 1 and <= MaxBenefits,
                $"{tier} needs 1 to {MaxBenefits} listBenefits, one for each row of its page",
                nameof(dictGiftVip)
            );
        }
    }
}

/// <summary>One tier's gift and benefits.</summary>
public sealed class GiftVip
{
    public TypeGiftVip type;
    public int quantity;
    public required Picture icon;
    public required TextKey txtName;

    /// <summary>Formats, each taking the number at its position in <see cref="listConfigs"/>.</summary>
    public List<TextKey> listBenefits = [];
    public List<float> listConfigs = [];
}
