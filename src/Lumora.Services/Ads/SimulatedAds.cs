/*
 * Plays the part of an ad network: it pretends to load ads by waiting on timers and shows each one
 * as an AdCard. Videos reload by themselves, first from Init and again after each one closes,
 * while an interstitial loads only when LoadInterstitial is called. A show spends the loaded flag
 * and opens the card, and the card's single callback becomes the listener's closing events. Init
 * has to come first, since events raised before it reach no listener.
 */
using Lumora.Game.Online.Platform;

namespace Lumora.Services.Ads;

/// <summary>
/// Rewarded videos and interstitials, simulated by a card in the game's look. Like a real network it needs a moment
/// to load the next of each, and serves nothing while offline.
/// </summary>
public sealed class SimulatedAds(IReachability network) : IAdNetwork
{
    public const string CardTemplate = "Ads/CanvasAdCard";

    /// <summary>Real seconds that the next video or interstitial takes to load.</summary>
    public const float LoadSeconds = 2;

    private IAdListener? listener;
    private AdCard? card;
    private bool videoLoaded;
    private bool interstitialLoaded;
    private bool interstitialLoading;

    public bool HasRewardedVideo => videoLoaded && network.IsReachable && !IsShowing;

    /// <summary>A loaded interstitial stays loaded offline, but cannot be shown then.</summary>
    public bool IsInterstitialReady => interstitialLoaded && !IsShowing;

    /// <summary>
    /// The field keeps the last card after it has ended, so what counts is whether that card is
    /// alive, not whether the field is set.
    /// </summary>
    private bool IsShowing => card.IfAlive is not null;

    public void Init(string appKey, string userId, IAdListener listener)
    {
        this.listener = listener;
        LoadVideo();
    }

    public void ShowRewardedVideo(string placement)
    {
        if (!HasRewardedVideo)
        {
            Later(0, () => listener?.OnRewardedVideoShowFailed(": no video is ready"));
            return;
        }

        videoLoaded = false;
        Open(
            isRewarded: true,
            watched =>
            {
                // The reward is reported before the close, and the next load starts after both;
                // leaving early skips only the reward.
                if (watched)
                    listener?.OnRewardedVideoRewarded();
                listener?.OnRewardedVideoClosed();
                LoadVideo();
            }
        );
        listener?.OnRewardedVideoOpened();
    }

    public void LoadInterstitial()
    {
        if (interstitialLoading || interstitialLoaded)
            return;
        interstitialLoading = true;
        Later(
            LoadSeconds,
            () =>
            {
                // Reachability is tested when the wait ends, so a load begun offline succeeds if
                // the network is back by then.
                interstitialLoading = false;
                if (network.IsReachable)
                    interstitialLoaded = true;
                else
                    listener?.OnInterstitialLoadFailed(": offline");
            }
        );
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady)
        {
            Later(0, () => listener?.OnInterstitialShowFailed(": no interstitial is ready"));
            return;
        }

        // Spent before the network check, so a try made offline uses up the interstitial too, and
        // LoadInterstitial must run again.
        interstitialLoaded = false;
        if (!network.IsReachable)
        {
            Later(0, () => listener?.OnInterstitialShowFailed(": offline"));
            return;
        }
        Open(isRewarded: false, _ => listener?.OnInterstitialClosed());
    }

    private static void Later(float seconds, Action action) =>
        Timers.After(seconds, action, TimerMode.Real | TimerMode.Lasting);

    private void LoadVideo() =>
        Later(
            LoadSeconds,
            () =>
            {
                videoLoaded = true;
                listener?.OnRewardedVideoAvailabilityChanged(true);
            }
        );

    private void Open(bool isRewarded, Action<bool> onEnd)
    {
        var node = Assets.Template(CardTemplate).Instantiate();
        node.SurviveSceneLoads();
        card = node.Require<AdCard>();
        card.Play(isRewarded, onEnd);
    }
}
