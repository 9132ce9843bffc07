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

    [Fact]
    public void AFlatJsonObjectKeepsItsValuesWhateverTheyHold()
    {
        Dictionary<string, string> values = new() { ["a"] = "1", ["q\""] = "\",\"x\":\"\\" };

        Assert.Equal(values, Json.Read<Dictionary<string, string>>(Helper.FromDictionaryToJson(values)));
    }
}
