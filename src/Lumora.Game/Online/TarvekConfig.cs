namespace Lumora.Game.Online;

/// <summary>
/// What this build is called and numbered. Addresses, keys and links are settings of the templates that use them,
/// and the program carries no signing secret.
/// </summary>
public static class TarvekConfig
{
    /// <summary>Shown in the settings.</summary>
    public const string VersionName = "1.6.3";

    /// <summary>The build number that the servers, analytics and the cached configuration know.</summary>
    public const int versionCode = 200163;

    /// <summary>The PvP protocol: only games of the same number meet.</summary>
    public const int versionPvp = 23;

    /// <summary>The path on the game server that redeems gift codes; the server's address is a setting.</summary>
    public const string GIFTCODE_URL = "/Tarvek/gift_code";

    /// <summary>The game's id towards servers.</summary>
    public const string package_name = "com.tarvek.lumora";
}
