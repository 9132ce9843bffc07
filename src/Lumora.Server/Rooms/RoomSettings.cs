namespace Lumora.Server.Rooms;

/// <summary>The limits of the PvP room service, the section "Lumora:Rooms". Whatever goes past one is refused.</summary>
public sealed class RoomSettings
{
    /// <summary>The game versions that may play; empty lets every well-formed version in, each meeting only its own.</summary>
    public List<string> AcceptedVersions { get; set; } = [];

    /// <summary>The most players in one room, and the most rooms listed in one lobby.</summary>
    public int MaxPlayers { get; set; } = 16;

    public int MaxRoomsPerLobby { get; set; } = 2000;

    /// <summary>Property keys: how many a table holds and how long each is, in characters.</summary>
    public int MaxKeys { get; set; } = 32;

    public int MaxKeyLength { get; set; } = 32;

    /// <summary>The longest text value, in characters, and the longest int array.</summary>
    public int MaxTextLength { get; set; } = 2048;

    public int MaxArrayLength { get; set; } = 64;

    /// <summary>The most arguments of one remote call.</summary>
    public int MaxArguments { get; set; } = 16;

    /// <summary>
    /// Publications and remote calls that one connection may send in a second, on average: a match publishes its score
    /// and hit points as they change, up to every frame.
    /// </summary>
    public int MaxSendsPerSecond { get; set; } = 200;

    /// <summary>The longest time-to-live that a room may ask for, in milliseconds.</summary>
    public int MaxTtl { get; set; } = 300_000;
}
