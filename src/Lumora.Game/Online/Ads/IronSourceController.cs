using Lumora.Game.Online.Platform;

namespace Lumora.Game.Online.Ads;

/// <summary>The one source of ads. It starts the ad network, passes its events to the facade and keeps an interstitial coming.</summary>
public sealed class IronSourceController : Component, IAdListener
{
    /// <summary>Real seconds between two attempts of the loader.</summary>
    private const float LoaderPeriod = 10;

    private const int MaxInterstitialTries = 3;

    public required AdManager adsManager;

    /// <summary>The ad network's key for this game; a setting, empty where there is none.</summary>
    public string IRONSOURCE_APP_ID = "";

    /// <summary>The video that is showing has earned its reward.</summary>
    public bool isRewarded { get; private set; }

    /// <summary>An interstitial was asked for, and has neither failed nor been shown and closed.</summary>
    public bool isInterstitialAdLoading { get; private set; }

    public int tryLoadInterstitialCount { get; private set; }
    public int tryLoadBannerCount { get; private set; }
    public int tryLoadVideoCount { get; private set; }

    /// <summary>What was given with the last interstitial shown.</summary>
    public int lastRewardValue { get; private set; }

    private static IAdNetwork? Network => App.Current.FindService<IAdNetwork>();

    public bool IsRewardedAdsLoaded() => Network?.HasRewardedVideo == true;

    public bool ShowRewardedVideoAd(string placement)
    {
        Network?.ShowRewardedVideo(placement);
        return true;
    }

    public bool IsInitInterstitial() => Network?.IsInterstitialReady == true;

    public bool IsLoaded()
    {
        if (IsInitInterstitial())
            return true;
        RequestInterstitial();
        return false;
    }

    public void RequestInterstitial()
    {
        if (isInterstitialAdLoading || tryLoadInterstitialCount >= MaxInterstitialTries || Network is not { } network)
            return;
        isInterstitialAdLoading = true;
        network.LoadInterstitial();
    }

    public bool ShowInterstitialAd(int rewardValue)
    {
        if (!IsInitInterstitial())
        {
            RequestInterstitial();
            return false;
        }
        lastRewardValue = rewardValue;
        Network!.ShowInterstitial();
        return true;
    }

    public void ManualResetTryLoadCount() => tryLoadInterstitialCount = tryLoadBannerCount = tryLoadVideoCount = 0;

    public void OnRewardedVideoOpened()
    {
        isRewarded = false;
        adsManager.onOpening?.Invoke();
    }

    public void OnRewardedVideoRewarded() => isRewarded = true;

    public void OnRewardedVideoClosed()
    {
        adsManager.onClosed?.Invoke();
        if (isRewarded)
            adsManager.onGetReward?.Invoke(1);
        isRewarded = false;
    }

    public void OnRewardedVideoAvailabilityChanged(bool available)
    {
        if (available)
            adsManager.onLoaded?.Invoke();
    }

    public void OnRewardedVideoShowFailed(string error)
    {
        isRewarded = false;
        adsManager.onFailedToLoad?.Invoke("Admob Failed To Load" + error);
    }

    public void OnInterstitialLoadFailed(string error)
    {
        isInterstitialAdLoading = false;
        tryLoadInterstitialCount++;
    }

    // A failed show must free the loader too, or no interstitial would ever be asked for again.
    public void OnInterstitialShowFailed(string error) => isInterstitialAdLoading = false;

    public void OnInterstitialClosed() => isInterstitialAdLoading = false;

    protected override void OnStart()
    {
        if (!adsManager.IsAlive || AdManager.Instance != adsManager || Network is not { } network)
            return;
        network.Init(IRONSOURCE_APP_ID, App.Current.FindService<IAttribution>()?.InstallId ?? "", this);
        Run(KeepLoading());
    }

    private IEnumerator<Wait> KeepLoading()
    {
        while (true)
        {
            yield return Wait.RealSeconds(LoaderPeriod);
            if (!IsLoaded() && Reachability.IsReachable)
                RequestInterstitial();
        }
    }
}
