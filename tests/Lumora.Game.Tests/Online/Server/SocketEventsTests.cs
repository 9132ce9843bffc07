using System.Collections.Concurrent;
using System.Diagnostics;
using Lumora.Game.Online.Platform;
using Lumora.Services.Online;

namespace Lumora.Game.Tests.Online.Server;

/// <summary>The real socket against a real server that an operator stops and starts again.</summary>
public sealed class SocketEventsTests
{
    private sealed class Recorder : IGameSocketEvents
    {
        public ConcurrentQueue<string> Events { get; } = new();

        public void OnConnectionEvent(string eventName, string? detail) => Events.Enqueue(eventName);

        public void OnMessage(string eventName, string json) { }
    }

    [Fact]
    public void TheConnectionTellsEachChangeByItsNameAndComesBackByItself()
    {
        using var server = new TestServer();
        var recorder = new Recorder();
        // Every event is handled where it arrives; the recorder's queue is safe across threads.
        using var socket = new SocketIoGameSocket(run => run());
        socket.Connect(server.Address, recorder);
        WaitFor(recorder, "connect");
        Assert.Equal(["connect"], recorder.Events);

        server.Stop();
        WaitFor(recorder, "connect_error");
        server.Resume();
        WaitFor(recorder, "reconnect");

        var events = recorder.Events.ToList();
        Assert.Equal(["connect", "disconnect", "reconnecting"], events.Take(3));
        // Every attempt says so, and the last one brings the connection back.
        Assert.Equal(
            events.Count(name => name == "reconnecting"),
            events.Count(name => name is "connect_error" or "connect_timeout") + 1
        );
        Assert.Equal(["connect", "reconnect"], events.TakeLast(2).Order());
    }

    private static void WaitFor(Recorder recorder, string eventName)
    {
        var watch = Stopwatch.StartNew();
        while (!recorder.Events.Contains(eventName))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(Answers.Patience), $"No \"{eventName}\" came.");
            Thread.Sleep(20);
        }
    }
}
