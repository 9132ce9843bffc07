using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Protocol;

/// <summary>What the client emits: the request's name beside the request itself.</summary>
public sealed class MessageData : MessageBase
{
    /// <summary>The request record, which repeats its own name.</summary>
    public JsonElement? Body;

    public MessageData() { }

    public MessageData(MessageRequest request)
    {
        Name = request.Name;
        Body = ProtocolJson.ToElement(request, request.GetType());
    }
}

/// <summary>What the server answers an acknowledged request with, and what it pushes.</summary>
public class MessageResponse : MessageBase
{
    public const int Succeeded = 1;

    /// <summary>
    /// The refusal of a request that found a node of the cluster out of reach: nothing changed, and the request may be
    /// sent again.
    /// </summary>
    public const string NodeOutOfReach = "The server could not reach a node; try again.";

    /// <summary>1 is success; any other value a failure.</summary>
    public int Status;

    public string? Msg;

    /// <summary>The payload, whose shape depends on the request.</summary>
    public JsonElement? Body;

    /// <summary>The failure, when <see cref="Status"/> is not 1. It may be absent.</summary>
    public TarvekError? Error;

    [JsonIgnore]
    public bool IsSuccess => Status == Succeeded;

    public virtual void Execute() { }

    public static MessageResponse Success(object? body = null, string? name = null) =>
        new()
        {
            Name = name ?? null,
            Status = Succeeded,
            Body = body is null ? null : ProtocolJson.ToElement(body, body.GetType()),
        };

    public static MessageResponse Failure(TarvekErrorCode code, string message, int status = 0) =>
        new()
        {
            Status = status,
            Error = new TarvekError { Error = code, ErrorMessage = message },
        };
}
