namespace Lumora.Game.Tests.Pvp.Rooms;

/// <summary>
/// The tests that run matches on a real server, one at a time: two servers with rooms in one process at once log
/// errors about each other's sessions as they stop.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RoomServerCollection
{
    public const string Name = "Room server";
}
