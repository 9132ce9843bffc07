using System.Collections.Immutable;
using System.Net;
using System.Threading.Channels;
using Lumora.Server.Rooms;
using Lumora.Server.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lumora.Server.Tests;

/// <summary>
/// A node's watch of its lobbies when the node that ran them is lost and they start again elsewhere, against lobbies
/// that answer when the test lets them: a lobby ends up watched exactly while a connection here watches it.
/// </summary>
public sealed class LobbyWatchTests
{
    /// <summary>
    /// Only the port differs between the two addresses. They serve as identities to compare, and
    /// nothing here listens on them.
    /// </summary>
    private static readonly SiloAddress here = SiloAddress.New(new IPEndPoint(IPAddress.Loopback, 11111), 1);
    private static readonly SiloAddress lost = SiloAddress.New(new IPEndPoint(IPAddress.Loopback, 11112), 1);

    [Fact]
    public async Task ALobbyWatchedAgainAfterItsNodeWasLostIsUnwatchedAfterThatWatchAndOnlyIfStillWatchedHere()
    {
        var grains = new Lobbies();
        var watch = new LobbyWatch(grains, Nodes(), NullLogger<LobbyWatch>.Instance);
        var stays = Link("stays");
        var goes = Link("goes");
        var left = Link("left");
        // Hold is still false, so each of these is handled at once and answers "lost", which
        // leaves all three lobbies for the rewatch to move.
        await watch.WatchAsync(stays, "v/0/a");
        await watch.WatchAsync(goes, "v/0/b");
        await watch.WatchAsync(left, "v/0/c");

        // The lost node's lobbies start again elsewhere and answer slowly, while two connections stop watching.
        grains.Hold = true;
        // Not awaited yet: its calls to the lobbies stay queued until Release, so an await here
        // would never finish.
        var rewatching = watch.RewatchAsync(new Membership());
        var unwatching = Task.WhenAll(watch.UnwatchAsync(goes, "v/0/b"), watch.UnwatchAsync(left, "v/0/c"));
        grains.Release();
        // The time limit turns a rewatch and an unwatch that block each other into a failure
        // instead of a test run that hangs.
        await rewatching.WaitAsync(TimeSpan.FromSeconds(10));
        await unwatching.WaitAsync(TimeSpan.FromSeconds(10));

        // Nothing clears a lobby's watchers when it moves, so one entry means that the rewatch
        // passed an observer equal to the first. For the other two the order decides: Watch then
        // Unwatch leaves the set empty, while Unwatch then Watch would leave one watcher behind.
        Assert.Single(grains.Of("v/0/a").Watchers);
        Assert.Empty(grains.Of("v/0/b").Watchers);
        Assert.Empty(grains.Of("v/0/c").Watchers);
    }

    [Fact]
    public async Task ALobbyThatCannotBeToldThatItsWatchEndedHoldsUpNeitherTheJoinNorTheCloseThatLeftIt()
    {
        var grains = new Lobbies();
        var watch = new LobbyWatch(grains, Nodes(), NullLogger<LobbyWatch>.Instance);
        var link = Link("joins");
        await watch.WatchAsync(link, "v/0/a");

        grains.Of("v/0/a").Unreachable = true;
        // The lobby's Unwatch fails with a TimeoutException here. If UnwatchAsync let that
        // through, this await would throw and fail the test.
        await watch.UnwatchAsync(link, "v/0/a");
        // Watched again, the lobby is watched afresh.
        grains.Of("v/0/a").Unreachable = false;
        await watch.WatchAsync(link, "v/0/a");
        // The failed unwatch left the first observer in the set. A set keeps equal entries once,
        // so a count of 2 shows that the second watch came with a new observer; reusing the first
        // would give 1.
        Assert.Equal(2, grains.Of("v/0/a").Watchers.Count);
    }

    /// <summary>
    /// The lobbies here store their watchers and never call them, so no push needs the null
    /// Reference.
    /// </summary>
    private static RoomLink Link(string id) =>
        new(new Session(id, Channel.CreateUnbounded<string>()), "v", id) { Reference = null! };

    private static Lumora.Server.Cluster.Nodes Nodes() =>
        new(new Local(), new Membership(), NullLogger<Lumora.Server.Cluster.Nodes>.Instance);

    /// <summary>Lobbies that run on the lost node until it is lost; held, they answer only when released.</summary>
    private sealed class Lobbies : IGrainFactory
    {
        private readonly Dictionary<string, Lobby> lobbies = [];
        /// <summary>
        /// Queued deliveries in the order sent. The list is also the lock under which Deliver reads
        /// Hold and Release clears it, so no delivery can slip into the queue after it was emptied.
        /// </summary>
        private readonly List<Action> held = [];

        public bool Hold { get; set; }

        /// <summary>
        /// Throws for a key that GetGrain was never asked for, so a test watches a lobby before it
        /// looks at it.
        /// </summary>
        public Lobby Of(string key) => lobbies[key];

        public void Release()
        {
            lock (held)
            {
                Hold = false;
                foreach (var answer in held)
                    answer();
                held.Clear();
            }
        }

        // A message reaches the lobby, and is answered, in the order sent, once released.
        public Task<T> Deliver<T>(Func<T> handle)
        {
            lock (held)
            {
                if (!Hold)
                    return Task.FromResult(handle());
                // Continuations run elsewhere, not inside Release's loop. Run inline, they would
                // hold the lock already and could deliver a new message ahead of those still
                // queued.
                var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
                // The handler runs at release, not when the call is made, so the watchers do not
                // change while the message is held.
                held.Add(() => answer.SetResult(handle()));
                return answer.Task;
            }
        }

        /// <summary>
        /// The same key gives the same Lobby each time, so its watchers and its move outlast a
        /// single call. The cast goes through object because the type parameter is not known to be
        /// Lobby's interface; one that Lobby lacks throws InvalidCastException.
        /// </summary>
        public TGrainInterface GetGrain<TGrainInterface>(string primaryKey, string? grainClassNamePrefix = null)
            where TGrainInterface : IGrainWithStringKey
        {
            lock (lobbies)
            {
                if (!lobbies.TryGetValue(primaryKey, out var lobby))
                    lobbies[primaryKey] = lobby = new Lobby(this);
                return (TGrainInterface)(object)lobby;
            }
        }

        /// <summary>
        /// Hands back the observer itself, so the watcher sets compare the very objects that
        /// LobbyWatch made, and deleting a reference has nothing to undo.
        /// </summary>
        public TGrainObserverInterface CreateObjectReference<TGrainObserverInterface>(IGrainObserver obj)
            where TGrainObserverInterface : IGrainObserver => (TGrainObserverInterface)obj;

        public void DeleteObjectReference<TGrainObserverInterface>(IGrainObserver obj)
            where TGrainObserverInterface : IGrainObserver { }

        /// <summary>
        /// Lobbies are found by string key through the generic overload above; every other lookup
        /// throws rather than return something that no test set up.
        /// </summary>
        public TGrainInterface GetGrain<TGrainInterface>(Guid primaryKey, string? grainClassNamePrefix = null)
            where TGrainInterface : IGrainWithGuidKey => throw new NotSupportedException();

        public TGrainInterface GetGrain<TGrainInterface>(long primaryKey, string? grainClassNamePrefix = null)
            where TGrainInterface : IGrainWithIntegerKey => throw new NotSupportedException();

        public TGrainInterface GetGrain<TGrainInterface>(
            Guid primaryKey,
            string keyExtension,
            string? grainClassNamePrefix = null
        )
            where TGrainInterface : IGrainWithGuidCompoundKey => throw new NotSupportedException();

        public TGrainInterface GetGrain<TGrainInterface>(
            long primaryKey,
            string keyExtension,
            string? grainClassNamePrefix = null
        )
            where TGrainInterface : IGrainWithIntegerCompoundKey => throw new NotSupportedException();

        public TGrainInterface GetGrain<TGrainInterface>(GrainId grainId)
            where TGrainInterface : IAddressable => throw new NotSupportedException();

        public IAddressable GetGrain(GrainId grainId) => throw new NotSupportedException();

        public IAddressable GetGrain(GrainId grainId, GrainInterfaceType interfaceType) =>
            throw new NotSupportedException();

        public IGrain GetGrain(Type grainInterfaceType, Guid grainPrimaryKey) => throw new NotSupportedException();

        public IGrain GetGrain(Type grainInterfaceType, long grainPrimaryKey) => throw new NotSupportedException();

        public IGrain GetGrain(Type grainInterfaceType, string grainPrimaryKey) => throw new NotSupportedException();

        public IGrain GetGrain(Type grainInterfaceType, Guid grainPrimaryKey, string keyExtension) =>
            throw new NotSupportedException();

        public IGrain GetGrain(Type grainInterfaceType, long grainPrimaryKey, string keyExtension) =>
            throw new NotSupportedException();

        public IAddressable GetGrain(Type interfaceType, IdSpan grainKey, string grainClassNamePrefix) =>
            throw new NotSupportedException();

        public IAddressable GetGrain(Type interfaceType, IdSpan grainKey) => throw new NotSupportedException();
    }

    /// <summary>One lobby: who watches it, on the node where it runs (the lost one, until it is watched again).</summary>
    private sealed class Lobby(Lobbies grains) : ILobbyGrain
    {
        public HashSet<IRoomMember> Watchers { get; } = [];

        private bool moved;

        /// <summary>
        /// The answer depends on how many watches were handled before, not on the node passed in:
        /// the first gives "lost", the second and later "here". An Unwatch in between does not
        /// reset this.
        /// </summary>
        public Task<SiloAddress> Watch(IRoomMember watcher, SiloAddress node) =>
            grains.Deliver(() =>
            {
                Watchers.Add(watcher);
                var runsOn = moved ? here : lost;
                moved = true;
                return runsOn;
            });

        /// <summary>Its node does not answer: every call fails as a timed-out one does.</summary>
        public bool Unreachable { get; set; }

        /// <summary>
        /// Unreachable is read when the call is made, before any queueing. A failed call leaves the
        /// watcher in the set, which the second test counts on.
        /// </summary>
        public Task Unwatch(IRoomMember watcher) =>
            Unreachable
                ? Task.FromException(new TimeoutException("The lobby did not answer."))
                : grains.Deliver(() => Watchers.Remove(watcher));

        public Task<bool> Register(LobbyRoom room) => throw new NotSupportedException();

        public Task Update(LobbyRoom room) => throw new NotSupportedException();

        public Task Remove(string name) => throw new NotSupportedException();

        public Task<IReadOnlyList<string>> Candidates(int expectedMaxPlayers, RoomFilter? filter, SiloAddress? near) =>
            throw new NotSupportedException();
    }

    /// <summary>A cluster in which the lost node is dead.</summary>
    private sealed class Membership : IClusterMembershipService
    {
        /// <summary>
        /// Fixed from the start, so "lost" is already dead during the first watches; the test
        /// itself picks the moment of the loss by calling RewatchAsync.
        /// </summary>
        public ClusterMembershipSnapshot CurrentSnapshot { get; } =
            new(
                ImmutableDictionary<SiloAddress, ClusterMember>
                    .Empty.Add(here, new ClusterMember(here, SiloStatus.Active, "here"))
                    .Add(lost, new ClusterMember(lost, SiloStatus.Dead, "lost")),
                new MembershipVersion(2)
            );

        /// <summary>
        /// Ends without yielding a snapshot, so no membership change reaches a reader from here
        /// while a test runs.
        /// </summary>
        public IAsyncEnumerable<ClusterMembershipSnapshot> MembershipUpdates =>
            AsyncEnumerable.Empty<ClusterMembershipSnapshot>();

        public ValueTask Refresh(
            MembershipVersion minimumVersion = default,
            CancellationToken cancellationToken = default
        ) => ValueTask.CompletedTask;

        public Task<bool> TryKill(SiloAddress siloAddress) => Task.FromResult(false);
    }

    /// <summary>
    /// Gives this node the address that the snapshot marks active and that a moved lobby answers
    /// with, so the three agree on which node is "here".
    /// </summary>
    private sealed class Local : ILocalSiloDetails
    {
        public string Name => "here";
        public string ClusterId => "test";
        public string DnsHostName => "localhost";
        public SiloAddress SiloAddress => here;
        public SiloAddress GatewayAddress => here;
    }
}
