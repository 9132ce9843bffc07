/*
 * Answers a login by running a fixed series of checks, any of which ends it with a failure
 * response, and then binding the session to the account. Checks that need only the request and the
 * settings come before the device grain is called; the account's own ban and the hold elsewhere
 * need the account id that the grain returns. Only a login that passes them all writes to the
 * session, refreshes the leaderboards and gets a profile with the saved data. Refusals go through
 * two helpers that both log a warning and build the error.
 */
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Accounts;
using Lumora.Server.Settings;
using Lumora.Server.Sockets;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Messages;

/// <summary>Logging in: the operator's states first, then the device's account and its secret.</summary>
public sealed class AccountMessages(
    IGrainFactory grains,
    IOptionsMonitor<ServerSettings> settings,
    LeaderboardMessages leaderboards,
    ILogger<AccountMessages> log
)
{
    public async Task<MessageResponse> LoginAsync(Session session, MobileLoginRequest request)
    {
        // A missing device id fails here, which is why it can be used as a grain key below. A
        // missing secret passes and is left to the device grain to judge.
        if (
            !Checks.IsId(request.DeviceId)
            || !Checks.IsShortText(request.Secret, Checks.MaxIdLength)
            || request.DataVersion < 0
        )
            return Refuse(session, "sent a login whose device, secret or version is out of bounds");

        // Read once, so that all the checks of one login judge by the same operator settings even
        // if they are reloaded while the grain is awaited.
        var states = settings.CurrentValue.Operator;
        if (states.Maintenance)
            return Refuse(
                session,
                "logged in during maintenance",
                TarvekErrorCode.ServerDown,
                "The server is under maintenance."
            );
        // A build equal to the minimum passes: with a minimum of 12, build 11 is refused and 12
        // goes on.
        if (request.AppVersion < states.MinimumAppVersion)
            return Refuse(
                session,
                $"logged in with build {request.AppVersion}",
                TarvekErrorCode.UpdateRequire,
                "This build is too old."
            );
        if (states.Bans.FirstOrDefault(ban => ban.Id == request.DeviceId) is { } deviceBan)
            return Banned(session, deviceBan);

        // This call can create the account, so the checks that should prevent that must stay above
        // it.
        var login = await grains.GetGrain<IDeviceGrain>(request.DeviceId!).Login(request.Secret, request.DataVersion);
        if (!login.Accepted)
            return Refuse(
                session,
                $"gave the wrong secret for account {login.TarvekId}",
                TarvekErrorCode.Unknown,
                "This device's secret does not match its account."
            );
        // The same ban list holds device ids and account ids. The account's can be matched only
        // now, and a wrong secret has already been answered without mentioning a ban.
        if (states.Bans.FirstOrDefault(ban => ban.Id == login.TarvekId) is { } accountBan)
            return Banned(session, accountBan);
        if (states.OnlineElsewhere.Contains(login.TarvekId))
            return Refuse(
                session,
                $"logged in to {login.TarvekId}, which is held elsewhere",
                TarvekErrorCode.MultiDeviceOnline,
                "This account is online on another device."
            );

        // Other handlers take a session with a null TarvekId as not logged in, so this is set only
        // after the last refusal.
        session.TarvekId = login.TarvekId;
        session.DeviceId = request.DeviceId;
        // Passing no changed keys makes every board take in the player's name, picture and values.
        await leaderboards.ReflectAsync(login.TarvekId);
        log.LogInformation(
            "Connection {Id} logged in to {Account}{New}.",
            session.Id,
            login.TarvekId,
            login.NewlyCreated ? ", which it made" : ""
        );
        var profile = new ProfileModel
        {
            TarvekId = login.TarvekId,
            DisplayName = login.DisplayName,
            AvatarUrl = Absolute(session, login.AvatarUrl),
            FacebookId = login.FacebookId,
            GoogleId = "",
            GameCenterId = "",
            NewlyCreated = login.NewlyCreated,
            DataVersion = login.DataVersion,
            Secret = login.Secret,
            Settings = [],
        };
        // Without saved entries the three members keep their defaults. They are passed as out
        // arguments, so they must remain fields, not properties.
        if (login.Data is { Count: > 0 } data)
            FillData(
                data,
                settings.CurrentValue.PlainKeys,
                out profile.Data,
                out profile.AllKey,
                out profile.ProtectedKey
            );
        session.PushAfterReply("ON_USER_LOGIN", new OnUserLogin { FirstLoginToDay = false });
        return MessageResponse.Success(profile);
    }

    /// <summary>A path on this server made a link on the address that the client reached it at.</summary>
    public static string Absolute(Session session, string path) =>
        path.StartsWith('/') && session.Origin.Length > 0 ? session.Origin + path : path;

    /// <summary>The saved data as the client applies it: the values, the plain store's keys, the protected ones.</summary>
    public static void FillData(
        IReadOnlyDictionary<string, SavedValue> saved,
        IReadOnlyCollection<string> plainKeys,
        out Dictionary<string, JsonElement> data,
        out List<string> allKey,
        out List<string> protectedKey
    )
    {
        data = [];
        allKey = [];
        protectedKey = [];
        foreach (var (key, value) in saved)
        {
            // Clone gives the element its own memory, so it doesn't depend on the parsed
            // document's lifetime.
            data[key] = JsonDocument.Parse(value.Json).RootElement.Clone();
            // A bool always lands in the protected store, so it is listed there whatever the key.
            if (plainKeys.Contains(key) && value.Kind != "BOOL")
                allKey.Add(key);
            else
                protectedKey.Add(value.Kind + "|" + key);
        }
    }

    /// <summary>
    /// Unlike Refuse, this passes on the ban's own message and its ClearData flag.
    /// </summary>
    private MessageResponse Banned(Session session, Ban ban)
    {
        log.LogWarning("Connection {Id} logged in to {Ban}, which is banned; refused.", session.Id, ban.Id);
        return new MessageResponse
        {
            Status = 0,
            Error = new TarvekError
            {
                Error = TarvekErrorCode.AccountBanned,
                ErrorMessage = ban.Message,
                ClearData = ban.ClearData,
            },
        };
    }

    /// <summary>
    /// The text in "what" must start with a verb in the past tense, since it follows "Connection 7"
    /// in the log and, when no message is given, "the client" in the reply.
    /// </summary>
    private MessageResponse Refuse(
        Session session,
        string what,
        TarvekErrorCode code = TarvekErrorCode.Unknown,
        string? message = null
    )
    {
        log.LogWarning("Connection {Id} {What}; refused.", session.Id, what);
        return MessageResponse.Failure(code, message ?? "Refused: the client " + what + ".");
    }
}
