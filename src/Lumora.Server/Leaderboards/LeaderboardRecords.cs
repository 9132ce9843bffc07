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

/// <summary>The board's durable state.</summary>
public sealed class BoardState
{
    public int Version { get; set; }
    public DateTime SeasonEndUtc { get; set; }
    public Dictionary<string, BoardEntry> Entries { get; set; } = [];
}

public sealed class BoardEntry
{
    public int Score { get; set; }
    public string DisplayName { get; set; } = "";
    public string Avatar { get; set; } = "";
    public string Country { get; set; } = "";

    /// <summary>When the entry reached its score: of two equal scores, the earlier ranks higher.</summary>
    public DateTime SinceUtc { get; set; }
}

/// <summary>The time that the seasons follow, apart from the time that the silo itself keeps.</summary>
public sealed class SeasonClock(TimeProvider time)
{
    public DateTime UtcNow => time.GetUtcNow().UtcDateTime;
}
