using System.Text.Json;
using Lumora.Protocol;
using Lumora.Protocol.Rooms;
using Lumora.Server.Settings;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Rooms;

public interface ILobbyGrain : IGrainWithStringKey
{
    /// <summary>Lists a new room; false when the lobby already holds as many rooms as it may.</summary>
    Task<bool> Register(LobbyRoom room);

    /// <summary>A listed room's count or settings changed; a room also says so now and then to stay listed.</summary>
    Task Update(LobbyRoom room);

    Task Remove(string name);

    /// <summary>
    /// The open, visible rooms with a free seat and someone active in them, of that size (0: any) and passing the
    /// filter, fullest first, then those that run on the asking node, then oldest first: the order in which a random
    /// join tries them. Among rooms as full as each other, one on the joiner's node keeps the room's traffic to him on
    /// that node.
    /// </summary>
    Task<IReadOnlyList<string>> Candidates(int expectedMaxPlayers, RoomFilter? filter, SiloAddress? near);

    /// <summary>
    /// The connection, held by that node, hears the list now and at every change, until it stops watching or the
    /// cluster loses its node. The node that the lobby runs on comes back.
    /// </summary>
    Task<SiloAddress> Watch(IRoomMember watcher, SiloAddress node);

    Task Unwatch(IRoomMember watcher);
}

/// <summary>
/// One lobby of one game version: the rooms made in it and the connections that watch its list. A room that has not
/// said it is there for a minute is taken off the list, so that a lost room cannot stay listed. The watchers hear
/// the list <see cref="ListGap"/> after it changes, with every change made in that time.
/// </summary>
public sealed class LobbyGrain(
    IOptionsMonitor<ServerSettings> settings,
    IClusterMembershipService membership,
    ILocalSiloDetails here
) : Grain, ILobbyGrain
{
    private static readonly TimeSpan Stale = TimeSpan.FromMinutes(1);

    /// <summary>
    /// How long the watchers hear a change late, so that the changes of that time go in one list: a busy lobby changes
    /// many times a second, and each list goes to every watching connection of every node.
    /// </summary>
    public static readonly TimeSpan ListGap = TimeSpan.FromMilliseconds(100);

    // The list due a gap after the first change that it holds.
    private IGrainTimer? listDue;

    private readonly Dictionary<string, (LobbyRoom Room, long Seen)> rooms = [];
    private readonly Dictionary<IRoomMember, SiloAddress> watchers = [];

    // The lists' numbers go on from the clock's microseconds, so that the lobby's next activation (on another node,
    // once its node is lost) numbers its lists after those that its watchers have already seen.
    private long version = DateTime.UtcNow.Ticks / 10;

    public Task<bool> Register(LobbyRoom room)
    {
        Purge();
        if (!rooms.ContainsKey(room.Name) && rooms.Count >= settings.CurrentValue.Rooms.MaxRoomsPerLobby)
            return Task.FromResult(false);
        rooms[room.Name] = (room, Environment.TickCount64);
        Changed();
        return Task.FromResult(true);
    }

    public Task Update(LobbyRoom room)
    {
        bool shown = rooms.TryGetValue(room.Name, out var old) && old.Room.IsVisible;
        bool same = old.Room is { } before && Same(before, room);
        rooms[room.Name] = (room, Environment.TickCount64);
        if (!same && (shown || room.IsVisible))
            Changed();
        return Task.CompletedTask;
    }

    public Task Remove(string name)
    {
        if (rooms.Remove(name, out var gone) && gone.Room.IsVisible)
            Changed();
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<string>> Candidates(int expectedMaxPlayers, RoomFilter? filter, SiloAddress? near)
    {
        Purge();
        IReadOnlyList<string> found =
        [
            .. rooms
                .Values.Select(entry => entry.Room)
                .Where(room =>
                    room.IsOpen
                    && room.IsVisible
                    && room.PlayerCount < room.MaxPlayers
                    && room.ActiveCount > 0
                    && (expectedMaxPlayers <= 0 || room.MaxPlayers == expectedMaxPlayers)
                    && (filter is null || filter.Passes(room.Whole))
                )
                .OrderByDescending(room => room.PlayerCount)
                .ThenByDescending(room => near is not null && near.Equals(room.Node))
                .ThenBy(room => room.Made)
                .Take(8)
                .Select(room => room.Name),
        ];
        return Task.FromResult(found);
    }

    public Task<SiloAddress> Watch(IRoomMember watcher, SiloAddress node)
    {
        // A lobby that someone watches stays, even with no room in it.
        DelayDeactivation(TimeSpan.FromHours(1));
        watchers[watcher] = node;
        watcher.Notice(ListNotice());
        return Task.FromResult(here.SiloAddress);
    }

    public Task Unwatch(IRoomMember watcher)
    {
        watchers.Remove(watcher);
        return Task.CompletedTask;
    }

    private void Purge()
    {
        long now = Environment.TickCount64;
        var stale = rooms.Where(pair => now - pair.Value.Seen > Stale.TotalMilliseconds).Select(pair => pair.Key);
        bool changed = false;
        foreach (string name in stale.ToList())
            changed |= rooms.Remove(name);
        if (changed)
            Changed();
    }

    // The list has changed: the watchers hear it a gap later, with every change made meanwhile, as a room's making
    // and its maker's seat; so they hear a busy lobby's list at most once a gap.
    private void Changed()
    {
        version++;
        if (listDue is not null || watchers.Count == 0)
            return;
        listDue = this.RegisterGrainTimer(
            () =>
            {
                listDue?.Dispose();
                listDue = null;
                TellList();
                return Task.CompletedTask;
            },
            new GrainTimerCreationOptions(ListGap, Timeout.InfiniteTimeSpan)
        );
    }

    private void TellList()
    {
        foreach (var (watcher, node) in watchers.ToList())
            if (Cluster.Nodes.IsDead(membership, node))
                watchers.Remove(watcher);
        if (watchers.Count == 0)
            return;
        string notice = ListNotice();
        foreach (var watcher in watchers.Keys)
            watcher.Notice(notice);
    }

    private string ListNotice() =>
        ProtocolJson.Write(
            new RoomNotice
            {
                Kind = RoomNoticeKinds.List,
                Room = LobbyName(),
                Seq = version,
                Rooms =
                [
                    .. rooms
                        .Values.Select(entry => entry.Room)
                        .Where(room => room.IsVisible)
                        .OrderBy(room => room.Made)
                        .Select(room => new RoomListed
                        {
                            Name = room.Name,
                            PlayerCount = room.PlayerCount,
                            MaxPlayers = room.MaxPlayers,
                            IsOpen = room.IsOpen,
                            Properties =
                                JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(room.PropertiesJson) ?? [],
                        }),
                ],
            }
        );

    // The lobby's own name, after its version and kind.
    private string LobbyName()
    {
        string key = this.GetPrimaryKeyString();
        return key[(key.IndexOf('/', key.IndexOf('/') + 1) + 1)..];
    }

    private static bool Same(LobbyRoom a, LobbyRoom b) =>
        a.PlayerCount == b.PlayerCount
        && a.MaxPlayers == b.MaxPlayers
        && a.IsOpen == b.IsOpen
        && a.IsVisible == b.IsVisible
        && a.PropertiesJson == b.PropertiesJson;
}
