using Lumora.Desktop.Platform;
using Lumora.Server;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Orleans.Configuration;

namespace Lumora.Desktop.Startup;

/// <summary>
/// The game server inside the game's own process: it listens on a free port of the loopback address alone and keeps
/// its data in the player's data folder. It starts on another thread once asked, which the window does after its first
/// picture, so that the player never waits for it.
/// </summary>
internal sealed class EmbeddedServer(string dataFolder, ILogger log) : IDisposable
{
    /// <summary>The folder under the player's data folder.</summary>
    public const string Folder = "server";

    /// <summary>
    /// Where the silo remembers grains that live in other silos. Alone, it has none to remember, and the default of a
    /// million entries takes some 10 MB of the game's heap from the start.
    /// </summary>
    private const int DirectoryCacheSize = 1000;

    /// <summary>Longer than a stop takes; the process is closing and must not hang on it.</summary>
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(15);

    private readonly TaskCompletionSource<Uri?> address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<ServerHost?>? starting;

    /// <summary>Where the game connects, once the server listens; null when it could not start.</summary>
    public Task<Uri?> Address => address.Task;

    /// <summary>Starts it in the background, once.</summary>
    public void Start() => starting ??= Task.Run(StartAsync);

    public void Dispose()
    {
        // A server that was never asked for gives the game its answer: there is none.
        address.TrySetResult(null);
        if (starting is null)
            return;
        try
        {
            if (
                starting.Wait(StopLimit)
                && starting.Result is { } host
                && !host.DisposeAsync().AsTask().Wait(StopLimit)
            )
                log.LogWarning("The game's server did not stop in time.");
        }
        catch (AggregateException failure)
        {
            log.LogWarning(failure.GetBaseException(), "The game's server failed as it stopped.");
        }
    }

    private async Task<ServerHost?> StartAsync()
    {
        string folder = Path.Combine(dataFolder, Folder);
        try
        {
            var host = await ServerHost.StartAsync(
                new ServerLaunch
                {
                    DataFolder = folder,
                    SettingsFile = Path.Combine(folder, "server-settings.json"),
                    // Last, so that no file or variable can open it to the network.
                    Overrides = new Dictionary<string, string?>
                    {
                        ["urls"] = "http://127.0.0.1:0",
                        ["Lumora:SiloPort"] = "0",
                        ["Lumora:GatewayPort"] = "0",
                    },
                    Services = services =>
                        services.Configure<GrainDirectoryOptions>(options => options.CacheSize = DirectoryCacheSize),
                    // The silo advises the server's collector, which suits a server of its own, not a game.
                    Logging = logging =>
                        logging.AddProvider(new ForwardedLog(log)).AddFilter("Orleans.Runtime.Silo", LogLevel.Error),
                }
            );
            log.LogInformation("The game's server listens at {Address}.", host.Address);
            address.TrySetResult(host.Address);
            // The server's setting up is done, and none of its code runs again.
            MappedFiles.LetGo();
            return host;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // The game plays on without a server, as with --server none.
            log.LogWarning(failure, "The game's server could not start; the game plays without one.");
            address.TrySetResult(null);
            return null;
        }
    }

    /// <summary>Puts the server's log lines into the game's log.</summary>
    private sealed class ForwardedLog(ILogger target) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => target;

        public void Dispose() { }
    }
}
