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
    SocialMessages social,
    Rooms.RoomMessages rooms,
    Chat.ChatMessages chat,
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
                case Protocol.Rooms.RoomRequest.Event:
                    return await rooms.HandleAsync(session, arguments);
                case "msgAsync":
                    await NoticeAsync(session, arguments.ToArray());
                    return null;
                case ChatRequest.Event:
                    return await chat.HandleAsync(session, arguments.ToArray());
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
        catch (Exception error) when (IsUnreachable(error))
        {
            // A node of the cluster that went down or was cut off holds the grain until the others take it for dead:
            // the request fails, changes nothing, and the game asks again, as after any lost reply.
            log.LogWarning(
                "Connection {Id}: \"{Event}\" found a node of the cluster out of reach ({Error}); refused.",
                session.Id,
                Start(eventName),
                error.GetType().Name
            );
            return MessageResponse.Failure(TarvekErrorCode.Unknown, MessageResponse.NodeOutOfReach);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            log.LogError(error, "Connection {Id}: handling \"{Event}\" failed.", session.Id, Start(eventName));
            return MessageResponse.Failure(TarvekErrorCode.Unknown, "The server could not handle the message.");
        }
    }

    private static bool IsUnreachable(Exception error) =>
        error is OrleansMessageRejectionException or SiloUnavailableException or TimeoutException;

    public async Task ClosedAsync(Session session)
    {
        Sessions.TryRemove(session.Id, out _);
        chat.Closed(session);
        try
        {
            await rooms.ClosedAsync(session);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // A server that is stopping may no longer reach the room; the seat then ends with the room.
            log.LogWarning(error, "Connection {Id}: leaving its room failed.", session.Id);
        }
    }

    private async Task<MessageResponse> RequestAsync(Session session, JsonElement[] arguments)
    {
        if (Envelope(arguments) is not { } envelope)
            return Refuse(session, "sent a \"msg\" without an envelope");
        return Requests.TryGetValue(envelope.Name!, out var handle)
            ? await handle(session, envelope)
            : Refuse(session, $"asked for \"{Start(envelope.Name)}\", which this server does not offer");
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

    /// <summary>The handler of each request that the server offers, by its name.</summary>
    private Dictionary<string, Func<Session, MessageData, Task<MessageResponse>>> Requests =>
        field ??= new()
        {
            ["MOBILE_LOGIN_REQUEST"] = Typed<MobileLoginRequest>(LoginAsync),
            ["FB_LINK_REQUEST_V2"] = Typed<FBLinkRequest>(social.LinkAsync),
            ["UPDATE_PRIVATE_DATA_V1"] = Typed<UpdatePrivateDataV1Request>(saves.ChangesAsync),
            ["DEVICE_UPLOAD_REQUEST"] = Typed<DeviceDataRequest>(saves.UploadAllAsync),
            ["EVENT_STREAM_REQUEST"] = Typed<EventStreamRequest>(
                (session, request) => Task.FromResult(saves.Event(session, request))
            ),
            ["LOG_DONG_BO"] = Typed<LogDongbo>((session, request) => Task.FromResult(saves.SyncLog(session, request))),
            ["GET_TOP_WORLDSCORE_LEADERBOARD"] = Typed<LeaderBoardRequest>(leaderboards.TopAsync),
            ["GET_LEADERBOARD_AROUND_ME"] = Typed<LeaderBoardAroundMeRequest>(leaderboards.AroundAsync),
            ["UPDATE_WORLDSCORE"] = Typed<UpdateWorldScore>(leaderboards.UpdateAsync),
            ["GET_OTHER_DATA_WS"] = Typed<ProfileOtherPlayer>(leaderboards.OtherPlayerAsync),
            ["GET_WORLDSCORE_INFO"] = Typed<EndtimePVP>(leaderboards.SeasonAsync),
        };

    /// <summary>Real time that a login keeps asking a node of the cluster that is out of reach.</summary>
    public static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The game logs in once on each connection, and does not ask again on the same one. So a login that finds a node
    /// of the cluster out of reach, as while a node stops or is lost, asks again for a few seconds, and if the node is
    /// still out of reach its refusal closes the connection: the game's next connection logs in again.
    /// </summary>
    private async Task<MessageResponse> LoginAsync(Session session, MobileLoginRequest request)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return await accounts.LoginAsync(session, request);
            }
            catch (Exception error) when (IsUnreachable(error) && waited.Elapsed < LoginPatience)
            {
                log.LogInformation(
                    "Connection {Id}: its login found a node of the cluster out of reach ({Error}); asking again.",
                    session.Id,
                    error.GetType().Name
                );
                await Task.Delay(TimeSpan.FromSeconds(1), session.Ending);
            }
            catch (Exception error) when (IsUnreachable(error))
            {
                session.EndAfterReply();
                throw;
            }
        }
    }

    // Reads the body as the request's record; one that does not read is refused before any handler sees it.
    private Func<Session, MessageData, Task<MessageResponse>> Typed<T>(Func<Session, T, Task<MessageResponse>> handle)
        where T : MessageRequest =>
        async (session, envelope) =>
            envelope.Body is { ValueKind: JsonValueKind.Object } && ProtocolJson.Read<T>(envelope.Body) is { } request
                ? await handle(session, request)
                : Refuse(session, $"sent a \"{envelope.Name}\" whose body does not read");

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
