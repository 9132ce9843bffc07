using System.Collections.Concurrent;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Sockets;

namespace Lumora.Server.Messages;

/// <summary>
/// Answers each event of a connection. Every "msg" gets exactly one reply; a bad one gets a failure and a log
/// line, and changes nothing.
/// </summary>
public sealed class MessageRouter(
    AccountMessages accounts,
    SaveMessages saves,
    LeaderboardMessages leaderboards,
    ILogger<MessageRouter> log
)
{
    /// <summary>The connections, by their id, for pushes.</summary>
    public ConcurrentDictionary<string, Session> Sessions { get; } = new();

    public async Task<MessageResponse?> HandleAsync(
        Session session,
        string eventName,
        ReadOnlyMemory<JsonElement> arguments
    )
    {
        Sessions.TryAdd(session.Id, session);
        try
        {
            switch (eventName)
            {
                case "msg":
                    return await RequestAsync(session, arguments.ToArray());
                case "GET_TIME":
                    return MessageResponse.Success(
                        new GetServerTimeResponse { timeServer = DateTime.UtcNow.ToString("O") }
                    );
                case "msgAsync":
                    await NoticeAsync(session, arguments.ToArray());
                    return null;
                case "clan" or "guildChat" or "mail":
                    log.LogWarning(
                        "Connection {Id} sent \"{Event}\", which this server does not offer; ignored.",
                        session.Id,
                        eventName
                    );
                    return null;
                default:
                    return Refuse(session, $"sent the unknown event \"{Start(eventName)}\"");
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            log.LogError(error, "Connection {Id}: handling \"{Event}\" failed.", session.Id, Start(eventName));
            return MessageResponse.Failure(TarvekErrorCode.Unknown, "The server could not handle the message.");
        }
    }

    public Task ClosedAsync(Session session)
    {
        Sessions.TryRemove(session.Id, out _);
        return Task.CompletedTask;
    }

    private async Task<MessageResponse> RequestAsync(Session session, JsonElement[] arguments)
    {
        if (Envelope(arguments) is not { } envelope)
            return Refuse(session, "sent a \"msg\" without an envelope");
        return envelope.Name switch
        {
            "MOBILE_LOGIN_REQUEST" => await Typed<MobileLoginRequest>(
                session,
                envelope,
                request => accounts.LoginAsync(session, request)
            ),
            "UPDATE_PRIVATE_DATA_V1" => await Typed<UpdatePrivateDataV1Request>(
                session,
                envelope,
                request => saves.ChangesAsync(session, request)
            ),
            "DEVICE_UPLOAD_REQUEST" => await Typed<DeviceDataRequest>(
                session,
                envelope,
                request => saves.UploadAllAsync(session, request)
            ),
            "EVENT_STREAM_REQUEST" => await Typed<EventStreamRequest>(
                session,
                envelope,
                request => Task.FromResult(saves.Event(session, request))
            ),
            "LOG_DONG_BO" => await Typed<LogDongbo>(
                session,
                envelope,
                request => Task.FromResult(saves.SyncLog(session, request))
            ),
            "GET_TOP_WORLDSCORE_LEADERBOARD" => await Typed<LeaderBoardRequest>(
                session,
                envelope,
                request => leaderboards.TopAsync(session, request)
            ),
            "GET_LEADERBOARD_AROUND_ME" => await Typed<LeaderBoardAroundMeRequest>(
                session,
                envelope,
                request => leaderboards.AroundAsync(session, request)
            ),
            "UPDATE_WORLDSCORE" => await Typed<UpdateWorldScore>(
                session,
                envelope,
                request => leaderboards.UpdateAsync(session, request)
            ),
            "GET_OTHER_DATA_WS" => await Typed<ProfileOtherPlayer>(
                session,
                envelope,
                request => leaderboards.OtherPlayerAsync(session, request)
            ),
            "GET_WORLDSCORE_INFO" => await Typed<EndtimePVP>(
                session,
                envelope,
                request => leaderboards.SeasonAsync(session, request)
            ),
            _ => Refuse(session, $"asked for \"{Start(envelope.Name)}\", which this server does not offer"),
        };
    }

    private async Task NoticeAsync(Session session, JsonElement[] arguments)
    {
        if (Envelope(arguments) is not { } envelope)
        {
            Refuse(session, "sent a \"msgAsync\" without an envelope");
            return;
        }
        if (envelope.Name == "GET_REMOTE_CONFIG")
        {
            if (session.IsLoggedIn)
                session.Push("REMOTECONFIG_RESPONSE", new RemoteConfigResponse { Data = saves.RemoteConfig() });
            else
                Refuse(session, "asked for the configuration before logging in");
            return;
        }
        await Task.CompletedTask;
        Refuse(session, $"sent \"{Start(envelope.Name)}\" on \"msgAsync\", which this server does not offer");
    }

    private static MessageData? Envelope(ReadOnlySpan<JsonElement> arguments)
    {
        if (arguments.Length == 0 || arguments[0].ValueKind != JsonValueKind.Object)
            return null;
        var envelope = ProtocolJson.Read<MessageData>(arguments[0]);
        return envelope is { Name.Length: > 0 and <= 64 } ? envelope : null;
    }

    private async Task<MessageResponse> Typed<T>(
        Session session,
        MessageData envelope,
        Func<T, Task<MessageResponse>> handle
    )
        where T : MessageRequest
    {
        if (
            envelope.Body is not { ValueKind: JsonValueKind.Object }
            || ProtocolJson.Read<T>(envelope.Body) is not { } request
        )
            return Refuse(session, $"sent a \"{envelope.Name}\" whose body does not read");
        return await handle(request);
    }

    /// <summary>A failure for the client and a line for the operator.</summary>
    public MessageResponse Refuse(Session session, string what, TarvekErrorCode code = TarvekErrorCode.Unknown)
    {
        log.LogWarning(
            "Connection {Id} ({Account}) {What}; refused.",
            session.Id,
            session.TarvekId ?? "not logged in",
            what
        );
        return MessageResponse.Failure(code, "Refused: the client " + what + ".");
    }

    private static string Start(string? text) =>
        text is null ? ""
        : text.Length <= 64 ? text
        : text[..64] + "…";
}
