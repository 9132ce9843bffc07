using System.Collections.Concurrent;
using System.Diagnostics;
using Lumora.Game.Online.Platform;
using Lumora.Protocol;
using Lumora.Server;
using Lumora.Services.Online;
using Microsoft.Extensions.Logging;

namespace Lumora.Tools.Bench;

/// <summary>
/// One server node under a crowd: many clients on the loopback address, each on the game's own socket, log in and
/// then save a change every tenth of a second for a minute. The time is the 99th percentile of the replies, from
/// sending to the acknowledgement; the bytes are the server's managed heap at the end. The clients served, the
/// replies a second and any failures go to the error stream.
/// </summary>
public sealed class ServerCase : IBenchCase
{
    private const int Clients = 400;
    private static readonly TimeSpan measured = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan thinking = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan replyLimit = TimeSpan.FromSeconds(10);

    public string Name => "server-logins-and-saves";

    public Measurement Run() => RunAsync().GetAwaiter().GetResult();

    /// <summary>A server of a bench's own on free ports of the loopback address, which logs only its errors.</summary>
    internal static ServerLaunch Launch(string folder) =>
        new()
        {
            DataFolder = folder,
            Overrides = new Dictionary<string, string?> { ["Lumora:SiloPort"] = "0", ["Lumora:GatewayPort"] = "0" },
            Logging = logging => logging.SetMinimumLevel(LogLevel.Error),
        };

    private async Task<Measurement> RunAsync()
    {
        string folder = Directory.CreateTempSubdirectory("lumora-bench-server-").FullName;
        var failures = new ConcurrentQueue<string>();
        var replies = new ConcurrentBag<double>();
        int loggedIn = 0;
        try
        {
            await using var server = await ServerHost.StartAsync(ServerCase.Launch(folder));
            using var stop = new CancellationTokenSource();
            var clock = Stopwatch.StartNew();
            var crowd = Enumerable
                .Range(0, Clients)
                .Select(client => Task.Run(() => PlayAsync(server.Address, client, stop.Token)))
                .ToList();
            stop.CancelAfter(measured);
            foreach (var played in crowd)
            {
                var (times, error) = await played;
                if (times is not null)
                    Interlocked.Increment(ref loggedIn);
                foreach (double time in times ?? [])
                    replies.Add(time);
                if (error is not null)
                    failures.Enqueue(error);
            }
            double seconds = clock.Elapsed.TotalSeconds;
            var sorted = replies.Order().ToList();
            double p99 = sorted.Count == 0 ? 0 : sorted[(int)Math.Min(sorted.Count - 1, sorted.Count * 0.99)];
            Console.Error.WriteLine(
                $"{Name}: {loggedIn} of {Clients} clients served, {sorted.Count / seconds:0} replies a second, "
                    + $"99th percentile {p99:0.0} ms, median {(sorted.Count == 0 ? 0 : sorted[sorted.Count / 2]):0.0} ms, "
                    + $"{failures.Count} failures{(failures.TryPeek(out var first) ? $", the first: {first}" : "")}"
            );
            return new Measurement(p99, GC.GetTotalMemory(forceFullCollection: false));
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // The database may still be held for a moment.
            }
        }
    }

    /// <summary>One client's minute: the reply times of its saves, or null when it never logged in, and its failure.</summary>
    private static async Task<(List<double>? Times, string? Error)> PlayAsync(
        Uri server,
        int number,
        CancellationToken stop
    )
    {
        var gate = new Lock();
        using var socket = new SocketIoGameSocket(callback =>
        {
            lock (gate)
                callback();
        });
        var connected = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        socket.Connect(server, new Connection(connected));
        if (await Task.WhenAny(connected.Task, Task.Delay(replyLimit, stop)) != connected.Task)
            return (null, $"client {number} did not connect");

        var login = new MobileLoginRequest { DeviceId = $"bench-{number}-{Guid.NewGuid():N}", AppVersion = 200163 };
        if (await RequestAsync(socket, login) is not { Status: MessageResponse.Succeeded })
            return (null, $"client {number}'s login failed");

        var times = new List<double>();
        for (int change = 1; !stop.IsCancellationRequested; change++)
        {
            var save = new UpdatePrivateDataV1Request
            {
                Data = new()
                {
                    [$"{change}"] = new DataField { Key = "coin", Val = change },
                },
            };
            var sent = Stopwatch.GetTimestamp();
            var reply = await RequestAsync(socket, save);
            if (reply is not { Status: MessageResponse.Succeeded })
                return (times, $"client {number}'s save {change} failed: {reply?.Msg ?? "no reply"}");
            times.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            try
            {
                await Task.Delay(thinking, stop);
            }
            catch (TaskCanceledException)
            {
                break;
            }
        }
        return (times, null);
    }

    private static async Task<MessageResponse?> RequestAsync(SocketIoGameSocket socket, MessageRequest request)
    {
        var answered = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        socket.Emit("msg", ProtocolJson.Write(new MessageData(request)), answered.SetResult);
        if (await Task.WhenAny(answered.Task, Task.Delay(replyLimit)) != answered.Task)
            return null;
        return ProtocolJson.Read<MessageResponse>(await answered.Task);
    }

    private sealed class Connection(TaskCompletionSource connected) : IGameSocketEvents
    {
        public void OnConnectionEvent(string eventName, string? detail)
        {
            if (eventName == "connect")
                connected.TrySetResult();
        }

        public void OnMessage(string eventName, string json) { }
    }
}
