using Lumora.Game.Online.Sdk;

namespace Lumora.Game.Online.Ads;

/// <summary>Asks for a rewarded video, and tells the player when there is no connection or no video to show.</summary>
public static class RewardVideo
{
    // What the ads service answers when no video can be shown.
    public const int NoInternet = 0;
    public const int NoVideoNoInterstitialReward = 3;

    /// <summary>Returns the ads service's answer; without an ads service there is nothing to show.</summary>
    public static int Ask(Action<int> onRewarded, string placement)
    {
        int answer =
            SdkManager.Instance.AdsManager?.ShowAdsReward(onRewarded, placement) ?? NoVideoNoInterstitialReward;
        var problem = answer switch
        {
            NoInternet => TypeContentPopup.Network,
            NoVideoNoInterstitialReward => TypeContentPopup.No_Video,
            _ => TypeContentPopup.None,
        };
        if (problem != TypeContentPopup.None)
            DialogAttentionController.Find()?.ShowDialog(TypeTitlePopup.Attention, problem, TypeButtonPopup.Blue, 99);
        return answer;
    }
}
