/*
 * Stands in for the network in room tests by keeping one room in memory. Joining, making and
 * rejoining a room all end in Enter, which fills CurrentRoom at once, while the report to the
 * listener is posted through Later and runs when the app is next stepped. The methods whose names
 * start with Peer act for the other players and report through the same queue. Requests and Calls
 * keep what the client asked for, so a test can check it afterwards. Waiting must be filled before
 * a join, because Enter copies it into the new room.
 */
using Lumora.Game.Online.Platform;

namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>
/// A room service on this side only, as its interface promises: reports come on the next step, a call to all runs on
/// the sender at once. The test plays the other players of the room through it.
/// </summary>
internal sealed class FakeRoomService : IRoomService
{
    /// <summary>
    /// Enter gives this number to the local player, who has 0 before a first room and again after
    /// Drop. Peers need other numbers; the tests count them from 2.
    /// </summary>
    public const int LocalId = 1;

    public IRoomServiceEvents? Listener { get; set; }
    public bool IsConnected { get; set; } = true;
    public bool InLobby { get; set; } = true;
    public RoomInfo? CurrentRoom { get; private set; }
    public RoomPlayer LocalPlayer { get; } = new(0, "Pilot", isLocal: true);
    public bool OfflineMode { get; set; }
    public int BackgroundTimeout { get; set; }

    /// <summary>Whether a random join finds the room that <see cref="Waiting"/> names.</summary>
    public bool RandomJoinFinds { get; set; }

    /// <summary>Players already in a room that is joined rather than made.</summary>
    public List<RoomPlayer> Waiting { get; } = [];

    /// <summary>The maximum of a room joined by its name, as its maker chose.</summary>
    public int NamedRoomSize { get; set; } = 2;

    /// <summary>
    /// Joins, creations and departures as plain text, compared by the tests word for word, so a
    /// change of format here breaks them.
    /// </summary>
    public List<string> Requests { get; } = [];
    /// <summary>
    /// Holds the local player's calls made while in a room. What a peer sends through PeerCalls is
    /// not added.
    /// </summary>
    public List<(string method, RoomCallTarget target, object[] args)> Calls { get; } = [];
    public RoomOptions? LastOptions { get; private set; }

    public void Connect(string gameVersion, bool autoJoinLobby) => Later(l => l.OnConnected());

    public void Disconnect() => Later(l => l.OnDisconnected(RoomDisconnectCause.ClientClosed));

    public bool ReconnectAndRejoin() => false;

    public bool Rejoin(string roomName) => false;

    public void JoinLobby(string? lobbyName = null, RoomLobbyKind kind = RoomLobbyKind.Default) =>
        Later(l => l.OnJoinedLobby());

    public void JoinRandomRoom(string lobbyName, RoomLobbyKind kind, int expectedMaxPlayers, string? sqlFilter)
    {
        Requests.Add($"random {lobbyName} {kind} {expectedMaxPlayers} {sqlFilter}");
        // A found room takes the size that was asked for, and the first waiting player is its
        // master. A failed join leaves CurrentRoom alone and only reports, so the client has to
        // make a room itself.
        if (RandomJoinFinds)
            Enter("found", expectedMaxPlayers, masterId: Waiting.Count > 0 ? Waiting[0].ActorId : LocalId);
        else
            Later(l => l.OnJoinRandomFailed(RoomErrorCode.NoMatch, "no room"));
    }

    public void CreateRoom(
        string? name,
        RoomOptions options,
        string? lobbyName = null,
        RoomLobbyKind kind = RoomLobbyKind.Default
    )
    {
        Requests.Add(
            $"create {name ?? "-"} {lobbyName ?? "-"} {kind} {options.MaxPlayers} {options.PlayerTtl} {options.EmptyRoomTtl}"
        );
        LastOptions = options;
        // A room just made holds nobody but its maker; without this, Enter would seat the waiting
        // players in it.
        Waiting.Clear();
        // Posted ahead of the OnJoinedRoom that Enter posts, so the creation is reported before
        // the entry.
        Later(l => l.OnCreatedRoom());
        Enter(name ?? "made", options.MaxPlayers, LocalId);
    }

    public void JoinRoom(string name)
    {
        Requests.Add($"join {name}");
        Enter(name, NamedRoomSize, masterId: Waiting.Count > 0 ? Waiting[0].ActorId : LocalId);
    }

    public void LeaveRoom(bool becomeInactive)
    {
        Requests.Add($"leave {becomeInactive}");
        // The room is gone before OnLeftRoom is reported, so a Call made in between is dropped.
        CurrentRoom = null;
        Later(l => l.OnLeftRoom());
    }

    public void SetLocalProperties(IReadOnlyDictionary<string, object> changes)
    {
        foreach (var (key, value) in changes)
            LocalPlayer.CustomProperties[key] = value;
        // Outside a room the table is still changed, but there is nobody to report it to.
        if (CurrentRoom is null)
            return;
        // The report runs later, so it gets a copy that the caller can no longer change.
        var copy = new Dictionary<string, object>(changes);
        Later(l => l.OnPlayerPropertiesUpdate(LocalPlayer, copy));
    }

    public void SetRoomVisible(bool visible) => CurrentRoom?.IsVisible = visible;

    public void SetRoomOpen(bool open) => CurrentRoom?.IsOpen = open;

    public void SetRoomMaxPlayers(int maxPlayers) => CurrentRoom?.MaxPlayers = maxPlayers;

    public void Call(string method, RoomCallTarget target, params object[] args)
    {
        if (CurrentRoom is null)
            return;
        Calls.Add((method, target, args));
        // Runs inside the caller's own stack, not through Later. For another target the call is
        // only recorded.
        if (target == RoomCallTarget.All)
            Listener?.OnCall(method, LocalPlayer, args);
    }

    /// <summary>Another player comes into the room.</summary>
    public RoomPlayer PeerEnters(int id, string name, Dictionary<string, object>? table = null)
    {
        var peer = Peer(id, name, table);
        // Needs a current room and throws without one. The peer is already listed when the report
        // arrives.
        CurrentRoom!.Players.Add(peer);
        Later(l => l.OnPlayerEntered(peer));
        return peer;
    }

    public static RoomPlayer Peer(int id, string name, Dictionary<string, object>? table = null)
    {
        var peer = new RoomPlayer(id, name, isLocal: false);
        foreach (var (key, value) in table ?? [])
            peer.CustomProperties[key] = value;
        return peer;
    }

    /// <summary>
    /// The dictionary is handed on without a copy, so a test must leave it alone until the step has
    /// run.
    /// </summary>
    public void PeerPublishes(RoomPlayer peer, Dictionary<string, object> changes)
    {
        foreach (var (key, value) in changes)
            peer.CustomProperties[key] = value;
        Later(l => l.OnPlayerPropertiesUpdate(peer, changes));
    }

    public void PeerCalls(RoomPlayer peer, string method, params object[] args) =>
        Later(l => l.OnCall(method, peer, args));

    public void PeerLeaves(RoomPlayer peer)
    {
        CurrentRoom?.Players.Remove(peer);
        Later(l => l.OnPlayerLeft(peer));
    }

    /// <summary>The connection drops: the room is gone from this side, and the listener hears it.</summary>
    public void Drop()
    {
        // The room and the actor number go at once; the disconnection is then reported ahead of
        // the departure.
        CurrentRoom = null;
        LocalPlayer.ActorId = 0;
        Later(l => l.OnDisconnected(RoomDisconnectCause.ConnectionLost));
        Later(l => l.OnLeftRoom());
    }

    /// <summary>The seat is taken back in the room as it now stands, with those players in it.</summary>
    public void Rejoin(string name, params RoomPlayer[] players)
    {
        Waiting.Clear();
        Waiting.AddRange(players);
        Enter(name, 2, masterId: LocalId);
    }

    private void Enter(string name, int maxPlayers, int masterId)
    {
        LocalPlayer.ActorId = LocalId;
        CurrentRoom = new RoomInfo
        {
            Name = name,
            MaxPlayers = maxPlayers,
            MasterClientId = masterId,
        };
        // Waiting players come first and the local player last, with no check against maxPlayers,
        // so a test can list more players than there are seats.
        CurrentRoom.Players.AddRange(Waiting);
        CurrentRoom.Players.Add(LocalPlayer);
        InLobby = false;
        Later(l => l.OnJoinedRoom());
    }

    private void Later(Action<IRoomServiceEvents> report) =>
        App.Current.Post(() =>
        {
            // The listener is read when the report runs, not when it is posted: one set in between
            // still hears it, and with none the report is dropped.
            if (Listener is { } listener)
                report(listener);
        });
}
