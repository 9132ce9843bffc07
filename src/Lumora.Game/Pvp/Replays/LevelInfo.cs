namespace Lumora.Game.Pvp.Replays;

/// <summary>A recorded run, in the back end's JSON. Every time "t" is in seconds since the start of play.</summary>
public sealed class LevelInfo
{
    /// <summary>The protocol number of the game that recorded it.</summary>
    public int version;
    public TypeAircraft shipType;
    public int levelShip;
    public int level;
    public TypeMode mode;
    public string? name;

    /// <summary>A link, or "avatar" followed by an index.</summary>
    public string? avatarUrl;
    public PVPRank pvpRank;
    public float winRate;
    public string? countryCode;
    public List<EventHP> eHP = [];
    public List<EventScore> eScore = [];
    public List<EventItem> eItem = [];

    /// <summary>Null in recordings that know nothing of shields.</summary>
    public List<EventShield>? eShield = [];

    /// <summary>Null if the pilot was never shot down.</summary>
    public EventFailed? eFailed;
    public int skin;
    public int rare;

    /// <summary>Shoots the pilot down at <paramref name="t"/> seconds, for the developer panel's failure switch.</summary>
    public void hack_AddEventFailed(float t) => eFailed = new EventFailed { t = t };
}

/// <summary>The hit points changed, to the fraction <see cref="h"/> of their maximum.</summary>
public sealed class EventHP
{
    public float t;
    public float h;
}

/// <summary>The score reached <see cref="s"/>.</summary>
public sealed class EventScore
{
    public float t;
    public int s;
}

/// <summary>The item <see cref="i"/> was picked up.</summary>
public sealed class EventItem
{
    public float t;
    public TypeItem i;
}

/// <summary>The number of shields held changed to <see cref="i"/>.</summary>
public sealed class EventShield
{
    public float t;
    public int i;
}

/// <summary>The aircraft was shot down.</summary>
public sealed class EventFailed
{
    public float t;
}
