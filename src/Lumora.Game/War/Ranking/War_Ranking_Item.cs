using System.Globalization;
using Lumora.Game.Pvp.Ranking;
using Lumora.Protocol;

namespace Lumora.Game.War.Ranking;

/// <summary>A row of the ranking of coins, diamonds, endless or War scores: the player, and the score with its icon.</summary>
public sealed class War_Ranking_Item : RankingRow
{
    public required Text txtScore;
    public required Image imgScore;

    public void SetData(DataElementLeaderboard entry, bool isMe, Picture? scoreIcon)
    {
        ShowPlayer(entry, isMe);
        txtScore.Value = entry.Score.ToString("N0", CultureInfo.InvariantCulture);
        if (scoreIcon is not null)
            imgScore.image = scoreIcon;
    }
}
