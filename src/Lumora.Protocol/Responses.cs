/*
 * Declares the bodies of the server's replies and pushes, with helpers that turn their loosely
 * typed parts into .NET values. The public fields mirror the JSON keys exactly, while the computed
 * properties are marked JsonIgnore and work from those fields on each access. Cloud values stay as
 * JsonElement until a caller picks a type, and the time texts all go through Dates.Parse, which
 * gives null instead of throwing.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Protocol;

/// <summary>The reply to a social link.</summary>
public sealed class LinkResponse : MessageResponse
{
    public string? TarvekId;
    public LinkFBType LinkType;
    public string? DisplayName;
    public string? AvatarUrl;
    public string? FacebookId;
    public string? GoogleId;
    public string? GameCenterId;
    public Dictionary<string, JsonElement>? Data;
    public List<string>? AllKey;
    public bool UploadAll;
    public int DataVersion;
    public List<string>? ProtectedKey;

    /// <summary>
    /// With <see cref="LinkFBType.LinkNewDevice"/>: this device's own secret for the account that it has joined, which
    /// its later logins prove themselves with.
    /// </summary>
    public string? Secret;
}

/// <summary>The body of the push "REMOTECONFIG_RESPONSE".</summary>
public sealed class RemoteConfigResponse : MessageResponse
{
    /// <summary>
    /// Texts only: a number or an object as a value fails the whole read, and ProtocolJson.Read
    /// then returns null.
    /// </summary>
    public Dictionary<string, string>? Data;
}

/// <summary>The body of the push "DATA_CHANGED_RESPONSE".</summary>
public sealed class DataChangedResponse : MessageResponse
{
    public int DataVersion;
    public string? Message;
    public Dictionary<string, JsonElement>? Data;
    public List<string>? AllKey;
    public Dictionary<string, JsonElement>? DataProtected;
    public List<string>? ProtectedKey;
}

/// <summary>The body of the push "ON_USER_LOGIN".</summary>
public sealed class OnUserLogin : MessageResponse
{
    public bool FirstLoginToDay;
}

/// <summary>The reply of "GET_CLOUD_DATA_REQUEST".</summary>
public sealed class CloudDataResponse : MessageResponse
{
    public JsonElement? Data;

    /// <summary>
    /// A JSON string comes back without its quotes, anything else as its raw JSON: "abc" gives abc,
    /// 3.0 gives 3.0. Null when there is no Data.
    /// </summary>
    [JsonIgnore]
    public string? Value =>
        Data is { } data ? (data.ValueKind == JsonValueKind.String ? data.GetString() : data.GetRawText()) : null;

    /// <summary>
    /// Throws when Data is absent or its text is not a whole number: "12" gives 12, but 3.0 fails.
    /// JsonIgnore also keeps the serializer from calling this getter when it writes a reply without
    /// Data.
    /// </summary>
    [JsonIgnore]
    public int IntValue => int.Parse(Value!, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads both 3 and 3.0, with a point as the decimal sign whatever the device's culture; throws
    /// when Data is absent.
    /// </summary>
    [JsonIgnore]
    public float FloatValue => float.Parse(Value!, CultureInfo.InvariantCulture);

    [JsonIgnore]
    public bool BoolValue => Value == "True";
}

[Message("LEADERBOARD_RESPONSE")]
public sealed class LeaderBoardResponse : MessageResponse
{
    public List<NotiGift[]>? Rewards;
    public List<LeaderboardEntry>? Data;
    public int Version;
    public string? nextReset;

    /// <summary>
    /// Differs from the field only in the case of its first letter; the JSON key is the field's,
    /// since names are matched case-sensitively.
    /// </summary>
    [JsonIgnore]
    public DateTime? NextReset => Dates.Parse(nextReset);
}

[Message("LEADERBOARD_AROUNDME_RESPONSE")]
public sealed class LeaderBoardAroundMeResponse : MessageResponse
{
    public List<LeaderboardEntry>? Data;
    public int Version;
    public string? nextReset;

    [JsonIgnore]
    public DateTime? NextReset => Dates.Parse(nextReset);
}

public sealed class LeaderBoardMyScoreResponse : MessageResponse
{
    public int Score;
    public int Version;
    public string? nextReset;

    [JsonIgnore]
    public DateTime? NextReset => Dates.Parse(nextReset);
}

public sealed class LeaderBoardMyRankResponse : MessageResponse
{
    public string? TarvekId;
    public string? AvatarUrl;
    public int Score;
    public int Rank;
    public int Version;
    public string? nextReset;

    [JsonIgnore]
    public DateTime? NextReset => Dates.Parse(nextReset);
}

public sealed class AllKeyResponse : MessageResponse
{
    public List<string>? AllKey;
    public List<string>? ProtectedKey;
}

public sealed class GetServerTimeResponse : MessageResponse
{
    public string? timeServer;

    /// <summary>The server's time, or none when it does not read; the caller falls back on its own clock.</summary>
    [JsonIgnore]
    public DateTime? TimeServer => Dates.Parse(timeServer);
}

internal static class Dates
{
    /// <summary>
    /// Null for missing, empty or unreadable text. A text with an offset or a Z is converted to the
    /// machine's local time; one without keeps its clock reading, with an unspecified kind. Check
    /// the kind before comparing with a UTC time.
    /// </summary>
    public static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;
}
