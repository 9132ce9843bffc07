namespace Lumora.Game.Pvp.Ranking;

/// <summary>
/// The lobby's way to the leaderboards. The game keeps one board, the PvP season's, which opens the PvP ranking
/// screen on its leaderboard tab.
/// </summary>
public sealed class UIRanking : Singleton<UIRanking>
{
    public void OnClickRankingPvP() => PVP_RankingReward.Instance.ShowRanking();
}
