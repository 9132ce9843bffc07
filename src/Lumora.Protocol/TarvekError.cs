using System.Text;
using System.Text.Json;

namespace Lumora.Protocol;

/// <summary>A failure of a request, with its code.</summary>
public sealed class TarvekError
{
    [ThreadStatic]
    private static StringBuilder? report;

    public TarvekErrorCode Error;

    /// <summary>Shown to the player for a ban; otherwise a text for the log.</summary>
    public string? ErrorMessage;

    /// <summary>With a ban: the client erases its saved preferences.</summary>
    public bool ClearData;

    public Dictionary<string, List<string>>? ErrorDetails;

    public JsonElement? CustomData;

    public override string ToString()
    {
        var text = new StringBuilder("TarvekError(").Append(Error).Append(", ").Append(ErrorMessage);
        if (ErrorDetails is { Count: > 0 })
        {
            text.Append(" - Details: ");
            text.AppendJoin(" | ", ErrorDetails.Select(detail => $"{detail.Key}: {string.Join(", ", detail.Value)}"));
        }
        return text.Append(')').ToString();
    }

    public string GenerateErrorReport()
    {
        var text = (report ??= new StringBuilder()).Clear().Append(ErrorMessage);
        foreach (var (key, values) in ErrorDetails ?? [])
        foreach (string value in values)
            text.Append('\n').Append(key).Append(": ").Append(value);
        return text.ToString();
    }
}

public enum TarvekErrorCode
{
    Success = 0,
    Unknown = 1,
    ServerDown = -1,
    AccountBanned = 1002,
    MultiDeviceOnline = 1003,
    FACEBOOK_ALREADY_LINK = 1004,
    CheckInternet = 1005,
    Logining = 1006,
    NotLogin = 1007,
    UpdateRequire = 1008,
}

/// <summary>Ends a failed login or typed send. A missing error becomes the empty one, so that this never throws.</summary>
public sealed class TarvekException : Exception
{
    public TarvekException(TarvekError? error)
        : this(error ?? new TarvekError(), 0) { }

    private TarvekException(TarvekError error, int _)
        : base(error.ErrorMessage) => Error = error;

    public TarvekError Error { get; }

    public TarvekErrorCode ErrorCode => Error.Error;
}
