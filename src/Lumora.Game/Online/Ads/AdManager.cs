/*
 * Routes ad requests from the game's features to IronSourceController and holds the callbacks
 * through which that controller reports back. A rewarded request enters at ShowAdsReward, which
 * checks the connection and the stock of videos, registers the caller's reward and starts the
 * video; the reward is then paid when the controller invokes onGetReward on closing. There is one
 * set of callbacks, shared by all requests, so registering for a new request displaces the
 * previous one's.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Sdk;

namespace Lumora.Game.Online.Ads;

/// <summary>
/// The advertisement service that every rewarded-video button goes through. The first one lasts the whole run;
/// later copies go.
/// </summary>
public sealed class AdManager : Component, IAdsManager
{
    private static readonly PerRun<AdManager?> first = new();

    public required IronSourceController ironSource;

    public static AdManager? Instance => first.Value.IfAlive;

    public Action? onLoaded { get; set; }
    public Action<string>? onFailedToLoad { get; set; }
    public Action? onOpening { get; set; }
    public Action? onClosed { get; set; }
    public Action? onLeavingApplication { get; set; }

    /// <summary>A closed video was watched to the end; the argument is always 1.</summary>
    public Action<int>? onGetReward { get; set; }

    /// <summary>
    /// Overwrites all four callbacks, so a null clears what an earlier request left; onLoaded and
    /// onFailedToLoad stay as they are.
    /// </summary>
    public void RegisterInterstitialListener(
        Action? onOpened,
        Action? onClosed,
        Action? onLeavingApplication,
        Action<int>? onGetReward
    )
    {
        onOpening = onOpened;
        this.onClosed = onClosed;
        this.onLeavingApplication = onLeavingApplication;
        this.onGetReward = onGetReward;
    }

    /// <summary>
    /// More than a query: a miss resets the controller's try counts, so that loading can resume
    /// after three failed interstitial loads, and NO_AD invokes onClosed at once, since no ad will
    /// close later.
    /// </summary>
    public bool IsInterstitialLoaded(int adsId)
    {
        switch ((ShowType)adsId)
        {
            case ShowType.ADMOB_REWARD:
                if (ironSource.IsRewardedAdsLoaded())
                    return true;
                ironSource.ManualResetTryLoadCount();
                return false;
            case ShowType.ADMOB_POPUP:
                if (ironSource.IsInitInterstitial())
                    return true;
                ironSource.ManualResetTryLoadCount();
                ironSource.RequestInterstitial();
                return false;
            case ShowType.NO_AD:
                onClosed?.Invoke();
                return true;
            default:
                return false;
        }
    }

    public bool ShowInterstitial(string placement, int adsId)
    {
        if (!IsInterstitialLoaded(adsId))
            return false;
        switch ((ShowType)adsId)
        {
            case ShowType.NO_AD:
                return true;
            case ShowType.ADMOB_REWARD:
                ironSource.ShowRewardedVideoAd(placement);
                return true;
            case ShowType.ADMOB_POPUP:
                ironSource.ShowInterstitialAd(0);
                return true;
            default:
                return false;
        }
    }

    public bool ShowInterstitial(
        string placement,
        int adsId,
        Action? onOpened,
        Action? onClosed,
        Action? onLeavingApplication,
        Action<int>? onGetReward
    )
    {
        (SdkManager.Instance.AdsManager ?? this).RegisterInterstitialListener(
            onOpened,
            onClosed,
            onLeavingApplication,
            onGetReward
        );
        // Registration must come first, because NO_AD invokes onClosed within this call. The
        // callbacks stay registered even if this returns false.
        return ShowInterstitial(placement, adsId);
    }

    /// <summary>A rewarded video can be shown now. When none can, an interstitial is asked for.</summary>
    public bool IsReady()
    {
        if (ironSource.IsRewardedAdsLoaded())
            return true;
        ironSource.RequestInterstitial();
        return false;
    }

    /// <summary>
    /// Returns 0 without a connection, 1 when a video was started, 2 when an interstitial took its
    /// place and 3 when neither was ready. With 1 the reward waits for the video to close; with 2
    /// it has been paid before this returns.
    /// </summary>
    public int ShowAdsReward(Action<int>? OnRewarded, string placement)
    {
        if (!Reachability.IsReachable)
            return 0;

        if (IsReady())
        {
            // Only this caller's reward remains registered, so that no earlier button is paid again.
            ShowInterstitial(placement, (int)ShowType.ADMOB_REWARD, null, null, null, OnRewarded);
            return 1;
        }

        if (!ironSource.IsLoaded())
            return 3;

        ironSource.ShowInterstitialAd(0);
        OnRewarded?.Invoke(1);
        return 2;
    }

    protected override void OnCreate()
    {
        // A later copy leaves before registering, so the service stays with the first one.
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }
        first.Value = this;
        Node.SurviveSceneLoads();
        SdkManager.Instance.RegisterService(ServiceType.ADVERTISEMENT, this);
    }

    protected override void OnDestroy() => SdkManager.Instance.UnregisterService(ServiceType.ADVERTISEMENT, this);
}
