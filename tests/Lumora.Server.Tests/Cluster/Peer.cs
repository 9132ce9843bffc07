/*
 * Speaks the Socket.IO text protocol over one WebSocket, so that a test can send requests to a
 * node and look for what the node pushes. ConnectAsync must come first: it opens the socket,
 * starts the single read loop and finishes the handshake. After that each request goes through
 * EmitAsync, which registers a waiter under a fresh number, and the read loop completes that
 * waiter when the acknowledgement with its number arrives. Pushed events go into a list instead,
 * which PushAsync searches. The waiters and the list are shared between the loop and the callers,
 * each under its own lock.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Protocol.Rooms;

namespace Lumora.Server.Tests.Cluster;

/// <summary>
/// A client of one node that speaks to it on every event at once: one reader takes each message, answers pings, hands
/// each acknowledgement to its request and keeps the pushes for the test to find.
/// </summary>
public sealed class Peer : IAsyncDisposable
{
    private readonly ClientWebSocket socket = new();
    private readonly CancellationTokenSource closing = new();
    private readonly SemaphoreSlim sending = new(1, 1);
    /// <summary>
    /// Keyed by acknowledgement number; requests count up from 1, so -1 is free for the handshake's
    /// answer.
    /// </summary>
    private readonly Dictionary<int, TaskCompletionSource<string>> waiting = [];
    /// <summary>
    /// Kept in order of arrival until a PushAsync call takes them, so a push that came before the
    /// test asked for it is still found.
    /// </summary>
    private readonly List<(string Event, JsonElement Body)> pushes = [];
    private Task reading = Task.CompletedTask;
    private int nextAck;

    public static async Task<Peer> ConnectAsync(Uri server)
    {
        var peer = new Peer();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await peer.socket.ConnectAsync(EngineIoSocket.AddressOf(server), limit.Token);
        var opened = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before the reader starts, so the handshake's answer cannot arrive without a
        // waiter.
        lock (peer.waiting)
            peer.waiting[-1] = opened;
        peer.reading = peer.ReadAsync();
        await peer.SendAsync("40");
        await opened.Task.WaitAsync(TimeSpan.FromSeconds(10));
        return peer;
    }

    /// <summary>Whether the node has closed the connection.</summary>
    public bool IsClosed => reading.IsCompleted;

    public Task<MessageResponse> RequestAsync(MessageRequest request) =>
        EmitAsync("msg", ProtocolJson.Write(new MessageData(request)));

    public async Task<RoomReply> RoomAsync(string request)
    {
        var response = await EmitAsync(RoomRequest.Event, request);
        Assert.True(response.IsSuccess, response.Error?.ErrorMessage);
        return ProtocolJson.Read<RoomReply>(response.Body)!;
    }

    public async Task<T> ChatAsync<T>(string request)
        where T : class
    {
        var response = await EmitAsync(ChatRequest.Event, request);
        Assert.True(response.IsSuccess, response.Error?.ErrorMessage);
        return ProtocolJson.Read<T>(response.Body)!;
    }

    /// <summary>Emits an event with one argument, its JSON, and waits for the acknowledgement.</summary>
    public async Task<MessageResponse> EmitAsync(string eventName, string json)
    {
        // Continuations run elsewhere, since one run inline by the reader would hold up the
        // messages behind it.
        var answered = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        int ack;
        lock (waiting)
        {
            ack = ++nextAck;
            waiting[ack] = answered;
        }
        // The first request with event "msg" goes out as 421["msg",{...}]: 42 marks an event and 1
        // is its acknowledgement number.
        await SendAsync($"42{ack}[{JsonSerializer.Serialize(eventName)},{json}]");
        string reply = await answered.Task.WaitAsync(TimeSpan.FromSeconds(20));
        return ProtocolJson.Read<MessageResponse>(reply)!;
    }

    /// <summary>The first push of the event that passes the test, taken from those kept; waits for one to come.</summary>
    public async Task<T> PushAsync<T>(string eventName, Func<T, bool> wanted, double seconds = 20)
        where T : class
    {
        // Looks through the kept pushes every 20 ms. Those that do not match stay for other calls,
        // and the deadline is checked only after a search, so there is at least one.
        for (long deadline = Environment.TickCount64 + (long)(seconds * 1000); ; await Task.Delay(20))
        {
            lock (pushes)
                for (int i = 0; i < pushes.Count; i++)
                    if (
                        pushes[i].Event == eventName
                        && ProtocolJson.Read<T>(pushes[i].Body) is { } push
                        && wanted(push)
                    )
                    {
                        pushes.RemoveAt(i);
                        return push;
                    }
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException($"No \"{eventName}\" push of {typeof(T).Name} that the test wants came.");
        }
    }

    public Task<RoomNotice> NoticeAsync(string kind, int actor) =>
        PushAsync<RoomNotice>(RoomRequest.Event, notice => notice.Kind == kind && notice.Actor == actor);

    public Task<ChatPush> PostAsync(string text) =>
        PushAsync<ChatPush>(ChatRequest.Event, push => push.Post?.Text == text);

    private async Task SendAsync(string text)
    {
        // A WebSocket allows one send at a time, while the reader's pongs and the test's requests
        // may coincide.
        await sending.WaitAsync();
        try
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, closing.Token);
        }
        finally
        {
            sending.Release();
        }
    }

    private async Task ReadAsync()
    {
        var chunk = new byte[64 * 1024];
        try
        {
            while (await EngineIoSocket.ReceiveAsync(socket, chunk, closing.Token) is { } message)
                Take(message);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // The connection has ended.
        }
        finally
        {
            // Whoever still waits fails at once with the reason instead of running into a timeout.
            lock (waiting)
                foreach (var request in waiting.Values)
                    request.TrySetException(new WebSocketException("The node closed the connection."));
        }
    }

    private void Take(string message)
    {
        if (message == "2")
        {
            // Not awaited, so the reader goes on to the next message.
            _ = SendAsync("3");
            return;
        }
        if (message.StartsWith("40"))
            Answer(-1, message);
        else if (message.StartsWith("43"))
        {
            // With 437[{...}] the number is 7 and the body {...}: the outer brackets go, as the
            // acknowledgement carries one argument.
            int open = message.IndexOf('[');
            Answer(int.Parse(message[2..open]), message[(open + 1)..^1]);
        }
        else if (message.StartsWith("42["))
        {
            using var packet = JsonDocument.Parse(message[2..]);
            var parts = packet.RootElement;
            // Cloned because the element would otherwise die with its document when this block
            // ends.
            lock (pushes)
                pushes.Add((parts[0].GetString()!, parts[1].Clone()));
        }
    }

    private void Answer(int ack, string body)
    {
        TaskCompletionSource<string>? request;
        lock (waiting)
            waiting.Remove(ack, out request);
        request?.TrySetResult(body);
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            if (socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None);
        }
        catch (WebSocketException)
        {
            // The node may have gone first.
        }
        // Cancelling ends a pending receive, and the reader must be done before the socket under
        // it is disposed.
        await closing.CancelAsync();
        await reading;
        socket.Dispose();
    }
}
