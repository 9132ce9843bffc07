using Lumora.Server;
using Lumora.Server.Leaderboards;
using Lumora.Server.Settings;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lumora.Tools.Pvp;

/// <summary>The server of a <c>pvp</c> scenario, as its checks see it.</summary>
public interface IPvpServer
{
    /// <summary>Where the players connect.</summary>
    Uri Address { get; }

    /// <summary>What the server logged as an error.</summary>
    IReadOnlyList<string> Errors { get; }

    /// <summary>
    /// The account's points on the PvP leaderboard (null without a place) and the board's season, after the player's
    /// last step; what else the server finds amiss with the player's account is added to the errors.
    /// </summary>
    Task<(int? Points, int Season)> BoardAsync(
        string player,
        string account,
        System.Text.Json.JsonElement done,
        List<string> errors
    );
}

/// <summary>
/// The standalone game server of one <c>pvp</c> run, or of a <c>crowd</c> that names none: a free port of the loopback
/// address, its data in a fresh temporary folder that goes with it. Every error that it logs is kept.
/// </summary>
public sealed class PvpServer : IPvpServer, IAsyncDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-pvp-server-").FullName;
    private readonly ErrorLog log = new();
    private ServerHost host = null!;

    public Uri Address => host.Address;

    /// <summary>What the server logged as an error.</summary>
    public IReadOnlyList<string> Errors => log.Errors;

    public static async Task<PvpServer> StartAsync()
    {
        var server = new PvpServer();
        server.host = await ServerHost.StartAsync(
            new ServerLaunch
            {
                DataFolder = server.folder,
                SettingsFile = Path.Combine(server.folder, "server-settings.json"),
                Overrides = new Dictionary<string, string?>
                {
                    ["urls"] = "http://127.0.0.1:0",
                    ["Lumora:SiloPort"] = "0",
                    ["Lumora:GatewayPort"] = "0",
                },
                Logging = logging => logging.AddProvider(server.log),
            }
        );
        return server;
    }

    private ILeaderboardGrain Board =>
        host.Services.GetRequiredService<IGrainFactory>().GetGrain<ILeaderboardGrain>(LeaderboardSettings.Name);

    /// <summary>The account's points on the PvP leaderboard, or null when it is not on it.</summary>
    public async Task<int?> PointsOf(string account) => (await Board.Place(account))?.Score;

    /// <summary>The number of the season that the board is in.</summary>
    public async Task<int> Season() => (await Board.Season()).Version;

    public async Task<(int? Points, int Season)> BoardAsync(
        string player,
        string account,
        System.Text.Json.JsonElement done,
        List<string> errors
    ) => (await PointsOf(account), await Season());

    public async ValueTask DisposeAsync()
    {
        await host.DisposeAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be held for a moment; the temporary folder is left then.
        }
    }

    private sealed class ErrorLog : ILoggerProvider
    {
        public List<string> Errors { get; } = [];

        public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

        public void Dispose() { }

        private sealed class Logger(ErrorLog owner, string category) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state)
                where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

            public void Log<TState>(
                LogLevel logLevel,
                EventId eventId,
                TState state,
                Exception? exception,
                Func<TState, Exception?, string> formatter
            )
            {
                if (!IsEnabled(logLevel))
                    return;
                lock (owner.Errors)
                    owner.Errors.Add($"server {category}: {formatter(state, exception)} {exception?.Message}");
            }
        }
    }
}
