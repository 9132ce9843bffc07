/*
 * Runs the game's socket against a server on the loopback address and checks the order of
 * connection events and the fate of unanswered requests. A recorder queues event names, reply
 * callbacks queue their answers, and the tests poll those queues in real time before they compare
 * them. Stopping the server, resuming it or disposing of the socket sets off what each test
 * observes.
 */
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
        // Declared before the socket and so disposed of after it: the socket closes while its
        // server still exists.
        using var server = new TestServer();
        var recorder = new Recorder();
        // Every event is handled where it arrives; the recorder's queue is safe across threads.
        using var socket = new SocketIoGameSocket(run => run());
        socket.Connect(server.Address, recorder);
        WaitFor(recorder, "connect");
        Assert.Equal(["connect"], recorder.Events);

        server.Stop();
        // Resuming only after a failed attempt puts at least one failure into the record, so the
        // count below covers more than an immediate success.
        WaitFor(recorder, "connect_error");
        server.Resume();
        WaitFor(recorder, "reconnect");

        // A copy, so that the checks below all read the same list. With one failed attempt it
        // holds two "reconnecting" and one "connect_error", and 2 = 1 + 1.
        var events = recorder.Events.ToList();
        Assert.Equal(["connect", "disconnect", "reconnecting"], events.Take(3));
        // Every attempt says so, and the last one brings the connection back.
        Assert.Equal(
            events.Count(name => name == "reconnecting"),
            events.Count(name => name is "connect_error" or "connect_timeout") + 1
        );
        // Sorted before comparing, because the two closing events may come in either order.
        Assert.Equal(["connect", "reconnect"], events.TakeLast(2).Order());
    }

    [Fact]
    public void RequestsWaitingWhenTheConnectionIsLostAreAnsweredOnceAsNoReplyInTheirOrder()
    {
        using var server = new TestServer();
        var recorder = new Recorder();
        var answers = new ConcurrentQueue<(int Request, string? Reply)>();
        using (var socket = new SocketIoGameSocket(run => run()))
        {
            socket.Connect(server.Address, recorder);
            WaitFor(recorder, "connect");
            // "mail" is an event that this server hears and never acknowledges.
            for (int i = 0; i < 3; i++)
            {
                // The callbacks run after the loop has moved on and would share its variable;
                // without this copy they would all report 3.
                int request = i;
                socket.Emit("mail", "{}", reply => answers.Enqueue((request, reply)));
            }
            // A request that the server does answer is answered as before, after the ones sent first.
            socket.Emit("GET_TIME", "{}", reply => answers.Enqueue((3, reply)));
            // One answer in total also proves that the three "mail" requests are still waiting
            // when the server stops.
            WaitUntil(() => answers.Count == 1, "the server's reply");
            Assert.Contains("timeServer", answers.Single().Reply);

            server.Stop();
            WaitUntil(() => answers.Count == 4, "no reply for the requests that were waiting");
            // Request 3 was answered while connected and so comes first; the stop then releases 0,
            // 1 and 2 in the order they were sent.
            Assert.Equal([3, 0, 1, 2], answers.Select(answer => answer.Request));
            Assert.All(answers.Skip(1), answer => Assert.Null(answer.Reply));

            // A request sent while the connection is down is answered too, and nothing is answered twice.
            socket.Emit("mail", "{}", reply => answers.Enqueue((4, reply)));
            WaitUntil(() => answers.Count == 5, "no reply while down");
        }
        // The socket is disposed of by now. The pause gives a second answer time to arrive, which
        // would lengthen the list below.
        Thread.Sleep(200);
        Assert.Equal([3, 0, 1, 2, 4], answers.Select(answer => answer.Request));
    }

    [Fact]
    public void ARequestWaitingWhenTheSocketIsDisposedIsAnsweredAsNoReply()
    {
        using var server = new TestServer();
        var recorder = new Recorder();
        var answers = new ConcurrentQueue<string?>();
        var socket = new SocketIoGameSocket(run => run());
        socket.Connect(server.Address, recorder);
        WaitFor(recorder, "connect");
        socket.Emit("mail", "{}", answers.Enqueue);
        // Called by hand rather than through a using, because the disposal is what must release
        // the waiting request.
        socket.Dispose();
        WaitUntil(() => answers.Count == 1, "no reply after the socket was disposed");
        Assert.Null(answers.Single());
    }

    private static void WaitUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(Answers.Patience), $"Nothing came: {what}.");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Looks through the whole record, so an event that came earlier ends the wait at once. After a
    /// restart the tests therefore wait for "reconnect", as "connect" is already there.
    /// </summary>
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
