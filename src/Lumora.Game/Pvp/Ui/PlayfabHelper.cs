namespace Lumora.Game.Pvp.Ui;

/// <summary>The player's country as the PvP and War screens show it: two letters, or "unknown".</summary>
public static class PlayfabHelper
{
    public const string UnknownCountry = "unknown";

    private static readonly PerRun<string> countryCode = new(() => "");

    /// <summary>Set after a social login from the lobby.</summary>
    private static readonly PerRun<bool> justLoginFacebook = new();

    /// <summary>Read from the plain store once, kept for the run; a write keeps and stores it.</summary>
    public static string CountryCode
    {
        get
        {
            if (countryCode.Value.Length == 0)
                countryCode.Value = Saves.Preferences.GetString(PreferenceKeys.CountryCode, UnknownCountry);
            return countryCode.Value;
        }
        set
        {
            countryCode.Value = value;
            Saves.Preferences.SetString(PreferenceKeys.CountryCode, value);
        }
    }

    public static bool isJustLoginFacebook
    {
        get => justLoginFacebook.Value;
        set => justLoginFacebook.Value = value;
    }
}
