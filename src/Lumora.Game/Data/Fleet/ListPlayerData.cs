namespace Lumora.Game.Data.Fleet;

/// <summary>The aircraft, their skills, and the prices of upgrading and evolving them.</summary>
public sealed class ListPlayerData : Asset, IValidated
{
    // The hangar sells five levels at once, so it prices four levels past the current one.
    private const int LevelsPricedAhead = 4;

    [KeyedBy(typeof(TypeAircraft))]
    public required List<PlayerData> listPlayerData;

    /// <summary>Levels that each evolution adds to the cap.</summary>
    public int levelsEvoleBonus;

    /// <summary>Attack and hit points for each level past the end of an aircraft's lists.</summary>
    public int indexBonusEvole;
    public required MaterialUpgrade materialUpgrade;
    public required CoinPassiveSkill coinUpgradePassiveSkill;

    [KeyedBy(typeof(TypeSkillPassive))]
    public required List<InfoPassiveSkill> infoPassiveSkill;
    public int[] medalSkillUpgradeActiveSkill = [];

    /// <summary>Price segments, each a first level and its price. The last one only ends the one before it.</summary>
    public List<List<int>> listCoinUpgradeEvole = [];
    public int coinBonusEvole;

    /// <inheritdoc cref="listCoinUpgradeEvole"/>
    public List<List<int>> listGearUpgradeEvole = [];
    public int materialBonusEvole;

    /// <summary>By the rarity evolved into, with one row past the top.</summary>
    public List<MaterialUpgradeEvolve> listMaterialEvolveRare = [];
    public Dictionary<TypeAircraft, InfoSkillActive> dictSkillActiveData = [];
    public float timeCountDownSkill;

    public void Validate(ContentCheck check)
    {
        check.Require(
            levelsEvoleBonus == 10,
            "rarities are derived from levels in steps of 10",
            nameof(levelsEvoleBonus)
        );
        check.Exactly(TableRules.CountOf<TypeRare>() + 1, listMaterialEvolveRare);
        check.Require(
            listMaterialEvolveRare.Skip(1).All(row => row.fragmentShip > 0),
            "every evolution needs cards: the hangar divides by their number",
            nameof(listMaterialEvolveRare)
        );
        check.HasKeys(dictSkillActiveData, Enum.GetValues<TypeAircraft>());
        check.AtLeast(1, medalSkillUpgradeActiveSkill);
        check.Positive(timeCountDownSkill);
        ValidateSegments(check, listCoinUpgradeEvole, nameof(listCoinUpgradeEvole));
        ValidateSegments(check, listGearUpgradeEvole, nameof(listGearUpgradeEvole));
        foreach (var aircraft in Enum.GetValues<TypeAircraft>())
            ValidateAircraft(check, aircraft, listPlayerData[(int)aircraft]);
    }

    private void ValidateSegments(ContentCheck check, List<List<int>> segments, string member)
    {
        if (
            !check.Require(
                segments.Count > 0 && segments.All(s => s.Count == 2),
                "expected [level, price] pairs",
                member
            )
        )
            return;

        int highest = listPlayerData.Max(row => row.maxLevel + levelsEvoleBonus * (TypeRare.Red - row.typeRare));
        int lastPriced = highest + LevelsPricedAhead;
        check.Rising(segments.Select(segment => segment[0]), member);
        check.Require(
            segments[^1][0] > lastPriced,
            $"the last segment must start above {lastPriced}, or upgrades are free",
            member
        );
    }

    private static void ValidateAircraft(ContentCheck check, TypeAircraft aircraft, PlayerData row)
    {
        var (fewest, most) = LinesOfFire(aircraft);
        check.Require(
            row.aoe.All(lines => lines >= fewest && lines <= most),
            $"the gun of {aircraft} handles an aoe of {fewest} to {most}",
            nameof(listPlayerData)
        );
        check.Require(
            row.maxCoupon > 0 || aircraft == TypeAircraft.LinnetAircraft,
            $"{aircraft} is unlocked by cards, so its maxCoupon must be above 0",
            nameof(listPlayerData)
        );
    }

    private static (int Fewest, int Most) LinesOfFire(TypeAircraft aircraft) =>
        aircraft switch
        {
            TypeAircraft.LinnetAircraft => (1, 5),
            TypeAircraft.DarkBatAircraft => (2, 5),
            TypeAircraft.Tr15 or TypeAircraft.NT07 => (1, 3),
            TypeAircraft.Parrot => (3, 7),
            _ => (1, 7),
        };
}

/// <summary>The price of an aircraft's next level, by its current level less one.</summary>
public sealed class MaterialUpgrade : IValidated
{
    public int[] coinUpgrade = [];
    public int[] numberGearUpgrade = [];

    public void Validate(ContentCheck check)
    {
        check.AtLeast(1, coinUpgrade);
        check.AtLeast(1, numberGearUpgrade);
    }
}

/// <summary>What evolving an aircraft into one rarity costs and gives.</summary>
public sealed class MaterialUpgradeEvolve
{
    public int fragmentShip;
    public int diamondEvolve;

    /// <summary>Added to both attack and hit points.</summary>
    public int indexBonus;
}
