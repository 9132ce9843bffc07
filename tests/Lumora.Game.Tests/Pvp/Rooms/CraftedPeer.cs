using System.Collections.Concurrent;
using Lumora.Game.Online.Platform;
using Lumora.Services.Online.Rooms;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>
/// Another player's game as a hostile one is written: the game's own room-service client on a real server, without
/// the game behind it, doing only what the test makes it do. What the service reports waits for <see cref="Pump"/>.
/// </summary>
internal sealed class CraftedPeer : IRoomServiceEvents, IDisposable
{
    private readonly ConcurrentQueue<Action> posted = new();

    public CraftedPeer(Uri server, string name)
    {
        Service = new SocketIoRoomService(() => Task.FromResult<Uri?>(server), posted.Enqueue, Heard.Add);
        Service.Listener = this;
        Service.LocalPlayer.NickName = name;
    }

    public SocketIoRoomService Service { get; }

    /// <summary>What the service reported, as "Event(player)"; its warnings as they stand.</summary>
    public List<string> Heard { get; } = [];

    public void Pump()
    {
        while (posted.TryDequeue(out var report))
            report();
    }

    public void Dispose() => Service.Dispose();

    public void OnConnected() => Heard.Add("Connected");

    public void OnDisconnected(RoomDisconnectCause cause) => Heard.Add($"Disconnected({cause})");

    public void OnJoinedLobby() => Heard.Add("JoinedLobby");

    public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms) { }

    public void OnCreatedRoom() => Heard.Add("Created");

    public void OnCreateRoomFailed(RoomErrorCode code, string message) => Heard.Add($"CreateFailed({code})");

    public void OnJoinedRoom() => Heard.Add("Joined");

    public void OnJoinRoomFailed(RoomErrorCode code, string message) => Heard.Add($"JoinFailed({code})");

    public void OnJoinRandomFailed(RoomErrorCode code, string message) => Heard.Add($"RandomFailed({code})");

    public void OnLeftRoom() => Heard.Add("Left");

    public void OnPlayerEntered(RoomPlayer player) => Heard.Add($"Entered({player.NickName})");

    public void OnPlayerLeft(RoomPlayer player) => Heard.Add($"PlayerLeft({player.NickName})");

    public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object> changes) { }

    public void OnMasterClientSwitched(RoomPlayer newMaster) { }

    public void OnCall(string method, RoomPlayer sender, IReadOnlyList<object> args) => Heard.Add($"Call({method})");
}
