namespace Lumora.Server.Settings;

/// <summary>The server's settings, the section "Lumora" of its configuration. The operator's states reload live.</summary>
public sealed class ServerSettings
{
    public const string Section = "Lumora";

    /// <summary>The SQLite file of the durable data; a relative path is under the data folder.</summary>
    public string Database { get; set; } = "lumora-server.db";

    /// <summary>The longest message that a client may send, in bytes; a longer one is refused.</summary>
    public int MaxMessageBytes { get; set; } = 256 * 1024;

    /// <summary>In milliseconds: how often the server pings, and how long it waits for the answer.</summary>
    public int PingInterval { get; set; } = 25000;

    public int PingTimeout { get; set; } = 20000;

    /// <summary>
    /// The ports of the single node's own Orleans traffic, and of its clients; 0 picks free ones. A node of a cluster
    /// takes its ports from <see cref="Cluster"/>.
    /// </summary>
    public int SiloPort { get; set; } = 11111;

    public int GatewayPort { get; set; } = 30000;

    /// <summary>The keys that the game keeps in its plain store; every other saved key is in its protected store.</summary>
    public List<string> PlainKeys { get; set; } = ["Current_Difficult"];

    /// <summary>The values pushed to every client that asks for the configuration.</summary>
    public Dictionary<string, string> RemoteConfig { get; set; } = [];

    /// <summary>
    /// The folder of the games that the game's "more games" panel shows: their list and pictures. A relative path is
    /// under the server's program folder.
    /// </summary>
    public string PromotionFolder { get; set; } = "promotion";

    /// <summary>The gift codes on offer and their gifts; a relative path is under the server's program folder.</summary>
    public string GiftCodesFile { get; set; } = "gift-codes.json";

    public OperatorStates Operator { get; set; } = new();

    public LeaderboardSettings Leaderboard { get; set; } = new();

    public BackEndSettings BackEnd { get; set; } = new();

    public Rooms.RoomSettings Rooms { get; set; } = new();

    public Chat.ChatSettings Chat { get; set; } = new();

    public ClusterSettings Cluster { get; set; } = new();
}

/// <summary>The PvP leaderboard and its seasons.</summary>
public sealed class LeaderboardSettings
{
    /// <summary>The board's name; the game asks for no other.</summary>
    public const string Name = "WorldScore";

    /// <summary>How long a season lasts, in days (a fraction is allowed); each new one starts every score from nought.</summary>
    public double SeasonDays { get; set; } = 7;

    /// <summary>
    /// The keys of the cloud save that give a player's entry its score and its name, so that a player has both from
    /// the first login, and they follow the save.
    /// </summary>
    public string ScoreKey { get; set; } = "PvpPoint";

    public string NameKey { get; set; } = "UseName";

    /// <summary>The key of the campaign level reached, which another player's profile shows.</summary>
    public string ReachedLevelKey { get; set; } = "ReachedLevel";

    /// <summary>A season of at least a minute, whatever the file says.</summary>
    public TimeSpan Season => TimeSpan.FromDays(double.IsFinite(SeasonDays) ? Math.Max(SeasonDays, 1.0 / 1440) : 7);
}

/// <summary>What an operator sets by hand: each one refuses logins with its own code.</summary>
public sealed class OperatorStates
{
    /// <summary>Every login is refused with -1, which the game shows as maintenance.</summary>
    public bool Maintenance { get; set; }

    /// <summary>Builds older than this are refused with 1008.</summary>
    public int MinimumAppVersion { get; set; }

    /// <summary>Accounts, by their id or a device id, that are refused with 1002.</summary>
    public List<Ban> Bans { get; set; } = [];

    /// <summary>Accounts that are refused with 1003, as if they were playing on another device.</summary>
    public List<string> OnlineElsewhere { get; set; } = [];
}

public sealed class Ban
{
    /// <summary>An account's id or a device's id.</summary>
    public string Id { get; set; } = "";

    /// <summary>Shown to the player.</summary>
    public string Message { get; set; } = "This account has been banned.";

    /// <summary>The game erases its saved preferences.</summary>
    public bool ClearData { get; set; }
}
