using System.Collections.Concurrent;
using System.Diagnostics;
using Lumora.Game.Online.Platform;
using Lumora.Services.Online.Rooms;

namespace Lumora.Game.Tests.Online.Rooms;

/// <summary>
/// One player of the room service through the game's real client, with a thread of its own played by the test: what
/// the client posts waits in a queue until <see cref="Pump"/>, and everything that it reports is written down.
/// </summary>
public sealed class RoomClient : IRoomServiceEvents, IDisposable
{
    private readonly ConcurrentQueue<Action> posted = new();

    public RoomClient(Uri? server, string name, string version = "Ostrel_23", Func<bool>? isPaused = null)
    {
        Version = version;
        Service = new SocketIoRoomService(() => Task.FromResult(server), posted.Enqueue, Warnings.Add, isPaused)
        {
            Listener = this,
        };
        Service.LocalPlayer.NickName = name;
    }

    public SocketIoRoomService Service { get; }

    public string Version { get; }

    public RoomPlayer Me => Service.LocalPlayer;

    /// <summary>Every report, in order, as "joined" or "entered #2".</summary>
    public List<string> Events { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<(string Method, RoomPlayer Sender, IReadOnlyList<object> Args)> Calls { get; } = [];

    public List<(RoomPlayer Player, IReadOnlyDictionary<string, object> Changes)> Published { get; } = [];

    public IReadOnlyList<RoomListing>? Rooms { get; private set; }

    public RoomDisconnectCause? Disconnected { get; private set; }

    public bool Has(string report) => Events.Contains(report);

    /// <summary>Runs what the client has posted, as the game's next frame does.</summary>
    public void Pump()
    {
        while (posted.TryDequeue(out var action))
            action();
    }

    public void ConnectAndWait(bool autoJoinLobby = true)
    {
        Service.Connect(Version, autoJoinLobby);
        Until([this], () => Service.IsConnected && (!autoJoinLobby || Service.InLobby));
    }

    /// <summary>Pumps every client until the condition holds; fails after ten real seconds.</summary>
    public static void Until(
        IReadOnlyList<RoomClient> clients,
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            foreach (var client in clients)
                client.Pump();
            if (condition())
                return;
            if (watch.Elapsed.TotalSeconds > 10)
                throw new TimeoutException($"Still false after ten seconds: {description}");
            Thread.Sleep(5);
        }
    }

    /// <summary>Pumps every client for a while, for a test that shows that something does not come.</summary>
    public static void For(IReadOnlyList<RoomClient> clients, double seconds) =>
        Until(clients, Stopwatch.StartNew() is var watch ? () => watch.Elapsed.TotalSeconds >= seconds : () => true);

    public void OnConnected() => Events.Add("connected");

    public void OnDisconnected(RoomDisconnectCause cause)
    {
        Disconnected = cause;
        Events.Add("disconnected " + cause);
    }

    public void OnJoinedLobby() => Events.Add("lobby");

    public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms) => Rooms = rooms;

    public void OnCreatedRoom() => Events.Add("created");

    public void OnCreateRoomFailed(RoomErrorCode code, string message) => Events.Add("create failed " + code);

    public void OnJoinedRoom() => Events.Add("joined");

    public void OnJoinRoomFailed(RoomErrorCode code, string message) => Events.Add("join failed " + code);

    public void OnJoinRandomFailed(RoomErrorCode code, string message) => Events.Add("random failed " + code);

    public void OnLeftRoom() => Events.Add("left room");

    public void OnPlayerEntered(RoomPlayer player) => Events.Add($"entered #{player.ActorId}");

    public void OnPlayerLeft(RoomPlayer player) => Events.Add($"gone #{player.ActorId}");

    public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object> changes) =>
        Published.Add((player, changes));

    public void OnMasterClientSwitched(RoomPlayer newMaster) => Events.Add($"master #{newMaster.ActorId}");

    public void OnCall(string method, RoomPlayer sender, IReadOnlyList<object> args) =>
        Calls.Add((method, sender, args));

    public void Dispose() => Service.Dispose();
}
