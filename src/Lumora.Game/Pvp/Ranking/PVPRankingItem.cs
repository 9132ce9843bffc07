using System.Globalization;
using Lumora.Game.Pvp.Ui;
using Lumora.Protocol;

namespace Lumora.Game.Pvp.Ranking;

/// <summary>A row of the PvP leaderboard: the player, with a glow behind the badge of the first three, rank and points.</summary>
public sealed class PVPRankingItem : RankingRow
{
    // The glows of the first three places.
    public required Picture light1;
    public required Picture light2;
    public required Picture light3;

    public required Image rankImg;
    public required Text pvpPoint;
    public required Image topLight;

    public PVPRank rank { get; private set; }

    /// <summary>What a click on the row does.</summary>
    public Action? onClick { get; set; }

    protected override void OnCreate() => Node.Get<Button>()?.onClick.Add(() => onClick?.Invoke());

    public void SetData(DataElementLeaderboard entry, bool isMe)
    {
        int points = isMe ? SaveData.GetPvpPoint() : entry.Score;
        rank = (PVPRank)Helper.GetRank(points);
        int top = ShowPlayer(entry, isMe);
        topLight.Node.SetActive(top >= 0);
        if (top >= 0)
            topLight.image = OfPlace(top, light1, light2, light3);
        rankImg.image = PvpSprite.Instance.RankSprite(rank);
        pvpPoint.Value = points.ToString("N0", CultureInfo.InvariantCulture);
    }
}
