/*
 * Resolves a social token to a social user, then takes one of two paths by the game account which
 * that user already has. With none, or with this connection's own, the two are linked and the
 * session stays as it is. With another, the device joins that account, the session switches to it
 * and the reply carries its save. Every check that can refuse comes before the session changes.
 */
using Lumora.Protocol;
using Lumora.Server.Accounts;
using Lumora.Server.Settings;
using Lumora.Server.Social;
using Lumora.Server.Sockets;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Messages;

/// <summary>
/// Links a social account of this server's network to the game account of the connection. A social account that
/// plays as another game account brings this device over to that account, with its save: that is how a player takes
/// an account to a new computer.
/// </summary>
public sealed class SocialMessages(
    IGrainFactory grains,
    IOptionsMonitor<ServerSettings> settings,
    LeaderboardMessages leaderboards,
    ILogger<SocialMessages> log
)
{
    public async Task<MessageResponse> LinkAsync(Session session, FBLinkRequest request)
    {
        if (session.TarvekId is not { } current)
            return Refusals.NotLoggedIn(log, session, "linked a social account");
        if (!session.IsSecure)
            return Refusals.Refuse(log, session, "sent a social token over a connection without TLS");
        // The token must be 64 lowercase hex digits, and the request must name the same device as
        // the session, because the join below binds the session's device.
        if (
            request.AccessToken is not { Length: 64 } token
            || !token.All(char.IsAsciiHexDigitLower)
            || request.DeviceId != session.DeviceId
            || request.DataVersion < 0
            || !Checks.IsShortText(request.DeviceModel, Checks.MaxIdLength)
        )
            return Refusals.Refuse(log, session, "sent a social link whose token, device or version is out of bounds");

        if (await grains.GetGrain<ISocialTokenGrain>(SocialEndpoints.TokenKey(token)).Resolve() is not { } grant)
            return Refusals.Refuse(log, session, "linked with a social token that has ended");

        var social = grains.GetGrain<ISocialUserGrain>(grant.UserId);
        var member = await social.Member();
        var account = grains.GetGrain<IAccountGrain>(current);
        string picture = SocialEndpoints.PicturePath(grant.UserId, 100);

        // For a connection on account A: an empty id is a first link, "A" is a repeated link, and
        // "B" skips this block and moves the device to B.
        if (member.TarvekId.Length == 0 || member.TarvekId == current)
        {
            string linkedHere = await account.SocialId();
            // An account keeps one social user: an empty id or the same user goes on, a different
            // one is refused.
            if (linkedHere.Length > 0 && linkedHere != grant.UserId)
            {
                // Logged here rather than through Refusals.Refuse, which would answer with the
                // code Unknown instead of the one for an existing link.
                log.LogWarning(
                    "Connection {Id} ({Account}) linked {Social}, but its account plays as {Linked}; refused.",
                    session.Id,
                    current,
                    grant.UserId,
                    linkedHere
                );
                return MessageResponse.Failure(
                    TarvekErrorCode.FACEBOOK_ALREADY_LINK,
                    "This account is linked to another social account."
                );
            }
            bool first = member.TarvekId.Length == 0;
            // The member was read earlier, so another account may have linked since; Link then
            // returns false. The social side is claimed first so that losing this race leaves the
            // game account untouched. A repeated link skips the claim.
            if (first && !await social.Link(current))
                return Refusals.Refuse(log, session, "linked a social account that another linked at the same time");
            // Runs on a repeated link too, which passes the member's present name and picture to
            // the account.
            await account.LinkSocial(grant.UserId, member.Name, picture);
            log.LogInformation("{Account} is linked to the social account {Social}.", current, grant.UserId);
            return MessageResponse.Success(
                new LinkResponse
                {
                    TarvekId = current,
                    LinkType = first ? LinkFBType.FirstLink : LinkFBType.ReLogin,
                    DisplayName = member.Name,
                    AvatarUrl = AccountMessages.Absolute(session, picture),
                    FacebookId = grant.UserId,
                    GoogleId = "",
                    GameCenterId = "",
                    DataVersion = await account.DataVersion(),
                }
            );
        }

        // The social account plays as another game account: this device joins that one and takes its save.
        string joined = member.TarvekId;
        // Asked before the device or the session changes, so a refusal leaves the connection on
        // its current account.
        var join = await grains.GetGrain<IAccountGrain>(joined).JoinDevice(session.DeviceId!);
        if (!join.Accepted)
            return Refusals.Refuse(log, session, $"linked a social account whose game account {joined} is gone");
        await grains.GetGrain<IDeviceGrain>(session.DeviceId!).Bind(joined);
        // From here on, handlers that read the session's account, such as the saves, act on the
        // joined one. The old id stays in the local variable for the log line below.
        session.TarvekId = joined;
        await leaderboards.ReflectAsync(joined);
        log.LogInformation(
            "Connection {Id} left {Account} for {Joined}, which its social account {Social} plays as.",
            session.Id,
            current,
            joined,
            grant.UserId
        );
        // Unlike the reply to a plain link, this one carries the account's secret and its save,
        // because the device now plays as an account other than the one it logged in with.
        var reply = new LinkResponse
        {
            TarvekId = joined,
            LinkType = LinkFBType.LinkNewDevice,
            DisplayName = join.DisplayName,
            AvatarUrl = AccountMessages.Absolute(session, join.AvatarUrl),
            FacebookId = join.FacebookId,
            GoogleId = "",
            GameCenterId = "",
            DataVersion = join.DataVersion,
            Secret = join.Secret,
        };
        // An account without data gives an empty map here, not null. The plain keys are read from
        // the settings as they stand now.
        AccountMessages.FillData(
            join.Data ?? new Dictionary<string, SavedValue>(),
            settings.CurrentValue.PlainKeys,
            out var data,
            out var allKey,
            out var protectedKey
        );
        (reply.Data, reply.AllKey, reply.ProtectedKey) = (data, allKey, protectedKey);
        return MessageResponse.Success(reply);
    }
}
