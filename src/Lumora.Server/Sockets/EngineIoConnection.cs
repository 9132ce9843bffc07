using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;
using Lumora.Protocol;
using Lumora.Server.Messages;
using Lumora.Server.Settings;

namespace Lumora.Server.Sockets;

/// <summary>
/// The server side of one Engine.IO 4 connection over WebSocket, and of socket.io's default namespace on it: the
/// handshake, pings, events, acknowledgements and pushes. Nothing a client sends can end it but a close or silence.
/// </summary>
public sealed class EngineIoConnection(
    WebSocket socket,
    ServerSettings settings,
    MessageRouter router,
    ILogger log,
    bool secure = false,
    string origin = ""
)
{
    private readonly Channel<string> outgoing = Channel.CreateBounded<string>(
        new BoundedChannelOptions(1024) { FullMode = BoundedChannelFullMode.DropWrite }
    );
    private readonly string id = Convert.ToBase64String(Guid.NewGuid().ToByteArray()).TrimEnd('=').Replace('/', '_');

    // The socket.io packets read and not yet handled, in their order: they are handled one after another while the
    // reading goes on, so that a pong is still heard while a slow request is under way.
    private readonly Channel<string> incoming = Channel.CreateBounded<string>(
        new BoundedChannelOptions(64)
        {
            SingleReader = true,
            SingleWriter = true,
            FullMode = BoundedChannelFullMode.Wait,
        }
    );
    private TaskCompletionSource? pong;
    private bool connected;

    public async Task RunAsync(CancellationToken stopping)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var session = new Session(id, outgoing, ending.Cancel)
        {
            IsSecure = secure,
            Origin = origin,
            Ending = ending.Token,
        };
        var writing = WriteAsync(ending.Token);
        var pinging = PingAsync(ending.Token);
        outgoing.Writer.TryWrite(
            "0"
                + JsonSerializer.Serialize(
                    new
                    {
                        sid = id,
                        upgrades = Array.Empty<string>(),
                        pingInterval = settings.PingInterval,
                        pingTimeout = settings.PingTimeout,
                        maxPayload = settings.MaxMessageBytes,
                    }
                )
        );
        var handling = HandleEventsAsync(session, ending.Token);
        // The reading ends with the rest, but for a connection that a reply ends: a read cancelled under way would
        // abort the connection, and the reply with it, before the client has read it.
        using var listening = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        using var endsReading = ending.Token.Register(() =>
        {
            if (!session.EndsAfterReply)
                listening.Cancel();
        });
        var reading = ReadAsync(listening.Token);
        try
        {
            // The connection ends with the client's side, once what it sent before is handled, or after a reply that
            // ends it.
            if (await Task.WhenAny(reading, handling) == reading)
            {
                incoming.Writer.TryComplete();
                await reading;
            }
            await handling;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            log.LogDebug("Connection {Id} ended: {Message}", id, error.Message);
        }
        finally
        {
            // What the client sent before its side ended is still handled: a save, say, is kept though its reply
            // cannot go out.
            incoming.Writer.TryComplete();
            await Quietly(handling);
            await router.ClosedAsync(session);
            outgoing.Writer.TryComplete();
            // A connection that the server ends after a reply lets that reply go out first. It ends without a close
            // of the WebSocket, which the game's socket does not tell as a lost connection: the end of the stream it
            // does tell, and comes back from.
            if (session.EndsAfterReply)
                await Task.WhenAny(Quietly(writing), Task.Delay(TimeSpan.FromSeconds(5), CancellationToken.None));
            await ending.CancelAsync();
            await Task.WhenAll(Quietly(writing), Quietly(pinging));
            if (session.EndsAfterReply)
                _ = reading.ContinueWith(read => read.Exception, TaskContinuationOptions.OnlyOnFaulted);
            else
                await Quietly(reading);
            // A server that stops drops its connections rather than closing them: the game's socket tells a dropped
            // connection as lost and comes back once the server does, but takes a close for the end of the talk.
            if (stopping.IsCancellationRequested && socket.State == WebSocketState.Open)
                socket.Abort();
            else if (!session.EndsAfterReply && socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await Quietly(
                    socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None)
                );
        }
    }

    private async Task ReadAsync(CancellationToken stopping)
    {
        var buffer = new ArrayBufferWriter<byte>();
        while (socket.State == WebSocketState.Open)
        {
            buffer.Clear();
            var (kind, tooLong) = await ReceiveAsync(buffer, stopping);
            if (kind == WebSocketMessageType.Close)
                return;
            if (kind == WebSocketMessageType.Binary)
            {
                log.LogWarning("Connection {Id} sent a binary message, which is refused.", id);
                continue;
            }
            string text = Encoding.UTF8.GetString(buffer.WrittenSpan);
            if (tooLong)
            {
                log.LogWarning("Connection {Id} sent {Bytes} bytes or more, past the limit.", id, buffer.WrittenCount);
                RefuseTooLong(text);
                continue;
            }
            if (!await HandleAsync(text, stopping))
                return;
        }
    }

    // Reads one whole message, keeping no more than the limit and a little: enough to find its acknowledgement id.
    private async Task<(WebSocketMessageType Kind, bool TooLong)> ReceiveAsync(
        ArrayBufferWriter<byte> buffer,
        CancellationToken stopping
    )
    {
        var chunk = new byte[16 * 1024];
        bool tooLong = false;
        while (true)
        {
            var result = await socket.ReceiveAsync(chunk, stopping);
            if (result.MessageType == WebSocketMessageType.Close)
                return (WebSocketMessageType.Close, false);
            if (buffer.WrittenCount + result.Count <= settings.MaxMessageBytes)
                buffer.Write(chunk.AsSpan(0, result.Count));
            else
                tooLong = true;
            if (result.EndOfMessage)
                return (result.MessageType, tooLong);
        }
    }

    /// <summary>Handles one Engine.IO message, or queues its socket.io packet; false ends the connection.</summary>
    private async Task<bool> HandleAsync(string text, CancellationToken stopping)
    {
        switch (text.Length > 0 ? text[0] : ' ')
        {
            case '1':
                return false;
            case '2':
                // A client's own ping is answered, though the server is the one that pings in this version.
                outgoing.Writer.TryWrite("3" + text[1..]);
                return true;
            case '3':
                Volatile.Read(ref pong)?.TrySetResult();
                return true;
            case '4':
                await incoming.Writer.WriteAsync(text[1..], stopping);
                return true;
            case '6':
                return true;
            default:
                log.LogWarning("Connection {Id} sent a message of no known type: {Start}", id, Start(text));
                return true;
        }
    }

    /// <summary>Handles the queued packets in their order, until the reading ends or a reply ends the connection.</summary>
    private async Task HandleEventsAsync(Session session, CancellationToken stopping)
    {
        await foreach (string packet in incoming.Reader.ReadAllAsync(stopping))
        {
            await HandlePacketAsync(session, packet);
            if (session.EndsAfterReply)
                return;
        }
    }

    private async Task HandlePacketAsync(Session session, string text)
    {
        if (!SocketIoPacket.TryParse(text, out var packet, out string problem))
        {
            log.LogWarning(
                "Connection {Id} sent a packet that does not read ({Problem}): {Start}",
                id,
                problem,
                Start(text)
            );
            return;
        }
        if (packet.Namespace != "/")
        {
            log.LogWarning(
                "Connection {Id} asked for the namespace {Namespace}, which is not offered.",
                id,
                Start(packet.Namespace)
            );
            outgoing.Writer.TryWrite("44" + Escape(packet.Namespace) + ",{\"message\":\"Invalid namespace\"}");
            return;
        }
        switch (packet.Type)
        {
            case SocketIoPacketType.Connect:
                connected = true;
                outgoing.Writer.TryWrite("40{\"sid\":\"" + id + "\"}");
                return;
            case SocketIoPacketType.Disconnect:
                connected = false;
                return;
            case SocketIoPacketType.Event when connected:
                await HandleEventAsync(session, packet);
                return;
            default:
                log.LogWarning(
                    "Connection {Id} sent a packet of type {Type} that it may not send now.",
                    id,
                    packet.Type
                );
                Answer(
                    packet.AckId,
                    MessageResponse.Failure(TarvekErrorCode.Unknown, "This packet is not expected now.")
                );
                return;
        }
    }

    private async Task HandleEventAsync(Session session, SocketIoPacket packet)
    {
        JsonElement[] arguments;
        try
        {
            using var document = JsonDocument.Parse(packet.Data, new JsonDocumentOptions { MaxDepth = 32 });
            if (document.RootElement.ValueKind != JsonValueKind.Array || document.RootElement.GetArrayLength() == 0)
                throw new JsonException("An event is an array of its name and its arguments.");
            arguments = [.. document.RootElement.EnumerateArray().Select(argument => argument.Clone())];
            if (arguments[0].ValueKind != JsonValueKind.String)
                throw new JsonException("An event's name is a text.");
        }
        catch (JsonException error)
        {
            log.LogWarning("Connection {Id} sent an event that does not read: {Message}", id, error.Message);
            Answer(packet.AckId, MessageResponse.Failure(TarvekErrorCode.Unknown, "The event does not read."));
            return;
        }

        var reply = await router.HandleAsync(session, arguments[0].GetString()!, arguments.AsMemory(1));
        if (reply is not null)
            Answer(packet.AckId, reply);
        session.FlushAfterReply();
    }

    private void Answer(long? ackId, MessageResponse reply)
    {
        if (ackId is { } ack)
            outgoing.Writer.TryWrite("43" + ack + "[" + ProtocolJson.Write(reply) + "]");
    }

    private void RefuseTooLong(string start)
    {
        if (start.StartsWith('4') && SocketIoPacket.TryParse(start[1..], out var packet, out _))
            Answer(packet.AckId, MessageResponse.Failure(TarvekErrorCode.Unknown, "The message is too long."));
    }

    private async Task WriteAsync(CancellationToken stopping)
    {
        // Each message is encoded into a pooled buffer rather than one of its own: every chat post, for one, goes out
        // to every player.
        await foreach (string message in outgoing.Reader.ReadAllAsync(stopping))
        {
            byte[] buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(message.Length));
            try
            {
                int length = Encoding.UTF8.GetBytes(message, buffer);
                await socket.SendAsync(buffer.AsMemory(0, length), WebSocketMessageType.Text, true, stopping);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }
    }

    // The client waits the interval and the time-out together for each next ping, so the next goes an interval after
    // the answer: sent only once the time-out had run out as well, it came just as the client gave up waiting.
    private async Task PingAsync(CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested)
        {
            await Task.Delay(settings.PingInterval, stopping);
            var answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            Volatile.Write(ref pong, answered);
            outgoing.Writer.TryWrite("2");
            try
            {
                await answered.Task.WaitAsync(TimeSpan.FromMilliseconds(settings.PingTimeout), stopping);
            }
            catch (TimeoutException)
            {
                log.LogInformation("Connection {Id} did not answer a ping and is closed.", id);
                socket.Abort();
                return;
            }
        }
    }

    private static string Start(string text) => text.Length <= 80 ? text : text[..80] + "…";

    private static string Escape(string space) =>
        new([.. space.Where(c => c is not ('"' or '\\') && !char.IsControl(c)).Take(64)]);

    private static async Task Quietly(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
            when (error is OperationCanceledException or WebSocketException or ChannelClosedException)
        {
            // The connection is going anyway.
        }
    }
}
