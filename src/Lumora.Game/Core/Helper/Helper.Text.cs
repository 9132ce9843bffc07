using System.Globalization;

namespace Lumora.Game.Core;

// Colours, texts, buttons and the language.
public static partial class Helper
{
    public const string ShareFaild = "Share Failed";

    /// <summary>Reads "RRGGBB" or "RRGGBBAA" hexadecimal text, with or without a leading #.</summary>
    public static Color ToColor(string color) => Color.Parse(color);

    /// <summary>A count as players read it, with thousands grouped the same way in every language: 12,480.</summary>
    public static string Amount(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    public static string SetColorText(object _str, string _color) =>
        string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", _color, _str);

    public static void AddListenerWithSound(Button button, Action? action) =>
        button.onClick.Add(() =>
        {
            SoundManager.Instance.PlayFxSound(FxSound_Button);
            action?.Invoke();
        });

    /// <summary>Puts the saved language in force. A first run takes the device's, or else English.</summary>
    public static void SetLanguage() => GameLanguage.Current = GameLanguage.Saved ?? GameLanguage.OfDevice;
}
