using System.Net;
using System.Net.Sockets;
using Lumora.Server.Messages;
using Lumora.Server.Settings;
using Lumora.Server.Sockets;
using Lumora.Server.Storage;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Options;
using Orleans.Configuration;
using Orleans.Storage;

namespace Lumora.Server;

/// <summary>How to start a server: where its data lives, its settings file, and where it listens.</summary>
public sealed record ServerLaunch
{
    /// <summary>The folder of the durable data.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The settings file, read if it exists and again whenever it changes.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Where it listens; port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Settings that win over the file's, as "Lumora:Operator:Maintenance" = "true".</summary>
    public IReadOnlyDictionary<string, string?> Overrides { get; init; } = new Dictionary<string, string?>();

    /// <summary>Command-line settings, which win over the file's and the environment's.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>Where its log goes; the console when not given.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }

    /// <summary>The time that the leaderboard's seasons follow; tests move it on.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Services added after the server's own, such as a listener to the rooms' traffic.</summary>
    public Action<IServiceCollection>? Services { get; init; }

    /// <summary>
    /// Picks a free port for the silo or its gateway set to 0: one that the operating system has just given out and
    /// taken back, unless a test gives another.
    /// </summary>
    public Func<int>? PickPort { get; init; }
}

/// <summary>
/// A running game server: one Orleans silo and the socket.io endpoint. Alone, the silo clusters with nobody and keeps
/// its data in SQLite; as a node of a cluster, it finds the others and keeps its data in their PostgreSQL database.
/// </summary>
public sealed class ServerHost : IAsyncDisposable
{
    /// <summary>The grain storage's name.</summary>
    public const string Storage = "lumora";

    private readonly WebApplication app;

    private ServerHost(WebApplication app, Uri address, string? cluster)
    {
        this.app = app;
        Address = address;
        Cluster = cluster;
    }

    /// <summary>The address that the game connects to, such as http://127.0.0.1:2268/.</summary>
    public Uri Address { get; }

    public IServiceProvider Services => app.Services;

    /// <summary>The cluster that this node has joined, or null for a single node.</summary>
    public string? Cluster { get; }

    /// <summary>How often a node whose picked ports were taken before it bound them picks others.</summary>
    private const int PortAttempts = 5;

    public static async Task<ServerHost> StartAsync(ServerLaunch launch, CancellationToken cancel = default)
    {
        // The silo must know its ports before it binds them, so a port set to 0 is picked here, and on a busy computer
        // another program may take it meanwhile (an outgoing connection, say): the node then starts on others.
        for (int attempt = 1; ; attempt++)
        {
            var ports = new PickedPorts(launch.PickPort);
            try
            {
                return await StartOnceAsync(launch, ports, cancel);
            }
            catch (Exception failure) when (ports.Any && attempt < PortAttempts && IsAddressInUse(failure)) { }
        }
    }

    private static bool IsAddressInUse(Exception? failure) =>
        failure switch
        {
            null => false,
            // The web server binds its own port, which is the settings' or one that it picks as it binds.
            IOException { InnerException: Microsoft.AspNetCore.Connections.AddressInUseException } => false,
            Microsoft.AspNetCore.Connections.AddressInUseException => true,
            SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse } => true,
            AggregateException all => all.InnerExceptions.Any(IsAddressInUse),
            _ => IsAddressInUse(failure.InnerException),
        };

    private static async Task<ServerHost> StartOnceAsync(
        ServerLaunch launch,
        PickedPorts ports,
        CancellationToken cancel
    )
    {
        var builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory, Args = [] }
        );
        var configuration = builder.Configuration;
        configuration.Sources.Clear();
        configuration.AddInMemoryCollection(new Dictionary<string, string?> { ["urls"] = launch.Urls });
        if (launch.SettingsFile is { } file)
            configuration.AddJsonFile(Path.GetFullPath(file), optional: true, reloadOnChange: true);
        configuration.AddEnvironmentVariables("LUMORA_");
        configuration.AddCommandLine([.. launch.Arguments]);
        configuration.AddInMemoryCollection(launch.Overrides);

        builder.Logging.ClearProviders();
        if (launch.Logging is { } logging)
            logging(builder.Logging);
        else
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        // Orleans's retries report every attempt at the information level, and a failed attempt as an error, though
        // the call that finally fails reports itself.
        builder
            .Logging.AddFilter("Orleans", LogLevel.Warning)
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Polly", LogLevel.Critical);

        var section = configuration.GetSection(ServerSettings.Section);
        builder.Services.Configure<ServerSettings>(section);
        var settings = section.Get<ServerSettings>() ?? new ServerSettings();
        var cluster = settings.Cluster;
        if (cluster.Enabled)
        {
            await Lumora.Server.Cluster.ClusterDatabase.PrepareAsync(cluster.ConnectionString, cancel);
            if (cluster.HttpPort is { } port)
                configuration["urls"] = WithPort(launch.Urls, port);
        }
        string database = Path.Combine(launch.DataFolder, settings.Database);
        builder.UseOrleans(silo =>
        {
            if (cluster.Enabled)
                JoinCluster(silo, cluster, ports);
            else
            {
                silo.UseLocalhostClustering(ports.Free(settings.SiloPort), ports.Free(settings.GatewayPort));
                silo.Services.AddKeyedSingleton<IGrainStorage>(Storage, (_, _) => new SqliteGrainStorage(database));
            }
        });
        builder.Services.AddSingleton<Lumora.Server.Cluster.Nodes>();
        builder.Services.AddHostedService(services => services.GetRequiredService<Lumora.Server.Cluster.Nodes>());
        builder.Services.AddSingleton(new Leaderboards.SeasonClock(launch.Clock));
        builder.Services.AddSingleton<AccountMessages>();
        builder.Services.AddSingleton<Leaderboards.BoardEntries>();
        builder.Services.AddSingleton<LeaderboardMessages>();
        builder.Services.AddSingleton<SaveMessages>();
        builder.Services.AddSingleton<SocialMessages>();
        builder.Services.AddSingleton<Rooms.LobbyWatch>();
        builder.Services.AddSingleton<Rooms.RoomMessages>();
        builder.Services.AddSingleton<Chat.ChatMessages>();
        builder.Services.AddSingleton<MessageRouter>();
        builder.Services.AddSingleton<BackEnd.RunRecorder>();
        builder.Services.AddSingleton<Rooms.IRoomTraffic>(services =>
            services.GetRequiredService<BackEnd.RunRecorder>()
        );
        launch.Services?.Invoke(builder.Services);

        var app = builder.Build();
        // What this node's connections watch on a node that the cluster has lost is watched again where it restarts.
        app.Services.GetRequiredService<Lumora.Server.Cluster.Nodes>().NodeLost += () =>
        {
            _ = app.Services.GetRequiredService<Chat.ChatMessages>().RenewAsync(onlyLost: true);
            _ = app.Services.GetRequiredService<Rooms.RoomMessages>().RewatchAsync();
        };
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        app.Map("/socket.io", (Func<HttpContext, Task>)Serve);
        Promotion.CrossPromotion.Map(app, Path.Combine(AppContext.BaseDirectory, settings.PromotionFolder));
        Social.SocialEndpoints.Map(app);
        GiftCodes.GiftCodeEndpoint.Map(app, Path.Combine(AppContext.BaseDirectory, settings.GiftCodesFile));
        BackEnd.BackEndApi.Map(app);
        try
        {
            await app.StartAsync(cancel);
        }
        catch
        {
            // What did start, such as the database's connections, ends with the failed start.
            await app.DisposeAsync();
            throw;
        }

        string bound = app
            .Services.GetRequiredService<IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        var address = new Uri(bound.Replace("0.0.0.0", "127.0.0.1").Replace("[::]", "127.0.0.1"));
        return new ServerHost(app, address, cluster.Enabled ? cluster.ClusterId : null);
    }

    /// <summary>Runs until the process is asked to stop.</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await app.StopAsync(limit.Token);
        await app.DisposeAsync();
    }

    private static async Task Serve(HttpContext context)
    {
        var log = context.RequestServices.GetRequiredService<ILogger<ServerHost>>();
        var query = context.Request.Query;
        if (!context.WebSockets.IsWebSocketRequest || query["EIO"] != "4" || query["transport"] != "websocket")
        {
            log.LogInformation(
                "A request for {Query} was not an Engine.IO 4 WebSocket; refused.",
                context.Request.QueryString.Value?[..Math.Min(80, context.Request.QueryString.Value.Length)]
            );
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync(
                "{\"code\":3,\"message\":\"Only Engine.IO 4 over WebSocket is served.\"}"
            );
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var connection = new EngineIoConnection(
            socket,
            context.RequestServices.GetRequiredService<IOptionsMonitor<ServerSettings>>().CurrentValue,
            context.RequestServices.GetRequiredService<MessageRouter>(),
            log,
            Social.SocialEndpoints.IsSecure(context),
            Social.SocialEndpoints.Origin(context.Request)
        );
        // Stopping the server ends every connection, so that a stop never waits on a client.
        var stopping = context.RequestServices.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping);
        await connection.RunAsync(ending.Token);
    }

    // A node of a cluster: its membership and every grain's state in the shared PostgreSQL database.
    private static void JoinCluster(ISiloBuilder silo, ClusterSettings cluster, PickedPorts ports)
    {
        if (!IPAddress.TryParse(cluster.AdvertisedAddress, out var advertised))
            throw new InvalidOperationException(
                $"Lumora:Cluster:AdvertisedAddress \"{cluster.AdvertisedAddress}\" is not an IP address."
            );
        silo.Configure<ClusterOptions>(options =>
        {
            options.ClusterId = cluster.ClusterId;
            options.ServiceId = cluster.ServiceId;
        });
        silo.ConfigureEndpoints(
            advertised,
            ports.Free(cluster.SiloPort),
            ports.Free(cluster.GatewayPort),
            listenOnAnyHostAddress: false
        );
        silo.UseAdoNetClustering(options =>
        {
            options.Invariant = PostgresInvariant;
            options.ConnectionString = cluster.ConnectionString;
        });
        silo.AddAdoNetGrainStorage(
            Storage,
            options =>
            {
                options.Invariant = PostgresInvariant;
                options.ConnectionString = cluster.ConnectionString;
                options.GrainStorageSerializer = new JsonStateSerializer();
            }
        );
        // The cluster's grain directory, kept by all the nodes together: when one is lost, the others rebuild what it
        // held from their own activations, rather than ending every activation that it had registered (a room with
        // its match, a lobby, a channel's watchers, wherever they ran).
#pragma warning disable ORLEANSEXP003
        silo.AddDistributedGrainDirectory();
#pragma warning restore ORLEANSEXP003
        silo.Configure<GrainDirectoryOptions>(options =>
            options.RangeLeaseDuration = TimeSpan.FromSeconds(Math.Clamp(cluster.LeaseSeconds, 0, 600))
        );
        silo.Configure<ClusterMembershipOptions>(options =>
        {
            options.ProbeTimeout = TimeSpan.FromSeconds(Math.Clamp(cluster.ProbeSeconds, 0.2, 60));
            options.NumMissedProbesLimit = Math.Clamp(cluster.MissedProbes, 1, 10);
        });
        silo.Configure<SiloMessagingOptions>(options =>
            options.ResponseTimeout = TimeSpan.FromSeconds(Math.Clamp(cluster.CallSeconds, 1, 300))
        );
    }

    private const string PostgresInvariant = "Npgsql";

    // The same address with another port, such as http://0.0.0.0:2268 with 2300.
    private static string WithPort(string urls, int port) =>
        string.Join(
            ';',
            urls.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(url =>
                    new UriBuilder(url) { Port = port }
                        .Uri.ToString()
                        .TrimEnd('/')
                )
        );

    // Port 0 is a free port on the loopback address, found now.
    /// <summary>The ports that one start picks for those set to 0.</summary>
    private sealed class PickedPorts(Func<int>? pick)
    {
        /// <summary>Whether it picked any.</summary>
        public bool Any { get; private set; }

        public int Free(int port)
        {
            if (port != 0)
                return port;
            Any = true;
            if (pick is not null)
                return pick();
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
    }
}
