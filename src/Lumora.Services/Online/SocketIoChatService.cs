/*
 * Carries chat between a listener and the game server by request and acknowledgement, with pushes
 * for posts that arrive unasked. Connect starts a background attempt that waits for the server's
 * address, opens the socket and sends a "connect" request; only a successful reply makes the state
 * Connected, which Subscribe and PublishMessage require. Replies, pushes and losses become actions
 * in one queue, so nothing moves forward unless Service is called regularly. Actions tied to a
 * connection compare the generation they captured with the current one, and do nothing to the
 * state or the listener when it has moved on.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Lumora.Game.Online.Platform;
using Lumora.Protocol;
using SocketIOClient;
using SocketIOClient.Common;

namespace Lumora.Services.Online;

/// <summary>
/// The world chat over the game server's socket.io endpoint, a connection for each client. Without a server, or
/// with "none", a client never connects.
/// </summary>
public sealed class SocketIoChatService(App app) : IChatService
{
    /// <summary>
    /// The address is looked up anew for each client. With no address service it is null, and that
    /// client's Connect ends in OnDisconnected.
    /// </summary>
    public IChatClient CreateClient(IChatClientListener listener) =>
        new SocketIoChatClient(app.FindService<GameServerAddress>()?.Address, listener);
}

/// <summary>
/// One chat connection. The socket's callbacks, on the pool's threads, only queue what they heard; the queue is
/// emptied into the listener by <see cref="Service"/>, on the game's thread, where all state changes.
/// </summary>
public sealed class SocketIoChatClient(Task<Uri?>? address, IChatClientListener listener) : IChatClient
{
    /// <summary>A connection that has not come up by then is given up.</summary>
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    private readonly ConcurrentQueue<Action> heard = new();
    /// <summary>
    /// A channel enters only through a successful subscription reply, and Close empties the whole
    /// map, so channels must be subscribed to again after a reconnection.
    /// </summary>
    private readonly Dictionary<string, ChatChannel> channels = [];

    // Asked for and not yet answered: the server takes a connection's requests in order, so posts may go already.
    private readonly HashSet<string> subscribing = [];
    /// <summary>
    /// Null until Service runs the action that ConnectAsync queued for it, and null again from
    /// Close on.
    /// </summary>
    private SocketIO? socket;

    // Bumped by every connect and disconnect, so that what an older connection hears later is dropped.
    private int generation;
    private bool disposed;

    public ChatClientState State { get; private set; }

    /// <summary>
    /// Taken from the server's reply, not from the id given to Connect. Close leaves it alone, so
    /// it outlives a disconnection.
    /// </summary>
    public string UserId { get; private set; } = "";

    public void Connect(string applicationId, string applicationVersion, string userId, ChatAccount? account)
    {
        // The state leaves Disconnected before anything is awaited, so a second call during the
        // attempt is ignored.
        if (disposed || State != ChatClientState.Disconnected)
            return;
        State = ChatClientState.Connecting;
        int mine = ++generation;
        var request = new ChatRequest
        {
            Op = "connect",
            ApplicationId = applicationId,
            ApplicationVersion = applicationVersion,
            UserId = userId,
            Account = account?.Id,
            Secret = account?.Secret,
            Bot = account?.Bot ?? false,
        };
        _ = ConnectAsync(mine, request);
    }

    public void Subscribe(IReadOnlyList<string> names, int historyLength)
    {
        // A call that stops here gets no OnSubscribed at all.
        if (State != ChatClientState.Connected || names.Count == 0)
            return;
        int mine = generation;
        subscribing.UnionWith(names);
        var request = new ChatRequest
        {
            Op = "subscribe",
            Channels = [.. names],
            HistoryLength = historyLength,
        };
        Send(
            request,
            reply =>
            {
                if (mine != generation)
                    return;
                // Names leave the pending set whether or not they were accepted; from here on only
                // an entry in channels lets PublishMessage through.
                subscribing.ExceptWith(names);
                var got = reply?.IsSuccess == true ? ProtocolJson.Read<ChatReply>(reply.Body) : null;
                // Runs parallel to names. For names "a" and "b" and a reply that lists only "b",
                // the listener gets false, true; a refused or missing reply gives all false.
                var results = new bool[names.Count];
                for (int i = 0; i < names.Count; i++)
                {
                    var posts = got?.Channels?.FirstOrDefault(channel => channel.Name == names[i]);
                    if (posts is null)
                        continue;
                    results[i] = true;
                    // The channel is made even when the reply carries no posts, because pushes for
                    // a name missing from the map are dropped.
                    var channel = Channel(names[i]);
                    foreach (var post in posts.Posts ?? [])
                        Keep(channel, post);
                }
                if (reply?.IsSuccess != true)
                    Log.Warning($"The chat refused a subscription: {reply?.Error?.ErrorMessage ?? "no answer"}");
                listener.OnSubscribed(names, results);
            }
        );
    }

    /// <summary>
    /// True means that the post was handed to the send chain, not that the server took it; a later
    /// refusal is only logged.
    /// </summary>
    public bool PublishMessage(string channel, string text)
    {
        bool known = channels.ContainsKey(channel) || subscribing.Contains(channel);
        if (State != ChatClientState.Connected || !known || string.IsNullOrEmpty(text))
            return false;
        Send(
            new ChatRequest
            {
                Op = "publish",
                Channel = channel,
                Text = text,
            },
            reply =>
            {
                if (reply?.IsSuccess != true)
                    Log.Warning($"The chat refused a post: {reply?.Error?.ErrorMessage ?? "no answer"}");
            }
        );
        return true;
    }

    public void Service()
    {
        // Only what was queued before this call: a callback that queues more is heard next frame.
        for (int count = heard.Count; count > 0 && heard.TryDequeue(out var action); count--)
            action();
    }

    public void Disconnect()
    {
        if (State == ChatClientState.Disconnected)
            return;
        // Raised before Close, so that the loss which closing the socket may report carries an old
        // number and the listener does not hear of the same end twice.
        generation++;
        Close();
        heard.Enqueue(listener.OnDisconnected);
    }

    public bool TryGetChannel(string name, out ChatChannel channel) => channels.TryGetValue(name, out channel!);

    /// <summary>
    /// Unlike Disconnect, this drops what is queued and does not tell the listener; Connect does
    /// nothing afterwards.
    /// </summary>
    public void Dispose()
    {
        disposed = true;
        generation++;
        Close();
        heard.Clear();
    }

    /// <summary>
    /// Resets the state without telling the listener. Callers raise the generation first and decide
    /// themselves what to report.
    /// </summary>
    private void Close()
    {
        State = ChatClientState.Disconnected;
        channels.Clear();
        subscribing.Clear();
        // The field is cleared at once while the pool task works on its own reference, so the
        // game's thread does not wait for the disconnection.
        var closing = socket;
        socket = null;
        if (closing is not null)
            _ = Task.Run(async () =>
            {
                try
                {
                    await closing.DisconnectAsync();
                }
                catch (Exception error) when (error is not OutOfMemoryException)
                {
                    // It is going anyway.
                }
                closing.Dispose();
            });
    }

    private async Task ConnectAsync(int mine, ChatRequest request)
    {
        Uri? server = null;
        try
        {
            server = address is null ? null : await address;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A server that did not start is no server.
        }
        if (server is null)
        {
            // Having no server is reported as an ordinary lost connection, through the queue, even
            // when the address was null from the start.
            Lost(mine);
            return;
        }
        var options = new SocketIOOptions
        {
            Transport = TransportProtocol.WebSocket,
            Reconnection = false,
            ConnectionTimeout = ConnectTimeout,
            Path = "/socket.io",
        };
        var client = new SocketIO(server, options);
        client.OnDisconnected += (_, _) => Lost(mine);
        client.On(
            ChatRequest.Event,
            context =>
            {
                ChatPush? push = null;
                try
                {
                    push = ProtocolJson.Read<ChatPush>(context.GetValue<JsonElement>(0));
                }
                catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
                {
                    // A push that does not read is no post.
                }
                if (push is { Channel: { } name, Post: { } post })
                    heard.Enqueue(() =>
                    {
                        if (mine != generation || !channels.TryGetValue(name, out var channel))
                            return;
                        // A push that Keep turns down is not passed on to the listener.
                        if (Keep(channel, post))
                            listener.OnGetMessages(name, [post.Sender ?? ""], [post.Text ?? ""]);
                    });
                return Task.CompletedTask;
            }
        );
        // Queued before the connection is tried, so it runs ahead of the connect reply and the
        // socket is set by the time the state is Connected. If the generation has moved on, Close
        // never saw this client, so it is disposed of here.
        heard.Enqueue(() =>
        {
            if (mine == generation)
                socket = client;
            else
                client.Dispose();
        });
        try
        {
            var connecting = client.ConnectAsync();
            if (await Task.WhenAny(connecting, Task.Delay(ConnectTimeout)) != connecting)
                throw new TimeoutException($"no answer in {ConnectTimeout.TotalSeconds:0} s");
            // WhenAny does not throw for a failed task; this await brings out the connection's own
            // error.
            await connecting;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            heard.Enqueue(() => Log.Info($"The chat could not connect: {error.Message}"));
            Lost(mine);
            return;
        }
        // Goes straight to EmitAsync because Send reads the socket field, which may not be set
        // until Service has run.
        await EmitAsync(
            client,
            request,
            reply =>
            {
                if (mine != generation)
                    return;
                if (reply?.IsSuccess == true)
                {
                    UserId = ProtocolJson.Read<ChatReply>(reply.Body)?.UserId ?? "";
                    State = ChatClientState.Connected;
                    listener.OnConnected();
                    return;
                }
                Log.Warning($"The chat refused the connection: {reply?.Error?.ErrorMessage ?? "no answer"}");
                // This runs inside Service, whose count is already fixed, so the listener hears
                // OnDisconnected on the next call.
                Disconnect();
            }
        );
    }

    /// <summary>
    /// Several paths may report the same end, such as a failed attempt and the socket's own event.
    /// The first to run raises the generation, say from 1 to 2, and a second one still holding 1
    /// does nothing.
    /// </summary>
    private void Lost(int mine) =>
        heard.Enqueue(() =>
        {
            if (mine != generation)
                return;
            generation++;
            Close();
            listener.OnDisconnected();
        });

    // One after another: a post must not overtake the subscription that lets it through.
    private Task sending = Task.CompletedTask;

    /// <summary>
    /// With no socket the request is dropped and answered is not called; callers check for
    /// Connected first. The chain has no lock, so this belongs on the game's thread.
    /// </summary>
    private void Send(ChatRequest request, Action<MessageResponse?> answered)
    {
        // Unwrap makes the next request wait for the emit itself, not merely for its start. A
        // failed emit does not break the chain, as EmitAsync turns the failure into a null answer.
        if (socket is { } open)
            sending = sending.ContinueWith(_ => EmitAsync(open, request, answered), TaskScheduler.Default).Unwrap();
    }

    // The answer is heard on the game's thread; a send that fails is answered with null.
    private async Task EmitAsync(SocketIO client, ChatRequest request, Action<MessageResponse?> answered)
    {
        object[] arguments = [ProtocolJson.ToElement(request, typeof(ChatRequest))];
        try
        {
            await client.EmitAsync(
                ChatRequest.Event,
                arguments,
                reply =>
                {
                    MessageResponse? response = null;
                    try
                    {
                        response = ProtocolJson.Read<MessageResponse>(reply.GetValue<JsonElement>(0));
                    }
                    catch (Exception error)
                        when (error is JsonException or InvalidOperationException or ArgumentException)
                    {
                        // An answer that does not read is no answer.
                    }
                    heard.Enqueue(() => answered(response));
                    return Task.CompletedTask;
                }
            );
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            heard.Enqueue(() => answered(null));
        }
    }

    private ChatChannel Channel(string name)
    {
        if (!channels.TryGetValue(name, out var channel))
            channels[name] = channel = new ChatChannel(name);
        return channel;
    }

    /// <summary>
    /// False for a post without text, which never reaches the channel; otherwise the result is what
    /// the channel's Add returns.
    /// </summary>
    private static bool Keep(ChatChannel channel, ChatPost post) =>
        post.Text is not null && channel.Add(post.Number, post.Sender ?? "", post.Text);
}
