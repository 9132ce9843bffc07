/*
 * Checks what a connection sends about its own account before anything is kept. Both save requests
 * end in StoreAsync, which turns the client's map into a list of changes, gives the whole list to
 * the account's grain and then lets the leaderboards catch up. Events and sync logs are only
 * checked and written to the server's log. The account is taken from the session, not from the
 * request.
 */
using Lumora.Protocol;
using Lumora.Server.Accounts;
using Lumora.Server.Settings;
using Lumora.Server.Sockets;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Messages;

/// <summary>The cloud save of the logged-in account, the player's events and the sync log.</summary>
public sealed class SaveMessages(
    IGrainFactory grains,
    IOptionsMonitor<ServerSettings> settings,
    LeaderboardMessages leaderboards,
    ILogger<SaveMessages> log
)
{
    public Task<MessageResponse> ChangesAsync(Session session, UpdatePrivateDataV1Request request) =>
        StoreAsync(session, request.Data, 0, "changes");

    /// <summary>
    /// The version is checked before the login, so a negative one gets this refusal even on a
    /// connection that has not logged in. Zero passes, and is also what ChangesAsync sends.
    /// </summary>
    public Task<MessageResponse> UploadAllAsync(Session session, DeviceDataRequest request) =>
        request.DataVersion < 0
            ? Task.FromResult(Refuse(session, "sent a negative data version"))
            : StoreAsync(session, request.Data, request.DataVersion, "all its data");

    public MessageResponse Event(Session session, EventStreamRequest request)
    {
        if (session.TarvekId is null)
            return NotLoggedIn(session);
        // Missing data passes, and so do 100 entries; 101 are refused.
        if (
            !Checks.IsShortText(request.Event_ID, Checks.MaxKeyLength)
            || !Checks.IsShortText(request.Event_Name, Checks.MaxKeyLength)
            || request.Data is { Count: > 100 }
        )
            return Refuse(session, "sent an event out of bounds");
        log.LogInformation("{Account} reports the event {Event}.", session.TarvekId, request.Event_Name);
        return MessageResponse.Success();
    }

    public MessageResponse SyncLog(Session session, LogDongbo request)
    {
        if (session.TarvekId is null)
            return NotLoggedIn(session);
        if (
            !Checks.IsShortText(request.Reason, 256)
            || !Checks.IsShortText(request.Action, 256)
            || !Checks.IsShortText(request.Note, 256)
        )
            return Refuse(session, "sent a sync log out of bounds");
        log.LogDebug(
            "{Account} sync: {Reason} {Action} {Note}",
            session.TarvekId,
            request.Reason,
            request.Action,
            request.Note
        );
        return MessageResponse.Success();
    }

    /// <summary>
    /// Copies the settings as they are at the call, so a caller that changes its dictionary leaves
    /// the settings alone.
    /// </summary>
    public Dictionary<string, string> RemoteConfig() => new(settings.CurrentValue.RemoteConfig);

    private async Task<MessageResponse> StoreAsync(
        Session session,
        Dictionary<string, DataField>? data,
        int version,
        string what
    )
    {
        if (session.TarvekId is not { } account)
            return NotLoggedIn(session);
        // Comes before the list is sized by the client's count. An empty map passes and is saved
        // as an empty list.
        if (data is null || data.Count > Checks.MaxEntries)
            return Refuse(session, $"sent {what} without a map, or with too many entries");

        var changes = new List<SavedChange>(data.Count);
        // Nothing is saved inside the loop: if the third of three entries is bad, the first two
        // are dropped with it.
        foreach (var (counterText, field) in data)
        {
            if (!Checks.TryCounter(counterText, out long counter))
                return Refuse(session, $"sent {what} under a counter that is no number");
            if (!Checks.IsKey(field.Key))
                return Refuse(session, $"sent {what} with a key that the game never saves");
            if (Checks.Value(field.Val) is not { } value)
                return Refuse(
                    session,
                    $"sent {what} with a value for \"{field.Key}\" that the game's stores cannot hold"
                );
            changes.Add(new SavedChange(counter, field.Key!, value));
        }
        // The board is updated only after the grain accepts the batch, since ReflectAsync has to
        // see the saved values.
        if (!await grains.GetGrain<IAccountGrain>(account).Save(changes, version))
            return Refuse(session, $"sent {what} past the account's room");
        // The board follows what the account now holds, which a stale change of this batch did not take back.
        if (changes.Any(change => leaderboards.Follows(change.Key)))
            await leaderboards.ReflectAsync(account, changes.Select(change => change.Key).ToHashSet());
        return MessageResponse.Success();
    }

    private MessageResponse NotLoggedIn(Session session) => Refusals.NotLoggedIn(log, session, "sent account data");

    /// <summary>
    /// The phrase must follow "the client": "sent a negative data version" reaches the game as
    /// "Refused: the client sent a negative data version."
    /// </summary>
    private MessageResponse Refuse(Session session, string what) => Refusals.Refuse(log, session, what);
}
