namespace Lumora.Server.Rooms;

/// <summary>
/// A player who comes into a room: his name, his table's tagged JSON, where his notices go and the node that holds his
/// connection, which may be another than the room's.
/// </summary>
[GenerateSerializer, Immutable]
public sealed record RoomJoiner(
    [property: Id(0)] string NickName,
    [property: Id(1)] string TableJson,
    [property: Id(2)] IRoomMember Member,
    [property: Id(3)] SiloAddress Node
);

/// <summary>The outcome of a publication (a <see cref="Protocol.Rooms.RoomFailure"/> or 0) and the publisher's own notice.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomPublished([property: Id(0)] int Failure, [property: Id(1)] string? OwnNotice);

/// <summary>How a room is made, already checked against the limits.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomMade(
    [property: Id(0)] string LobbyKey,
    [property: Id(1)] int MaxPlayers,
    [property: Id(2)] bool IsVisible,
    [property: Id(3)] bool IsOpen,
    [property: Id(4)] int PlayerTtl,
    [property: Id(5)] int EmptyRoomTtl,
    [property: Id(6)] string PropertiesJson,
    [property: Id(7)] IReadOnlyList<string> LobbyProperties
);

/// <summary>
/// The outcome of a join: a failure (a <see cref="Protocol.Rooms.RoomFailure"/>) or the seat and the room, with the node
/// that the room runs on.
/// </summary>
[GenerateSerializer, Immutable]
public sealed record RoomEntry(
    [property: Id(0)] int Failure,
    [property: Id(1)] string Message,
    [property: Id(5)] SiloAddress? Node,
    [property: Id(2)] int Actor,
    [property: Id(3)] string Token,
    [property: Id(4)] string SnapshotJson
)
{
    public static RoomEntry Refused(Protocol.Rooms.RoomFailure failure, string message) =>
        new((int)failure, message, null, 0, "", "");
}

/// <summary>
/// A room as its lobby keeps it: what the list shows, its whole-number properties for filters, how many of its
/// players are active (a random join never lands in a room whose players are all away) and the node that it runs on.
/// <see cref="Made"/> is when it was made, in UTC ticks, which order the rooms of all the nodes alike.
/// </summary>
[GenerateSerializer, Immutable]
public sealed record LobbyRoom(
    [property: Id(0)] string Name,
    [property: Id(1)] int PlayerCount,
    [property: Id(2)] int MaxPlayers,
    [property: Id(3)] bool IsOpen,
    [property: Id(4)] bool IsVisible,
    [property: Id(5)] string PropertiesJson,
    [property: Id(6)] IReadOnlyDictionary<string, long> Whole,
    [property: Id(7)] long Made,
    [property: Id(8)] int ActiveCount,
    [property: Id(9)] SiloAddress? Node
);

/// <summary>The keys of the grains: a version's rooms and lobbies are its own.</summary>
public static class RoomKeys
{
    public static string Room(string version, string name) => version + "/" + name;

    public static string Lobby(string version, int kind, string name) => version + "/" + kind + "/" + name;

    /// <summary>The room's own name, after its version.</summary>
    public static string NameOf(string key) => key[(key.IndexOf('/') + 1)..];
}
