using Lumora.Protocol.Rooms;
using Lumora.Server.Sockets;

namespace Lumora.Server.Rooms;

/// <summary>
/// The lobbies that this node's connections watch. The node watches each lobby once, for all of them: the lobby sends
/// each new list to the node once, and the node hands it to every connection here that watches it, so that a list
/// crosses to another node once per node rather than once per connection, and a connection that starts or stops
/// watching asks no other node. A connection that starts watching hears the last list at once; the lists' numbers
/// put it and a newer one in order.
/// </summary>
public sealed class LobbyWatch(IGrainFactory grains, Cluster.Nodes nodes, ILogger<LobbyWatch> log)
{
    /// <summary>
    /// A lobby stays active an hour after it was last watched; the node watches it again after this long, as a new
    /// connection comes to watch it, so that it stays while watched.
    /// </summary>
    private static readonly TimeSpan RenewAfter = TimeSpan.FromMinutes(10);

    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(30);

    // The lobbies by key; it also guards each lobby's connections and last list.
    private readonly Dictionary<string, Watched> lobbies = [];

    // Watches that a lobby could not be told to end: held here, since the runtime holds a reference's object only
    // weakly, so that what the lobby still sends them is heard by nobody rather than addressed to nothing.
    private readonly List<Watched> stranded = [];

    public async Task WatchAsync(RoomLink link, string key)
    {
        Watched watched;
        bool asked;
        string? last;
        lock (lobbies)
        {
            if (!lobbies.TryGetValue(key, out watched!))
                lobbies[key] = watched = new Watched(key, lobbies, grains.CreateObjectReference<IRoomMember>);
            watched.Links.Add(link);
            last = watched.Last;
            asked =
                watched.Ready.IsFaulted || Environment.TickCount64 - watched.WatchedAt > RenewAfter.TotalMilliseconds;
            if (asked)
            {
                watched.WatchedAt = Environment.TickCount64;
                watched.Ready = WatchLobbyAsync(watched);
            }
        }
        // The lobby hands its list to whoever watches it; a connection that comes later hears the last list here.
        await watched.Ready;
        if (!asked && last is not null)
            link.Notice(last);
    }

    public async Task UnwatchAsync(RoomLink link, string key)
    {
        Watched? gone = null;
        lock (lobbies)
        {
            if (lobbies.TryGetValue(key, out var watched) && watched.Links.Remove(link) && watched.Links.Count == 0)
            {
                lobbies.Remove(key);
                gone = watched;
            }
        }
        if (gone is null)
            return;
        // The next connection to watch this lobby watches it afresh, with a reference of its own. A list may still be
        // on its way to the old one: it is kept a little longer, telling nobody, so that none is addressed to a
        // reference that no longer exists. A lobby that could not be told keeps the reference for good.
        try
        {
            await gone.Ready;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The last watch failed; an earlier one may stand all the same, and unwatching costs nothing.
        }
        try
        {
            await grains.GetGrain<ILobbyGrain>(key).Unwatch(gone.Reference);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            log.LogWarning(
                "The lobby {Lobby} could not be told that it is no longer watched: {Message}",
                key,
                error.Message
            );
            lock (lobbies)
                stranded.Add(gone);
            return;
        }
        _ = Task.Delay(Linger)
            .ContinueWith(_ => grains.DeleteObjectReference<IRoomMember>(gone.Reference), TaskScheduler.Default);
    }

    /// <summary>The cluster has lost a node: a lobby watched there is watched again where it starts anew.</summary>
    public async Task RewatchAsync(IClusterMembershipService membership)
    {
        // Each lobby still watched is watched again as its next watch, all at once: a connection that stops watching
        // one meanwhile unwatches it only once the watch stands, rather than before it, and a lobby that nobody here
        // watches any more is not watched again. Either way the lobby would keep a watcher that no one unwatches.
        var again = new List<(Watched Lobby, Task Ready)>();
        lock (lobbies)
        {
            foreach (var lobby in lobbies.Values.Where(lobby => Cluster.Nodes.IsDead(membership, lobby.Node)))
            {
                lobby.Ready = WatchLobbyAsync(lobby);
                again.Add((lobby, lobby.Ready));
            }
        }
        foreach (var (lobby, ready) in again)
        {
            try
            {
                await ready;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                log.LogWarning("The lobby {Lobby} could not be watched again: {Message}", lobby.Key, error.Message);
            }
        }
    }

    private async Task WatchLobbyAsync(Watched watched) =>
        watched.Node = await grains.GetGrain<ILobbyGrain>(watched.Key).Watch(watched.Reference, nodes.Here);

    /// <summary>One lobby as this node watches it: its connections here, and the last list that it sent.</summary>
    private sealed class Watched : IRoomMember
    {
        private readonly object gate;

        public Watched(string key, object gate, Func<IRoomMember, IRoomMember> reference)
        {
            (Key, this.gate) = (key, gate);
            Reference = reference(this);
        }

        public string Key { get; }

        /// <summary>The connections here that watch it.</summary>
        public HashSet<RoomLink> Links { get; } = [];

        /// <summary>How the lobby reaches this node.</summary>
        public IRoomMember Reference { get; }

        /// <summary>The node that the lobby runs on, as it said when last watched.</summary>
        public SiloAddress? Node { get; set; }

        public string? Last { get; private set; }

        /// <summary>The last watch asked of the lobby, and when.</summary>
        public Task Ready { get; set; } = Task.CompletedTask;

        public long WatchedAt { get; set; } = long.MinValue / 2;

        public void Notice(string json)
        {
            // The list and the connections that hear it are taken together, so that a connection that starts watching
            // meanwhile hears it either here or as the last list.
            RoomLink[] links;
            lock (gate)
            {
                Last = json;
                links = [.. Links];
            }
            if (links.Length == 0)
                return;
            string packet = Session.EventPacket(RoomRequest.Event, json);
            foreach (var link in links)
                link.NoticePacket(packet);
        }
    }
}
