namespace Lumora.Game.Data.Server;

/// <summary>
/// Holds the server configuration: the stored or built-in record, until a newer remote one replaces it.
/// </summary>
public sealed class ServerConfigManager
{
    /// <summary>The version of the built-in record.</summary>
    public const int version = 54;

    /// <summary>
    /// The preference that stores the record. It ends in the build number, so a new build starts afresh.
    /// </summary>
    public const string SERVERCONFIG = "SERVERCONFIG_200163";

    private const int NoVersion = -1;

    private static readonly PerRun<ServerConfigManager> instance = new(() => new ServerConfigManager());

    private ServerConfig? localConfig;
    private ServerConfig? remoteConfig;
    private int remoteVersion = NoVersion;

    // The back end is the game server's own, wherever that runs; it is known once the server is, and never stored,
    // since the embedded server listens on a new port at every start.
    private string gameServerLink = "";

    private ServerConfigManager() { }

    public static ServerConfigManager Instance => instance.Value;

    /// <summary>The record in force.</summary>
    public ServerConfig Config => RemoteConfig ?? LocalConfig;

    /// <summary>Null until a remote check has succeeded.</summary>
    public ServerConfig? RemoteConfig => remoteConfig;

    private ServerConfig LocalConfig => localConfig ?? loadLocalConfig();

    public int getLocalVersion() => LocalConfig.version;

    /// <summary>
    /// Reads the stored record. If there is none, or it is damaged, the built-in one is stored instead.
    /// </summary>
    public ServerConfig loadLocalConfig()
    {
        if (!Json.TryRead(Saves.Preferences.GetString(SERVERCONFIG), SERVERCONFIG, out localConfig))
        {
            localConfig = ServerConfig.defaultConfig();
            Saves.Preferences.SetString(SERVERCONFIG, Json.Write(localConfig));
        }

        localConfig.genaralConfig.ReloadConfig();
        PointBackEnd(localConfig);
        return localConfig;
    }

    /// <summary>
    /// Sends the back end's requests to the game server at that address, unless a record names a back end of its
    /// own. Without a server (playing with no network) the link stays empty and the back end is reached nowhere.
    /// </summary>
    public void UseGameServer(Uri server)
    {
        gameServerLink = server.GetLeftPart(UriPartial.Path).TrimEnd('/');
        if (localConfig is not null)
            PointBackEnd(localConfig);
    }

    private void PointBackEnd(ServerConfig config)
    {
        if (string.IsNullOrEmpty(config.nimbrelLink))
            config.nimbrelLink = gameServerLink;
    }

    /// <summary>Reads the announced version, and tells whether there is one.</summary>
    public void getRemoteVersion(Action<bool> doneCallback)
    {
        remoteVersion = RemoteKeys.ServerConfigVersion.Value;
        doneCallback(remoteVersion != NoVersion);
    }

    /// <summary>
    /// Takes the remote record if its announced version is higher, and tells whether the check succeeded.
    /// </summary>
    public void loadRemoteConfig(Action<bool>? doneCallback = null) =>
        getRemoteVersion(isAnnounced =>
        {
            bool isCurrent = isAnnounced && (getLocalVersion() >= remoteVersion || TryTakeRemoteText());
            if (isCurrent)
                remoteConfig = localConfig;
            doneCallback?.Invoke(isCurrent);
        });

    private bool TryTakeRemoteText()
    {
        string text = RemoteKeys.ServerConfig.Value;
        if (!Json.TryRead(text, RemoteKeys.ServerConfig.Key, out ServerConfig? config))
            return false;

        localConfig = config;
        PointBackEnd(config);
        Saves.Preferences.SetString(SERVERCONFIG, text);
        return true;
    }
}
