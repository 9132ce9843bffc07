/*
 * Checks the services that start with the game: remote values and their overrides, pushed gifts,
 * and analytics reports. Most tests go through Launch, which boots a host on a temporary player's
 * folder and steps until the services are up, so an override file has to be written before it. The
 * analytics test builds its own host to put a recorder in the service's place, and the check of
 * member names needs no host at all.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Platform;
using Lumora.Game.Online.Services;
using Lumora.Game.Online.Tracking;
using Lumora.Services;
using Lumora.Services.Platform;

namespace Lumora.Game.Tests.Online;

public sealed class ProductServicesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-remote-").FullName;
    private readonly List<string> warnings = [];
    /// <summary>
    /// Stays null in a test that starts no game, which is why Dispose allows for it.
    /// </summary>
    private HeadlessHost? host;

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the folder when that is deleted.
        host?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheShippedValuesShowWhatTheDefaultsHideAndAreReadyBeforeTheFirstLevel()
    {
        Launch();
        // Launch returns once the services are up; this goes on until the start scene is left, and
        // the values must be in place by then.
        Host.StepUntil(() => Stage.Scene!.Index != GameScenes.Start);

        Assert.True(TarvekRemoteConfig.InitSuccess);
        Assert.True(RemoteKeys.NeedForBackUpShip.Value);
        Assert.False(RemoteKeys.HideBtnNext.Value);
        Assert.False(RemoteKeys.HideVideoX2Material.Value);
        Assert.Equal(3, RemoteKeys.NumberNeedBackup.Value);
        // The default is false while the value above is true, which proves that the shipped value
        // was read.
        Assert.False(RemoteKeys.NeedForBackUpShip.Default);
    }

    [Fact]
    public void AFileInThePlayersFolderOverridesKeyByKey()
    {
        File.WriteAllText(
            Path.Combine(folder, "remote-config.json"),
            """{ "number_need_backup": 5, "hide_btn_next": true, "user_ads_config": {"config":[1]} }"""
        );
        Launch();

        Assert.Equal(5, RemoteKeys.NumberNeedBackup.Value);
        Assert.True(RemoteKeys.HideBtnNext.Value);
        // This key is not in the player's file, so it keeps its shipped value.
        Assert.True(RemoteKeys.NeedForBackUpShip.Value);
        // A nested object is handed on as its JSON text, not parsed.
        Assert.Equal("""{"config":[1]}""", RemoteKeys.UserAdsConfig.Value);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AMalformedOverrideIsReportedWithItsLineAndIgnored()
    {
        // The stray word stands on the third line, the one the warning must name. The valid key on
        // the second line is dropped with the rest, so the number stays at the shipped 3 instead
        // of 5.
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), "{\n  \"number_need_backup\": 5,\n  oops\n}");
        Launch();

        Assert.Equal(3, RemoteKeys.NumberNeedBackup.Value);
        Assert.True(RemoteKeys.NeedForBackUpShip.Value);
        string warning = Assert.Single(warnings);
        Assert.Contains("remote-config.json, line 3", warning);
    }

    [Fact]
    public void GiftsPushedOutsideTheLobbyWaitTheirTurnAndEachIsHandedOverOnce()
    {
        Launch();
        var pushes = (LocalProductServices)Host.App.Service<IProductServices>();
        var gift = new PushNotification("Gift", "For you");
        pushes.Push(new PushMessage(gift, "team", new Dictionary<string, string> { ["data"] = """{"Coin":100}""" }));
        // This push and the next two are not queued: one has no notification, one an empty second
        // argument and one no data. Of the five pushes, two gifts remain.
        pushes.Push(new PushMessage(null, "team", new Dictionary<string, string> { ["data"] = """{"Coin":1}""" }));
        pushes.Push(new PushMessage(gift, "", new Dictionary<string, string> { ["data"] = """{"Coin":2}""" }));
        pushes.Push(new PushMessage(gift, "team", new Dictionary<string, string>()));
        pushes.Push(
            new PushMessage(
                new PushNotification("Gift", "And more"),
                "team",
                new Dictionary<string, string> { ["data"] = """{"Diamond":5}""", ["url"] = "https://example.org/" }
            )
        );

        Assert.Equal(2, Manager.GiftPushCount);
        // Reading YourGiftQueue shows the data of the gift in front without taking it, since both
        // can still be taken below.
        Assert.Equal("""{"Coin":100}""", Manager.YourGiftQueue);
        Assert.True(Manager.TryTakeGiftPush(out var first));
        Assert.True(Manager.TryTakeGiftPush(out var second));
        Assert.False(Manager.TryTakeGiftPush(out _));
        // A push without a url gives an empty string, not null.
        Assert.Equal(new GiftPush("""{"Coin":100}""", "For you", ""), first);
        Assert.Equal(new GiftPush("""{"Diamond":5}""", "And more", "https://example.org/"), second);
        Assert.Equal("", Manager.YourGiftQueue);
    }

    [Fact]
    public void GatedReportsWaitForTheServicesWhileTheShopReportsAtOnce()
    {
        var recorded = new List<string>();
        var settings = Composition.Settings();
        // Joined delegates run in order, so the recorder is provided after the settings' own boot
        // steps.
        host = new HeadlessHost(
            settings with
            {
                Boot = settings.Boot + (app => app.Provide<IAnalyticsService>(new Recorder(recorded))),
            }
        );

        // The services are not up yet: this report and the win below leave no line, while the
        // shop's purchase is recorded at once.
        User.AddCoin(20, Analytics.TREASURE);
        Analytics.LogEndGameWin(7, 2);
        Analytics.LogBuyShop(
            new()
            {
                type = TypeProductShop.Energy,
                typeIcon = default,
                price = 30,
                quantity = 5,
                typeMoney = TypeMoney.Diamond,
            }
        );
        Host.StepUntil(() => OstrelServices.Instance.isInit);
        // Drops the user properties set during the start, so that only those set by the calls
        // below are compared. The purchase's line stays.
        recorded.RemoveAll(line => line.StartsWith("user ", StringComparison.Ordinal));
        // The sign picks the event: -50 is reported as spent_coin with the source's name, +20
        // below as collect_diamond.
        User.AddCoin(-50, Analytics.RESET_SHOP);
        User.AddDiamond(20, Analytics.TREASURE);
        Analytics.LogEndGameWin(7, 2);

        // The win appears once although it was logged twice, so the early one was not sent after
        // the services came up.
        Assert.Equal(
            [
                "buy_shop type=diamond product=Energy price=30 quantity=5",
                "spent_coin_reset_shop coin=-50",
                "collect_diamond_treasure diamond=20",
                $"user Diamond={User.GetDiamond()}",
                "level_win_heroic_7",
            ],
            recorded
        );
    }

    [Fact]
    public void TheProgramCarriesNoSigningSecret()
    {
        // Constants count as static members, and private ones are included. Names are put in lower
        // case so that the search ignores case.
        var members = new[] { typeof(GameSetup).Assembly, typeof(Composition).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type =>
                type.GetMembers(
                    System.Reflection.BindingFlags.Static
                        | System.Reflection.BindingFlags.Public
                        | System.Reflection.BindingFlags.NonPublic
                )
            )
            .Select(member => member.Name.ToLowerInvariant());

        Assert.DoesNotContain(members, name => name.Contains("keystore") || name.Contains("keyalias"));
    }

    /// <summary>
    /// Valid only after Launch, or after a test has set the field itself.
    /// </summary>
    private HeadlessHost Host => host!;

    /// <summary>
    /// Writes each event as one line, its name followed by its parameters, and each user property
    /// with "user " in front, the prefix by which the test filters them out.
    /// </summary>
    private sealed class Recorder(List<string> lines) : IAnalyticsService
    {
        public void SetCollectionEnabled(bool enabled) { }

        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
            lines.Add(string.Join(' ', parameters.Select(parameter => parameter.ToString()).Prepend(name)));

        public void SetUserProperty(string key, string value) => lines.Add($"user {key}={value}");

        public void SetSessionTimeout(TimeSpan timeout) { }

        public void SetUserId(string id) { }
    }

    /// <summary>Starts the game on the player's folder, and lets the product services start.</summary>
    private void Launch()
    {
        host = new HeadlessHost(Composition.Settings() with { DataFolder = folder, Logger = new WarningLog(warnings) });
        // The tests read remote values and push gifts right after this, so it returns only when
        // the services have started.
        host.StepUntil(() => OstrelServices.Instance.isInit);
    }
}
