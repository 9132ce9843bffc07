namespace Lumora.Game.Data.Server;

/// <summary>
/// The rules that the server can retune, as one JSON record. Every section starts with its built-in values, so a
/// text need only name what differs.
/// </summary>
public sealed class ServerConfig
{
    public int version;
    public bool isEnableAds = true;

    /// <summary>The base address of the back end; empty when there is none.</summary>
    public string nimbrelLink = "";
    public PVPConfig pvpConfig = new();
    public PopupBuyResourceConfig brpConfig = new();
    public VideoRewardEndGameConfig egvrConfig = new();
    public GenaralConfig genaralConfig = new();
    public LuckyWheelConfig luckyWheelConfig = new();
    public EventGameConfigServer eventConfigServer = new();
    public WarConfig warConfig = new();

    /// <summary>The PvP section of the record in force.</summary>
    public static PVPConfig PvpConfig => ServerConfigManager.Instance.Config.pvpConfig;

    public static ServerConfig defaultConfig() =>
        new()
        {
            version = ServerConfigManager.version,
            egvrConfig = { lvlUnlock = 1000, tAppear = 600 },
            eventConfigServer =
            {
                eventsActive = [new() { timeStart = "10 / 14 / 2018 00:00:00", timeEnd = "11 / 13 / 2018 23:59:00" }],
            },
        };
}
