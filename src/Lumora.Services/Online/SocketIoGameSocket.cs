using System.Text.Json;
using Lumora.Game.Online.Platform;
using SocketIOClient;
using SocketIOClient.Common;

namespace Lumora.Services.Online;

/// <summary>
/// The game server's socket over the SocketIOClient package, WebSocket only. It reconnects after every loss, a
/// few seconds apart, and hands every event to the game's thread. Every acknowledgement asked for is answered once:
/// with the server's reply, or with null when the connection is lost or the socket disposed before it came.
/// </summary>
/// <param name="post">Runs a callback on the thread that owns the listener.</param>
public sealed class SocketIoGameSocket(Action<Action> post) : IGameSocket, IDisposable
{
    public SocketIoGameSocket(App app)
        : this(app.Post) { }

    private SocketIO? client;
    private Waiting waiting = new();
    private IGameSocketEvents? events;
    private volatile bool disposed;

    public void Connect(Uri server, IGameSocketEvents listener)
    {
        events = listener;
        client?.Dispose();
        waiting.Close(post);
        var replies = waiting = new Waiting();
        var options = new SocketIOOptions
        {
            Transport = TransportProtocol.WebSocket,
            Reconnection = false,
            ConnectionTimeout = TimeSpan.FromMilliseconds(60000),
            Path = "/socket.io",
        };
        client = new SocketIO(server, options);
        client.OnConnected += (_, _) =>
        {
            replies.Open();
            Tell("connect", null);
        };
        client.OnDisconnected += (_, _) =>
        {
            Tell("disconnect", null);
            // What was still waiting for a reply can no longer have one, and hears so once the loss is told.
            replies.Close(post);
            _ = KeepConnectingAsync(afterLoss: true);
        };
        client.On(
            "msgAsync",
            context =>
            {
                string json = context.GetValue<JsonElement>(0).GetRawText();
                post(() => events?.OnMessage("msgAsync", json));
                return Task.CompletedTask;
            }
        );
        _ = KeepConnectingAsync(afterLoss: false);
    }

    public void Emit(string eventName, string json, Action<string?>? acknowledged)
    {
        if (client is not { Connected: true } open)
        {
            if (acknowledged is not null)
                post(() => acknowledged(null));
            return;
        }
        object[] arguments = [JsonDocument.Parse(json).RootElement.Clone()];
        var replies = waiting;
        long ack = 0;
        if (acknowledged is not null && (ack = replies.Add(acknowledged)) == 0)
        {
            // The connection was lost a moment ago.
            post(() => acknowledged(null));
            return;
        }
        Task sending;
        try
        {
            sending = Send(open, eventName, arguments, replies, ack);
        }
        catch
        {
            // The caller hears of the failure, and its acknowledgement is answered as one that had no reply.
            replies.Answer(ack, null, post);
            throw;
        }
        sending.ContinueWith(
            failed =>
            {
                post(() =>
                    Log.Warning($"A message to the server failed: {failed.Exception?.GetBaseException().Message}")
                );
                // A message that did not go out has no reply coming.
                replies.Answer(ack, null, post);
            },
            TaskContinuationOptions.OnlyOnFaulted
        );
    }

    private Task Send(SocketIO open, string eventName, object[] arguments, Waiting replies, long ack) =>
        ack == 0
            ? open.EmitAsync(eventName, arguments)
            : open.EmitAsync(
                eventName,
                arguments,
                reply =>
                {
                    string? text = null;
                    try
                    {
                        text = reply.GetValue<JsonElement>(0).GetRawText();
                    }
                    catch (Exception error)
                        when (error
                                is JsonException
                                    or InvalidOperationException
                                    or IndexOutOfRangeException
                                    or ArgumentException
                        )
                    {
                        // An acknowledgement that does not read is answered as the empty error.
                    }
                    replies.Answer(ack, text, post);
                    return Task.CompletedTask;
                }
            );

    public void Dispose()
    {
        disposed = true;
        client?.Dispose();
        waiting.Close(post);
    }

    private async Task KeepConnectingAsync(bool afterLoss)
    {
        var connecting = client;
        for (int attempt = 0; !disposed && connecting == client && connecting is { Connected: false }; attempt++)
        {
            string attempts = (attempt + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            bool again = afterLoss || attempt > 0;
            if (again)
                Tell("reconnecting", attempts);
            try
            {
                // The client tells its own "connect"; "reconnect" adds that it is a connection that came back.
                await connecting.ConnectAsync();
                if (again)
                    Tell("reconnect", attempts);
                return;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                Tell(error is TimeoutException ? "connect_timeout" : "connect_error", error.Message);
                await Task.Delay(TimeSpan.FromSeconds(Math.Min(5, 1 + attempt)));
            }
        }
    }

    private void Tell(string eventName, string? detail) => post(() => events?.OnConnectionEvent(eventName, detail));

    /// <summary>
    /// The acknowledgements of one connection still waiting for their replies, by the order they were sent in. The
    /// client's own threads answer, lose and add them, so every change holds the lock.
    /// </summary>
    private sealed class Waiting
    {
        private readonly Lock gate = new();
        private readonly Dictionary<long, Action<string?>> pending = [];
        private long last;
        private bool open;

        /// <summary>The connection is up: acknowledgements may wait for their replies from now on.</summary>
        public void Open()
        {
            lock (gate)
                open = true;
        }

        /// <summary>Keeps an acknowledgement until its reply; 0 while the connection is down.</summary>
        public long Add(Action<string?> acknowledged)
        {
            lock (gate)
            {
                if (!open)
                    return 0;
                pending.Add(++last, acknowledged);
                return last;
            }
        }

        /// <summary>Answers a waiting acknowledgement on the game's thread; one already answered hears nothing more.</summary>
        public void Answer(long ack, string? reply, Action<Action> post)
        {
            Action<string?>? acknowledged;
            lock (gate)
                pending.Remove(ack, out acknowledged);
            if (acknowledged is not null)
                post(() => acknowledged(reply));
        }

        /// <summary>The connection is gone: everything still waiting is answered with no reply, in the order sent.</summary>
        public void Close(Action<Action> post)
        {
            KeyValuePair<long, Action<string?>>[] lost;
            lock (gate)
            {
                open = false;
                if (pending.Count == 0)
                    return;
                lost = [.. pending];
                pending.Clear();
            }
            Array.Sort(lost, (a, b) => a.Key.CompareTo(b.Key));
            foreach (var (_, acknowledged) in lost)
                post(() => acknowledged(null));
        }
    }
}
