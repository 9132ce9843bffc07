/*
 * Turns the JSON of one client request into a checked call on a room or lobby grain and the
 * grain's answer into a reply. A connection must say hello first, which registers a RoomLink under
 * its session id; later requests look that link up and read or change its lobby, room, actor
 * number and sending rate. Random, create, join and rejoin all end in Seated, which stops the
 * lobby watch and records the seat that publish, call, settle and leave then use. ClosedAsync
 * takes the link out again, and RewatchAsync goes through the links when a node is lost.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.RegularExpressions;
using Lumora.Protocol;
using Lumora.Protocol.Rooms;
using Lumora.Server.Settings;
using Lumora.Server.Sockets;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Rooms;

/// <summary>
/// The room service at the connection's edge: reads each request of the event "room", checks every field against the
/// limits and hands only checked values to the rooms and lobbies. A refusal names what was wrong and changes nothing.
/// </summary>
public sealed partial class RoomMessages(
    IGrainFactory grains,
    IOptionsMonitor<ServerSettings> settings,
    Cluster.Nodes nodes,
    IClusterMembershipService membership,
    LobbyWatch lobbies,
    ILogger<RoomMessages> log
)
{
    /// <summary>
    /// These two lengths are fixed at compile time, unlike the limits read from the settings. Both
    /// are inclusive: 64 characters pass, 65 are refused.
    /// </summary>
    private const int MaxNameLength = 64;
    private const int MaxNickLength = 64;
    /// <summary>
    /// How long a closed connection's grain reference outlives it; see ClosedAsync.
    /// </summary>
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Keyed by session id. HelloAsync adds an entry and ClosedAsync removes it; requests of
    /// different connections may do so at once, hence the concurrent dictionary.
    /// </summary>
    private readonly ConcurrentDictionary<string, RoomLink> links = new();

    /// <summary>
    /// Read from the monitor at each use, so a changed settings file applies from the next check
    /// on, without a restart and to connections already open.
    /// </summary>
    private RoomSettings Limits => settings.CurrentValue.Rooms;

    /// <summary>
    /// Decides by the operation's name. Bad input comes back as a refusal in the reply, not as an
    /// exception, and the caller gets one response per request.
    /// </summary>
    public async Task<MessageResponse> HandleAsync(Session session, ReadOnlyMemory<JsonElement> arguments)
    {
        // Further arguments are ignored. A missing first argument, or one that is not an object,
        // becomes null here and is refused below.
        var request =
            arguments.Length > 0 && arguments.Span[0].ValueKind == JsonValueKind.Object
                ? ProtocolJson.Read<RoomRequest>(arguments.Span[0])
                : null;
        if (request is null)
            return Reply(Refuse(session, RoomFailure.BadRequest, "sent a room request that does not read"));
        // Hello comes before the lookup because it is what creates the link that the other
        // operations need.
        if (request.Op == RoomOps.Hello)
            return Reply(await HelloAsync(session, request));
        if (!links.TryGetValue(session.Id, out var link))
            return Reply(Refuse(session, RoomFailure.NotConnected, "used the rooms before its hello"));
        // The last three named operations differ just in the grain method called, so they share
        // SettleAsync. An unknown or missing operation falls through to the refusal, which quotes
        // at most its first 32 characters.
        var reply = request.Op switch
        {
            RoomOps.Lobby => await LobbyAsync(link, request),
            RoomOps.Random => await RandomAsync(link, request),
            RoomOps.Create => await CreateAsync(link, request),
            RoomOps.Join => await JoinAsync(link, request),
            RoomOps.Rejoin => await RejoinAsync(link, request),
            RoomOps.Leave => await LeaveAsync(link, request),
            RoomOps.Properties => await PublishAsync(link, request),
            RoomOps.Call => await CallAsync(link, request),
            RoomOps.Visible => await SettleAsync(link, room => room.SetVisible(link.Actor, request.Flag)),
            RoomOps.Open => await SettleAsync(link, room => room.SetOpen(link.Actor, request.Flag)),
            RoomOps.MaxPlayers => await SettleAsync(link, room => room.SetMaxPlayers(link.Actor, request.Number)),
            _ => Refuse(session, RoomFailure.BadRequest, $"asked the rooms for \"{Start(request.Op)}\""),
        };
        return Reply(reply);
    }

    /// <summary>A closed connection leaves its room as an inactive player, who may come back within the time-to-live.</summary>
    public async Task ClosedAsync(Session session)
    {
        // Removing and testing in one step lets a second call for the same session, or one for a
        // session that never said hello, return without leaving anything twice.
        if (!links.TryRemove(session.Id, out var link))
            return;
        await LeaveLobbyAsync(link);
        if (link.RoomKey is { } room)
            await grains.GetGrain<IRoomGrain>(room).Leave(link.Actor, inactive: true, link.Reference);
        // A room may still be telling this connection something as it goes: the reference is kept a little longer,
        // hearing nothing, so that no notice is addressed to a connection that no longer exists.
        link.Closed = true;
        // Not awaited, so closing does not take the 30 seconds. Closed is set before this, so the
        // link drops notices during the whole wait.
        _ = Task.Delay(Linger)
            .ContinueWith(_ => grains.DeleteObjectReference<IRoomMember>(link.Reference), TaskScheduler.Default);
    }

    /// <summary>
    /// The cluster has lost a node: a lobby that this node's connections watched there is watched again where it
    /// starts anew, and a connection whose room was there is closed, so that its client comes back and finds the room
    /// gone, as after any lost connection.
    /// </summary>
    public async Task RewatchAsync()
    {
        // A concurrent dictionary may be enumerated while connections come and go, so no lock is
        // needed.
        foreach (var link in links.Values)
        {
            // RoomNode was recorded by Seated from the room's own entry; a link without a room is
            // passed over.
            if (link.RoomKey is { } room && Cluster.Nodes.IsDead(membership, link.RoomNode))
            {
                log.LogInformation(
                    "Connection {Id} sat in {Room}, which was lost with its node; the connection is closed.",
                    link.Session.Id,
                    room
                );
                link.Session.End();
            }
        }
        // Runs after the loop and for the lobbies as a whole, whether or not a seated connection
        // was ended.
        await lobbies.RewatchAsync(membership);
    }

    /// <summary>
    /// Registers the connection. The checks run from cheap to final and the link is stored last, so
    /// a refused hello leaves no link and the client may say hello again.
    /// </summary>
    private Task<RoomReply> HelloAsync(Session session, RoomRequest request)
    {
        if (links.ContainsKey(session.Id))
            return Task.FromResult(Refuse(session, RoomFailure.BadRequest, "said hello twice"));
        // A missing version becomes an empty text, which the pattern refuses because it asks for
        // at least one character.
        string version = request.Version ?? "";
        if (!VersionText().IsMatch(version))
            return Task.FromResult(
                Refuse(session, RoomFailure.VersionRefused, "gave a game version that does not read")
            );
        // An empty or missing list skips this check, leaving the version's form as the sole
        // condition. The comparison is exact, so "1.2" does not admit "1.2.0".
        if (Limits.AcceptedVersions is { Count: > 0 } accepted && !accepted.Contains(version))
        {
            log.LogInformation("Connection {Id} plays version {Version}, which is not accepted.", session.Id, version);
            return Task.FromResult(
                RoomReply.Failure(RoomFailure.VersionRefused, "This version of the game cannot play here.")
            );
        }
        if (!IsNick(request.NickName))
            return Task.FromResult(Refuse(session, RoomFailure.BadRequest, "gave a name that does not fit"));
        var link = new RoomLink(session, version, request.NickName ?? "");
        // The reference is made from the link, so the link must exist first; it is set before the
        // link enters the dictionary, so that no other request finds a link without one.
        link.Reference = grains.CreateObjectReference<IRoomMember>(link);
        links[session.Id] = link;
        return Task.FromResult(RoomReply.Success());
    }

    /// <summary>
    /// Moves the watch to another lobby. Both checks come before the old lobby is left, so a
    /// refused request keeps the present watch.
    /// </summary>
    private async Task<RoomReply> LobbyAsync(RoomLink link, RoomRequest request)
    {
        if (LobbyKey(link, request) is not { } key)
            return Refuse(link.Session, RoomFailure.BadRequest, "named a lobby that does not fit");
        if (link.RoomKey is not null)
            return Refuse(link.Session, RoomFailure.BadRequest, "asked for a lobby from inside a room");
        await LeaveLobbyAsync(link);
        // The key is set after the old watch has ended, since LeaveLobbyAsync reads and clears
        // this same property.
        link.LobbyKey = key;
        await lobbies.WatchAsync(link, key);
        return RoomReply.Success();
    }

    /// <summary>
    /// Asks the lobby for candidate rooms and tries them in the order given until one lets the
    /// player in. The lobby's list can be out of date; the room's own answer to Join decides.
    /// </summary>
    private async Task<RoomReply> RandomAsync(RoomLink link, RoomRequest request)
    {
        if (Joiner(link, request, out var problem) is not { } joiner)
            return Refuse(link.Session, RoomFailure.BadRequest, problem);
        if (LobbyKey(link, request) is not { } key)
            return Refuse(link.Session, RoomFailure.BadRequest, "named a lobby that does not fit");
        if (!RoomFilter.TryParse(request.Filter, out var filter, out problem))
            return Refuse(link.Session, RoomFailure.BadRequest, "gave a filter that is refused: " + problem);
        // Filters belong to lobby kind 1; with kind 0 a filter is refused rather than silently
        // ignored, so the client never takes an unfiltered room for a match.
        if (filter is not null && request.LobbyKind != 1)
            return Refuse(link.Session, RoomFailure.BadRequest, "gave a filter in a lobby that does not filter");
        var lobby = grains.GetGrain<ILobbyGrain>(key);
        foreach (string name in await lobby.Candidates(request.ExpectedMaxPlayers, filter, nodes.Here))
        {
            string room = RoomKeys.Room(link.Version, name);
            var entry = await grains.GetGrain<IRoomGrain>(room).Join(joiner);
            // Another player may have taken the last seat since the lobby listed it: the next room is tried.
            if (entry.Failure == 0)
                return await Seated(link, room, entry);
        }
        // Reached when the lobby offered no room or each one offered refused. This is an ordinary
        // outcome, so it is not logged as a refusal.
        return RoomReply.Failure(RoomFailure.NoMatch, "No open room matches.");
    }

    /// <summary>
    /// Checks the whole setup before the grain is called, because RoomMade is handed over as
    /// already checked.
    /// </summary>
    private async Task<RoomReply> CreateAsync(RoomLink link, RoomRequest request)
    {
        if (Joiner(link, request, out var problem) is not { } joiner)
            return Refuse(link.Session, RoomFailure.BadRequest, problem);
        if (LobbyKey(link, request) is not { } key)
            return Refuse(link.Session, RoomFailure.BadRequest, "named a lobby that does not fit");
        // Without a name the room gets a GUID of 32 hexadecimal digits, which fits the 64 allowed.
        string name = request.Room ?? Guid.NewGuid().ToString("N");
        if (!IsName(name))
            return Refuse(link.Session, RoomFailure.BadRequest, "named a room that does not fit");
        var setup = request.Setup ?? new RoomSetup();
        // Bounds are inclusive. With the default limits, 16 players and 300000 milliseconds pass,
        // 17 or 300001 are refused. Zero players passes here and becomes the limit when RoomMade
        // is built.
        if (
            setup.MaxPlayers < 0
            || setup.MaxPlayers > Limits.MaxPlayers
            || setup.PlayerTtl is < 0
            || setup.EmptyRoomTtl < 0
            || setup.PlayerTtl > Limits.MaxTtl
            || setup.EmptyRoomTtl > Limits.MaxTtl
        )
            return Refuse(link.Session, RoomFailure.BadRequest, "asked for a room size or a time-to-live out of range");
        if (!CheckTable(setup.Properties, out problem))
            return Refuse(link.Session, RoomFailure.BadRequest, "gave room properties that are refused: " + problem);
        var shown = setup.LobbyProperties ?? [];
        // Counted before duplicates are dropped: with a limit of 32, a list naming one key 33
        // times is refused.
        if (shown.Count > Limits.MaxKeys || !shown.All(IsKey))
            return Refuse(link.Session, RoomFailure.BadRequest, "listed lobby properties that do not fit");
        var made = new RoomMade(
            key,
            setup.MaxPlayers == 0 ? Limits.MaxPlayers : setup.MaxPlayers,
            setup.IsVisible,
            setup.IsOpen,
            setup.PlayerTtl,
            setup.EmptyRoomTtl,
            ProtocolJson.Write(setup.Properties ?? []),
            [.. shown.Distinct()]
        );
        // The version is part of the key, so the same room name under two versions gives two
        // rooms. A version cannot contain a slash, so "1.2/a/b" still splits at its first slash
        // into version "1.2" and name "a/b".
        string room = RoomKeys.Room(link.Version, name);
        var entry = await grains.GetGrain<IRoomGrain>(room).Create(made, joiner);
        return entry.Failure == 0 ? await Seated(link, room, entry) : Failed(entry);
    }

    private async Task<RoomReply> JoinAsync(RoomLink link, RoomRequest request)
    {
        if (Joiner(link, request, out var problem) is not { } joiner)
            return Refuse(link.Session, RoomFailure.BadRequest, problem);
        if (!IsName(request.Room))
            return Refuse(link.Session, RoomFailure.BadRequest, "named a room that does not fit");
        // IsName has already refused null, hence the exclamation mark.
        string room = RoomKeys.Room(link.Version, request.Room!);
        var entry = await grains.GetGrain<IRoomGrain>(room).Join(joiner);
        return entry.Failure == 0 ? await Seated(link, room, entry) : Failed(entry);
    }

    /// <summary>
    /// Takes a seat back by its token. It does without Joiner, since no name or player table is
    /// sent on, and so checks for itself that the connection is outside a room.
    /// </summary>
    private async Task<RoomReply> RejoinAsync(RoomLink link, RoomRequest request)
    {
        if (link.RoomKey is not null)
            return Refuse(link.Session, RoomFailure.BadRequest, "asked to rejoin from inside a room");
        if (!IsName(request.Room) || request.Token is not { Length: > 0 and <= 64 } token)
            return Refuse(link.Session, RoomFailure.BadRequest, "asked to rejoin without a room or a seat");
        string room = RoomKeys.Room(link.Version, request.Room!);
        var entry = await grains.GetGrain<IRoomGrain>(room).Rejoin(token, link.Reference, nodes.Here);
        return entry.Failure == 0 ? await Seated(link, room, entry) : Failed(entry);
    }

    /// <summary>
    /// Leaving without a room succeeds, so a repeated leave does no harm. The link's room is
    /// cleared before the grain is awaited, so a request handled meanwhile already finds the
    /// connection outside; the actor number is copied first for the call.
    /// </summary>
    private async Task<RoomReply> LeaveAsync(RoomLink link, RoomRequest request)
    {
        if (link.RoomKey is not { } room)
            return RoomReply.Success();
        (link.RoomKey, int actor) = (null, link.Actor);
        // The flag asks to stay on as an inactive player, the same choice that ClosedAsync makes
        // with true.
        await grains.GetGrain<IRoomGrain>(room).Leave(actor, request.Flag, link.Reference);
        return RoomReply.Success();
    }

    /// <summary>
    /// Sends changed properties to the room. The grain returns the publisher's own notice with the
    /// result, and it is emitted before the reply is returned.
    /// </summary>
    private async Task<RoomReply> PublishAsync(RoomLink link, RoomRequest request)
    {
        if (link.RoomKey is not { } room)
            return Refuse(link.Session, RoomFailure.NotConnected, "published outside a room");
        // Charged before the content is checked, so a refused publication also uses up rate. Calls
        // draw on the same bucket.
        if (!link.MaySend(Limits.MaxSendsPerSecond))
            return Busy(link);
        if (request.Properties is not { Count: > 0 } changes || !CheckTable(changes, out string problem))
            return Refuse(link.Session, RoomFailure.BadRequest, "published properties that are refused");
        var published = await grains
            .GetGrain<IRoomGrain>(room)
            .Publish(link.Actor, ProtocolJson.Write(changes), link.Reference);
        // The publisher hears his own publication from here, numbered among the room's other notices to him.
        if (published.OwnNotice is { } own)
            link.Notice(own);
        return published.Failure == 0
            ? RoomReply.Success()
            : Refuse(link.Session, (RoomFailure)published.Failure, "published past the room's limits");
    }

    /// <summary>
    /// Shaped like PublishAsync: seat, rate, content, then the grain. The room gets no link
    /// reference here, just the actor number.
    /// </summary>
    private async Task<RoomReply> CallAsync(RoomLink link, RoomRequest request)
    {
        if (link.RoomKey is not { } room)
            return Refuse(link.Session, RoomFailure.NotConnected, "called outside a room");
        if (!link.MaySend(Limits.MaxSendsPerSecond))
            return Busy(link);
        if (request.Method is not { } method || !MethodName().IsMatch(method) || request.Target is not (0 or 1))
            return Refuse(link.Session, RoomFailure.BadRequest, "called a method or a target that does not fit");
        var args = request.Args ?? [];
        // The count is tested first, so an overlong list is refused without reading its values.
        // With the default of 16, a call with no arguments passes as an empty list.
        if (args.Count > Limits.MaxArguments || !args.All(arg => CheckValue(arg, out _)))
            return Refuse(link.Session, RoomFailure.BadRequest, "called with arguments that are refused");
        int failure = await grains.GetGrain<IRoomGrain>(room).Call(link.Actor, method, ProtocolJson.Write(args));
        return failure == 0 ? RoomReply.Success() : Refuse(link.Session, (RoomFailure)failure, "called in vain");
    }

    /// <summary>
    /// Runs one change of the room's settings for a seated player. The caller's lambda reads
    /// link.Actor when it is invoked here, after the seat has been checked.
    /// </summary>
    private async Task<RoomReply> SettleAsync(RoomLink link, Func<IRoomGrain, Task<int>> change)
    {
        if (link.RoomKey is not { } room)
            return Refuse(link.Session, RoomFailure.NotConnected, "changed a room outside one");
        int failure = await change(grains.GetGrain<IRoomGrain>(room));
        return failure == 0
            ? RoomReply.Success()
            : RoomReply.Failure((RoomFailure)failure, "The player is not active in the room.");
    }

    /// <summary>
    /// The common end of every successful entry. Call it just for an entry whose Failure is 0,
    /// since a refused one carries no node and an empty snapshot.
    /// </summary>
    private async Task<RoomReply> Seated(RoomLink link, string room, RoomEntry entry)
    {
        await LeaveLobbyAsync(link);
        (link.RoomKey, link.RoomNode, link.Actor) = (room, entry.Node, entry.Actor);
        return new RoomReply
        {
            Ok = true,
            Actor = entry.Actor,
            Token = entry.Token,
            Room = ProtocolJson.Read<RoomSnapshot>(entry.SnapshotJson),
        };
    }

    /// <summary>
    /// Clears the key before awaiting, so a second call meanwhile finds null and does not unwatch
    /// twice. Does nothing when no lobby is watched.
    /// </summary>
    private async Task LeaveLobbyAsync(RoomLink link)
    {
        if (link.LobbyKey is { } lobby)
        {
            link.LobbyKey = null;
            await lobbies.UnwatchAsync(link, lobby);
        }
    }

    /// <summary>
    /// Gathers what a room needs to know about the player. Null means refusal, with the reason in
    /// problem, worded to follow "the client" in Refuse. It is also where random, create and join
    /// are kept from a connection already seated.
    /// </summary>
    private RoomJoiner? Joiner(RoomLink link, RoomRequest request, out string problem)
    {
        problem = "";
        if (link.RoomKey is not null)
        {
            problem = "asked for a room from inside one";
            return null;
        }
        // A name given here replaces the one on the link and stays for later rooms; without one,
        // the earlier name is used.
        if (request.NickName is not null)
        {
            if (!IsNick(request.NickName))
            {
                problem = "gave a name that does not fit";
                return null;
            }
            link.NickName = request.NickName;
        }
        if (!CheckTable(request.Properties, out problem))
        {
            problem = "gave a player table that is refused: " + problem;
            return null;
        }
        return new RoomJoiner(link.NickName, ProtocolJson.Write(request.Properties ?? []), link.Reference, nodes.Here);
    }

    /// <summary>
    /// Null stands for a kind other than 0 or 1, a name over 32 characters or one with control
    /// characters. A missing name counts as empty. Version "1.2", kind 1 and name "duel" give
    /// "1.2/1/duel".
    /// </summary>
    private string? LobbyKey(RoomLink link, RoomRequest request) =>
        request.LobbyKind is 0 or 1 && (request.Lobby ?? "") is { Length: <= 32 } lobby && !lobby.Any(char.IsControl)
            ? RoomKeys.Lobby(link.Version, request.LobbyKind, lobby)
            : null;

    /// <summary>
    /// A missing table passes, and callers write it as an empty one where they need JSON. Stops at
    /// the first bad entry and reports that one.
    /// </summary>
    private bool CheckTable(IReadOnlyDictionary<string, JsonElement>? table, out string problem)
    {
        problem = "";
        if (table is null)
            return true;
        if (table.Count > Limits.MaxKeys)
        {
            problem = "too many keys";
            return false;
        }
        foreach (var (key, value) in table)
            if (!IsKey(key) || !CheckValue(value, out problem))
            {
                // A bad key skips CheckValue, so problem says nothing about it; asking IsKey again
                // tells which of the two tests failed.
                problem = IsKey(key) ? problem : "a key that does not fit";
                return false;
            }
        return true;
    }

    /// <summary>
    /// RoomValues decides which kinds of value are allowed; this adds the configured lengths for
    /// texts and int arrays. Values of other kinds have no length to test.
    /// </summary>
    private bool CheckValue(JsonElement element, out string problem)
    {
        if (!RoomValues.TryRead(element, out var value, out problem))
            return false;
        if (
            value is string text && text.Length > Limits.MaxTextLength
            || value is int[] { Length: var length } && length > Limits.MaxArrayLength
        )
        {
            problem = "a value that is too long";
            return false;
        }
        return true;
    }

    private bool IsKey(string key) => key.Length > 0 && key.Length <= Limits.MaxKeyLength && !key.Any(char.IsControl);

    /// <summary>
    /// A name of nothing but white space is refused, though spaces around other characters are kept
    /// as sent.
    /// </summary>
    private static bool IsName(string? name) =>
        name is { Length: > 0 and <= MaxNameLength } && !name.Any(char.IsControl) && name.Trim().Length > 0;

    /// <summary>
    /// Null passes because it means that no name was given; an empty name passes too.
    /// </summary>
    private static bool IsNick(string? nick) =>
        nick is null || nick.Length <= MaxNickLength && !nick.Any(char.IsControl);

    /// <summary>
    /// The send is dropped, not queued: the client must send it again if it still matters.
    /// </summary>
    private RoomReply Busy(RoomLink link)
    {
        log.LogWarning("Connection {Id} sends faster than the rooms take; a send is dropped.", link.Session.Id);
        return RoomReply.Failure(RoomFailure.TooMany, "Too many sends in a second.");
    }

    private static RoomReply Failed(RoomEntry entry) => RoomReply.Failure((RoomFailure)entry.Failure, entry.Message);

    /// <summary>A failure for the client and a line for the operator.</summary>
    private RoomReply Refuse(Session session, RoomFailure code, string what)
    {
        log.LogWarning("Connection {Id} {What}; refused.", session.Id, what);
        return RoomReply.Failure(code, "Refused: the client " + what + ".");
    }

    /// <summary>
    /// A refusal also travels as a successful message response; the client learns of it from the
    /// RoomReply inside.
    /// </summary>
    private static MessageResponse Reply(RoomReply reply) => MessageResponse.Success(reply);

    /// <summary>
    /// Keeps a client's text from filling the log: 32 characters stay whole, 33 become the first 32
    /// and an ellipsis.
    /// </summary>
    private static string Start(string? text) =>
        text is null ? ""
        : text.Length <= 32 ? text
        : text[..32] + "…";

    /// <summary>
    /// Leaves out the slash, on which RoomKeys.NameOf relies to find where the version ends.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_.-]{1,32}$")]
    private static partial Regex VersionText();

    /// <summary>
    /// One letter or underscore, then up to 31 more characters with digits allowed, 32 in all:
    /// "_hit2" matches, "2hit" does not.
    /// </summary>
    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]{0,31}$")]
    private static partial Regex MethodName();
}
