using System.Collections.Concurrent;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Tests;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lumora.Server.Tests;

/// <summary>A real server on the loopback address, with its data in a folder of its own and a log that tests read.</summary>
public sealed class LiveServer : IAsyncDisposable
{
    private LiveServer(ServerHost host, string folder, CountingLog log)
    {
        Host = host;
        Folder = folder;
        Log = log;
    }

    public ServerHost Host { get; private set; }
    public string Folder { get; }
    public CountingLog Log { get; }
    public string SettingsFile => Path.Combine(Folder, "server-settings.json");

    /// <param name="fastPings">Pings every 2 s, with 6 s to answer (a loaded machine may be slow to), for a test that sees them.</param>
    /// <param name="clock">The time that its seasons follow, when a test moves it on.</param>
    /// <param name="keepLines">The log keeps every line, for a test that reads what it says.</param>
    /// <param name="services">Services that the test adds to the server's own.</param>
    /// <param name="pings">The pings' interval and time-out in milliseconds, in place of either of the above.</param>
    public static async Task<LiveServer> StartAsync(
        bool fastPings = false,
        TimeProvider? clock = null,
        bool keepLines = false,
        Action<IServiceCollection>? services = null,
        (int Interval, int TimeOut)? pings = null
    )
    {
        var chosen = pings ?? (fastPings ? (2000, 6000) : (25000, 20000));
        string folder = Directory.CreateTempSubdirectory("lumora-server-").FullName;
        var log = new CountingLog { KeepLines = keepLines };
        clock ??= TimeProvider.System;
        return new LiveServer(await Launch(folder, log, chosen, clock, services), folder, log)
        {
            pings = chosen,
            clock = clock,
            services = services,
        };
    }

    private (int Interval, int TimeOut) pings;
    private TimeProvider clock = TimeProvider.System;
    private Action<IServiceCollection>? services;

    /// <summary>Stops the server and starts another on the same data, as an operator's restart does.</summary>
    public async Task RestartAsync()
    {
        await StopAsync(Host);
        Host = await Launch(Folder, Log, pings, clock, services);
    }

    /// <summary>
    /// Starts another server on a copy of the data as it stands, as a crash leaves it: what the running server has
    /// answered but holds only in memory never reaches the new one.
    /// </summary>
    public async Task CrashAsync()
    {
        string copy = Directory.CreateTempSubdirectory("lumora-server-").FullName;
        copies.Add(copy);
        foreach (string file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(copy, Path.GetRelativePath(Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        var crashed = Host;
        Host = await Launch(copy, Log, pings, clock, services);
        await StopAsync(crashed);
    }

    /// <summary>
    /// Stops a server of this test's, during which a message still on its way may find its grain's home closed: the
    /// log counts that as the stop's own doing.
    /// </summary>
    private async Task StopAsync(ServerHost host)
    {
        Log.Stopping = true;
        try
        {
            await host.DisposeAsync();
        }
        finally
        {
            Log.Stopping = false;
        }
    }

    private readonly List<string> copies = [];

    public Task<RawClient> ConnectAsync() => RawClient.ConnectAsync(Host.Address);

    public async ValueTask DisposeAsync()
    {
        await Host.DisposeAsync();
        foreach (string folder in copies.Prepend(Folder))
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // The database may still be held for a moment; the temporary folder is left then.
            }
    }

    private static Task<ServerHost> Launch(
        string folder,
        CountingLog log,
        (int Interval, int TimeOut) pings,
        TimeProvider clock,
        Action<IServiceCollection>? services
    ) =>
        ServerHost.StartAsync(
            new ServerLaunch
            {
                DataFolder = folder,
                SettingsFile = Path.Combine(folder, "server-settings.json"),
                Overrides = new Dictionary<string, string?>
                {
                    ["Lumora:SiloPort"] = "0",
                    ["Lumora:GatewayPort"] = "0",
                    ["Lumora:PingInterval"] = pings.Interval.ToString(CultureInfo.InvariantCulture),
                    ["Lumora:PingTimeout"] = pings.TimeOut.ToString(CultureInfo.InvariantCulture),
                },
                Logging = logging => logging.AddProvider(log),
                Clock = clock,
                Services = services,
            }
        );
}

/// <summary>An Engine.IO client of our own, which sends exactly the text that a test gives it.</summary>
public sealed class RawClient : IAsyncDisposable
{
    private readonly ClientWebSocket socket = new();
    private int nextAck;

    public static async Task<RawClient> ConnectAsync(Uri server)
    {
        var client = new RawClient();
        await client.socket.ConnectAsync(EngineIoSocket.AddressOf(server), Timeout());
        string open = await client.ReceiveAsync();
        Assert.StartsWith("0{", open);
        await client.SendAsync("40");
        Assert.StartsWith("40{\"sid\":", await client.ReceiveAsync());
        return client;
    }

    public bool IsOpen => socket.State == WebSocketState.Open;

    public Task SendAsync(string text) => SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    public async Task SendAsync(byte[] bytes, WebSocketMessageType kind) =>
        await socket.SendAsync(bytes, kind, true, Timeout());

    /// <summary>The next message other than a ping, which it answers.</summary>
    public async Task<string> ReceiveAsync()
    {
        var chunk = new byte[64 * 1024];
        while (true)
        {
            string message =
                await EngineIoSocket.ReceiveAsync(socket, chunk, Timeout())
                ?? throw new WebSocketException("The server closed the connection.");
            if (message == "2")
            {
                await SendAsync("3");
                continue;
            }
            return message;
        }
    }

    /// <summary>Emits "msg" with the request in its envelope and reads the acknowledgement.</summary>
    public Task<MessageResponse> RequestAsync(MessageRequest request) =>
        EmitAsync("msg", ProtocolJson.Write(new MessageData(request)));

    /// <summary>Emits an event whose arguments are the given JSON texts, and reads the acknowledgement.</summary>
    public async Task<MessageResponse> EmitAsync(string eventName, params string[] arguments)
    {
        int ack = ++nextAck;
        await SendAsync(
            $"42{ack}[{JsonSerializer.Serialize(eventName)}{string.Concat(arguments.Select(a => "," + a))}]"
        );
        return await AcknowledgementAsync(ack);
    }

    /// <summary>Waits for the acknowledgement with the id, skipping pushes.</summary>
    public async Task<MessageResponse> AcknowledgementAsync(int ack)
    {
        string prefix = "43" + ack + "[";
        long deadline = Environment.TickCount64 + 10000;
        while (true)
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException($"No acknowledgement {ack} came.");
            string message = await ReceiveAsync();
            if (message.StartsWith(prefix))
                return ProtocolJson.Read<MessageResponse>(message[prefix.Length..^1])!;
        }
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, Timeout());
        }
        catch (WebSocketException)
        {
            // The server may have closed it first.
        }
        socket.Dispose();
    }

    private static CancellationToken Timeout() => new CancellationTokenSource(TimeSpan.FromSeconds(10)).Token;
}
