using System.Text.Json;
using Lumora.Protocol;
using Lumora.Protocol.Rooms;
using Npgsql;

namespace Lumora.Server.Tests.Cluster;

/// <summary>
/// Three nodes of one cluster over one PostgreSQL database, with players on different nodes: what one node keeps or
/// pushes reaches a player on another, and when a node is killed the others serve on.
/// </summary>
[Collection(PostgresCollection.Name)]
public class ClusterTests(TestPostgres postgres)
{
    private const string Hello = """{"Op":"hello","Version":"Ostrel_23","NickName":"Pilot"}""";

    [PostgresFact]
    public async Task PlayersOnDifferentNodesShareSavesRoomsAndChatAndTheClusterServesOnWhenANodeIsKilled()
    {
        await using var cluster = await TestCluster.StartAsync(postgres, inProcess: 2);
        var (node1, node2, node3) = (cluster.Addresses[0], cluster.Addresses[1], cluster.Addresses[2]);
        await using var ann = await Peer.ConnectAsync(node1);
        var bob = await Peer.ConnectAsync(node3);

        // Logged in and saved on one node, read on another.
        string annSecret = await LogInAsync(ann, "device-ann");
        string bobSecret = await LogInAsync(bob, "device-bob");
        Assert.True((await ann.RequestAsync(Changes(("1", "Gold", 120), ("2", "UseName", "Ann")))).IsSuccess);
        Assert.True((await bob.RequestAsync(Changes(("1", "Gold", 7), ("2", "UseName", "Bob")))).IsSuccess);
        await using (var elsewhere = await Peer.ConnectAsync(node2))
            Assert.Equal("120", (await ProfileAsync(elsewhere, "device-ann", annSecret)).Data!["Gold"].GetRawText());
        var stored = await StoredAsync(cluster.Database, "account");
        Assert.Equal(2, stored.Count);
        Assert.Contains(stored, state => state.Contains("\"Gold\"") && state.Contains("120"));
        Assert.Contains(stored, state => state.Contains("\"UseName\""));

        // The lobby's watchers on two nodes, two of them on one, each hear its lists; one that comes later hears the
        // last at once, and one that goes hears no more while the others still do.
        var watchers = new List<Peer>();
        foreach (var node in new[] { node1, node1, node3 })
        {
            var watcher = await Peer.ConnectAsync(node);
            watchers.Add(watcher);
            Assert.True((await watcher.RoomAsync(Hello)).Ok);
        }
        var early = watchers[0];
        await using var late = watchers[1];
        await using var distant = watchers[2];
        foreach (var watcher in new[] { early, distant })
            Assert.True((await watcher.RoomAsync("""{"Op":"lobby"}""")).Ok);
        static Func<RoomNotice, bool> Listing(int players) =>
            notice =>
                notice.Kind == RoomNoticeKinds.List
                && notice.Rooms is [{ Name: "duel" } listed]
                && listed.PlayerCount == players;

        // One room, made on node 1 and joined from node 3: properties and calls go both ways.
        Assert.True((await ann.RoomAsync(Hello)).Ok);
        Assert.True((await bob.RoomAsync(Hello)).Ok);
        var made = await ann.RoomAsync(
            """{"Op":"create","Room":"duel","Setup":{"MaxPlayers":2,"PlayerTtl":60000,"EmptyRoomTtl":60000}}"""
        );
        foreach (var watcher in new[] { early, distant })
            await watcher.PushAsync(RoomRequest.Event, Listing(1));
        Assert.True((await late.RoomAsync("""{"Op":"lobby"}""")).Ok);
        await late.PushAsync(RoomRequest.Event, Listing(1));
        await early.DisposeAsync();
        var joined = await bob.RoomAsync("""{"Op":"join","Room":"duel"}""");
        Assert.True(made.Ok && joined.Ok, made.Message + joined.Message);
        foreach (var watcher in new[] { late, distant })
            await watcher.PushAsync(RoomRequest.Event, Listing(2));
        await ann.NoticeAsync(RoomNoticeKinds.Entered, joined.Actor);
        Assert.True((await bob.RoomAsync("""{"Op":"props","Properties":{"hp":["f",0.5]}}""")).Ok);
        var published = await ann.NoticeAsync(RoomNoticeKinds.Properties, joined.Actor);
        Assert.Equal("[\"f\",0.5]", published.Properties!["hp"].GetRawText());
        // The publisher on the other node hears his own publication too, numbered before the room's next notice.
        var own = await bob.NoticeAsync(RoomNoticeKinds.Properties, joined.Actor);
        Assert.Equal("[\"f\",0.5]", own.Properties!["hp"].GetRawText());
        Assert.True((await ann.RoomAsync("""{"Op":"call","Method":"_sendLevel","Target":0,"Args":[["i",12]]}""")).Ok);
        var call = await bob.NoticeAsync(RoomNoticeKinds.Call, made.Actor);
        Assert.Equal(("_sendLevel", "[\"i\",12]"), (call.Method, call.Args!.Single().GetRawText()));
        Assert.Equal(own.Seq + 1, call.Seq);

        // Another room, made on node 3, with a player from node 1.
        var dee = await Peer.ConnectAsync(node3);
        await using var cy = await Peer.ConnectAsync(node1);
        Assert.True((await dee.RoomAsync(Hello)).Ok && (await cy.RoomAsync(Hello)).Ok);
        var far = await dee.RoomAsync("""{"Op":"create","Room":"far","Setup":{"MaxPlayers":2,"PlayerTtl":60000}}""");
        var farSeat = await cy.RoomAsync("""{"Op":"join","Room":"far"}""");
        Assert.True(far.Ok && farSeat.Ok, far.Message + farSeat.Message);

        // A random join takes, among the fullest rooms, one on its own node before an older one elsewhere, and
        // otherwise the oldest, whichever node made it: the node in its own process made "old".
        string joinPick = """{"Op":"random","Lobby":"pick","ExpectedMaxPlayers":2}""";
        var seated = new List<Peer>();
        foreach (var (node, room) in new[] { (node3, "old"), (node1, "new"), (node2, "near") })
        {
            var maker = await Peer.ConnectAsync(node);
            seated.Add(maker);
            Assert.True((await maker.RoomAsync(Hello)).Ok);
            var pick = await maker.RoomAsync(
                $$$"""{"Op":"create","Lobby":"pick","Room":"{{{room}}}","Setup":{"MaxPlayers":2,"PlayerTtl":60000}}"""
            );
            Assert.True(pick.Ok, pick.Message);
            await Task.Delay(20);
        }
        foreach (var (node, room) in new[] { (node2, "near"), (node2, "old") })
        {
            var joiner = await Peer.ConnectAsync(node);
            seated.Add(joiner);
            Assert.True((await joiner.RoomAsync(Hello)).Ok);
            var pick = await joiner.RoomAsync(joinPick);
            Assert.True(pick.Ok, pick.Message);
            Assert.Equal(room, pick.Room!.Name);
        }
        foreach (var peer in seated)
            await peer.DisposeAsync();

        // One chat channel: each post reaches both nodes' players, under the names that their saves hold.
        await JoinChatAsync(ann, "Ann");
        await JoinChatAsync(bob, "Bob");
        await ann.ChatAsync<ChatReply>(Publish("from node 1"));
        await bob.ChatAsync<ChatReply>(Publish("from node 3"));
        foreach (var peer in new[] { ann, bob })
        {
            Assert.Equal("Ann", (await peer.PostAsync("from node 1")).Post!.Sender);
            Assert.Equal("Bob", (await peer.PostAsync("from node 3")).Post!.Sender);
        }

        // Node 3 dies with Bob's connection: the room, on node 1, sees him away.
        await cluster.KillChildAsync();
        await ann.NoticeAsync(RoomNoticeKinds.Inactive, joined.Actor);
        await bob.DisposeAsync();
        await dee.DisposeAsync();

        // The room on node 3 is gone with it: its player's connection is closed, and a rejoin finds no room.
        for (long deadline = Environment.TickCount64 + 10_000; !cy.IsClosed; await Task.Delay(50))
            Assert.True(Environment.TickCount64 < deadline, "The connection whose room was lost stayed open.");
        await using (var cyAgain = await Peer.ConnectAsync(node2))
        {
            Assert.True((await cyAgain.RoomAsync(Hello)).Ok);
            var gone = await cyAgain.RoomAsync($$"""{"Op":"rejoin","Room":"far","Token":"{{farSeat.Token}}"}""");
            Assert.Equal(RoomFailure.RoomMissing, gone.Code);
        }

        // Bob comes back through node 2: his save, his seat and the channel are all there.
        await using var back = await Peer.ConnectAsync(node2);
        var profile = await ProfileAsync(back, "device-bob", bobSecret);
        Assert.Equal(
            ["7", "\"Bob\""],
            new[] { profile.Data!["Gold"], profile.Data["UseName"] }.Select(v => v.GetRawText())
        );
        Assert.True((await back.RoomAsync(Hello)).Ok);
        var rejoined = await back.RoomAsync($$"""{"Op":"rejoin","Room":"duel","Token":"{{joined.Token}}"}""");
        Assert.True(rejoined.Ok, rejoined.Message);
        Assert.Equal(joined.Actor, rejoined.Actor);
        await ann.NoticeAsync(RoomNoticeKinds.Back, joined.Actor);
        Assert.True((await back.RoomAsync("""{"Op":"props","Properties":{"hp":["f",0.25]}}""")).Ok);
        await ann.NoticeAsync(RoomNoticeKinds.Properties, joined.Actor);

        var history = await JoinChatAsync(back, "Bob", history: 10);
        Assert.Equal(["from node 1", "from node 3"], history.Channels!.Single().Posts!.Select(post => post.Text));
        await ann.ChatAsync<ChatReply>(Publish("after the loss"));
        await back.ChatAsync<ChatReply>(Publish("back on node 2"));
        foreach (var peer in new[] { ann, back })
        {
            await peer.PostAsync("after the loss");
            await peer.PostAsync("back on node 2");
        }
        // Orleans reports the calls that were on their way to the killed node as it gives them up, and a node's own
        // health check reports pings that went unanswered in its last period: the killed node's until it is voted
        // dead, or a live node's that a loaded machine made late. Neither loses anything; nothing else is excused.
        Assert.DoesNotContain(
            cluster.Log.Errors,
            error =>
                !error.StartsWith("Error while cancelling", StringComparison.Ordinal)
                && !error.StartsWith("Failed to get ping responses from", StringComparison.Ordinal)
        );
    }

    // The states of that kind as the database holds them.
    private static async Task<List<string>> StoredAsync(string database, string kind)
    {
        await using var db = new NpgsqlConnection(database);
        await db.OpenAsync();
        await using var read = new NpgsqlCommand(
            "SELECT convert_from(PayloadBinary, 'UTF8') FROM OrleansStorage WHERE GrainTypeString = @kind",
            db
        );
        read.Parameters.AddWithValue("kind", kind);
        await using var rows = await read.ExecuteReaderAsync();
        var states = new List<string>();
        while (await rows.ReadAsync())
            states.Add(rows.GetString(0));
        return states;
    }

    private static async Task<string> LogInAsync(Peer peer, string device) =>
        (await ProfileAsync(peer, device, secret: null)).Secret!;

    private static async Task<ProfileModel> ProfileAsync(Peer peer, string device, string? secret)
    {
        var reply = await peer.RequestAsync(
            new MobileLoginRequest
            {
                DeviceId = device,
                Secret = secret,
                DataVersion = 0,
                AppVersion = 200163,
            }
        );
        Assert.True(reply.IsSuccess, reply.Error?.ErrorMessage);
        return ProtocolJson.Read<ProfileModel>(reply.Body)!;
    }

    private static UpdatePrivateDataV1Request Changes(params (string Counter, string Key, object Value)[] changes) =>
        new()
        {
            Data = changes.ToDictionary(
                change => change.Counter,
                change => new DataField { Key = change.Key, Val = change.Value }
            ),
        };

    private static async Task<ChatReply> JoinChatAsync(Peer peer, string name, int history = 0)
    {
        await peer.ChatAsync<ChatReply>(
            $$"""{"Op":"connect","ApplicationId":"lumora-world","ApplicationVersion":"23","UserId":"{{name}}"}"""
        );
        return await peer.ChatAsync<ChatReply>(
            $$"""{"Op":"subscribe","Channels":["world"],"HistoryLength":{{history}}}"""
        );
    }

    private static string Publish(string text) =>
        JsonSerializer.Serialize(
            new
            {
                Op = "publish",
                Channel = "world",
                Text = text,
            }
        );
}
