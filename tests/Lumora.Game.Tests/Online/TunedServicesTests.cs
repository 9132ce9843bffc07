/*
 * Starts a headless game with chosen remote values and product services, then checks the ads and
 * pack products that result. Tests fill the remote and vendor fields first, because Launch hands
 * them to the game at boot; EnterLevel launches and also waits for the game scene. Host can be
 * used only after one of these has run.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Ads;
using Lumora.Game.Online.Payment;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Services;
using Lumora.Game.Tests.Data;
using Lumora.Services;
using Lumora.Services.Ads;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Online;

/// <summary>What the remote values decide: the ads at the end of a run, and which product a pack is.</summary>
public sealed class TunedServicesTests : IDisposable
{
    private readonly RemoteConfigTests.FakeRemote remote = new();
    private readonly LocalProductServices vendor = new();
    private HeadlessHost? host;

    public void Dispose() => host?.Dispose();

    [Fact]
    public void TheWinPatternWaitsOnAnAdUntilOneCanShow()
    {
        // The calls walk the pattern: 0 gives Nope, 1 gives Ads. With no ad loaded the position
        // stays at 1, so the next call gives Ads again and shows it; then 2 gives Sale, and the
        // pattern wraps round to Nope.
        remote.Values["user_ads_config"] = """{"config":[0,1,2]}""";
        var ads = EnterLevel();

        Assert.Equal(EndgameAction.Nope, ads.ShowInterstitial(null, null));
        Assert.Equal(EndgameAction.Ads, ads.ShowInterstitial(null, null));
        Host.StepSeconds(SimulatedAds.LoadSeconds + 0.1f);
        Assert.Equal(EndgameAction.Ads, ads.ShowInterstitial(null, null));
        Assert.True(Host.IsShown("txtCountdown"));
        Host.Click("btnClose");
        Assert.Equal(EndgameAction.Sale, ads.ShowInterstitial(null, null));
        Assert.Equal(EndgameAction.Nope, ads.ShowInterstitial(null, null));
    }

    [Fact]
    public void WithoutTheServicesNoWinShowsAnAdAndDefeatsFollowTheBuiltInPattern()
    {
        // This pattern would ask for an ad after each win, so the Nope results show that it is not
        // applied without the services.
        remote.Values["user_ads_config"] = """{"config":[1]}""";
        vendor.IsAvailable = false;
        var ads = EnterLevel();

        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(EndgameAction.Nope, ads.ShowInterstitial(null, null)));
        Assert.Equal(
            [
                EndgameAction.Sale,
                EndgameAction.Nope,
                EndgameAction.Sale,
                EndgameAction.Nope,
                EndgameAction.Nope,
                EndgameAction.Sale,
            ],
            Enumerable.Range(0, 6).Select(_ => ads.ShowInterstitialLose(null, null))
        );
    }

    [Fact]
    public void APackTakesItsRemoteProductOnceTheServicesAreReady()
    {
        remote.Values["price_pack_one"] = "com.tarvek.lumora.one.b";
        Launch();
        var payment = PaymentManager.instance!;

        // Until the services are ready the pack keeps its built-in id; the remote one takes over
        // only after isInit.
        Assert.Equal("com.tarvek.lumora.one", payment.GetIDPack(IdPackIap.One));
        Host.StepUntil(() => OstrelServices.Instance.isInit);
        Assert.Equal("com.tarvek.lumora.one.b", payment.GetIDPack(IdPackIap.One));
        // A pack with no remote value keeps its built-in id even then.
        Assert.Equal("com.tarvek.lumora.darkpack", payment.GetIDPack(IdPackIap.DarkBat_Pack));
    }

    /// <summary>
    /// An answer after 4.9 s is in time and one after 5.1 s is not. Ten seconds at time scale 0 add
    /// no game time, so that answer still counts.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 1, true)]
    [InlineData(5.1f, 1, false)]
    [InlineData(10f, 0, true)]
    public void TheServicesStartOnlyIfTheirCheckSucceedsWithinFiveSecondsOfGameTime(
        float answerAfter,
        float timeScale,
        bool starts
    )
    {
        var late = new LateVendor();
        Launch(late);
        Clock.Scale = timeScale;
        Host.StepSeconds(answerAfter);
        Clock.Scale = 1;
        late.Answer();
        Host.StepSeconds(1);

        // The check's success is recorded in all three cases; a late answer only keeps the
        // services from starting.
        Assert.True(OstrelServices.Instance.firebaseReady);
        Assert.Equal(starts, OstrelServices.Instance.isInit);
        Assert.Equal(starts, TarvekRemoteConfig.InitSuccess);
    }

    /// <summary>
    /// With xDay at 3, days 0 to 3 give starterpack3, days 4 to 6 starterpack2, and day 7 the plain
    /// starterpack.
    /// </summary>
    [Theory]
    [InlineData(0, "com.tarvek.lumora.starterpack3")]
    [InlineData(3, "com.tarvek.lumora.starterpack3")]
    [InlineData(4, "com.tarvek.lumora.starterpack2")]
    [InlineData(6, "com.tarvek.lumora.starterpack2")]
    [InlineData(7, "com.tarvek.lumora.starterpack")]
    public void TheStarterPackIsCheaperInItsFirstDays(int day, string product)
    {
        remote.Values["show_Starter_Pack_Discount"] = "true";
        Launch();
        SaveData.SetDayStarterPack(day);
        ServerConfigManager.Instance.Config.genaralConfig.xDay = 3;
        Host.StepUntil(() => OstrelServices.Instance.isInit);

        Assert.Equal(product, PaymentManager.instance!.GetIDPack(IdPackIap.Starter_Pack));
    }

    private HeadlessHost Host => host!;

    private void Launch(IProductServices? services = null)
    {
        // The added delegate runs after the settings' own Boot, so these two services are provided
        // last.
        var settings = Composition.Settings();
        host = new HeadlessHost(
            settings with
            {
                Boot =
                    settings.Boot
                    + (
                        app =>
                        {
                            app.Provide<IRemoteValues>(remote);
                            app.Provide(services ?? vendor);
                        }
                    ),
            }
        );
    }

    /// <summary>Answers the check only when told to, as a slow device would.</summary>
    private sealed class LateVendor : IProductServices
    {
        /// <summary>
        /// Set by CheckDependencies; Answer relies on the game having asked first.
        /// </summary>
        private Action<bool>? pending;

        public event Action<string>? TokenReceived
        {
            add { }
            remove { }
        }

        public event Action<PushMessage>? MessageReceived
        {
            add { }
            remove { }
        }

        public void CheckDependencies(Action<bool> onDone) => pending = onDone;

        public void Answer() => pending!(true);
    }

    private AdmobAds EnterLevel()
    {
        Launch();
        Host.StepUntil(() => Stage.Scene!.Index == GameScenes.Game);
        // One more step after the scene change before the ads are used.
        Host.Step();
        return AdmobAds.Instance;
    }
}
