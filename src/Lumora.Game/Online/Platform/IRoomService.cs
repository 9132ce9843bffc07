namespace Lumora.Game.Online.Platform;

/// <summary>
/// The real-time room service of PvP: lobbies, rooms, the players' property tables and remote calls. One client a run;
/// everything it reports reaches its <see cref="IRoomServiceEvents"/> on the game's thread, never inside the call that
/// caused it, except a remote call to all, which runs on the sender at once.
/// </summary>
/// <remarks>
/// Property values keep their exact types on the way: <see cref="byte"/>, <see cref="int"/>, <see cref="float"/>,
/// <see cref="bool"/>, <see cref="string"/> and arrays of <see cref="int"/>; an enumeration over a byte or an int
/// travels as that number. Anything else is refused when it is set.
/// </remarks>
public interface IRoomService
{
    /// <summary>Who hears what the service reports. Set once by the room client's owner; null hears nothing.</summary>
    IRoomServiceEvents? Listener { get; set; }

    /// <summary>True from the connection's success until it is lost or closed; also true in offline mode.</summary>
    bool IsConnected { get; }

    /// <summary>True while the client is in a lobby, ready to find or make a room.</summary>
    bool InLobby { get; }

    /// <summary>The room that the client is in, or null.</summary>
    RoomInfo? CurrentRoom { get; }

    /// <summary>The local player: the same object from connection to the end of the run. Its id is set on joining.</summary>
    RoomPlayer LocalPlayer { get; }

    /// <summary>
    /// Rooms play without the network: a room made then has the local player alone, and calls and properties reach
    /// only him. Set while disconnected.
    /// </summary>
    bool OfflineMode { get; set; }

    /// <summary>
    /// Milliseconds that the connection survives while the game is paused in the background; the service's own default
    /// until set.
    /// </summary>
    int BackgroundTimeout { get; set; }

    /// <summary>
    /// Connects to the service of the game server, as the game version names it: only clients of the same version meet.
    /// Reports <see cref="IRoomServiceEvents.OnConnected"/> or <see cref="IRoomServiceEvents.OnDisconnected"/>; with
    /// <paramref name="autoJoinLobby"/> the default lobby is joined after connecting.
    /// </summary>
    void Connect(string gameVersion, bool autoJoinLobby);

    /// <summary>Closes the connection; reports <see cref="IRoomServiceEvents.OnDisconnected"/> with <see cref="RoomDisconnectCause.ClientClosed"/>.</summary>
    void Disconnect();

    /// <summary>
    /// After a lost connection: connects again and takes back the seat in the room that was left inactive. False when
    /// there is nothing to rejoin or the client is connected.
    /// </summary>
    bool ReconnectAndRejoin();

    /// <summary>Takes back the seat in a room that the client left as an inactive player; false when it cannot try.</summary>
    bool Rejoin(string roomName);

    /// <summary>Joins the default lobby, or the named lobby of the kind given.</summary>
    void JoinLobby(string? lobbyName = null, RoomLobbyKind kind = RoomLobbyKind.Default);

    /// <summary>
    /// Joins an open, visible room of the lobby with room for one more, whose maximum is
    /// <paramref name="expectedMaxPlayers"/> (0: any), that passes <paramref name="sqlFilter"/> on its lobby-visible
    /// properties. The filter knows only "KEY BETWEEN a AND b" on whole numbers; null or empty passes every room.
    /// Fill-room matching: the fullest room that passes is taken. Reports
    /// <see cref="IRoomServiceEvents.OnJoinedRoom"/> or <see cref="IRoomServiceEvents.OnJoinRandomFailed"/>.
    /// </summary>
    void JoinRandomRoom(string lobbyName, RoomLobbyKind kind, int expectedMaxPlayers, string? sqlFilter);

    /// <summary>
    /// Makes a room and joins it as its master client. A null name lets the service choose one. A null lobby is the
    /// default lobby. Reports <see cref="IRoomServiceEvents.OnCreatedRoom"/> and then
    /// <see cref="IRoomServiceEvents.OnJoinedRoom"/>, or <see cref="IRoomServiceEvents.OnCreateRoomFailed"/> (a taken
    /// name among them).
    /// </summary>
    void CreateRoom(
        string? name,
        RoomOptions options,
        string? lobbyName = null,
        RoomLobbyKind kind = RoomLobbyKind.Default
    );

    /// <summary>Joins the room of that name. Reports <see cref="IRoomServiceEvents.OnJoinedRoom"/> or <see cref="IRoomServiceEvents.OnJoinRoomFailed"/>.</summary>
    void JoinRoom(string name);

    /// <summary>
    /// Leaves the current room; as an inactive player, the seat is kept for the room's player time-to-live and can be
    /// rejoined. Reports <see cref="IRoomServiceEvents.OnLeftRoom"/>.
    /// </summary>
    void LeaveRoom(bool becomeInactive);

    /// <summary>
    /// Writes the pairs into the local player's table and publishes them to the room; every player, the publisher too,
    /// hears <see cref="IRoomServiceEvents.OnPlayerPropertiesUpdate"/> later. Outside a room the table only keeps them
    /// (they travel with the next join).
    /// </summary>
    void SetLocalProperties(IReadOnlyDictionary<string, object> changes);

    /// <summary>Whether the current room is listed in its lobby. Only the master client's setting counts.</summary>
    void SetRoomVisible(bool visible);

    /// <summary>Whether others may join the current room.</summary>
    void SetRoomOpen(bool open);

    /// <summary>The current room's maximum of players; never below the number in it.</summary>
    void SetRoomMaxPlayers(int maxPlayers);

    /// <summary>
    /// A remote call through the room's one endpoint. To <see cref="RoomCallTarget.All"/> it runs on the sender at once
    /// and then on the others, in the order sent; to <see cref="RoomCallTarget.Others"/> only on the others. Every
    /// receiver learns the real sender from the service, never from the arguments. Outside a room nothing is sent.
    /// </summary>
    void Call(string method, RoomCallTarget target, params object[] args);
}

/// <summary>What the room service reports, always on the game's thread.</summary>
public interface IRoomServiceEvents
{
    /// <summary>The connection stands (in offline mode: at once).</summary>
    void OnConnected();

    /// <summary>The connection was lost or closed, or could not be made.</summary>
    void OnDisconnected(RoomDisconnectCause cause);

    void OnJoinedLobby();

    /// <summary>The lobby's list of rooms changed: every visible room of the current lobby, whole.</summary>
    void OnRoomListUpdate(IReadOnlyList<RoomListing> rooms);

    void OnCreatedRoom();

    void OnCreateRoomFailed(RoomErrorCode code, string message);

    /// <summary>The client is in <see cref="IRoomService.CurrentRoom"/>, with its players listed in join order.</summary>
    void OnJoinedRoom();

    void OnJoinRoomFailed(RoomErrorCode code, string message);

    void OnJoinRandomFailed(RoomErrorCode code, string message);

    /// <summary>The client has left its room, also after a lost connection.</summary>
    void OnLeftRoom();

    void OnPlayerEntered(RoomPlayer player);

    /// <summary>A player left the room, or became inactive and his time ran out.</summary>
    void OnPlayerLeft(RoomPlayer player);

    /// <summary>A player of the room published these changed pairs; his table already holds them.</summary>
    void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object> changes);

    void OnMasterClientSwitched(RoomPlayer newMaster);

    /// <summary>A remote call arrived from <paramref name="sender"/>, as the service saw it sent.</summary>
    void OnCall(string method, RoomPlayer sender, IReadOnlyList<object> args);
}

/// <summary>One player of a room. Players that live only on this device (bots, replays) derive from it with negative ids.</summary>
public class RoomPlayer
{
    public RoomPlayer(int actorId, string nickName, bool isLocal)
    {
        ActorId = actorId;
        NickName = nickName;
        IsLocal = isLocal;
    }

    /// <summary>The room's number for the player; 0 for the local player outside a room.</summary>
    public int ActorId { get; set; }

    public string NickName { get; set; }

    public bool IsLocal { get; }

    /// <summary>True while the player has left as inactive and may still come back.</summary>
    public bool IsInactive { get; set; }

    /// <summary>The player's property table as last published to this client.</summary>
    public Dictionary<string, object> CustomProperties { get; } = [];

    public override string ToString() => $"#{ActorId} {NickName}";
}

/// <summary>The room that the client is in.</summary>
public sealed class RoomInfo
{
    public required string Name { get; init; }

    public int MaxPlayers { get; set; }

    public bool IsOpen { get; set; } = true;

    public bool IsVisible { get; set; } = true;

    /// <summary>The actor id of the master client.</summary>
    public int MasterClientId { get; set; }

    /// <summary>The room's own properties, as made.</summary>
    public Dictionary<string, object> Properties { get; } = [];

    /// <summary>Every player, the local one included, in join order.</summary>
    public List<RoomPlayer> Players { get; } = [];
}

/// <summary>How a room is made.</summary>
public sealed class RoomOptions
{
    public int MaxPlayers { get; init; }

    public bool IsVisible { get; init; } = true;

    public bool IsOpen { get; init; } = true;

    /// <summary>Milliseconds that an inactive player's seat is kept.</summary>
    public int PlayerTtl { get; init; }

    /// <summary>Milliseconds that a room with nobody active in it is kept.</summary>
    public int EmptyRoomTtl { get; init; }

    public IReadOnlyDictionary<string, object> Properties { get; init; } = new Dictionary<string, object>();

    /// <summary>Which of <see cref="Properties"/> the lobby shows and filters on.</summary>
    public IReadOnlyList<string> LobbyProperties { get; init; } = [];
}

/// <summary>A room as its lobby lists it.</summary>
public sealed record RoomListing(
    string Name,
    int PlayerCount,
    int MaxPlayers,
    bool IsOpen,
    IReadOnlyDictionary<string, object> Properties
);

public enum RoomLobbyKind
{
    Default = 0,

    /// <summary>A lobby whose random joins may filter on lobby-visible properties.</summary>
    SqlFilter = 1,
}

public enum RoomCallTarget
{
    All = 0,
    Others = 1,
}

public enum RoomDisconnectCause
{
    None = 0,
    ClientClosed = 1,
    ServerUnreachable = 2,
    ConnectionLost = 3,
    TimedOut = 4,
    VersionRefused = 5,
}

public enum RoomErrorCode
{
    None = 0,
    NoMatch = 1,
    RoomFull = 2,
    RoomClosed = 3,
    RoomMissing = 4,
    NameTaken = 5,
    BadRequest = 6,
    NotConnected = 7,
}
