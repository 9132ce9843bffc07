using System.Text.Json.Serialization;

namespace Lumora.Protocol;

/// <summary>One saved preference of the cloud save; the map that holds it is keyed by the change's counter.</summary>
public struct DataField
{
    public string? Key;

    /// <summary>An int, a float, a bool or a text.</summary>
    public object? Val;
}

/// <summary>One queued player event.</summary>
public struct EventStreamData
{
    public string? Event_Name;
    public Dictionary<string, object?>? Data;
}

public enum AggregateType
{
    ADDED = 1,
    OVERRIDE = 2,
}

public enum LinkFBType
{
    FirstLink = 0,
    LinkNewDevice = 1,
    ReLogin = 2,
}

public sealed class NotiGift
{
    /// <summary>A gift kind.</summary>
    public int type;
    public int amount;
}

public sealed class LeaderboardEntry
{
    public string? TarvekId;
    public int Rank;
    public int Score;
    public string? DisplayName;
    public string? Country;
    public string? AvatarUrl;

    /// <summary>By gift kind.</summary>
    public Dictionary<int, int>? Rewards;
}

public sealed class DeviceInfo
{
    public string? DeviceId;
    public int AppVersion;
    public string? OS;
    public string? DeviceModel;
    public int Platform;
    public string? AppsflyerId;
    public string? AdvertisingId;
    public string? PushToken;
}

public sealed class LeaderBoardResult
{
    public int Score;
    public int Version;
}

public sealed class ServerResponse<T>
{
    public int code;
    public T? data;

    [JsonIgnore]
    public bool IsSuccess => code == 0;
}
