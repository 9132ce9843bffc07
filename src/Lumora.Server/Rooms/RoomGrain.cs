using System.Security.Cryptography;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Protocol.Rooms;
using Lumora.Server.Settings;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Rooms;

public interface IRoomGrain : IGrainWithStringKey
{
    /// <summary>Makes the room with the joiner as its master client; refused when the name is taken.</summary>
    Task<RoomEntry> Create(RoomMade made, RoomJoiner joiner);

    Task<RoomEntry> Join(RoomJoiner joiner);

    /// <summary>Takes back the seat that the secret names, through a new connection held by that node.</summary>
    Task<RoomEntry> Rejoin(string token, IRoomMember member, SiloAddress node);

    /// <summary>
    /// The player leaves through the connection that sits in his seat; as inactive, his seat is kept for the room's
    /// player time-to-live. A connection that the seat has already been taken back from changes nothing.
    /// </summary>
    Task Leave(int actor, bool inactive, IRoomMember member);

    /// <summary>
    /// Merges the checked pairs into the player's table and tells every active player. The publisher's own notice, when
    /// the connection that sits in his seat published, comes back with the outcome for that connection's node to hand
    /// over, rather than as a message of its own.
    /// </summary>
    Task<RoomPublished> Publish(int actor, string changesJson, IRoomMember member);

    /// <summary>Hands a checked call to the other active players, stamped with its sender.</summary>
    Task<int> Call(int actor, string method, string argsJson);

    Task<int> SetVisible(int actor, bool visible);

    Task<int> SetOpen(int actor, bool open);

    Task<int> SetMaxPlayers(int actor, int maxPlayers);
}

/// <summary>
/// One room: its seats in join order, their tables, the master client and the room's settings. Every notice to a
/// player is numbered, so that his client applies publications and calls in the order that the room took them. The
/// room ends when nobody has been active in it for its empty-room time-to-live. A room starts on the node of the player
/// who makes it; a player whose connection is on a node that the cluster has lost is away, as if his connection had
/// closed.
/// </summary>
[Orleans.Placement.PreferLocalPlacement]
public sealed class RoomGrain(
    IOptionsMonitor<ServerSettings> settings,
    IServiceProvider services,
    IClusterMembershipService membership,
    ILocalSiloDetails node
) : Grain, IRoomGrain
{
    private static readonly TimeSpan TickPeriod = TimeSpan.FromMilliseconds(200);
    private const long ListedEvery = 10_000;

    private readonly List<Seat> seats = [];
    private readonly IRoomTraffic? traffic = services.GetService<IRoomTraffic>();
    private bool exists;
    private string lobbyKey = "";
    private int maxPlayers;
    private bool isOpen;
    private bool isVisible;
    private int playerTtl;
    private int emptyRoomTtl;
    private Dictionary<string, JsonElement> properties = [];
    private IReadOnlyList<string> lobbyProperties = [];
    private int nextActor = 1;
    private int master;
    private long emptySince = -1;
    private long listedAt;
    private long made;
    private IGrainTimer? tick;

    private string Name => RoomKeys.NameOf(this.GetPrimaryKeyString());

    private ILobbyGrain Lobby => GrainFactory.GetGrain<ILobbyGrain>(lobbyKey);

    public async Task<RoomEntry> Create(RoomMade room, RoomJoiner joiner)
    {
        if (exists)
            return RoomEntry.Refused(RoomFailure.NameTaken, $"A room named \"{Name}\" is already open.");
        (lobbyKey, maxPlayers, isVisible, isOpen) = (room.LobbyKey, room.MaxPlayers, room.IsVisible, room.IsOpen);
        (playerTtl, emptyRoomTtl) = (room.PlayerTtl, room.EmptyRoomTtl);
        properties = Table(room.PropertiesJson);
        lobbyProperties = room.LobbyProperties;
        // The lobby orders rooms made on every node by it: the wall clock, which the nodes share, not a node's own
        // count of time since it started.
        made = DateTime.UtcNow.Ticks;
        if (!await Lobby.Register(Listing()))
        {
            DeactivateOnIdle();
            return RoomEntry.Refused(RoomFailure.TooMany, "The lobby holds as many rooms as it may.");
        }
        exists = true;
        tick = this.RegisterGrainTimer(
            Tick,
            new GrainTimerCreationOptions(TickPeriod, TickPeriod) { KeepAlive = true }
        );
        return await SeatAsync(joiner);
    }

    public async Task<RoomEntry> Join(RoomJoiner joiner)
    {
        if (!exists)
        {
            DeactivateOnIdle();
            return RoomEntry.Refused(RoomFailure.RoomMissing, "No room of that name is open.");
        }
        if (!isOpen)
            return RoomEntry.Refused(RoomFailure.RoomClosed, "The room is closed.");
        if (seats.Count >= maxPlayers)
            return RoomEntry.Refused(RoomFailure.RoomFull, "The room is full.");
        return await SeatAsync(joiner);
    }

    public async Task<RoomEntry> Rejoin(string token, IRoomMember member, SiloAddress node)
    {
        var seat = exists ? seats.Find(seat => Matches(seat.Token, token)) : null;
        if (seat is null)
        {
            if (!exists)
                DeactivateOnIdle();
            return RoomEntry.Refused(RoomFailure.RoomMissing, "The room no longer keeps that seat.");
        }
        bool wasInactive = seat.Member is null;
        (seat.Member, seat.Node, seat.Seq, seat.InactiveSince) = (member, node, 0, -1);
        emptySince = -1;
        if (wasInactive)
            TellOthers(seat, new RoomNotice { Kind = RoomNoticeKinds.Back, Actor = seat.Actor });
        var entry = Entry(seat);
        HandOverIfNeeded();
        await Relist();
        return entry;
    }

    public async Task Leave(int actor, bool inactive, IRoomMember member)
    {
        if (Find(actor) is not { Member: { } sitting } seat || !sitting.Equals(member))
            return;
        Depart(seat, inactive);
        if (emptySince >= 0 && emptyRoomTtl == 0)
            await Close();
        else
            await Relist();
    }

    // The seat's player goes away for the time-to-live, or for good.
    private void Depart(Seat seat, bool inactive)
    {
        if (inactive && playerTtl > 0)
        {
            (seat.Member, seat.InactiveSince) = (null, Environment.TickCount64);
            TellOthers(seat, new RoomNotice { Kind = RoomNoticeKinds.Inactive, Actor = seat.Actor });
        }
        else
            Remove(seat);
        HandOverIfNeeded();
        if (!seats.Exists(other => other.Member is not null))
            emptySince = Environment.TickCount64;
    }

    public Task<RoomPublished> Publish(int actor, string changesJson, IRoomMember member)
    {
        if (Find(actor) is not { Member: { } sitting } seat)
            return Task.FromResult(new RoomPublished((int)RoomFailure.NotConnected, null));
        var changes = Table(changesJson);
        if (seat.Table.Keys.Union(changes.Keys).Count() > settings.CurrentValue.Rooms.MaxKeys)
            return Task.FromResult(new RoomPublished((int)RoomFailure.BadRequest, null));
        foreach (var (key, value) in changes)
            seat.Table[key] = value;
        var notice = new RoomNotice
        {
            Kind = RoomNoticeKinds.Properties,
            Actor = actor,
            Properties = changes,
        };
        string? own = null;
        foreach (var other in seats)
            if (other == seat && sitting.Equals(member))
                own = Numbered(other, notice);
            else
                Tell(other, notice);
        if (traffic is not null)
            traffic.PropertiesPublished(
                Name,
                actor,
                seat.NickName,
                Values(changes),
                Values(seat.Table),
                DateTimeOffset.UtcNow
            );
        return Task.FromResult(new RoomPublished(0, own));
    }

    public Task<int> Call(int actor, string method, string argsJson)
    {
        if (Find(actor) is not { Member: not null } seat)
            return Failed(RoomFailure.NotConnected);
        var args = JsonSerializer.Deserialize<List<JsonElement>>(argsJson) ?? [];
        TellOthers(
            seat,
            new RoomNotice
            {
                Kind = RoomNoticeKinds.Call,
                Actor = actor,
                Method = method,
                Args = args,
            }
        );
        if (traffic is not null)
        {
            RoomValues.TryReadList(args, out var values, out _);
            traffic.CallSent(Name, actor, method, values, DateTimeOffset.UtcNow);
        }
        return Failed(RoomFailure.None);
    }

    public Task<int> SetVisible(int actor, bool visible) =>
        // Only the master client decides whether the lobby lists the room; the others' wish changes nothing.
        actor == master
            ? Settle(actor, () => isVisible = visible)
            : Failed(RoomFailure.None);

    public Task<int> SetOpen(int actor, bool open) => Settle(actor, () => isOpen = open);

    public Task<int> SetMaxPlayers(int actor, int wanted) =>
        Settle(
            actor,
            () => maxPlayers = Math.Clamp(wanted, Math.Max(1, seats.Count), settings.CurrentValue.Rooms.MaxPlayers)
        );

    private async Task<int> Settle(int actor, Action change)
    {
        if (Find(actor) is not { Member: not null })
            return (int)RoomFailure.NotConnected;
        change();
        var notice = new RoomNotice
        {
            Kind = RoomNoticeKinds.Flags,
            MaxPlayers = maxPlayers,
            IsOpen = isOpen,
            IsVisible = isVisible,
        };
        foreach (var seat in seats)
            Tell(seat, notice);
        await Relist();
        return 0;
    }

    private async Task<RoomEntry> SeatAsync(RoomJoiner joiner)
    {
        var seat = new Seat
        {
            Actor = nextActor++,
            NickName = joiner.NickName,
            Token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(18)),
            Member = joiner.Member,
            Node = joiner.Node,
            Table = Table(joiner.TableJson),
        };
        seats.Add(seat);
        emptySince = -1;
        TellOthers(
            seat,
            new RoomNotice
            {
                Kind = RoomNoticeKinds.Entered,
                Actor = seat.Actor,
                Player = Shown(seat),
            }
        );
        if (master == 0)
            master = seat.Actor;
        var entry = Entry(seat);
        HandOverIfNeeded();
        if (traffic is not null && seat.Table.Count > 0)
            traffic.PropertiesPublished(
                Name,
                seat.Actor,
                seat.NickName,
                Values(seat.Table),
                Values(seat.Table),
                DateTimeOffset.UtcNow
            );
        await Relist();
        return entry;
    }

    private RoomEntry Entry(Seat seat) =>
        new(
            0,
            "",
            node.SiloAddress,
            seat.Actor,
            seat.Token,
            ProtocolJson.Write(
                new RoomSnapshot
                {
                    Name = Name,
                    MaxPlayers = maxPlayers,
                    IsOpen = isOpen,
                    IsVisible = isVisible,
                    Master = master,
                    Properties = properties,
                    Players = [.. seats.Select(Shown)],
                }
            )
        );

    private void Remove(Seat seat)
    {
        seats.Remove(seat);
        TellOthers(seat, new RoomNotice { Kind = RoomNoticeKinds.Left, Actor = seat.Actor });
        traffic?.PlayerLeft(Name, seat.Actor, DateTimeOffset.UtcNow);
    }

    // The master client is handed to the first active player when he has gone or is away.
    private void HandOverIfNeeded()
    {
        if (Find(master) is { Member: not null })
            return;
        if (seats.Find(seat => seat.Member is not null) is not { } next)
            return;
        master = next.Actor;
        var notice = new RoomNotice { Kind = RoomNoticeKinds.Master, Actor = master };
        foreach (var seat in seats)
            Tell(seat, notice);
    }

    private async Task Tick(CancellationToken cancel)
    {
        if (!exists)
            return;
        var lost = seats.Where(seat => seat.Member is not null && Cluster.Nodes.IsDead(membership, seat.Node)).ToList();
        foreach (var seat in lost)
            Depart(seat, inactive: true);
        long now = Environment.TickCount64;
        foreach (var seat in seats.Where(seat => seat.Member is null && now - seat.InactiveSince >= playerTtl).ToList())
            Remove(seat);
        HandOverIfNeeded();
        if (emptySince >= 0 && now - emptySince >= emptyRoomTtl)
            await Close();
        else if (lost.Count > 0 || now - listedAt >= ListedEvery)
            await Relist();
    }

    private async Task Close()
    {
        exists = false;
        tick?.Dispose();
        tick = null;
        foreach (var seat in seats.ToList())
            Remove(seat);
        await Lobby.Remove(Name);
        traffic?.PlayerLeft(Name, 0, DateTimeOffset.UtcNow);
        DeactivateOnIdle();
    }

    private async Task Relist()
    {
        if (!exists)
            return;
        listedAt = Environment.TickCount64;
        await Lobby.Update(Listing());
    }

    private LobbyRoom Listing()
    {
        var shown = properties.Where(pair => lobbyProperties.Contains(pair.Key)).ToDictionary();
        var whole = new Dictionary<string, long>();
        foreach (var (key, element) in shown)
            if (RoomValues.TryRead(element, out var value, out _) && value is byte or int)
                whole[key] = Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
        return new LobbyRoom(
            Name,
            seats.Count,
            maxPlayers,
            isOpen,
            isVisible,
            ProtocolJson.Write(shown),
            whole,
            made,
            seats.Count(seat => seat.Member is not null),
            node.SiloAddress
        );
    }

    private void TellOthers(Seat from, RoomNotice notice)
    {
        foreach (var seat in seats)
            if (seat != from)
                Tell(seat, notice);
    }

    private void Tell(Seat seat, RoomNotice notice)
    {
        if (seat.Member is { } member)
            member.Notice(Numbered(seat, notice));
    }

    // The notice as the seat's next one.
    private string Numbered(Seat seat, RoomNotice notice)
    {
        notice.Room = Name;
        notice.Seq = ++seat.Seq;
        return ProtocolJson.Write(notice);
    }

    private Seat? Find(int actor) => seats.Find(seat => seat.Actor == actor);

    private static Task<int> Failed(RoomFailure failure) => Task.FromResult((int)failure);

    private static bool Matches(string token, string given) =>
        CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.UTF8.GetBytes(token),
            System.Text.Encoding.UTF8.GetBytes(given)
        );

    private static Dictionary<string, JsonElement> Table(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? [];

    private static Dictionary<string, object> Values(Dictionary<string, JsonElement> table)
    {
        RoomValues.TryReadTable(table, out var values, out _);
        return values;
    }

    private static RoomSeat Shown(Seat seat) =>
        new()
        {
            Actor = seat.Actor,
            NickName = seat.NickName,
            Inactive = seat.Member is null,
            Properties = new(seat.Table),
        };

    private sealed class Seat
    {
        public int Actor;
        public string NickName = "";
        public string Token = "";

        /// <summary>Where the player's notices go; none while he is inactive.</summary>
        public IRoomMember? Member;

        /// <summary>The node that holds his connection.</summary>
        public SiloAddress? Node;

        public long InactiveSince = -1;
        public Dictionary<string, JsonElement> Table = [];

        /// <summary>The number of the last notice sent to him since his join.</summary>
        public long Seq;
    }
}
