using System.Text.Json.Serialization;

namespace Lumora.Server.BackEnd;

// The back end's JSON records, by field name, enumerations as numbers. The game reads the same shapes.

/// <summary>Every request: the JSON of one in the parameter "p".</summary>
public abstract class NimbrelRequest { }

/// <summary>Asks for another player's recorded run of a level, near a ship level, to race against.</summary>
public sealed class LoadPvpCompetitorRequest : NimbrelRequest
{
    public int version;
    public int level;
    public int mode;
    public int levelShip;
}

/// <summary>The same for a War battle, which also names the aircraft of the zone.</summary>
public sealed class LoadWarCompetitorRequest : NimbrelRequest
{
    public int version;
    public int level;
    public int mode;
    public int levelShip;
    public int shipType;
}

/// <summary>Asks for the War session under way; it carries nothing.</summary>
public sealed class GetWarSessionInfoRequest : NimbrelRequest { }

/// <summary>Every answer: <see cref="error"/> is there when the request failed.</summary>
public class NimbrelResponse
{
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? error;
}

/// <summary>What both kinds of recorded-run answers hold.</summary>
public abstract class CompetitorResponse : NimbrelResponse
{
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public LevelInfo? levelInfo;
}

/// <summary>A recorded run for a match, or an error.</summary>
public sealed class LoadPvpCompetitorResponse : CompetitorResponse { }

/// <summary>A recorded run for a War battle, or an error.</summary>
public sealed class LoadWarCompetitorResponse : CompetitorResponse { }

public sealed class GetWarSessionInfoResponse : NimbrelResponse
{
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public WarSessionInfo? sessionInfo;
}

/// <summary>The War session: its number, its seconds left, and per zone card its zone id and aircraft type.</summary>
[GenerateSerializer, Immutable]
public sealed class WarSessionInfo
{
    [Id(0)]
    public int session;

    [Id(1)]
    public int remainTime;

    [Id(2)]
    public int[] infoShip = [];

    [Id(3)]
    public int[] infoZone = [];
}

/// <summary>A recorded run, as the game plays it back. Every time "t" is in seconds since play began.</summary>
[GenerateSerializer]
public sealed class LevelInfo
{
    /// <summary>The protocol number of the game that played it.</summary>
    [Id(0)]
    public int version = BackEndApi.Version;

    [Id(1)]
    public int shipType;

    [Id(2)]
    public int levelShip;

    [Id(3)]
    public int level;

    /// <summary>The difficulty: Easy 0, Normal 1, Heroic 2.</summary>
    [Id(4)]
    public int mode;

    [Id(5)]
    public string name = "";

    /// <summary>A picture's link, or "avatar" followed by an index.</summary>
    [Id(6)]
    public string avatarUrl = "";

    [Id(7)]
    public int pvpRank;

    [Id(8)]
    public float winRate;

    [Id(9)]
    public string countryCode = "";

    [Id(10)]
    public List<EventHP> eHP = [];

    [Id(11)]
    public List<EventScore> eScore = [];

    [Id(12)]
    public List<EventItem> eItem = [];

    [Id(13)]
    public List<EventShield> eShield = [];

    /// <summary>Null when the pilot was never shot down.</summary>
    [Id(14)]
    public EventFailed? eFailed;

    [Id(15)]
    public int skin;

    [Id(16)]
    public int rare;
}

/// <summary>The hit points became the fraction <see cref="h"/> of their maximum.</summary>
[GenerateSerializer, Immutable]
public sealed class EventHP
{
    [Id(0)]
    public float t;

    [Id(1)]
    public float h;
}

/// <summary>The score reached <see cref="s"/>.</summary>
[GenerateSerializer, Immutable]
public sealed class EventScore
{
    [Id(0)]
    public float t;

    [Id(1)]
    public int s;
}

/// <summary>The item <see cref="i"/> was picked up (Pow 0 … Magnet 4; coins are not kept).</summary>
[GenerateSerializer, Immutable]
public sealed class EventItem
{
    [Id(0)]
    public float t;

    [Id(1)]
    public int i;
}

/// <summary>The number of shields held became <see cref="i"/>.</summary>
[GenerateSerializer, Immutable]
public sealed class EventShield
{
    [Id(0)]
    public float t;

    [Id(1)]
    public int i;
}

/// <summary>The aircraft was shot down.</summary>
[GenerateSerializer, Immutable]
public sealed class EventFailed
{
    [Id(0)]
    public float t;
}
