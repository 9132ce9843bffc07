namespace Lumora.Game.Online.Sdk;

/// <summary>The advertisement service, as the rewarded-video buttons and the revive panel use it.</summary>
public interface IAdsManager
{
    /// <summary>Replaces all four callbacks; those not given become none.</summary>
    void RegisterInterstitialListener(
        Action? onOpened,
        Action? onClosed,
        Action? onLeavingApplication,
        Action<int>? onGetReward
    );

    bool ShowInterstitial(string placement, int adsId);

    bool ShowInterstitial(
        string placement,
        int adsId,
        Action? onOpened,
        Action? onClosed,
        Action? onLeavingApplication,
        Action<int>? onGetReward
    );

    bool IsInterstitialLoaded(int adsId);

    /// <summary>The one way to ask for a rewarded video.</summary>
    /// <returns>0 no connection, 1 a video shows, 2 an interstitial showed and paid at once, 3 nothing to show.</returns>
    int ShowAdsReward(Action<int>? OnRewarded, string placement);
}
