/*
 * Declares the bodies of the requests that log a player in, link a social account, change the name
 * or push token, and deal with bans and reports. They are plain public fields without logic, which
 * the caller fills before ProtocolJson turns the object into text. The serializer takes the exact
 * field names as JSON keys, so renaming a field changes what the other side reads.
 */
namespace Lumora.Protocol;

// Logging in and linking accounts.

[Message("MOBILE_LOGIN_REQUEST")]
public sealed class MobileLoginRequest : MessageRequest
{
    public string? DeviceId;
    public int AppVersion;
    public string? OS;
    public string? DeviceModel;
    public int Platform;
    public string? AppsflyerId;
    public string? AdvertisingId;
    public bool FirstOpen;

    /// <summary>The social account's token; sent only over TLS or to the loopback address.</summary>
    public string? AccessToken;

    public string? PackageName;
    /// <summary>
    /// A number cannot be absent: left unset it is written as 0, whereas an unset text is written
    /// as null.
    /// </summary>
    public int DataVersion;

    /// <summary>The account's secret from its first login; absent on that first login.</summary>
    public string? Secret;
}

[Message("FB_LINK_REQUEST_V2")]
public sealed class FBLinkRequest : MessageRequest
{
    public string? AccessToken;
    public string? DeviceId;
    public string? OS;
    public string? DeviceModel;
    public int Platform;
    public int DataVersion;
}

[Message("GOOGLE_LOGIN_REQUEST")]
public sealed class GoogleLoginRequest : MessageRequest
{
    public string? GoogleId;
    public string? DisplayName;
    public string? AvatarUrl;
    public int DataVersion;
}

[Message("GAMECENTER_LOGIN_REQUEST")]
public sealed class GameCenterLoginRequest : MessageRequest
{
    public string? GameCenterId;
    public string? DisplayName;
    public int DataVersion;
}

/// <summary>
/// Adds the same single field as UpdateUserProfileRequest, so only the message name tells the two
/// apart.
/// </summary>
[Message("SET_NAME")]
public sealed class SetNameRequest : MessageRequest
{
    public string? DisplayName;
}

[Message("UPDATE_DISPLAY_NAME")]
public sealed class UpdateUserProfileRequest : MessageRequest
{
    public string? DisplayName;
}

[Message("UPDATE_DEVICE_TOKEN")]
public sealed class UpdateDeviceToken : MessageRequest
{
    public string? PushToken;
}

[Message("BANNED_REQUEST")]
public sealed class BannedRequest : MessageRequest
{
    public string? TarvekId;
}

[Message("PVP_USER_REPORT_REQUEST")]
public sealed class PvpUserReportRequest : MessageRequest
{
    public string? Comment;
    public string? ReporteeId;
}
