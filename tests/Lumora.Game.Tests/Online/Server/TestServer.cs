using System.Collections.Concurrent;
using System.Diagnostics;
using Lumora.Engine.Hosting;
using Lumora.Game.Online.Platform;
using Lumora.Server;
using Lumora.Server.Accounts;
using Lumora.Server.Leaderboards;
using Lumora.Server.Settings;
using Lumora.Tests;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>
/// A real game server on the loopback address, with its data in a folder of its own. It can be stopped as a crash
/// stops it and started again on the same data and port. Any error that it logs fails the test.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-client-").FullName;
    private readonly CountingLog log = new();
    private readonly IReadOnlyDictionary<string, string?> settings;
    private readonly Action<IServiceCollection>? services;
    private ServerHost? host;

    /// <param name="settings">Settings of the server's own, such as "Lumora:PromotionFolder".</param>
    /// <param name="services">Services that the test adds to the server's own, at every start.</param>
    public TestServer(
        IReadOnlyDictionary<string, string?>? settings = null,
        Action<IServiceCollection>? services = null
    )
    {
        this.settings = settings ?? new Dictionary<string, string?>();
        this.services = services;
        Start("http://127.0.0.1:0");
    }

    /// <summary>Where it listens, which stays the same across a stop.</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>Offers the server to a game before its boot, as the desktop does.</summary>
    public void Offer(App app) => app.Provide(new GameServerAddress(Task.FromResult<Uri?>(Address), "test"));

    /// <summary>Stops as an operator stops it: its connections end, and the replies still in flight are lost.</summary>
    public void Stop()
    {
        var stopping = host;
        host = null;
        if (stopping is null)
            return;
        log.Stopping = true;
        try
        {
            Task.Run(() => stopping.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
        finally
        {
            log.Stopping = false;
        }
    }

    /// <summary>Longer than another program holds a port that it was given as the server stopped, however busy the computer.</summary>
    private static readonly TimeSpan PortPatience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Comes back on the same data and port. The port was free while the server was stopped, so another program may
    /// have been given it for a connection of its own: the server waits until it is free again.
    /// </summary>
    public void Resume()
    {
        var watch = Stopwatch.StartNew();
        log.Resuming = true;
        try
        {
            while (true)
            {
                try
                {
                    Start(Address.ToString());
                    return;
                }
                catch (IOException taken)
                    when (taken.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException
                        && watch.Elapsed < PortPatience
                    )
                {
                    Thread.Sleep(200);
                }
            }
        }
        finally
        {
            log.Resuming = false;
        }
    }

    /// <summary>What the server keeps of an account, read as a device that knows its secret reads it.</summary>
    public IReadOnlyDictionary<string, SavedValue> Saved(string tarvekId, string secret)
    {
        var grains = host!.Services.GetRequiredService<IGrainFactory>();
        var login = Task.Run(() => grains.GetGrain<IAccountGrain>(tarvekId).Login(secret, 0)).GetAwaiter().GetResult();
        Assert.True(login.Accepted, $"The server refused the secret of {tarvekId}.");
        return login.Data ?? new Dictionary<string, SavedValue>();
    }

    /// <summary>
    /// Writes the operator's states into the server's settings file, as an operator does by hand; the server reads
    /// the file again a moment later, and at its next start.
    /// </summary>
    public void SetOperator(string statesJson) =>
        File.WriteAllText(SettingsFile, "{\"Lumora\":{\"Operator\":" + statesJson + "}}");

    private string SettingsFile => Path.Combine(folder, "server-settings.json");

    /// <summary>The command line of the server's next start, such as "--Lumora:Operator:Maintenance=true".</summary>
    public List<string> Arguments { get; } = [];

    /// <summary>The account's place on a leaderboard, the PvP one unless another is named.</summary>
    public BoardPlace? Place(string tarvekId, string board = LeaderboardSettings.Name) =>
        Task.Run(() =>
                host!.Services.GetRequiredService<IGrainFactory>().GetGrain<ILeaderboardGrain>(board).Place(tarvekId)
            )
            .GetAwaiter()
            .GetResult();

    /// <summary>
    /// Another pilot: an account, and a place on a leaderboard (the PvP one unless another is named) as his game
    /// would have put him there.
    /// </summary>
    public void AddPilot(
        string tarvekId,
        string name,
        int score,
        string avatar,
        string country,
        string board = LeaderboardSettings.Name
    )
    {
        var grains = host!.Services.GetRequiredService<IGrainFactory>();
        Task.Run(async () =>
            {
                await grains.GetGrain<IAccountGrain>(tarvekId).Create("device-" + tarvekId);
                await grains
                    .GetGrain<ILeaderboardGrain>(board)
                    .Enter(tarvekId, new BoardUpdate(score, name, avatar, country));
            })
            .GetAwaiter()
            .GetResult();
    }

    /// <summary>Another player of this server, who chats under his name.</summary>
    public ChatAccount ChatPilot(string name) => Lumora.Tests.ChatPilot.Make(host!, name);

    /// <summary>Writes values into an account's cloud save as its game would have uploaded them.</summary>
    public void Save(string tarvekId, params (string Key, SavedValue Value)[] values)
    {
        var grains = host!.Services.GetRequiredService<IGrainFactory>();
        var changes = values.Select((value, i) => new SavedChange(i + 1, value.Key, value.Value)).ToList();
        Assert.True(
            Task.Run(() => grains.GetGrain<IAccountGrain>(tarvekId).Save(changes, changes.Count))
                .GetAwaiter()
                .GetResult()
        );
    }

    public void Dispose()
    {
        Stop();
        Assert.Empty(log.Errors);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // The database may still be held for a moment; the temporary folder is left then.
        }
    }

    private void Start(string urls)
    {
        host = Task.Run(() =>
                ServerHost.StartAsync(
                    new ServerLaunch
                    {
                        DataFolder = folder,
                        SettingsFile = SettingsFile,
                        Arguments = [.. Arguments],
                        Overrides = new Dictionary<string, string?>(settings)
                        {
                            ["urls"] = urls,
                            ["Lumora:SiloPort"] = "0",
                            ["Lumora:GatewayPort"] = "0",
                        },
                        Logging = logging => logging.AddProvider(log),
                        Services = services,
                    }
                )
            )
            .GetAwaiter()
            .GetResult();
        Address = host.Address;
    }
}

/// <summary>Steps a game that waits on a real server.</summary>
public static class Answers
{
    /// <summary>Never more than this, in real seconds, for a server on the loopback address to answer.</summary>
    public const double Patience = 30;

    /// <summary>
    /// Steps until the condition holds, no faster than three times real time, so that the game's time-outs (a login
    /// waits 10 s for its connection) never outrun the real replies; fails after <paramref name="patience"/> real
    /// seconds, <see cref="Patience"/> unless the wait holds game time of its own, such as retries that wait between
    /// them, which a busy computer's slow frames stretch in real time.
    /// </summary>
    public static void StepUntilAnswered(
        this HeadlessHost host,
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "",
        double patience = Patience
    )
    {
        host.App.MakeCurrent();
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > patience)
                throw new TimeoutException($"Still false after {patience} real seconds: {description}");
            host.Step();
            Thread.Sleep(TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond / 3));
        }
    }
}
