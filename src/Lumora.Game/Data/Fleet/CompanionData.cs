namespace Lumora.Game.Data.Fleet;

/// <summary>What the rows of wing guns, support ships and satellites have in common.</summary>
public abstract class CompanionData
{
    public required TextKey name;

    /// <summary>The cards that unlock it; 0 if none do.</summary>
    public int maxCoupon;
    public TypeRare typeRare;
    public required TypeTitleInfo typeInfoFragmentShip;
}

/// <summary>What the tables of wing guns, support ships and satellites have in common.</summary>
public abstract class CompanionTable : Asset
{
    /// <summary>The first four of each kind are bought; the later ones are collected as cards.</summary>
    public const int FirstUnlockedByCards = 4;

    /// <summary>By the rarity evolved into. Orange is the top, and the hangar reads one row further.</summary>
    public List<InfoEvolve> infoEvolve = [];

    protected void ValidateRows<TKind>(ContentCheck check, IReadOnlyList<CompanionData> rows, string member)
        where TKind : struct, Enum
    {
        check.OneForEach<TKind>(rows.ToArray(), member);
        check.Require(
            rows.Skip(FirstUnlockedByCards).All(row => row.maxCoupon > 0),
            $"the rows after the first {FirstUnlockedByCards} are unlocked by cards, so their maxCoupon must be above 0",
            member
        );
        check.OneForEach<TypeRare>(infoEvolve);
        check.Require(
            infoEvolve.Skip(1).All(row => row.fragmentRequire > 0),
            "every evolution needs cards: the hangar divides by their number",
            nameof(infoEvolve)
        );
    }
}

/// <summary>The next level of a wing gun or a support ship costs these times its current level.</summary>
public sealed class InfoUpgrade
{
    public int coinUpgrade;
    public int materialNutUpgrade;
}

/// <summary>What evolving a wing gun, a support ship or a satellite into one rarity costs and gives.</summary>
public sealed class InfoEvolve
{
    public int fragmentRequire;
    public int diamondRequire;
    public int pointBonus;
}
