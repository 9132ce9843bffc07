namespace Lumora.Game.Data.Rewards;

/// <summary>What a won campaign level pays.</summary>
public sealed class RewardCompleteLevel : Asset, IValidated
{
    /// <summary>The first win, then every replay.</summary>
    public List<RewardMaterial> listRewardMaterial = [];
    public int coinBase;

    /// <summary>The factor on coins, by difficulty.</summary>
    public float[] ratioCoinMode = [];

    /// <summary>Coins for each level after the first.</summary>
    public int coinBonus;

    // The levels that pay cards of each aircraft.
    public List<int> listLvlFragLinnet = [];
    public List<int> listLvlFragLack = [];
    public List<int> listLvlFragEagle = [];
    public List<int> listLvlFragSwallow = [];
    public List<int> listLvlFragHawk = [];
    public List<int> listLvlFragDarkBat = [];
    public List<int> listLvlFragBlueTern = [];
    public List<int> listLvlFragScarlet = [];
    public List<int> listLvlFragThunder = [];
    public int numberFragShip;

    /// <summary>Cards of the zone's aircraft for a first win, by difficulty.</summary>
    public List<int> listNumberFragShipOnMode = [];

    // A first Heroic win: the diamonds in zone 1, what each later zone adds, and the most.
    public int numberDiamond;
    public int diamondBonus;
    public int maxDiamonds;

    /// <summary>The nine lists of levels that pay cards, in the order that they are searched.</summary>
    public IReadOnlyList<List<int>> FragmentLevels =>
        [
            listLvlFragLinnet,
            listLvlFragLack,
            listLvlFragEagle,
            listLvlFragSwallow,
            listLvlFragHawk,
            listLvlFragDarkBat,
            listLvlFragBlueTern,
            listLvlFragScarlet,
            listLvlFragThunder,
        ];

    /// <summary>The aircraft whose cards each list of <see cref="FragmentLevels"/> pays, in the same order.</summary>
    public static IReadOnlyList<TypeGift> FragmentGifts { get; } =
    [
        TypeGift.Frag_Linnet,
        TypeGift.Frag_Lark,
        TypeGift.Frag_Eagle,
        TypeGift.Frag_Swallow,
        TypeGift.Frag_Hawk,
        TypeGift.Frag_Dark_Bat,
        TypeGift.Frag_Blue_Tern,
        TypeGift.Frag_Scarlet,
        TypeGift.Frag_Thunder,
    ];

    /// <summary>The aircraft whose cards a first win at a difficulty pays, by the zone that the stars allow.</summary>
    public static IReadOnlyList<TypeGift> ZoneFragments { get; } =
    [
        TypeGift.Frag_Linnet,
        TypeGift.Frag_Lark,
        TypeGift.Frag_Swallow,
        TypeGift.Frag_Eagle,
        TypeGift.Frag_Hawk,
        TypeGift.Frag_Dark_Bat,
        TypeGift.Frag_Blue_Tern,
        TypeGift.Frag_Scarlet,
        TypeGift.Frag_Thunder,
    ];

    /// <summary>The aircraft whose cards a level pays, if any; the check lets a level pay for one at most.</summary>
    public TypeGift? FragmentsOf(int level)
    {
        var lists = FragmentLevels;
        for (int i = 0; i < lists.Count; i++)
        {
            if (lists[i].Contains(level))
                return FragmentGifts[i];
        }
        return null;
    }

    public void Validate(ContentCheck check)
    {
        check.Exactly(2, listRewardMaterial);
        check.OneForEach<TypeMode>(ratioCoinMode);
        check.OneForEach<TypeMode>(listNumberFragShipOnMode);
        foreach (var (level, count) in FragmentLevels.SelectMany(levels => levels).CountBy(level => level))
            check.Require(count == 1, $"level {level} can pay the cards of only one aircraft");
    }
}

/// <summary>Materials by difficulty, before they are multiplied by the zone's number.</summary>
public sealed class RewardMaterial : IValidated
{
    public int[] numberGears = [];
    public int[] numberNuts = [];
    public int[] numberGass = [];

    public void Validate(ContentCheck check)
    {
        check.OneForEach<TypeMode>(numberGears);
        check.OneForEach<TypeMode>(numberNuts);
        check.OneForEach<TypeMode>(numberGass);
    }
}
