namespace Lumora.Game.Core;

/// <summary>The languages that the game has texts in. The save holds their names.</summary>
public enum LanguageName
{
    English,
    Spanish,
}

/// <summary>The player's language. Setting it changes every text on screen and saves the choice.</summary>
public static class GameLanguage
{
    // By LanguageName: the folders under content/texts.
    private static readonly string[] codes = ["en", "es"];

    public static LanguageName Current
    {
        get => FromCode(Texts.Language);
        set
        {
            Saves.Preferences.SetString(Helper.Language, value.ToString());
            Texts.Language = codes[(int)value];
        }
    }

    /// <summary>Null before the first run, and when the saved name is none of ours.</summary>
    public static LanguageName? Saved =>
        Enum.TryParse(Saves.Preferences.GetString(Helper.Language), out LanguageName saved) && Enum.IsDefined(saved)
            ? saved
            : null;

    public static LanguageName OfDevice => FromCode(App.Current.Settings.DeviceLanguage);

    private static LanguageName FromCode(string code) =>
        Array.IndexOf(codes, code) is >= 0 and var index ? (LanguageName)index : LanguageName.English;
}
