namespace Lumora.Game.Pvp.Ranking;

/// <summary>The table of the season's rank rewards: a row a rank, the player's progress through the bands.</summary>
public sealed class PVP_Reward : Component
{
    /// <summary>A row a rank, Bronze III first.</summary>
    public List<PVPRewardItem> RewardItems = [];

    protected override void OnStart() => UpdateDisplay();

    public void UpdateDisplay()
    {
        var rewards = ServerConfig.PvpConfig.rewardList;
        int points = SaveData.GetPvpPoint();
        var current = User.GetCurrentRank();
        var received = User.GetPvpReceivedGiftRank();
        for (int i = 0; i < RewardItems.Count; i++)
        {
            var row = RewardItems[i];
            bool known = i < rewards.Count;
            row.Node.SetActive(known);
            if (!known)
                continue;
            row.SetReward((PVPRank)i, rewards[i]);
            // The bands fill in order: passed ones full, the current one in part, later ones empty.
            int request = rewards[i].pointRequest;
            row.setProgress(Math.Min(points, request));
            points = points < request ? 0 : points - request;
            row.setIsCurrentRank(i == (int)current);
            row.setReceivedGift(i <= (int)received);
        }
    }
}
