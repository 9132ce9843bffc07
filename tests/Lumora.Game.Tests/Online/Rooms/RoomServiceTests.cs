/*
 * Plays whole room scenarios with several clients against one game server and checks what each
 * player sees of the others. xUnit makes a new instance for each test, so the server, its rooms
 * and the client list are not shared between tests. A test adds its players, asks something of a
 * client's Service and then waits with Until for the reports that follow, because results arrive
 * after the call and at different moments for different players. Dispose closes the clients, then
 * the server, and fails the test if a client is left with a warning.
 */
using Lumora.Game.Online.Platform;
using Lumora.Game.Tests.Online.Server;
using static Lumora.Game.Tests.Online.Rooms.RoomClient;

namespace Lumora.Game.Tests.Online.Rooms;

/// <summary>Players meet through the real room client and a real game server on the loopback address.</summary>
public sealed class RoomServiceTests : IDisposable
{
    private readonly TestServer server = new();
    /// <summary>
    /// Holds each client a test makes, whether through Player or by hand. Until and For are given
    /// this list, and Dispose goes by it to close the clients and check their warnings, so a client
    /// that is left out escapes all three.
    /// </summary>
    private readonly List<RoomClient> clients = [];

    private RoomClient Player(string name, string version = "Ostrel_23")
    {
        var client = new RoomClient(server.Address, name, version);
        // Listed before it connects, so that Dispose still closes a client whose connection fails.
        clients.Add(client);
        client.ConnectAndWait();
        return client;
    }

    /// <summary>
    /// Properties and LobbyProperties name the same two keys: the random joins filter on C0, and
    /// the lobby test expects both in its listing. A level of 100 passes "C0 BETWEEN 40 AND 160"
    /// and fails "C0 BETWEEN 161 AND 281".
    /// </summary>
    private static RoomOptions Random(int level, int maxPlayers = 2) =>
        new()
        {
            MaxPlayers = maxPlayers,
            PlayerTtl = 15000,
            EmptyRoomTtl = 15000,
            Properties = new Dictionary<string, object> { ["random"] = true, ["C0"] = level },
            LobbyProperties = ["random", "C0"],
        };

    /// <summary>
    /// The cast gives "type" a byte where a bare 0 would be an int, which lets a test check that
    /// the guest reads back the same type. The time to live of a player is a parameter because one
    /// test has to wait for it to run out.
    /// </summary>
    private static RoomOptions Named(int maxPlayers = 2, int playerTtl = 15000) =>
        new()
        {
            MaxPlayers = maxPlayers,
            PlayerTtl = playerTtl,
            EmptyRoomTtl = 15000,
            Properties = new Dictionary<string, object>
            {
                ["type"] = (byte)0,
                ["n"] = 2000,
                ["random"] = false,
            },
            LobbyProperties = ["type", "n", "random"],
        };

    /// <summary>
    /// The creator's level is 100. The second row has both bounds at 100 and so shows that they are
    /// inclusive; the last two lie wholly above and wholly below it, one of them with a negative
    /// bound.
    /// </summary>
    [Theory]
    [InlineData(40, 160, true)]
    [InlineData(100, 100, true)]
    [InlineData(161, 281, false)]
    [InlineData(-59, 39, false)]
    public void ARandomJoinFindsTheCreatorOnlyWithinItsFilter(int low, int high, bool found)
    {
        var creator = Player("Creator");
        creator.Service.CreateRoom(null, Random(100), "a", RoomLobbyKind.SqlFilter);
        Until(clients, () => creator.Has("joined"));

        var seeker = Player("Seeker");
        seeker.Service.JoinRandomRoom("a", RoomLobbyKind.SqlFilter, 2, $"C0 BETWEEN {low} AND {high}");
        // Waits for either outcome, so that a wrong one fails at the assertion below and not by
        // running out of time.
        Until(clients, () => seeker.Has("joined") || seeker.Has("random failed NoMatch"));
        Assert.Equal(found, seeker.Has("joined"));
        if (!found)
            return;
        // The creator hears of the newcomer by his own report, which may come later than the
        // seeker's "joined". The number is the newcomer's actor id: the creator has 1, the next to
        // join 2.
        Until(clients, () => creator.Has("entered #2"));
        Assert.Equal(creator.Service.CurrentRoom!.Name, seeker.Service.CurrentRoom!.Name);
        Assert.Equal(["Creator", "Seeker"], seeker.Service.CurrentRoom.Players.Select(player => player.NickName));
        Assert.Equal(1, seeker.Service.CurrentRoom.MasterClientId);
        Assert.Equal(100, seeker.Service.CurrentRoom.Properties["C0"]);
    }

    [Fact]
    public void FourPlayersFillTheFullestRoomAndTheMasterClientIsHandedOnWhenHeLeaves()
    {
        var first = Player("First");
        first.Service.CreateRoom(null, Random(30, maxPlayers: 4), "a", RoomLobbyKind.SqlFilter);
        var lonely = Player("Lonely");
        lonely.Service.CreateRoom(null, Random(30, maxPlayers: 4), "a", RoomLobbyKind.SqlFilter);
        Until(clients, () => first.Has("joined") && lonely.Has("joined"));
        var second = Player("Second");
        second.Service.JoinRandomRoom("a", RoomLobbyKind.SqlFilter, 4, "C0 BETWEEN -30 AND 90");
        Until(clients, () => second.Has("joined"));
        // Read from where Second landed. That room now has two players against one in the other,
        // and both pass the filter at level 30, so only the fill decides where Third and Fourth
        // go.
        string fullest = second.Service.CurrentRoom!.Name;
        var others = new[] { Player("Third"), Player("Fourth") };
        foreach (var other in others)
        {
            other.Service.JoinRandomRoom("a", RoomLobbyKind.SqlFilter, 4, "C0 BETWEEN -30 AND 90");
            // Each join is finished before the next begins, so the room has two players when Third
            // asks and three when Fourth does.
            Until(clients, () => other.Has("joined"));
            Assert.Equal(fullest, other.Service.CurrentRoom!.Name);
        }
        // Fourth came last, so his list must also hold those who were there before him.
        Assert.Equal(4, others[1].Service.CurrentRoom!.Players.Count);
        Assert.Single(lonely.Service.CurrentRoom!.Players);
        Assert.Equal(1, others[1].Service.CurrentRoom!.Players.Count(player => player.IsLocal));

        // Whoever made the fullest room leaves; the next in join order becomes the master client for everyone.
        var master = clients.Single(client =>
            client.Service.CurrentRoom?.Name == fullest
            && client.Service.CurrentRoom.MasterClientId == client.Me.ActorId
        );
        // The room's name keeps Lonely out, who is master client of his own room and sees none of
        // this.
        var stayers = clients.Where(client => client.Service.CurrentRoom?.Name == fullest && client != master).ToList();
        int leaving = master.Me.ActorId;
        master.Service.LeaveRoom(becomeInactive: false);
        Until(clients, () => master.Has("left room") && stayers.All(client => client.Has($"gone #{leaving}")));
        // Actor ids rise in join order, so the lowest one left is the longest in the room. If 1
        // leaves and 2, 3 and 4 stay, 2 takes over.
        int next = stayers.Select(client => client.Me.ActorId).Min();
        Until(clients, () => stayers.All(client => client.Has($"master #{next}")));
        // Each client keeps its own copy of the room, so the new master and the count of three are
        // checked in all of them.
        Assert.All(stayers, client => Assert.Equal(next, client.Service.CurrentRoom!.MasterClientId));
        Assert.All(stayers, client => Assert.Equal(3, client.Service.CurrentRoom!.Players.Count));
    }

    [Fact]
    public void NamedRoomsAreJoinedByNameOnlyByPlayersOfTheSameVersionAndANameIsTakenOnce()
    {
        var host = Player("Host");
        host.Service.CreateRoom("duel", Named());
        Until(clients, () => host.Has("joined"));
        // Creating a room reports twice, "created" before "joined". The filter drops the
        // connection reports that came earlier.
        Assert.Equal(["created", "joined"], host.Events.Where(report => report is "created" or "joined"));

        var other = Player("Other", version: "Ostrel_22");
        other.Service.JoinRoom("duel");
        var copycat = Player("Copycat");
        copycat.Service.CreateRoom("duel", Named());
        // Two answers for one name: to the other version the room does not exist, while a player
        // of the same version finds the name in use.
        Until(clients, () => other.Has("join failed RoomMissing") && copycat.Has("create failed NameTaken"));

        var guest = Player("Guest");
        guest.Service.JoinRoom("duel");
        Until(clients, () => guest.Has("joined") && host.Has("entered #2"));
        // The guest had to be in first: with him the two seats of the room are gone, and the right
        // name now gives RoomFull where an unknown one gives RoomMissing.
        copycat.Service.JoinRoom("duel");
        Until(clients, () => copycat.Has("join failed RoomFull"));
        copycat.Service.JoinRoom("nowhere");
        Until(clients, () => copycat.Has("join failed RoomMissing"));
        Assert.Equal(2000, guest.Service.CurrentRoom!.Properties["n"]);
        Assert.IsType<byte>(guest.Service.CurrentRoom.Properties["type"]);
    }

    [Fact]
    public void TheLobbyListsVisibleRoomsAndALockedRoomIsHiddenClosedAndFullUntilUnlocked()
    {
        var watcher = Player("Watcher");
        // The watcher stays in the lobby throughout, so Rooms shows what the server lists and not
        // what a member of the room knows.
        watcher.Service.JoinLobby("a", RoomLobbyKind.SqlFilter);
        var host = Player("Host");
        host.Service.CreateRoom(null, Random(50, maxPlayers: 4), "a", RoomLobbyKind.SqlFilter);
        Until(clients, () => host.Has("joined") && watcher.Rooms is [_]);
        var listed = watcher.Rooms![0];
        Assert.Equal(
            (host.Service.CurrentRoom!.Name, 1, 4, true),
            (listed.Name, listed.PlayerCount, listed.MaxPlayers, listed.IsOpen)
        );
        Assert.Equal(new Dictionary<string, object> { ["random"] = true, ["C0"] = 50 }, listed.Properties);

        host.Service.SetRoomVisible(false);
        host.Service.SetRoomOpen(false);
        host.Service.SetRoomMaxPlayers(1);
        // The three settings are sent one by one and may be seen one by one, so the wait is for
        // all of them together, at the host and in the lobby.
        Until(
            clients,
            () => watcher.Rooms is [] && host.Service.CurrentRoom is { IsOpen: false, IsVisible: false, MaxPlayers: 1 }
        );
        string name = host.Service.CurrentRoom!.Name;
        var late = Player("Late");
        // The filter covers the room's level of 50, so it is the lock and not the level that
        // leaves nothing to match.
        late.Service.JoinRandomRoom("a", RoomLobbyKind.SqlFilter, 0, "C0 BETWEEN 0 AND 100");
        Until(clients, () => late.Has("random failed NoMatch"));
        late.Service.JoinRoom(name);
        // A hidden room can still be addressed by its name. This one is also at its limit of one
        // player, yet the answer is RoomClosed: being closed is reported ahead of being full.
        Until(clients, () => late.Has("join failed RoomClosed"));

        host.Service.SetRoomVisible(true);
        host.Service.SetRoomOpen(true);
        host.Service.SetRoomMaxPlayers(4);
        Until(clients, () => watcher.Rooms is [{ IsOpen: true, MaxPlayers: 4 }]);
        late.Service.JoinRandomRoom("a", RoomLobbyKind.SqlFilter, 4, "C0 BETWEEN 0 AND 100");
        Until(clients, () => late.Has("joined") && watcher.Rooms is [{ PlayerCount: 2 }]);
        Assert.Equal(name, late.Service.CurrentRoom!.Name);

        // Only the master client's wish hides the room.
        late.Service.SetRoomVisible(false);
        // A wish that is ignored gives no report to wait for, so some time is let pass in which a
        // wrong change could still arrive.
        For(clients, 0.5);
        Assert.True(late.Service.CurrentRoom.IsVisible);
        Assert.Single(watcher.Rooms!);
        // The wish of a player who is not master is dropped without a warning to him.
        Assert.Empty(late.Warnings);
    }

    [Fact]
    public void PropertiesKeepTheirTypesAndReachEveryPlayerThePublisherTooButNeverInsideTheCall()
    {
        var (host, guest) = Duel();
        // One value for each type that the test covers. The whole number 1f would show an encoding
        // that turns floats into ints, and the array has a negative number and the largest int.
        var sent = new Dictionary<string, object>
        {
            ["State"] = (byte)3,
            ["score"] = 1250,
            ["hp"] = 1f,
            ["winRate"] = 0.625f,
            ["ready"] = true,
            ["countryCode"] = "vn",
            ["ids"] = new[] { -1, 7, int.MaxValue },
        };
        host.Service.SetLocalProperties(sent);
        // Still empty right after the call: the publisher gets his own change later, as the others
        // do, so a handler never runs in the middle of SetLocalProperties.
        Assert.Empty(host.Published);
        Until(clients, () => host.Published.Count == 1 && guest.Published.Count == 1);

        var seen = guest.Service.CurrentRoom!.Players.Single(player => player.ActorId == host.Me.ActorId);
        // The same values are looked for in three places: the report to the publisher, the report
        // to the guest, and the table the guest keeps for the host.
        foreach (var table in new[] { host.Published[0].Changes, guest.Published[0].Changes, seen.CustomProperties })
        foreach (var (key, value) in sent)
        {
            Assert.Equal(value.GetType(), table[key].GetType());
            Assert.Equal(value, table[key]);
        }
        // The report carries the very object that the client has as its local player, not an equal
        // copy.
        Assert.Same(host.Me, host.Published[0].Player);

        // A state travels as the byte that it is.
        host.Service.SetLocalProperties(
            new Dictionary<string, object> { ["State"] = Game.Pvp.Rooms.PlayerState.READY }
        );
        Until(clients, () => guest.Published.Count == 2);
        Assert.Equal((byte)Game.Pvp.Rooms.PlayerState.READY, guest.Published[1].Changes["State"]);
        // The table that a player had before he joined travelled with his join.
        Assert.Equal(9, guest.Service.CurrentRoom.Players.Single(player => player.IsLocal).CustomProperties["rank"]);
        Assert.Equal(9, host.Service.CurrentRoom!.Players.Single(player => !player.IsLocal).CustomProperties["rank"]);
    }

    [Fact]
    public void CallsArriveInTheOrderSentWithTheirRealSenderAndACallToAllRunsOnTheSenderAtOnce()
    {
        var (host, guest) = Duel();
        for (int index = 0; index < 40; index++)
        {
            // The arguments may name anyone: the sender is who the service saw send.
            host.Service.Call("_EndGame", RoomCallTarget.All, index, guest.Me.ActorId);
            // A call to All has already run on the sender when Call returns, so the count grows by
            // one in each round. The ping goes to Others and leaves it alone.
            Assert.Equal(index + 1, host.Calls.Count);
            host.Service.SetLocalProperties(new Dictionary<string, object> { ["score"] = index });
            host.Service.Call("_SendPing", RoomCallTarget.Others, host.Me.ActorId);
        }
        // Forty rounds of two calls and one property change give the guest 80 calls and 40
        // changes.
        Until(clients, () => guest.Calls.Count == 80 && guest.Published.Count == 40);
        // Still 40 after the exchange, so the server did not send the host's own calls back to him
        // as well.
        Assert.Equal(40, host.Calls.Count);
        Assert.All(guest.Calls, call => Assert.Equal(host.Me.ActorId, call.Sender.ActorId));
        // The expected row is "_EndGame 0", "_SendPing", "_EndGame 1", "_SendPing" and so on.
        // Calls and property changes are recorded in separate lists, so each kind is checked for
        // its own order and not against the other.
        Assert.Equal(
            Enumerable.Range(0, 40).SelectMany(index => new[] { $"_EndGame {index}", "_SendPing" }),
            guest.Calls.Select(call => call.Method == "_EndGame" ? $"{call.Method} {call.Args[0]}" : call.Method)
        );
        Assert.Equal(Enumerable.Range(0, 40).Cast<object>(), guest.Published.Select(change => change.Changes["score"]));
        Assert.DoesNotContain(guest.Calls, call => call.Sender.IsLocal);
    }

    [Fact]
    public void ValuesThatRoomsDoNotCarryAreRefusedWhenSetAndABadFilterFailsOnlyItsJoin()
    {
        var (host, guest) = Duel();
        // A long, a double and a NaN stand beside one int. Each entry is judged alone, so "kept"
        // is still published when its neighbours are refused.
        host.Service.SetLocalProperties(
            new Dictionary<string, object>
            {
                ["score"] = 5L,
                ["hp"] = 0.5,
                ["kept"] = 1,
                ["far"] = float.NaN,
            }
        );
        host.Service.Call("_updateItem", RoomCallTarget.All, 3L, host.Me.ActorId);
        // One long among the arguments refuses the whole call, which then does not run on the
        // sender either.
        Assert.Empty(host.Calls);
        Until(clients, () => guest.Published.Count == 1);
        Assert.Equal(["kept"], guest.Published[0].Changes.Keys);
        // Three refused properties and one refused call make four warnings.
        Assert.Equal(4, host.Warnings.Count);

        var seeker = Player("Seeker");
        seeker.Service.JoinRandomRoom("a", RoomLobbyKind.SqlFilter, 2, "C0 BETWEEN 1 AND 2; DROP TABLE rooms");
        Until(clients, () => seeker.Has("random failed BadRequest"));
        // The same client goes on to create a room, which shows that the bad filter cost it
        // neither its connection nor its session.
        seeker.Service.CreateRoom(null, Random(10), "a", RoomLobbyKind.SqlFilter);
        Until(clients, () => seeker.Has("joined"));
        // These warnings were expected. Dispose would fail the test if they were still there.
        host.Warnings.Clear();
    }

    [Fact]
    public void AnInactivePlayerTakesHisSeatBackWithinTheTimeToLiveAndIsDroppedAfterIt()
    {
        var host = Player("Host");
        // Long enough that a loaded machine sees the seat away before its time runs out.
        host.Service.CreateRoom("return", Named(playerTtl: 5000));
        Until(clients, () => host.Has("joined"));
        var guest = Player("Guest");
        guest.Service.JoinRoom("return");
        Until(clients, () => guest.Has("joined"));
        int seat = guest.Me.ActorId;
        // The host must have seen the guest come in before it can see him go away.
        Until(clients, () => host.Has($"entered #{seat}"));

        guest.Service.Disconnect();
        // A lost connection does not give up the seat: the guest is out of the room for himself,
        // while the host keeps him in the list as inactive.
        Until(clients, () => guest.Has("left room") && Away(host, seat));
        Assert.True(guest.Service.ReconnectAndRejoin());
        // The first join already left a "joined", so Has would be true at once; only the second
        // one proves the return.
        Until(clients, () => guest.Events.Count(report => report == "joined") == 2 && !Away(host, seat));
        Assert.Equal(seat, guest.Me.ActorId);
        Assert.DoesNotContain($"gone #{seat}", host.Events);
        guest.Service.SetLocalProperties(new Dictionary<string, object> { ["State"] = (byte)3 });
        Until(clients, () => host.Published.Any(change => change.Player.ActorId == seat));

        // The guest now stays away, and the wait lasts until his time to live has run out and the
        // host is told that he is gone.
        guest.Service.Disconnect();
        Until(clients, () => host.Has($"gone #{seat}"));
        // True means only that the attempt has begun. The host still holds the room, but a player
        // without a seat in it is answered RoomMissing.
        Assert.True(guest.Service.ReconnectAndRejoin());
        Until(clients, () => guest.Has("join failed RoomMissing"));
        Assert.Null(guest.Service.CurrentRoom);
    }

    [Fact]
    public void ARoomLeftInactiveIsRejoinedUntilItHasBeenEmptyForItsTimeToLive()
    {
        var host = Player("Host");
        // The empty room's time is far shorter than the player's, so it is the room that runs out
        // below and not the seat.
        var brief = new RoomOptions
        {
            MaxPlayers = 2,
            PlayerTtl = 10000,
            EmptyRoomTtl = 800,
        };
        host.Service.CreateRoom("brief", brief);
        Until(clients, () => host.Has("joined"));
        int seat = host.Me.ActorId;
        // Refused on the spot, as the host is still in the room.
        Assert.False(host.Service.Rejoin("brief"));

        host.Service.LeaveRoom(becomeInactive: true);
        // Leaving leads back to the lobby, and the rejoin is asked for only once the client has
        // arrived there.
        Until(clients, () => host.Has("left room") && host.Service.InLobby);
        Assert.True(host.Service.Rejoin("brief"));
        Until(clients, () => host.Events.Count(report => report == "joined") == 2);
        Assert.Equal(seat, host.Me.ActorId);

        host.Service.LeaveRoom(becomeInactive: true);
        Until(clients, () => host.Events.Count(report => report == "left room") == 2 && host.Service.InLobby);
        // Longer than the 800 milliseconds that the room may stand empty.
        For(clients, 1.5);
        Assert.True(host.Service.Rejoin("brief"));
        Until(clients, () => host.Has("join failed RoomMissing"));
        var next = Player("Next");
        // The name is free again once the room is dropped; otherwise this would fail with
        // NameTaken.
        next.Service.CreateRoom("brief", brief);
        Until(clients, () => next.Has("joined"));
    }

    [Fact]
    public void APausedGameKeepsItsConnectionForTheBackgroundTimeoutAndThenLosesIt()
    {
        // Goes through Volatile on both sides, so that a change made here is seen if the client
        // reads it on another thread.
        bool paused = false;
        var sleeper = new RoomClient(server.Address, "Sleeper", isPaused: () => Volatile.Read(ref paused));
        clients.Add(sleeper);
        sleeper.ConnectAndWait();
        sleeper.Service.BackgroundTimeout = 2000;
        // The time awake must not count. At the check for IsConnected 3 seconds have passed since
        // the timeout was set to 2, but only 1.5 of them paused.
        For(clients, 1.5);
        Volatile.Write(ref paused, true);
        For(clients, 1.5);
        Assert.True(sleeper.Service.IsConnected);
        Until(clients, () => sleeper.Disconnected is not null);
        Assert.Equal(RoomDisconnectCause.TimedOut, sleeper.Disconnected);
        Assert.False(sleeper.Service.IsConnected);
    }

    [Fact]
    public void OfflineRoomsHoldTheLocalPlayerAloneAndWithoutAServerTheServiceReportsItUnreachable()
    {
        // A server that is named but not there is unreachable too.
        var refused = new RoomClient(new Uri("http://127.0.0.1:1/"), "Refused");
        clients.Add(refused);
        refused.Service.Connect("Ostrel_23", autoJoinLobby: true);
        var alone = new RoomClient(null, "Alone");
        clients.Add(alone);
        alone.Service.Connect("Ostrel_23", autoJoinLobby: true);
        // Even with no address at all the failure is not reported from inside Connect.
        Assert.Empty(alone.Events);
        Until(
            clients,
            () =>
                alone.Disconnected == RoomDisconnectCause.ServerUnreachable
                && refused.Disconnected == RoomDisconnectCause.ServerUnreachable
        );
        // Only the client with an address may have warned about its failed attempt; the one
        // without must still pass the check in Dispose.
        refused.Warnings.Clear();
        Assert.False(alone.Service.IsConnected);

        alone.Service.OfflineMode = true;
        Assert.True(alone.Service.IsConnected);
        alone.Service.Connect("Ostrel_23", autoJoinLobby: true);
        Assert.False(alone.Has("connected"));
        Until(clients, () => alone.Has("lobby"));
        // Turning on OfflineMode reports "connected" and so does Connect, hence the two. The
        // skipped report is that of the failed connection before.
        Assert.Equal(["connected", "connected", "lobby"], alone.Events.Skip(1));
        alone.Service.CreateRoom(null, Named(maxPlayers: 1), "bot");
        Assert.False(alone.Has("joined"));
        Until(clients, () => alone.Has("joined"));
        Assert.Equal([alone.Me], alone.Service.CurrentRoom!.Players);
        Assert.Equal(alone.Me.ActorId, alone.Service.CurrentRoom.MasterClientId);

        alone.Service.SetLocalProperties(new Dictionary<string, object> { ["hp"] = 0.5f });
        alone.Service.Call("_updateItem", RoomCallTarget.All, 3, alone.Me.ActorId);
        alone.Service.Call("_Fail", RoomCallTarget.Others, alone.Me.ActorId);
        // A call to All runs at once on the only player, and one to Others has nobody to run on.
        // The property change waits for the next Pump, as it would online.
        Assert.Equal(["_updateItem"], alone.Calls.Select(call => call.Method));
        Assert.Empty(alone.Published);
        alone.Pump();
        Assert.Equal(0.5f, Assert.Single(alone.Published).Changes["hp"]);
        // Asked for while still in a room, this join fails with BadRequest. The same name is tried
        // again after leaving and then fails with RoomMissing.
        alone.Service.JoinRoom("elsewhere");
        alone.Service.LeaveRoom(becomeInactive: true);
        Until(clients, () => alone.Has("left room"));
        Assert.Null(alone.Service.CurrentRoom);
        Assert.Equal(["_updateItem"], alone.Calls.Select(call => call.Method));
        Assert.Contains("join failed BadRequest", alone.Events);
        alone.Service.JoinRoom("elsewhere");
        Until(clients, () => alone.Has("join failed RoomMissing"));

        alone.Service.Disconnect();
        Until(clients, () => alone.Events[^1] == "disconnected ClientClosed");
        Assert.False(alone.Service.IsConnected || alone.Service.OfflineMode);
    }

    /// <summary>
    /// Seats two players in a room without a given name, which the guest joins by the name read
    /// from the host. Returns only when both know of each other, with the host as actor 1 and the
    /// guest as actor 2. The rank is set before either is in a room, so a test can check that it
    /// came along.
    /// </summary>
    private (RoomClient Host, RoomClient Guest) Duel()
    {
        var host = Player("Host");
        host.Service.SetLocalProperties(new Dictionary<string, object> { ["rank"] = 9 });
        host.Service.CreateRoom(null, Named());
        Until(clients, () => host.Has("joined"));
        var guest = Player("Guest");
        guest.Service.SetLocalProperties(new Dictionary<string, object> { ["rank"] = 9 });
        guest.Service.JoinRoom(host.Service.CurrentRoom!.Name);
        Until(clients, () => guest.Has("joined") && host.Has("entered #2"));
        return (host, guest);
    }

    /// <summary>
    /// Works only while the actor still has a seat: Single throws once he has been dropped from the
    /// list.
    /// </summary>
    private static bool Away(RoomClient client, int actor) =>
        client.Service.CurrentRoom!.Players.Single(player => player.ActorId == actor).IsInactive;

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        // Closed after the clients, so that none of them meets a server that vanished.
        server.Dispose();
        // Nothing that the players did here is a fault that the client had to recover from.
        Assert.All(clients, client => Assert.Empty(client.Warnings));
    }
}
