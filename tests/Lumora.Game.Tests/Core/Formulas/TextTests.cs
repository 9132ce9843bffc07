using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Core.Formulas;

public sealed class TextTests
{
    [Theory]
    [InlineData("es", null, "es", "Spanish")]
    [InlineData("fr", null, "en", "English")]
    [InlineData("en", "Spanish", "es", "Spanish")]
    [InlineData("es", "English", "en", "English")]
    [InlineData("es", "7", "es", "Spanish")]
    public void TheSavedLanguageHoldsOverTheDevices(string device, string? saved, string shown, string savedAfter)
    {
        using var host = new HeadlessHost(new AppSettings { DeviceLanguage = device });
        if (saved is not null)
            Saves.Preferences.SetString("Language", saved);

        Helper.SetLanguage();

        Assert.Equal((shown, savedAfter), (Texts.Language, Saves.Preferences.GetString("Language")));
    }

    [Fact]
    public void EveryLanguageWithTextsCanBeChosen()
    {
        using var host = new HeadlessHost(new AppSettings());
        var reached = Enum.GetValues<LanguageName>()
            .Select(language =>
            {
                GameLanguage.Current = language;
                return Texts.Language;
            });

        Assert.Equal(Texts.Languages.Order(), reached.Order());
    }

    [Theory]
    [InlineData("#FF000080", 1, 0, 0, 128)]
    [InlineData("00FF00", 0, 1, 0, 255)]
    public void ColoursAreReadWithOrWithoutAHashAndAnAlpha(string text, float r, float g, float b, int alpha)
    {
        Assert.Equal(new Color(r, g, b, alpha / 255f), Helper.ToColor(text));
        Assert.Equal("<color=#FF000080>1.5</color>", Helper.SetColorText(1.5, "#FF000080"));
    }

    [Fact]
    public void AFlatJsonObjectKeepsItsValuesWhateverTheyHold()
    {
        Dictionary<string, string> values = new() { ["a"] = "1", ["q\""] = "\",\"x\":\"\\" };

        Assert.Equal(values, Json.Read<Dictionary<string, string>>(Helper.FromDictionaryToJson(values)));
    }

    [Fact]
    public void AKeptPictureComesBackAndADamagedOneIsNone()
    {
        using var host = new HeadlessHost(new AppSettings { Assemblies = [typeof(GameSetup).Assembly] });
        var dot = Picture.FromImage(Convert.FromBase64String(OnePixelPng))!;

        Helper.WriteTextureToPlayerPrefs("avatar", dot);
        Saves.Preferences.SetString("damaged", "not base64!");

        Assert.Equal(dot.Size, Helper.ReadTextureFromPlayerPrefs("avatar")?.Size);
        Assert.Null(Helper.ReadTextureFromPlayerPrefs("damaged"));
        Assert.Null(Helper.ReadTextureFromPlayerPrefs("absent"));
        Assert.Throws<ArgumentException>(() => Helper.WriteTextureToPlayerPrefs("art", Picture.Load("ui/logo")));
    }

    [Fact]
    public void TheDeviceReportNamesWhatTheHostKnows()
    {
        using var host = new HeadlessHost(new AppSettings());
        host.App.Provide(new GraphicsReport("Virtual GPU", "HiDef", 4096, true, false, (1920, 1080)));

        string[] lines = Helper.getSystemInfo().Split('\n');

        Assert.Equal("<color=red>SYSTEM INFO</color>", lines[0]);
        Assert.Equal(17, lines.Length);
        Assert.Contains("[graphic device name] Virtual GPU (version HiDef)", lines);
        Assert.Contains("[screen size] 1920 x 1080", lines);
        Assert.Equal(
            ("star007", "star042", "star123"),
            (Helper.GetName("star", 7), Helper.GetName("star", 42), Helper.GetName("star", 123))
        );
    }

    private const string OnePixelPng =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==";
}
