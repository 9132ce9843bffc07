using System.Diagnostics;
using System.Net.WebSockets;
using Lumora.Protocol;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Server.Tests;

/// <summary>
/// The server's pings, every 2 s with 6 s to answer here: a client waits that interval and that time-out together for
/// each next ping before it gives the connection up, and the server closes a connection that leaves a ping unanswered,
/// but hears the answers while it handles a request, however long that takes.
/// </summary>
public class PingTests
{
    private const double Interval = 2;
    private const double TimeOut = 6;

    [Fact]
    public async Task AnAnsweredPingIsFollowedByTheNextWellBeforeTheClientGivesUpAndAnUnansweredOneClosesTheConnection()
    {
        await using var server = await LiveServer.StartAsync(fastPings: true);
        using var answering = await ConnectAsync(server);
        using var silent = await ConnectAsync(server);
        var unanswered = SilenceAsync(silent);

        var chunk = new byte[4096];
        var watch = Stopwatch.StartNew();
        var gaps = new List<double>();
        for (int ping = 0; ping < 3; ping++)
        {
            Assert.Equal("2", await EngineIoSocket.ReceiveAsync(answering, chunk, Limit()));
            gaps.Add(watch.Elapsed.TotalSeconds);
            watch.Restart();
            await answering.SendAsync("3"u8.ToArray(), WebSocketMessageType.Text, true, Limit());
        }
        // The first gap counts from the handshake; each later one from the answer to the last ping.
        Assert.All(gaps.Skip(1), gap => Assert.InRange(gap, Interval * 0.9, Interval + TimeOut - 1));

        double closedAfter = await unanswered;
        Assert.True(closedAfter >= TimeOut * 0.9, $"Closed {closedAfter:F1} s after the unanswered ping.");
        Assert.Equal(WebSocketState.Open, answering.State);
        Assert.Empty(server.Log.Errors);
    }

    [Fact]
    public async Task ARequestThatOutlastsAPingAndItsTimeOutIsAnsweredOnItsConnectionWhichStaysOpen()
    {
        // Pings every 0.2 s with 0.3 s to answer, and a board that takes a second to answer, as one of a cluster
        // whose node was just lost may.
        var slow = new SlowBoards { Delay = TimeSpan.FromSeconds(1) };
        await using var server = await LiveServer.StartAsync(
            services: services => services.AddSingleton<IIncomingGrainCallFilter>(slow),
            pings: (200, 300)
        );
        await using var client = await server.ConnectAsync();
        Assert.True((await client.RequestAsync(new MobileLoginRequest { DeviceId = "patient" })).IsSuccess);

        // The client answers each ping while it waits, and the server hears those answers meanwhile.
        var board = new LeaderBoardAroundMeRequest { LeaderboardName = "WorldScore" };
        Assert.True((await client.RequestAsync(board)).IsSuccess);
        Assert.True(slow.Calls > 0);
        slow.Delay = TimeSpan.Zero;
        Assert.True((await client.RequestAsync(board)).IsSuccess);
        Assert.True(client.IsOpen);
        Assert.Empty(server.Log.Errors);
    }

    /// <summary>Holds every call to a leaderboard for a while before it runs.</summary>
    private sealed class SlowBoards : IIncomingGrainCallFilter
    {
        public TimeSpan Delay;
        public int Calls;

        public async Task Invoke(IIncomingGrainCallContext context)
        {
            if (context.Grain is Leaderboards.ILeaderboardGrain && Delay > TimeSpan.Zero)
            {
                Interlocked.Increment(ref Calls);
                await Task.Delay(Delay);
            }
            await context.Invoke();
        }
    }

    /// <summary>Reads and never answers: the seconds from the first ping until the server drops the connection.</summary>
    private static async Task<double> SilenceAsync(ClientWebSocket socket)
    {
        var chunk = new byte[4096];
        Assert.Equal("2", await EngineIoSocket.ReceiveAsync(socket, chunk, Limit()));
        var watch = Stopwatch.StartNew();
        try
        {
            while (await EngineIoSocket.ReceiveAsync(socket, chunk, Limit()) is { } message)
                Assert.Equal("2", message);
        }
        catch (WebSocketException)
        {
            // The server drops the connection rather than closing it.
        }
        return watch.Elapsed.TotalSeconds;
    }

    private static async Task<ClientWebSocket> ConnectAsync(LiveServer server)
    {
        var socket = new ClientWebSocket();
        var chunk = new byte[4096];
        await socket.ConnectAsync(EngineIoSocket.AddressOf(server.Host.Address), Limit());
        Assert.StartsWith("0{", await EngineIoSocket.ReceiveAsync(socket, chunk, Limit()));
        await socket.SendAsync("40"u8.ToArray(), WebSocketMessageType.Text, true, Limit());
        Assert.StartsWith("40{", await EngineIoSocket.ReceiveAsync(socket, chunk, Limit()));
        return socket;
    }

    // Longer than any wait here, however busy the computer.
    private static CancellationToken Limit() => new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token;
}
