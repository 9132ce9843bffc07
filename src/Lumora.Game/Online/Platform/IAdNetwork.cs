namespace Lumora.Game.Online.Platform;

/// <summary>The source of rewarded videos and interstitials. Its events reach the listener on the main loop.</summary>
public interface IAdNetwork
{
    bool HasRewardedVideo { get; }

    bool IsInterstitialReady { get; }

    void Init(string appKey, string userId, IAdListener listener);

    void ShowRewardedVideo(string placement);

    /// <summary>Asks for an interstitial; the listener hears when the load fails.</summary>
    void LoadInterstitial();

    void ShowInterstitial();
}

/// <summary>What an ad source reports.</summary>
public interface IAdListener
{
    void OnRewardedVideoOpened();

    /// <summary>The video was watched to the end. It comes before the close.</summary>
    void OnRewardedVideoRewarded();

    void OnRewardedVideoClosed();

    void OnRewardedVideoAvailabilityChanged(bool available);

    void OnRewardedVideoShowFailed(string error);

    void OnInterstitialLoadFailed(string error);

    void OnInterstitialShowFailed(string error);

    void OnInterstitialClosed();
}
