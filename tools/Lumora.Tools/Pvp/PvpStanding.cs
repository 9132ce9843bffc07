using Lumora.Game.Online.Session;

namespace Lumora.Tools.Pvp;

/// <summary>What a player's save holds of PvP and his purse, read at one moment.</summary>
public sealed record PvpStanding(
    string account,
    int coins,
    int diamonds,
    int points,
    int medals,
    int rank,
    int turns,
    int wins,
    int season
)
{
    /// <summary>Reads the running game's save.</summary>
    public static PvpStanding Read() =>
        new(
            Context.profile?.TarvekId ?? "",
            User.GetCoin(),
            User.GetDiamond(),
            SaveData.GetPvpPoint(),
            SaveData.GetPvpMedal(),
            (int)User.GetCurrentRank(),
            User.GetPvpTotalTurn(),
            User.GetPvpWinTurn(),
            User.GetPvpSessionNumber()
        );
}

/// <summary>
/// What a result screen told the player about his own side of a match: whether he won, the money, points and medals
/// of the match. The rank-up reward that was paid while the result showed is told apart.
/// </summary>
public sealed record PvpShown(bool won, int money, int currency, int points, int medals, bool failed)
{
    public int rewardCoins { get; init; }
    public int rewardDiamonds { get; init; }
    public int rewardMedals { get; init; }
}

/// <summary>One row of a match of four's result screen: who came in that place, with what, and what he was paid.</summary>
public sealed record PvpRow(string name, string score, string money, string points);
