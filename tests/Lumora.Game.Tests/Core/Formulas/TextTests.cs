/*
 * Checks how the shown language follows from the device's language and the saved one, and how
 * colour texts are read and written. The language tests run inside a headless host, which is
 * disposed when the test ends.
 */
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
        // Null leaves the key unset. With "fr" on the device and nothing saved, "en" is shown and
        // "English" is written back.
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

        // Select is lazy, so the languages are set and read back while Order runs, with the host
        // still alive.
        Assert.Equal(Texts.Languages.Order(), reached.Order());
    }

    [Theory]
    [InlineData("#FF000080", 1, 0, 0, 128)]
    [InlineData("00FF00", 0, 1, 0, 255)]
    public void ColoursAreReadWithOrWithoutAHashAndAnAlpha(string text, float r, float g, float b, int alpha)
    {
        // Hex 80 is 128, hence 128 / 255; a text without alpha digits must come out opaque.
        Assert.Equal(new Color(r, g, b, alpha / 255f), Helper.ToColor(text));
        Assert.Equal("<color=#FF000080>1.5</color>", Helper.SetColorText(1.5, "#FF000080"));
    }
}
