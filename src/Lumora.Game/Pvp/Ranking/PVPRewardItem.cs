using System.Globalization;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Ranking;

/// <summary>A rank's row of the reward table: its badge and name, the player's way through its band, its reward.</summary>
public sealed class PVPRewardItem : Component
{
    public required Image rankIcon;
    public required Text levelRank;
    public required Text rankTxt;

    /// <summary>The bar's fill, scaled across by the progress.</summary>
    public required Node progressImage;
    public required Text progressTxt;
    public required PVP_Gift gift;

    /// <summary>The row's plate, which marks the player's current rank.</summary>
    public required Image bg;

    public PVPRank rank { get; private set; }
    public PVPConfigRewardItem rewardItem { get; private set; } = new();
    public int progress { get; private set; }

    public void SetReward(PVPRank rank, PVPConfigRewardItem rewardItem)
    {
        this.rank = rank;
        this.rewardItem = rewardItem;
        rankIcon.image = PvpSprite.Instance.RankSprite(rank);
        levelRank.Value = PVPRankHelper.getLevelRankTxt(rank);
        rankTxt.Value = PVPRankHelper.getFullRankTxt(rank);
        rankTxt.color = PVPRankHelper.getColor(rank);
        gift.SetReward(rewardItem);
    }

    public void setProgress(int progress)
    {
        int request = Math.Max(rewardItem.pointRequest, 0);
        int shown = Math.Clamp(progress, 0, request);
        this.progress = shown;
        progressImage.LocalScale = new Vector2(request == 0 ? 1 : (float)shown / request, 1);
        progressTxt.Value = string.Create(CultureInfo.InvariantCulture, $"{shown}/{request}");
    }

    public void setReceivedGift(bool isReceived) => gift.setReceivedGift(isReceived);

    public void setIsCurrentRank(bool isCurrentRank)
    {
        var pictures = PvpSprite.Instance;
        bg.image = isCurrentRank ? pictures.rewardItem_bgCurrentRank : pictures.rewardItem_bgNormal;
    }
}
