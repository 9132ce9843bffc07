using System.Globalization;

namespace Lumora.Game.Core;

// Colours, texts, buttons and the language.
public static partial class Helper
{
    // Rarity colours, as rich text writes them.
    public const string ColorPurple = "#CF3CFFFF";
    public const string ColorYellow = "#FFBF4AFF";
    public const string ColorRed = "#FF0000FF";
    public const string ColorOrange = "#FF4F00FF";

    /// <summary>The key of the text on an item that cannot be upgraded further.</summary>
    public const string UpgradeMax = "lb_upgrade_finish";

    public const string NotNetwork = "Please connect to the Internet!";
    public const string ShareFaild = "Share Failed";
    public const string purchaseSuccess = "Your purchase has completed successfully";

    /// <summary>Reads "RRGGBB" or "RRGGBBAA" hexadecimal text, with or without a leading #.</summary>
    public static Color ToColor(string color) => Color.Parse(color);

    /// <summary>A count as players read it, with thousands grouped the same way in every language: 12,480.</summary>
    public static string Amount(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    public static string SetColorText(object _str, string _color) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", _color, _str);

    public static string FromDictionaryToJson(Dictionary<string, string> dictionary) => Json.Write(dictionary);

    /// <summary>The value with exactly this name. An unknown name throws <see cref="ArgumentException"/>.</summary>
    public static T ParseEnum<T>(string value)
        where T : struct, Enum => Enum.Parse<T>(value);

    public static void AddListenerWithSound(Button button, Action? action) =>
        button.onClick.Add(() =>
        {
            SoundManager.Instance.PlayFxSound(FxSound_Button);
            action?.Invoke();
        });

    /// <summary>Puts the saved language in force. A first run takes the device's, or else English.</summary>
    public static void SetLanguage() => GameLanguage.Current = GameLanguage.Saved ?? GameLanguage.OfDevice;
}
