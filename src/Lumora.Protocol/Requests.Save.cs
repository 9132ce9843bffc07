/*
 * Declares the bodies of the requests that upload saved values, log events, and read or change
 * what the server holds for a player. Most are bare fields; a few have none of their own, because
 * the message name alone says what is asked. Values of mixed kinds are held as object, and
 * ProtocolJson writes them by their runtime type.
 */
namespace Lumora.Protocol;

// The cloud save, the player's events and what the server keeps for the client.

[Message("DEVICE_UPLOAD_REQUEST")]
public sealed class DeviceDataRequest : MessageRequest
{
    public int DataVersion;
    public Dictionary<string, DataField>? Data;
}

[Message("UPDATE_PRIVATE_DATA_V1")]
public sealed class UpdatePrivateDataV1Request : MessageRequest
{
    /// <summary>By the change's counter, in decimal.</summary>
    public Dictionary<string, DataField>? Data;
}

[Message("EVENT_STREAM_REQUEST")]
public sealed class EventStreamRequest : MessageRequest
{
    public string? Event_ID;
    public string? Event_Name;
    /// <summary>
    /// A float of 3 goes out as 3.0 and an int as 3, which keeps them distinct; read back, each
    /// non-null value is a JsonElement, not the type put in.
    /// </summary>
    public Dictionary<string, object?>? Data;
}

[Message("LOG_DONG_BO")]
public sealed class LogDongbo : MessageRequest
{
    public string? Reason;
    public string? Action;
    public string? Note;
}

[Message("GET_REMOTE_CONFIG")]
public sealed class RemoteConfigRequest : MessageRequest;

[Message("UPDATE_SCORE_REQUEST")]
public sealed class UpdateScoreRequest : MessageRequest
{
    public string? Key;
    public int Value;
}

[Message("GET_CLOUD_DATA_REQUEST")]
public sealed class ClouDataRequest : MessageRequest
{
    public string? Key;
    public object? Default;
}

[Message("UPDATE_CLOUD_DATA_REQUEST")]
public sealed class UpdateCloudDataRequest : MessageRequest
{
    public string? Key;
    public object? Value;
    /// <summary>
    /// AggregateType starts at 1, so the unset value 0 is neither ADDED nor OVERRIDE; set it
    /// whenever the parameterless constructor is used.
    /// </summary>
    public AggregateType UpdateType;

    /// <summary>
    /// The serializer builds the object through this one; with only the two constructors below it
    /// could not choose, and ProtocolJson.Read would return null.
    /// </summary>
    public UpdateCloudDataRequest() { }

    public UpdateCloudDataRequest(string key, object? value, AggregateType updateType)
    {
        Key = key;
        Value = value;
        UpdateType = updateType;
    }

    /// <summary>
    /// Replaces the stored value with a text: "5" travels as a quoted string, not as the number 5.
    /// </summary>
    public UpdateCloudDataRequest(string key, string value)
        : this(key, value, AggregateType.OVERRIDE) { }
}

[Message("UPDATE_PUBLIC_DATA")]
public sealed class UpdatePublicDataRequest : MessageRequest
{
    public Dictionary<string, object?>? Data;
}

[Message("ADD_KEY_REQUEST")]
public sealed class AddKeyRequest : MessageRequest
{
    public string? Key;
    public bool Encrypt;
}

[Message("ALL_KEY_REQUEST")]
public sealed class AllKeyRequest : MessageRequest;

[Message("SETINGS_REQUEST")]
public sealed class SettingsRequest : MessageRequest
{
    /// <summary>
    /// Starts empty, so an untouched request sends {} and not null.
    /// </summary>
    public Dictionary<string, object?> settings = [];
}

[Message("GET_SERVER_TIME_REQUEST")]
public sealed class GetServerTimeRequest : MessageRequest;

[Message("CONVERSION_REQUEST")]
public sealed class ConversionRequest : MessageRequest
{
    public string? Af_status;
    public string? Media_source;
    public string? Campaign;
    public int Cost_cents_USD;
}

[Message("REVIEWS_BOX")]
public sealed class ReviewsBoxRequest : MessageRequest
{
    public string? content;
}

[Message("ACHIEVEMENT_REQUEST")]
public sealed class AchivementRequest : MessageRequest
{
    public string? EventName;
}
