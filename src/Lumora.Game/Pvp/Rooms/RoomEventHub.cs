using Lumora.Game.Online.Platform;

namespace Lumora.Game.Pvp.Rooms;

/// <summary>
/// Shares the room service's one listener among everyone who needs its reports (the room client, the session that
/// connects, the screens), in the order they joined. A listener may join or leave inside a report.
/// </summary>
public sealed class RoomEventHub : IRoomServiceEvents
{
    private readonly List<IRoomServiceEvents> listeners = [];
    private IRoomServiceEvents[] walk = [];

    private RoomEventHub() { }

    /// <summary>The hub that listens to this service, put in place on first use (a listener already set stays first).</summary>
    public static RoomEventHub Of(IRoomService service)
    {
        if (service.Listener is RoomEventHub hub)
            return hub;
        hub = new RoomEventHub();
        if (service.Listener is { } earlier)
            hub.Add(earlier);
        service.Listener = hub;
        return hub;
    }

    public void Add(IRoomServiceEvents listener)
    {
        if (!listeners.Contains(listener))
            Change(() => listeners.Add(listener));
    }

    public void Remove(IRoomServiceEvents listener) => Change(() => listeners.Remove(listener));

    public void OnConnected() => Tell(each => each.OnConnected());

    public void OnDisconnected(RoomDisconnectCause cause) => Tell(each => each.OnDisconnected(cause));

    public void OnJoinedLobby() => Tell(each => each.OnJoinedLobby());

    public void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms) => Tell(each => each.OnRoomListUpdate(rooms));

    public void OnCreatedRoom() => Tell(each => each.OnCreatedRoom());

    public void OnCreateRoomFailed(RoomErrorCode code, string message) =>
        Tell(each => each.OnCreateRoomFailed(code, message));

    public void OnJoinedRoom() => Tell(each => each.OnJoinedRoom());

    public void OnJoinRoomFailed(RoomErrorCode code, string message) =>
        Tell(each => each.OnJoinRoomFailed(code, message));

    public void OnJoinRandomFailed(RoomErrorCode code, string message) =>
        Tell(each => each.OnJoinRandomFailed(code, message));

    public void OnLeftRoom() => Tell(each => each.OnLeftRoom());

    public void OnPlayerEntered(RoomPlayer player) => Tell(each => each.OnPlayerEntered(player));

    public void OnPlayerLeft(RoomPlayer player) => Tell(each => each.OnPlayerLeft(player));

    public void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object> changes) =>
        Tell(each => each.OnPlayerPropertiesUpdate(player, changes));

    public void OnMasterClientSwitched(RoomPlayer newMaster) => Tell(each => each.OnMasterClientSwitched(newMaster));

    public void OnCall(string method, RoomPlayer sender, IReadOnlyList<object> args) =>
        Tell(each => each.OnCall(method, sender, args));

    private void Change(Action change)
    {
        change();
        walk = [.. listeners];
    }

    // Walks a copy: a listener that leaves during a report still hears this one, one that joins hears the next.
    private void Tell(Action<IRoomServiceEvents> report)
    {
        foreach (var listener in walk)
        {
            try
            {
                report(listener);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
