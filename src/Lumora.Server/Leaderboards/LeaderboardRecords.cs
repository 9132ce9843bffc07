namespace Lumora.Server.Leaderboards;

/// <summary>
/// What a player's entry takes from a change: the fields that are given; the others stay. With
/// <paramref name="KeepHigher"/> a score below the entry's own changes nothing.
/// </summary>
[GenerateSerializer, Immutable]
public sealed record BoardUpdate(
    [property: Id(0)] int? Score,
    [property: Id(1)] string? DisplayName,
    [property: Id(2)] string? Avatar,
    [property: Id(3)] string? Country,
    [property: Id(4)] bool KeepHigher = false
);

/// <summary>One change of a batch of entries: whose, what, and the name that a new entry takes without one.</summary>
[GenerateSerializer, Immutable]
public sealed record BoardEntering(
    [property: Id(0)] string TarvekId,
    [property: Id(1)] BoardUpdate Update,
    [property: Id(2)] string NameIfNew = ""
);

/// <summary>
/// A player's place: from 1 at the top. As an entry's answer, <see cref="FaceChanged"/> tells whether the entry is new
/// or now shows another name, picture or country.
/// </summary>
[GenerateSerializer, Immutable]
public sealed record BoardPlace(
    [property: Id(0)] string TarvekId,
    [property: Id(1)] int Rank,
    [property: Id(2)] int Score,
    [property: Id(3)] string DisplayName,
    [property: Id(4)] string Avatar,
    [property: Id(5)] string Country,
    [property: Id(6)] bool FaceChanged = false
);

/// <summary>A run of places, and the asking player's own place, or none while the player has no entry.</summary>
[GenerateSerializer, Immutable]
public sealed record BoardView([property: Id(0)] IReadOnlyList<BoardPlace> Places, [property: Id(1)] BoardPlace? Mine);

/// <summary>The season under way: its number, from 1, and when it ends.</summary>
[GenerateSerializer, Immutable]
public sealed record BoardSeason([property: Id(0)] int Version, [property: Id(1)] DateTime EndsUtc);

/// <summary>
/// The board's durable state. Storage keeps it as JSON; the runtime's own codec carries it with the board when a
/// stopping node hands the board to another.
/// </summary>
[GenerateSerializer]
public sealed class BoardState
{
    [Id(0)]
    public int Version { get; set; }

    [Id(1)]
    public DateTime SeasonEndUtc { get; set; }

    [Id(2)]
    public Dictionary<string, BoardEntry> Entries { get; set; } = [];
}

[GenerateSerializer]
public sealed class BoardEntry
{
    [Id(0)]
    public int Score { get; set; }

    [Id(1)]
    public string DisplayName { get; set; } = "";

    [Id(2)]
    public string Avatar { get; set; } = "";

    [Id(3)]
    public string Country { get; set; } = "";

    /// <summary>When the entry reached its score: of two equal scores, the earlier ranks higher.</summary>
    [Id(4)]
    public DateTime SinceUtc { get; set; }
}

/// <summary>The time that the seasons follow, apart from the time that the silo itself keeps.</summary>
public sealed class SeasonClock(TimeProvider time)
{
    public DateTime UtcNow => time.GetUtcNow().UtcDateTime;
}
