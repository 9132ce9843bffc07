using System.Text.Json;
using Lumora.Game.Online.Platform;
using Lumora.Protocol;
using Lumora.Services.Online;

namespace Lumora.Tools.Faults;

/// <summary>What a node holds of one account, read through the game's socket with the device's id and secret.</summary>
/// <param name="Saved">Each saved key's value, as JSON.</param>
/// <param name="Points">The account's score on the PvP leaderboard, or null when it has no place.</param>
/// <param name="Season">The number of the board's season.</param>
public sealed record CloudCopy(IReadOnlyDictionary<string, JsonElement> Saved, int? Points, int Season);

/// <summary>Asks a node what it holds, on a connection of its own, as the game asks.</summary>
public static class NodeReader
{
    private const string Board = "WorldScore";
    private static readonly TimeSpan replyLimit = TimeSpan.FromSeconds(15);

    /// <summary>The account of the device as the node holds it; throws with what failed.</summary>
    public static async Task<CloudCopy> ReadAsync(Uri node, string deviceId, string secret)
    {
        using var link = await ConnectAsync(node);
        // A login that has counted nothing takes the whole saved copy.
        var profile = Body<ProfileModel>(
            await RequestAsync(
                link,
                new MobileLoginRequest
                {
                    DeviceId = deviceId,
                    Secret = secret,
                    DataVersion = 0,
                    AppVersion = 200163,
                }
            ),
            "the login"
        );
        var around = Body<DataLeaderboardPVP>(
            await RequestAsync(link, new LeaderBoardAroundMeRequest { LeaderboardName = Board }),
            "the board"
        );
        var season = Body<DataEndTimePVP>(
            await RequestAsync(link, new EndtimePVP { LeaderboardName = Board }),
            "the season"
        );
        return new CloudCopy(
            profile.Data ?? [],
            around.MyData is { RankNumber: > 0 } mine ? mine.Score : null,
            season.Version
        );
    }

    /// <summary>
    /// Whether the node serves: a new device logs in, saves a change and finds it again on a second connection.
    /// Null when it does, else what failed.
    /// </summary>
    public static async Task<string?> ServesAsync(Uri node)
    {
        try
        {
            string device = "fault-check-" + Guid.NewGuid().ToString("N");
            string secret;
            using (var link = await ConnectAsync(node))
            {
                var login = new MobileLoginRequest { DeviceId = device, AppVersion = 200163 };
                secret = Body<ProfileModel>(await RequestAsync(link, login), "a new device's login").Secret!;
                var save = new UpdatePrivateDataV1Request
                {
                    Data = new()
                    {
                        ["1"] = new DataField { Key = "coin", Val = 77 },
                    },
                };
                if (await RequestAsync(link, save) is not { Status: MessageResponse.Succeeded } saved)
                    return "a new device's save was refused";
                _ = saved;
            }
            var copy = await ReadAsync(node, device, secret);
            return copy.Saved.TryGetValue("coin", out var coin) && coin.GetRawText() == "77"
                ? null
                : "a new device's save was not found again";
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            return error.Message;
        }
    }

    private static async Task<Link> ConnectAsync(Uri node)
    {
        var gate = new Lock();
        var socket = new SocketIoGameSocket(callback =>
        {
            lock (gate)
                callback();
        });
        var events = new Connection();
        socket.Connect(node, events);
        if (await Task.WhenAny(events.Connected.Task, Task.Delay(replyLimit)) != events.Connected.Task)
        {
            socket.Dispose();
            throw new TimeoutException($"{node} took no connection within {replyLimit.TotalSeconds:0} s");
        }
        return new Link(socket, events);
    }

    /// <summary>
    /// The reply, or null when none came within the patience; a connection that the node lost or closed before the
    /// reply is told as a failure of its own, since the reply cannot come then.
    /// </summary>
    private static async Task<MessageResponse?> RequestAsync(Link link, MessageRequest request)
    {
        var answered = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        link.Socket.Emit("msg", ProtocolJson.Write(new MessageData(request)), answered.SetResult);
        var first = await Task.WhenAny(answered.Task, link.Events.Lost.Task, Task.Delay(replyLimit));
        if (first == link.Events.Lost.Task)
            return MessageResponse.Failure(TarvekErrorCode.Unknown, "the connection was lost before its reply");
        return first == answered.Task ? ProtocolJson.Read<MessageResponse>(await answered.Task) : null;
    }

    private static T Body<T>(MessageResponse? reply, string what)
        where T : class =>
        reply is { Status: MessageResponse.Succeeded } && ProtocolJson.Read<T>(reply.Body) is { } body
            ? body
            : throw new InvalidOperationException(
                $"{what} failed: {(reply is null ? $"no reply within {replyLimit.TotalSeconds:0} s" : reply.Error?.ErrorMessage ?? reply.Msg)}"
            );

    /// <summary>A connection of the reader's own, and what it told.</summary>
    private sealed record Link(SocketIoGameSocket Socket, Connection Events) : IDisposable
    {
        public void Dispose() => Socket.Dispose();
    }

    private sealed class Connection : IGameSocketEvents
    {
        public TaskCompletionSource Connected { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource Lost { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void OnConnectionEvent(string eventName, string? detail)
        {
            if (eventName == "connect")
                Connected.TrySetResult();
            else if (eventName == "disconnect")
                Lost.TrySetResult();
        }

        public void OnMessage(string eventName, string json) { }
    }
}
