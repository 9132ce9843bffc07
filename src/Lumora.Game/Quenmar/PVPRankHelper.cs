namespace Lumora.Game.Quenmar;

/// <summary>How a <see cref="PVPRank"/> reads and shows: its league, its division and its league's colour.</summary>
public static class PVPRankHelper
{
    private const int Divisions = 3;

    // The last rank of each league below diamond, which takes everything above.
    private const int LastBronze = 2;
    private const int LastSilver = 5;
    private const int LastGold = 8;
    private const int LastPlatinum = 11;

    private static readonly Color bronze = Color.FromBytes(236, 157, 111);
    private static readonly Color silver = Color.FromBytes(206, 206, 206);
    private static readonly Color gold = Color.FromBytes(255, 200, 46);
    private static readonly Color platinum = Color.FromBytes(88, 174, 184);
    private static readonly Color diamond = Color.FromBytes(63, 153, 193);

    /// <summary>The league's name. Ranks down to −2 count as bronze; anything else unknown counts as diamond.</summary>
    /// <remarks>The keys are those of the PvP texts, read here directly since the shared kinds name no feature.</remarks>
    public static string getRankTxt(int rank) =>
        League(rank) switch
        {
            0 => Texts.Get("rank_bronze"),
            1 => Texts.Get("rank_silver"),
            2 => Texts.Get("rank_gold"),
            3 => Texts.Get("rank_platinum"),
            _ => Texts.Get("rank_diamond"),
        };

    public static string getRankTxt(PVPRank rank) => getRankTxt((int)rank);

    /// <summary>The division within the league, "III" lowest; the remainder keeps the rank's sign, so None reads "I".</summary>
    public static string getLevelRankTxt(int rank) =>
        (rank % Divisions) switch
        {
            0 => "III",
            1 => "II",
            _ => "I",
        };

    public static string getLevelRankTxt(PVPRank rank) => getLevelRankTxt((int)rank);

    public static Color getColor(int rank) =>
        League(rank) switch
        {
            0 => bronze,
            1 => silver,
            2 => gold,
            3 => platinum,
            _ => diamond,
        };

    public static Color getColor(PVPRank rank) => getColor((int)rank);

    /// <summary>The league's name and the division, as the lobby, the cards and the rank-up popup show them.</summary>
    public static string getFullRankTxt(PVPRank rank) => getRankTxt(rank) + " " + getLevelRankTxt(rank);

    private static int League(int rank) =>
        rank switch
        {
            >= -2 and <= LastBronze => 0,
            > LastBronze and <= LastSilver => 1,
            > LastSilver and <= LastGold => 2,
            > LastGold and <= LastPlatinum => 3,
            _ => 4,
        };
}
