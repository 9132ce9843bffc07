using System.Text.Json;
using Lumora.Game.Online.Platform;
using Lumora.Protocol;
using Lumora.Protocol.Rooms;
using SocketIOClient;
using SocketIOClient.Common;

namespace Lumora.Services.Online.Rooms;

/// <summary>
/// The PvP room service of the game server, over a socket.io connection of its own on the server that the host names,
/// and, in offline mode, rooms of the local player alone. Everything that it reports is posted to the game's thread;
/// the only report inside a call is a remote call to all, which runs on its sender first.
/// </summary>
public sealed partial class SocketIoRoomService : IRoomService, IDisposable
{
    /// <summary>How long the connection survives a paused game, in milliseconds, until the game sets another.</summary>
    public const int DefaultBackgroundTimeout = 60_000;

    private readonly Func<Task<Uri?>?> address;
    private readonly Action<Action> post;
    private readonly Action<string> warn;
    private readonly Func<bool> isPaused;
    private readonly object sendOrder = new();

    private SocketIO? socket;
    private Timer? pauseWatch;
    private Task sending = Task.CompletedTask;
    private LinkState link;

    // Every connection has its own number; what comes from an older one is dropped.
    private int generation;
    private volatile bool timedOut;
    private long pausedSince = -1;
    private string version = "";
    private bool autoJoinLobby;
    private bool offline;

    public SocketIoRoomService(App app)
        : this(() => app.FindService<GameServerAddress>()?.Address, app.Post, Log.Warning, () => app.IsPaused) { }

    /// <param name="address">The game server, once known; null, or a task of null, for a game with no network.</param>
    /// <param name="post">Runs a callback on the game's thread, later.</param>
    /// <param name="warn">Logs what the service recovered from, on the game's thread.</param>
    /// <param name="isPaused">Whether the game is paused in the background.</param>
    public SocketIoRoomService(
        Func<Task<Uri?>?> address,
        Action<Action> post,
        Action<string> warn,
        Func<bool>? isPaused = null
    )
    {
        this.address = address;
        this.post = post;
        this.warn = warn;
        this.isPaused = isPaused ?? (() => false);
    }

    private enum LinkState
    {
        Closed,
        Opening,
        Ready,
    }

    public IRoomServiceEvents? Listener { get; set; }

    public bool IsConnected => offline || link == LinkState.Ready;

    public bool InLobby { get; private set; }

    public RoomInfo? CurrentRoom { get; private set; }

    public RoomPlayer LocalPlayer { get; } = new(0, "", isLocal: true);

    public bool OfflineMode
    {
        get => offline;
        set
        {
            if (value == offline)
                return;
            if (value && link != LinkState.Closed)
            {
                warn("The room service goes offline only while it is disconnected.");
                return;
            }
            offline = value;
            if (value)
                Later(events => events.OnConnected());
            else
            {
                (InLobby, CurrentRoom) = (false, null);
                LocalPlayer.ActorId = 0;
            }
        }
    }

    public int BackgroundTimeout { get; set; } = DefaultBackgroundTimeout;

    public void Connect(string gameVersion, bool autoJoinLobby)
    {
        if (offline)
        {
            Later(events => events.OnConnected());
            if (autoJoinLobby)
                JoinLobby();
            return;
        }
        if (link != LinkState.Closed)
        {
            warn("The room service is asked to connect while it is connected or connecting.");
            return;
        }
        (version, this.autoJoinLobby, link, timedOut) = (gameVersion, autoJoinLobby, LinkState.Opening, false);
        int connection = ++generation;
        if (address() is not { } known)
        {
            Cut(RoomDisconnectCause.ServerUnreachable);
            return;
        }
        known.ContinueWith(found => post(() => Open(connection, found)), TaskScheduler.Default);
    }

    public void Disconnect()
    {
        if (offline)
        {
            // Disconnecting ends offline play too, as it ends a connection.
            offline = false;
            Cut(RoomDisconnectCause.ClientClosed);
            return;
        }
        if (link == LinkState.Closed)
            return;
        Cut(RoomDisconnectCause.ClientClosed);
    }

    public void Dispose()
    {
        generation++;
        Close();
    }

    private void Open(int connection, Task<Uri?> found)
    {
        if (connection != generation)
            return;
        if (!found.IsCompletedSuccessfully || found.Result is not { } server)
        {
            Cut(RoomDisconnectCause.ServerUnreachable);
            return;
        }
        var client = new SocketIO(
            server,
            new SocketIOOptions
            {
                Transport = TransportProtocol.WebSocket,
                Reconnection = false,
                ConnectionTimeout = TimeSpan.FromSeconds(15),
                Path = "/socket.io",
            }
        );
        socket = client;
        client.OnConnected += (_, _) => post(() => Hello(connection));
        client.OnDisconnected += (_, _) =>
            post(() =>
            {
                if (connection == generation)
                    Cut(timedOut ? RoomDisconnectCause.TimedOut : Lost());
            });
        client.On(
            RoomRequest.Event,
            context =>
            {
                string json = context.GetValue<JsonElement>(0).GetRawText();
                post(() => Noticed(connection, json));
                return Task.CompletedTask;
            }
        );
        pauseWatch = new Timer(_ => WatchPause(connection, client), null, 1000, 1000);
        Task.Run(async () =>
        {
            try
            {
                await client.ConnectAsync();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                post(() =>
                {
                    if (connection != generation)
                        return;
                    warn($"The room service could not be reached: {error.Message}");
                    Cut(RoomDisconnectCause.ServerUnreachable);
                });
            }
        });
    }

    // A connection that never said hello was never made.
    private RoomDisconnectCause Lost() =>
        link == LinkState.Ready ? RoomDisconnectCause.ConnectionLost : RoomDisconnectCause.ServerUnreachable;

    private void Hello(int connection)
    {
        if (connection != generation)
            return;
        Send(
            new RoomRequest
            {
                Op = RoomOps.Hello,
                Version = version,
                NickName = LocalPlayer.NickName,
            },
            reply =>
            {
                if (reply is not { Ok: true })
                {
                    if (reply is not null)
                        warn($"The room service refused the connection: {reply.Message}");
                    Cut(
                        reply?.Code == RoomFailure.VersionRefused
                            ? RoomDisconnectCause.VersionRefused
                            : RoomDisconnectCause.ServerUnreachable
                    );
                    return;
                }
                link = LinkState.Ready;
                Listener?.OnConnected();
                if (rejoinAfterConnect is { } room)
                {
                    rejoinAfterConnect = null;
                    if (!Rejoin(room))
                        Listener?.OnJoinRoomFailed(RoomErrorCode.RoomMissing, "The seat is no longer kept.");
                }
                else if (autoJoinLobby)
                    JoinLobby();
            }
        );
    }

    /// <summary>The connection is over: everything that hung on it ends, and the listener hears it in that order.</summary>
    private void Cut(RoomDisconnectCause cause)
    {
        generation++;
        Close();
        bool hadRoom = CurrentRoom is not null;
        (link, InLobby, CurrentRoom, joining) = (LinkState.Closed, false, null, false);
        LocalPlayer.ActorId = 0;
        held.Clear();
        // A reconnection that is cut before its hello has failed; the seat may still be asked for again.
        rejoinAfterConnect = null;
        Later(events =>
        {
            events.OnDisconnected(cause);
            if (hadRoom)
                events.OnLeftRoom();
        });
    }

    private void Close()
    {
        pauseWatch?.Dispose();
        pauseWatch = null;
        if (socket is { } closing)
            Task.Run(() =>
            {
                try
                {
                    closing.Dispose();
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    // The connection is going anyway.
                }
            });
        socket = null;
        lock (sendOrder)
            sending = Task.CompletedTask;
    }

    // On the timer's thread: a game paused for longer than the background time-out loses its connection.
    private void WatchPause(int connection, SocketIO client)
    {
        if (connection != Volatile.Read(ref generation))
            return;
        if (!isPaused())
        {
            pausedSince = -1;
            return;
        }
        long now = Environment.TickCount64;
        if (pausedSince < 0)
            pausedSince = now;
        else if (now - pausedSince > BackgroundTimeout && !timedOut)
        {
            timedOut = true;
            _ = client.DisconnectAsync();
            post(() =>
            {
                if (connection == generation)
                    Cut(RoomDisconnectCause.TimedOut);
            });
        }
    }

    /// <summary>
    /// Sends a request after every earlier one and posts its answer, or null when there is no connection or it broke;
    /// an answer from an older connection is dropped.
    /// </summary>
    private void Send(RoomRequest request, Action<RoomReply?>? answered)
    {
        if (socket is not { } client)
        {
            if (answered is not null)
                post(() => answered(null));
            return;
        }
        int connection = generation;
        var argument = JsonDocument.Parse(ProtocolJson.Write(request)).RootElement.Clone();
        void Answer(RoomReply? reply) =>
            post(() =>
            {
                if (connection == generation)
                    answered?.Invoke(reply);
            });
        lock (sendOrder)
            sending = sending
                .ContinueWith(
                    async _ =>
                    {
                        try
                        {
                            await client.EmitAsync(
                                RoomRequest.Event,
                                [argument],
                                acknowledgement =>
                                {
                                    string? text = null;
                                    try
                                    {
                                        text = acknowledgement.GetValue<JsonElement>(0).GetRawText();
                                    }
                                    catch (Exception error)
                                        when (error
                                                is JsonException
                                                    or InvalidOperationException
                                                    or IndexOutOfRangeException
                                                    or ArgumentException
                                        )
                                    {
                                        // An acknowledgement that does not read is no answer.
                                    }
                                    Answer(Read(text));
                                    return Task.CompletedTask;
                                }
                            );
                        }
                        catch (Exception error) when (error is not OutOfMemoryException)
                        {
                            Answer(null);
                        }
                    },
                    TaskScheduler.Default
                )
                .Unwrap();
    }

    private static RoomReply? Read(string? text) =>
        ProtocolJson.Read<MessageResponse>(text) switch
        {
            null => null,
            { IsSuccess: true } response => ProtocolJson.Read<RoomReply>(response.Body),
            var refused => RoomReply.Failure(RoomFailure.BadRequest, refused.Error?.ErrorMessage ?? "Refused."),
        };

    /// <summary>Reports to the listener on a later pump.</summary>
    private void Later(Action<IRoomServiceEvents> report) =>
        post(() =>
        {
            if (Listener is { } events)
                report(events);
        });
}
