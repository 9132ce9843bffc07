using Lumora.Game.Pvp.Ranking;
using Lumora.Game.Pvp.Ui;

namespace Lumora.Game.Pvp.Results;

/// <summary>
/// The reward of the rank just left. It is paid as the screen opens, together with its marker, so that no way of
/// leaving the screen loses it; the claim button only shows it landing.
/// </summary>
[Singleton("Pvp/PVP_RankUp")]
public sealed class PVP_RankUp : SingletonUICanvas<PVP_RankUp>
{
    /// <summary>Seconds between the reward's landing and what follows the claim.</summary>
    private const float AfterClaim = 0.5f;

    /// <summary>What follows the claim: hiding the screen and the season check.</summary>
    // Each run of the game binds its own.
    private static readonly PerRun<Action?> claimActionSlot = new();

    public static Action? claimAction
    {
        get => claimActionSlot.Value;
        set => claimActionSlot.Value = value;
    }

    public required Button claimButton;
    public required PVP_Gift gifts;
    public required Image rankImg;
    public required Text rankTxt;

    public PVPRank rank { get; private set; }
    public bool isReceivedGift { get; private set; }

    private bool claimed;
    private IDisposable? after;

    protected override void OnCreate()
    {
        base.OnCreate();
        claimButton.onClick.Add(() =>
        {
            SoundManager.Instance.PlayFxSound("button-click 1");
            OnClaimButtonClick();
        });
    }

    protected override void OnStart() => gifts.setReceivedGift(false);

    protected override void OnDestroy() => after?.Dispose();

    public void SetRank(PVPRank rank, bool isReceivedGift)
    {
        this.rank = rank;
        this.isReceivedGift = isReceivedGift;
        claimed = false;
        var rewards = ServerConfig.PvpConfig.rewardList;
        if ((int)rank >= 0 && (int)rank < rewards.Count)
            gifts.SetReward(rewards[(int)rank]);
        gifts.setReceivedGift(isReceivedGift);
        rankImg.image = PvpSprite.Instance.RankSprite(rank);
        rankTxt.Value = PVPRankHelper.getFullRankTxt(rank);
        rankTxt.color = PVPRankHelper.getColor(rank);
    }

    public void OnClaimButtonClick()
    {
        if (claimed)
            return;
        claimed = true;
        if (isReceivedGift)
        {
            claimAction?.Invoke();
            return;
        }
        gifts.runReceivedGiftEffect(() =>
        {
            isReceivedGift = true;
            after?.Dispose();
            after = Timers.After(AfterClaim, () => claimAction?.Invoke());
        });
    }
}
