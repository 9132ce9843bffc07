/*
 * Checks the answers of ShowAdsReward and what each one pays, against a simulated network whose
 * reachability the tests switch. The constructor waits out the first video's load, so each test
 * starts with a video ready. An interstitial has to be asked for first: IsInterstitialLoaded
 * answers false, and true once the load time has passed.
 */
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Sdk;
using Lumora.Game.Online.Tracking;
using Lumora.Services.Ads;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Online;

public sealed class AdTests : GameTest
{
    private readonly List<int> rewards = [];

    public AdTests()
        : base(withScenes: true)
    {
        // The network needs a moment to load its first video.
        Host.StepSeconds(SimulatedAds.LoadSeconds + 0.1f);
    }

    private static IAdsManager Ads => SdkManager.Instance.AdsManager!;

    private LocalPlatform Network => (LocalPlatform)Host.App.Service<IReachability>();

    private IronSourceController Source => AdManager.Instance!.ironSource;

    [Fact]
    public void ARewardedVideoAsksForEveryOneOfItsFourAnswers()
    {
        // An interstitial waits in reserve for when no video is ready.
        Assert.False(Ads.IsInterstitialLoaded((int)ShowType.ADMOB_POPUP));
        Host.StepSeconds(SimulatedAds.LoadSeconds + 0.1f);

        // Answer 1 is a rewarded video, which pays only when it has played out, hence the check
        // after 3.1 seconds.
        Assert.Equal(1, ShowAd());
        Host.StepSeconds(3.1f);
        Assert.Equal([1], rewards);

        // The next video is still loading, so the interstitial shows instead and pays at once.
        Assert.Equal(2, ShowAd());
        Assert.Equal([1, 1], rewards);
        Host.Click("btnClose");
        Host.Step();
        Assert.False(Host.IsShown("txtCountdown"));

        // The interstitial is used up and no video has loaded yet, so the answer is 3 and nothing
        // is paid.
        Assert.Equal(3, ShowAd());

        Network.IsReachable = false;
        Host.StepSeconds(SimulatedAds.LoadSeconds + 0.1f);
        // Answer 0 stands for no network, and it too leaves the rewards as they were.
        Assert.Equal(0, ShowAd());
        Assert.Equal([1, 1], rewards);
    }

    [Fact]
    public void GameTimeStandsStillBehindTheCardAndLeavingEarlyPaysNothing()
    {
        Assert.Equal(1, ShowAd());
        float before = Clock.Time;

        Host.StepSeconds(1.5f);
        Assert.Equal(before, Clock.Time);
        Assert.Equal("2", Host.TextOf("txtCountdown"));
        Assert.Empty(Host.AuditLayout());

        Host.PressBack();
        Host.Step();
        Assert.Empty(rewards);
        Assert.False(Host.IsShown("txtCountdown"));
        Assert.Equal(1, Clock.Scale);
        // The step that closed the card only restored the scale; game time moves on with the next
        // one.
        Host.Step();
        Assert.True(Clock.Time > before);
    }

    [Fact]
    public void AnInterstitialThatFailsToShowLetsTheNextOneLoad()
    {
        Assert.False(Ads.IsInterstitialLoaded((int)ShowType.ADMOB_POPUP));
        Host.StepSeconds(SimulatedAds.LoadSeconds + 0.1f);
        Network.IsReachable = false;

        // The loaded interstitial is accepted even without a network. The failure comes a step
        // later and must clear the loading flag, so that the next question can start a new load.
        Assert.True(Ads.ShowInterstitial("break", (int)ShowType.ADMOB_POPUP));
        Host.Step();
        Assert.False(Source.isInterstitialAdLoading);

        Network.IsReachable = true;
        Assert.False(Ads.IsInterstitialLoaded((int)ShowType.ADMOB_POPUP));
        Host.StepSeconds(SimulatedAds.LoadSeconds + 0.1f);
        Assert.True(Ads.IsInterstitialLoaded((int)ShowType.ADMOB_POPUP));
    }

    /// <summary>
    /// The callback adds each payment to the list, so an empty list means that nothing was paid.
    /// </summary>
    private int ShowAd() => Ads.ShowAdsReward(rewards.Add, Analytics.video_energy);
}
