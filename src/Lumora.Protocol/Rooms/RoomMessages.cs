using System.Text.Json;

namespace Lumora.Protocol.Rooms;

/// <summary>
/// What a client of the room service asks on the event "room", with an acknowledgement that carries a
/// <see cref="RoomReply"/> as the body of a successful <see cref="MessageResponse"/>. Which fields count depends on
/// <see cref="Op"/> (one of <see cref="RoomOps"/>); values travel in the tagged form of <see cref="RoomValues"/>.
/// </summary>
public sealed class RoomRequest
{
    /// <summary>The socket.io event of the room service, both ways.</summary>
    public const string Event = "room";

    public string Op = "";

    /// <summary>Hello: the game version; only clients of one version meet.</summary>
    public string? Version;

    /// <summary>Hello, and any join: the name that the others see.</summary>
    public string? NickName;

    /// <summary>Create, join, rejoin: the room's name; null for a create lets the service choose.</summary>
    public string? Room;

    /// <summary>Lobby, random, create: the lobby's name (null for the default) and kind (0 default, 1 SQL filter).</summary>
    public string? Lobby;

    public int LobbyKind;

    /// <summary>Random: the room size wanted, 0 for any; and the filter "KEY BETWEEN a AND b", or null.</summary>
    public int ExpectedMaxPlayers;

    public string? Filter;

    /// <summary>Create: how the room is made.</summary>
    public RoomSetup? Setup;

    /// <summary>Any join: the player's table; properties: the changed pairs.</summary>
    public Dictionary<string, JsonElement>? Properties;

    /// <summary>Call: the method, the target (0 all, 1 others) and the arguments.</summary>
    public string? Method;

    public int Target;

    public List<JsonElement>? Args;

    /// <summary>Leave: stay as an inactive player. Visible, open: the new setting.</summary>
    public bool Flag;

    /// <summary>Max: the new maximum of players.</summary>
    public int Number;

    /// <summary>Rejoin: the seat's secret that the join gave.</summary>
    public string? Token;
}

public static class RoomOps
{
    public const string Hello = "hello";
    public const string Lobby = "lobby";
    public const string Random = "random";
    public const string Create = "create";
    public const string Join = "join";
    public const string Rejoin = "rejoin";
    public const string Leave = "leave";
    public const string Properties = "props";
    public const string Visible = "visible";
    public const string Open = "open";
    public const string MaxPlayers = "max";
    public const string Call = "call";
}

/// <summary>How a room is made.</summary>
public sealed class RoomSetup
{
    public int MaxPlayers;
    public bool IsVisible = true;
    public bool IsOpen = true;

    /// <summary>Milliseconds that an inactive player's seat, and a room with nobody active in it, are kept.</summary>
    public int PlayerTtl;

    public int EmptyRoomTtl;

    public Dictionary<string, JsonElement>? Properties;

    /// <summary>Which of <see cref="Properties"/> the lobby lists and filters on.</summary>
    public List<string>? LobbyProperties;
}

/// <summary>The answer to a <see cref="RoomRequest"/>.</summary>
public sealed class RoomReply
{
    public bool Ok;

    /// <summary>Why not, when not <see cref="Ok"/>.</summary>
    public RoomFailure Code;

    public string? Message;

    /// <summary>Any join: the room as it stands, the joiner in it.</summary>
    public RoomSnapshot? Room;

    /// <summary>Any join: the joiner's number in the room, and the secret that takes the seat back.</summary>
    public int Actor;

    public string? Token;

    public static RoomReply Success() => new() { Ok = true };

    public static RoomReply Failure(RoomFailure code, string message) => new() { Code = code, Message = message };
}

/// <summary>Why the room service refused; the first seven are the game's own room error codes.</summary>
public enum RoomFailure
{
    None = 0,
    NoMatch = 1,
    RoomFull = 2,
    RoomClosed = 3,
    RoomMissing = 4,
    NameTaken = 5,
    BadRequest = 6,
    NotConnected = 7,
    VersionRefused = 8,

    /// <summary>More requests than the service takes in a second.</summary>
    TooMany = 9,
}

/// <summary>A room as its joiner first sees it.</summary>
public sealed class RoomSnapshot
{
    public string Name = "";
    public int MaxPlayers;
    public bool IsOpen = true;
    public bool IsVisible = true;
    public int Master;
    public Dictionary<string, JsonElement> Properties = [];

    /// <summary>Every seat, the joiner's too, in join order.</summary>
    public List<RoomSeat> Players = [];
}

public sealed class RoomSeat
{
    public int Actor;
    public string NickName = "";
    public bool Inactive;
    public Dictionary<string, JsonElement> Properties = [];
}

/// <summary>
/// What the service pushes on the event "room". A room's notices to one player are numbered from 1 after his join,
/// so that he applies them in the order made whatever order they come in; a lobby's lists carry a growing version.
/// </summary>
public sealed class RoomNotice
{
    /// <summary>One of <see cref="RoomNoticeKinds"/>.</summary>
    public string Kind = "";

    /// <summary>The room, or for a list the lobby, that it concerns.</summary>
    public string? Room;

    public long Seq;

    /// <summary>The player concerned: who came, went, published, called, or became the master client.</summary>
    public int Actor;

    /// <summary>Entered: the newcomer.</summary>
    public RoomSeat? Player;

    /// <summary>Properties: the changed pairs.</summary>
    public Dictionary<string, JsonElement>? Properties;

    public string? Method;
    public List<JsonElement>? Args;

    /// <summary>Flags: the room's settings now.</summary>
    public int MaxPlayers;

    public bool IsOpen;
    public bool IsVisible;

    /// <summary>List: every visible room of the lobby.</summary>
    public List<RoomListed>? Rooms;

    /// <summary>Refused: why a request without an answer was dropped.</summary>
    public string? Message;
}

public static class RoomNoticeKinds
{
    public const string Entered = "entered";
    public const string Left = "left";
    public const string Inactive = "inactive";
    public const string Back = "back";
    public const string Properties = "props";
    public const string Call = "call";
    public const string Master = "master";
    public const string Flags = "flags";
    public const string List = "list";
}

/// <summary>A room as its lobby lists it.</summary>
public sealed class RoomListed
{
    public string Name = "";
    public int PlayerCount;
    public int MaxPlayers;
    public bool IsOpen;
    public Dictionary<string, JsonElement> Properties = [];
}
