/*
 * Checks how remote settings reach the game as typed values, and how the larger server record is
 * chosen, stored and replaced. A test fills the fake remote, calls Connect to hand it to the
 * running host and start the remote configuration, then reads RemoteKeys, TarvekRemoteConfig or
 * ServerConfigManager. Values can also arrive as a push through OnLoadConfig, without the fake.
 * Restarting the host begins a new run on the same saves, which separates what was stored from
 * what lived in memory. xUnit builds a new instance for each case, so the host, the fake and the
 * warnings start fresh.
 */
using System.Globalization;
using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Data;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly FakeRemote remote = new();
    /// <summary>
    /// The host's logger writes here. Several tests count the entries, so an unrelated warning in
    /// such a case would fail it.
    /// </summary>
    private readonly List<string> warnings = [];
    private readonly HeadlessHost host;

    public RemoteConfigTests() => host = new(new AppSettings { Logger = new WarningLog(warnings) });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The first Connect of a run settles the matter: the source is not ready then, so the default
    /// 3 stays even after a second Connect with a ready source.
    /// </summary>
    [Fact]
    public void DefaultsHoldUntilTheStartAndForGoodIfTheSourceWasNotReady()
    {
        remote.Values["number_need_backup"] = "5";
        remote.IsReady = false;
        Connect();
        remote.IsReady = true;
        Connect();
        Assert.Equal(3, RemoteKeys.NumberNeedBackup.Value);

        // A new run starts from the default again, and the remote "5" shows only after its own
        // Connect.
        host.Restart();
        Assert.Equal(3, RemoteKeys.NumberNeedBackup.Value);
        Connect();
        Assert.Equal(5, RemoteKeys.NumberNeedBackup.Value);
    }

    /// <summary>
    /// In the rows, -9 is the default passed in, so it marks a text that does not parse: "1.5" is a
    /// float but no int. A null flag means that the text is no bool, and "2" is a valid bool text
    /// that reads as false. "NaN" must be refused although .NET's own float parser knows it.
    /// </summary>
    [Theory]
    [InlineData("1", 1, 1f, true)]
    [InlineData("2", 2, 2f, false)]
    [InlineData("1.5", -9, 1.5f, null)]
    [InlineData("1,5", -9, -9f, null)]
    [InlineData("NaN", -9, -9f, null)]
    [InlineData("abc", -9, -9f, null)]
    public void ValuesParseTheSameInAnyLocaleOrGiveTheDefault(string text, int whole, float number, bool? flag)
    {
        var culture = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone takes the decimal comma. A parser that
        // followed the current culture would then treat "1.5" and "1,5" differently from what the
        // rows expect.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaCulture.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = commaCulture;
        try
        {
            remote.Values["key"] = text;
            Connect();
            // PlayfabBoolConfig reads pushed values, so the same text is delivered this second way
            // too.
            TarvekRemoteConfig.OnLoadConfig(remote.Values);

            Assert.Equal(whole, TarvekRemoteConfig.GetIntConfig("key", -9));
            Assert.Equal(number, TarvekRemoteConfig.GetFloatConfig("key", -9));
            // The two bool getters get opposite defaults, so for a null flag each must return the
            // one it was given.
            Assert.Equal(flag ?? true, TarvekRemoteConfig.GetBoolConfig("key", true));
            Assert.Equal(flag ?? false, TarvekRemoteConfig.PlayfabBoolConfig("key", false));
        }
        finally
        {
            // The culture outlives the test body, so it is put back even when an assertion throws.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The range of number_need_backup includes 7 but neither -1 nor 101, and "2.5" is no whole
    /// number; these three fall back to 3 with a warning. Zero lies inside the other key's range,
    /// so it is kept silently.
    /// </summary>
    [Theory]
    [InlineData("number_need_backup", "7", 7, false)]
    [InlineData("number_need_backup", "-1", 3, true)]
    [InlineData("number_need_backup", "101", 3, true)]
    [InlineData("number_need_backup", "2.5", 3, true)]
    [InlineData("timeresetvideo_playwithitem", "0", 0, false)]
    [InlineData("timeresetvideo_playwithitem", "99999999", 1800, true)]
    public void AValueOutsideItsRangeIsReportedOnceWithItsKeyAndTheDefaultHolds(
        string key,
        string text,
        int value,
        bool reported
    )
    {
        remote.Values[key] = text;
        Connect();
        var tunable = Assert.IsType<RemoteValue<int>>(Assert.Single(RemoteKeys.All[key]));

        // Two reads in one assertion: a warning raised at each read would make the count 2.
        Assert.Equal((value, value), (tunable.Value, tunable.Value));
        Assert.Equal(reported ? 1 : 0, warnings.Count);
        Assert.All(warnings, warning => Assert.Contains($"{key} = \"{text}\"", warning));
    }

    /// <summary>
    /// "Infinity" parses as a float but fails the range, so the default 2880 holds. The later push
    /// of 60 must still take effect, and it adds no second warning.
    /// </summary>
    [Fact]
    public void APushedValueIsHeldToItsRangeToo()
    {
        Connect();
        TarvekRemoteConfig.OnLoadConfig(new Dictionary<string, string> { ["download_cached_time"] = "Infinity" });
        Assert.Equal(2880, RemoteKeys.DownloadCachedTime.Value);
        TarvekRemoteConfig.OnLoadConfig(new Dictionary<string, string> { ["download_cached_time"] = "60" });
        Assert.Equal(60, RemoteKeys.DownloadCachedTime.Value);
        Assert.Contains("download_cached_time", Assert.Single(warnings));
    }

    /// <summary>
    /// Each default goes through the same Accepts check as a remote text, so a default outside its
    /// range, or one whose written form does not parse, fails here.
    /// </summary>
    [Fact]
    public void EveryDefaultIsAValueOfItsOwnRange() =>
        Assert.All(
            RemoteKeys.All.SelectMany(values => values),
            value => Assert.True(value.Accepts(DefaultText(value)), $"{value.Key} defaults outside {value.Expected}")
        );

    /// <summary>
    /// A key shared by two packs would rename both at once, and a shared product would sell one for
    /// the other. Renaming the dark pack must therefore leave the ocean pack at its default.
    /// </summary>
    [Fact]
    public void EachRenamablePackHasItsOwnKeyAndProductUntilTheKeyRenamesIt()
    {
        var products = RemoteKeys.ProductIds.Values;
        Assert.Equal(22, products.Select(product => product.Key).Distinct().Count());
        Assert.Equal(22, products.Select(product => product.Default).Distinct().Count());
        Assert.All(products, product => Assert.StartsWith(RemoteKeys.ProductPrefix, product.Default));
        Assert.DoesNotContain(IdPackIap.Starter_Pack, RemoteKeys.ProductIds.Keys);

        remote.Values["price_dark_pack"] = "com.tarvek.lumora.darkpack2";
        Connect();
        Assert.Equal("com.tarvek.lumora.darkpack2", RemoteKeys.ProductIds[IdPackIap.DarkBat_Pack].Value);
        Assert.Equal("com.tarvek.lumora.oceanpack1", RemoteKeys.ProductIds[IdPackIap.Ocean_Pack].Value);
    }

    [Fact]
    public void APushReplacesTheCachedValuesWhole()
    {
        Saves.Preferences.SetString("CONFIG_CACHED", """{"old":"1"}""");
        Connect();
        // A null push is ignored and the cached "old" stays; only a real dictionary replaces the
        // cache, after which "old" gives the caller's default 0.
        TarvekRemoteConfig.OnLoadConfig(null);
        Assert.Equal(1, TarvekRemoteConfig.PlayfabIntConfig("old", 0));

        TarvekRemoteConfig.OnLoadConfig(new Dictionary<string, string> { ["new"] = "2" });
        Assert.Equal(0, TarvekRemoteConfig.PlayfabIntConfig("old", 0));
    }

    /// <summary>
    /// The built-in record has version 54 and levelUnlock 11. Version 54 therefore succeeds without
    /// replacing anything, 55 brings in the 3, and a missing version, an empty or cut-off text or a
    /// null section reports failure and keeps 11.
    /// </summary>
    [Theory]
    [InlineData(null, """{"pvpConfig":{"levelUnlock":3}}""", false, 11)]
    [InlineData("54", """{"pvpConfig":{"levelUnlock":3}}""", true, 11)]
    [InlineData("55", """{"pvpConfig":{"levelUnlock":3}}""", true, 3)]
    [InlineData("55", "", false, 11)]
    [InlineData("55", """{"pvpConfig":{"levelUnlock":""", false, 11)]
    [InlineData("55", """{"pvpConfig":null}""", false, 11)]
    public void OnlyASoundNewerRecordReplacesTheStoredOne(string? version, string text, bool succeeds, int levelUnlock)
    {
        if (version is not null)
            remote.Values["ServerConfigVersion"] = version;
        remote.Values["ServerConfig"] = text;
        Connect();

        // Nullable, so a callback that is never called fails the rows that expect false as well.
        bool? reported = null;
        ServerConfigManager.Instance.loadRemoteConfig(result => reported = result);

        Assert.Equal(succeeds, reported);
        Assert.Equal(succeeds, ServerConfigManager.Instance.RemoteConfig is not null);
        Assert.Equal(levelUnlock, ServerConfig.PvpConfig.levelUnlock);
        host.Restart();
        Assert.Equal(levelUnlock, ServerConfig.PvpConfig.levelUnlock);
        // The remote text names only levelUnlock, so the 15 rewards show that members it leaves
        // out keep their built-in values.
        Assert.Equal(15, ServerConfig.PvpConfig.rewardList.Count);
    }

    [Theory]
    [InlineData("", "http://127.0.0.1:40123")]
    [InlineData("""{"nimbrelLink":"https://backend.example"}""", "https://backend.example")]
    public void TheBackEndIsTheGameServersOwnUnlessTheRecordNamesOneAndTheLinkIsNeverStored(
        string remoteRecord,
        string link
    )
    {
        remote.Values["ServerConfigVersion"] = "55";
        remote.Values["ServerConfig"] = remoteRecord;
        Connect();
        Assert.Equal("", ServerConfigManager.Instance.Config.nimbrelLink);

        // The server becomes known before the remote record is taken, and the record after it keeps the link too.
        ServerConfigManager.Instance.UseGameServer(new Uri("http://127.0.0.1:40123/"));
        // The link is the server's address without the trailing slash of the Uri.
        Assert.Equal("http://127.0.0.1:40123", ServerConfigManager.Instance.Config.nimbrelLink);
        ServerConfigManager.Instance.loadRemoteConfig();
        Assert.Equal(link, ServerConfigManager.Instance.Config.nimbrelLink);
        Assert.DoesNotContain("40123", Saves.Preferences.GetString(ServerConfigManager.SERVERCONFIG));

        // A start without a server (no network) reaches no back end of an earlier start's.
        host.Restart();
        // A link named by the record was stored with it and survives; the game server's own is
        // gone, leaving an empty link.
        Assert.Equal(remoteRecord == "" ? "" : link, ServerConfigManager.Instance.Config.nimbrelLink);
    }

    [Fact]
    public void ADamagedStoredRecordGivesWayToTheBuiltInOne()
    {
        Saves.Preferences.SetString(ServerConfigManager.SERVERCONFIG, "{broken");

        // Asking for the version is what loads the record, finds it damaged and stores the
        // built-in one in its place.
        Assert.Equal(54, ServerConfigManager.Instance.getLocalVersion());

        string stored = Saves.Preferences.GetString(ServerConfigManager.SERVERCONFIG);
        Assert.Contains("""{"typeGift":37,"quantity":100}""", stored);
        Assert.DoesNotContain("typeEvent", stored);
        // Reading the stored text and writing it again must give the same text, so no member is
        // lost or changed on the way.
        Assert.Equal(stored, Json.Write(Json.Read<ServerConfig>(stored)));
    }

    /// <summary>
    /// An index past the end of the remote list, or a list that cannot be read, falls back to the
    /// formula. Indexes 1, 2 and 12 fit 7 × (index + 1), giving 14, 21 and 91, but index 30 gives
    /// 77 and not 217.
    /// </summary>
    [Theory]
    [InlineData(null, 12, 91)]
    [InlineData(null, 30, 77)]
    [InlineData("""{"config":[5]}""", 0, 5)]
    [InlineData("""{"config":[5]}""", 1, 14)]
    [InlineData("oops", 2, 21)]
    public void StarGatesComeFromTheRemoteListOrTheFormula(string? gates, int index, int stars)
    {
        // Taken before Connect on purpose: GetStar has to look up the remote list when it is
        // called.
        var general = ServerConfigManager.Instance.Config.genaralConfig;
        if (gates is not null)
            remote.Values["star_unlock_zone"] = gates;
        Connect();

        Assert.Equal(stars, general.GetStar(index));
    }

    /// <summary>
    /// Renaming, reordering or adding a saved member changes this text, and with it the form that
    /// devices have in saves.
    /// </summary>
    [Fact]
    public void AWornDeviceKeepsItsSavedForm() =>
        Assert.Equal(
            """{"id":4,"rare":1,"star":2,"level":3,"isCoupon":false,"countCouponOwned":0,"isNew":false}""",
            Json.Write(new BaseInfoDevice(4, 1, 2, 3))
        );

    /// <summary>
    /// Numbers are written in the invariant culture because that is how remote texts are parsed. A
    /// remote value of a new type throws here until it gets an arm of its own.
    /// </summary>
    private static string DefaultText(IRemoteValue value) =>
        value switch
        {
            RemoteValue<int> whole => whole.Default.ToString(CultureInfo.InvariantCulture),
            RemoteValue<float> number => number.Default.ToString(CultureInfo.InvariantCulture),
            RemoteValue<bool> flag => flag.Default.ToString(),
            RemoteValue<string> text => text.Default,
            _ => throw new ArgumentException(value.Key),
        };

    /// <summary>
    /// The source must be provided before the initialisation that looks for it, and both are needed
    /// again after each restart.
    /// </summary>
    private void Connect()
    {
        host.App.Provide<IRemoteValues>(remote);
        TarvekRemoteConfig.RemoteConfigFirebaseInit();
    }

    internal sealed class FakeRemote : IRemoteValues
    {
        public Dictionary<string, string> Values { get; } = [];

        public bool IsReady { get; set; } = true;

        public string? Find(string key) => Values.GetValueOrDefault(key);

        /// <summary>
        /// Calls back before it returns and ignores the age, so tests can assert straight after
        /// Connect without waiting.
        /// </summary>
        public void Fetch(TimeSpan maxAge, Action onDone) => onDone();
    }
}
