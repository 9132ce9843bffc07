/*
 * Sends hand-written JSON to the room service over live connections and checks its replies, the
 * notices that other connections receive and the traffic listener's records. Each test starts its
 * own server, so room names and seats do not cross between tests. Requests go out through Ask,
 * which waits for the matching reply, while Notice reads on through the pushed messages until the
 * wanted kind comes. A connection has to say hello before the service accepts its other requests.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Protocol.Rooms;
using Lumora.Server.Rooms;
using Microsoft.Extensions.DependencyInjection;

namespace Lumora.Server.Tests;

/// <summary>The room service as a client that sends exactly what it likes sees it.</summary>
public class RoomTests
{
    private const string Hello = """{"Op":"hello","Version":"Ostrel_23","NickName":"Raw"}""";

    [Fact]
    public async Task BadRequestsAreRefusedByNameAndLeaveTheConnectionAndTheRoomWorking()
    {
        await using var server = await LiveServer.StartAsync();
        await using var stranger = await server.ConnectAsync();
        // No hello has been sent on this connection, so even a well-formed join is refused, and
        // with NotConnected rather than a complaint about the room.
        Assert.Equal(RoomFailure.NotConnected, (await Ask(stranger, """{"Op":"join","Room":"x"}""")).Code);
        Assert.Equal(
            RoomFailure.VersionRefused,
            (await Ask(stranger, """{"Op":"hello","Version":"1; DROP TABLE rooms"}""")).Code
        );

        await using var inside = await server.ConnectAsync();
        await using var outside = await server.ConnectAsync();
        foreach (var client in new[] { inside, outside })
            Assert.True((await Ask(client, Hello)).Ok);
        // A second hello on a connection that has already said it is a bad request, not a silent
        // repeat.
        Assert.Equal(RoomFailure.BadRequest, (await Ask(outside, Hello)).Code);
        // Two seats, one taken by the creator. The other must still be free after the refused
        // joins below, since the last step of the test fills it.
        var made = await Ask(inside, """{"Op":"create","Room":"held","Setup":{"MaxPlayers":2,"PlayerTtl":15000}}""");
        Assert.True(made.Ok, made.Message);

        // This text and the two lists below are well-formed JSON and differ from acceptable input
        // by size alone: a 3000-character string, 40 properties and 17 call arguments.
        string longText = new('x', 3000);
        string manyKeys = string.Join(",", Enumerable.Range(0, 40).Select(key => $"\"k{key}\":[\"i\",1]"));
        string manyArgs = string.Join(",", Enumerable.Range(0, 17).Select(_ => "[\"i\",1]"));
        (RawClient Client, string Request, RoomFailure Code)[] refused =
        [
            (outside, """{"Op":"random","Lobby":"a","LobbyKind":1,"Filter":"C0 > 5"}""", RoomFailure.BadRequest),
            (
                outside,
                """{"Op":"random","Lobby":"a","LobbyKind":1,"Filter":"C0 BETWEEN 1 AND 2 OR 1=1"}""",
                RoomFailure.BadRequest
            ),
            (
                outside,
                """{"Op":"random","Lobby":"a","LobbyKind":1,"Filter":"C0 BETWEEN 1.5 AND 3"}""",
                RoomFailure.BadRequest
            ),
            (
                outside,
                """{"Op":"random","Lobby":"a","LobbyKind":1,"Filter":"C0 BETWEEN 1 AND 99999999999999999999"}""",
                RoomFailure.BadRequest
            ),
            (
                outside,
                """{"Op":"random","Lobby":"","LobbyKind":0,"Filter":"C0 BETWEEN 1 AND 2"}""",
                RoomFailure.BadRequest
            ),
            (outside, """{"Op":"random","Lobby":"a","LobbyKind":7}""", RoomFailure.BadRequest),
            (outside, """{"Op":"create","Setup":{"MaxPlayers":99}}""", RoomFailure.BadRequest),
            (outside, """{"Op":"create","Setup":{"MaxPlayers":2,"PlayerTtl":-1}}""", RoomFailure.BadRequest),
            (outside, """{"Op":"create","Setup":{"MaxPlayers":2,"EmptyRoomTtl":1000000000}}""", RoomFailure.BadRequest),
            (outside, """{"Op":"create","Setup":{"Properties":{"n":["i","5"]}}}""", RoomFailure.BadRequest),
            (outside, """{"Op":"create","Setup":{"Properties":{"type":["y",300]}}}""", RoomFailure.BadRequest),
            (outside, """{"Op":"create","Setup":{"Properties":{"n":5}}}""", RoomFailure.BadRequest),
            (outside, Create("\"s\":[\"s\",\"" + longText + "\"]"), RoomFailure.BadRequest),
            (outside, Create(manyKeys), RoomFailure.BadRequest),
            (outside, """{"Op":"create","Room":"held","Setup":{"MaxPlayers":2}}""", RoomFailure.NameTaken),
            (outside, $$"""{"Op":"join","Room":"{{new string('r', 65)}}"}""", RoomFailure.BadRequest),
            (outside, """{"Op":"join","Room":""}""", RoomFailure.BadRequest),
            (outside, """{"Op":"join","Room":"held","Properties":{"hp":["f","1.0"]}}""", RoomFailure.BadRequest),
            (outside, """{"Op":"rejoin","Room":"held","Token":"guessed"}""", RoomFailure.RoomMissing),
            (outside, """{"Op":"props","Properties":{"hp":["f",1.0]}}""", RoomFailure.NotConnected),
            (outside, """{"Op":"drop"}""", RoomFailure.BadRequest),
            (inside, """{"Op":"props","Properties":{}}""", RoomFailure.BadRequest),
            (inside, """{"Op":"props","Properties":{"ids":["ia",[1,"a"]]}}""", RoomFailure.BadRequest),
            (inside, """{"Op":"props","Properties":{"hp":["f",1e999]}}""", RoomFailure.BadRequest),
            (inside, """{"Op":"call","Method":"bad name!","Args":[]}""", RoomFailure.BadRequest),
            (inside, """{"Op":"call","Method":"_Fail","Target":5,"Args":[]}""", RoomFailure.BadRequest),
            (inside, $$"""{"Op":"call","Method":"_Fail","Args":[{{manyArgs}}]}""", RoomFailure.BadRequest),
            (inside, """{"Op":"create","Room":"second"}""", RoomFailure.BadRequest),
        ];
        // The requests run in order on the same two connections, so a refusal that broke a
        // connection or changed a seat would show in the entries after it. The failure message
        // quotes at most 90 characters because some requests are thousands long.
        foreach (var (client, request, code) in refused)
        {
            var reply = await Ask(client, request);
            Assert.False(reply.Ok, request);
            Assert.True(
                code == reply.Code,
                $"{request[..Math.Min(90, request.Length)]}: {reply.Code}, {reply.Message}"
            );
        }
        // Valid JSON that is no object must still be answered with a readable room reply.
        var noObject = ProtocolJson.Read<RoomReply>((await inside.EmitAsync(RoomRequest.Event, "5")).Body);
        Assert.Equal(RoomFailure.BadRequest, noObject!.Code);

        Assert.True((await Ask(inside, """{"Op":"props","Properties":{"hp":["f",0.5]}}""")).Ok);
        var guest = await Ask(outside, """{"Op":"join","Room":"held"}""");
        Assert.True(guest.Ok, guest.Message);
        // Looks up the seat of the room's master, which is the creator, in the guest's view of the
        // room.
        var host = guest.Room!.Players.Single(seat => seat.Actor == guest.Room.Master);
        // A property travels as a pair of type tag and value, so index 1 is the value: ["f",0.5]
        // gives 0.5. The earlier refused attempt to set hp has left nothing behind.
        Assert.Equal(0.5f, host.Properties["hp"][1].GetSingle());
        Assert.Empty(server.Log.Errors);
    }

    [Fact]
    public async Task TheServerStampsEveryCallWithItsRealSenderAndTellsTheTrafficListener()
    {
        // Registered with the server's services at start, so the test holds the same instance that
        // the room service reports to.
        var traffic = new RecordedTraffic();
        await using var server = await LiveServer.StartAsync(services: services =>
            services.AddSingleton<IRoomTraffic>(traffic)
        );
        await using var forger = await server.ConnectAsync();
        await using var victim = await server.ConnectAsync();
        Assert.True((await Ask(forger, Hello)).Ok);
        Assert.True((await Ask(victim, Hello)).Ok);
        // The rank is given at creation and not sent again; the table checked at the end must
        // still hold it.
        var made = await Ask(forger, """{"Op":"create","Room":"duel","Properties":{"rank":["i",3]}}""");
        var joined = await Ask(victim, """{"Op":"join","Room":"duel"}""");
        Assert.True(made.Ok && joined.Ok);

        // The call names the victim as its sender, in a field and in its arguments; only the service's stamp counts.
        var sent = await Ask(
            forger,
            $$"""{"Op":"call","Method":"_Fail","Target":1,"Actor":{{joined.Actor}},"Args":[["i",{{joined.Actor}}]]}"""
        );
        Assert.True(sent.Ok, sent.Message);
        var call = await Notice(victim, RoomNoticeKinds.Call);
        // The request claimed the victim's number as Actor, yet the notice carries the number that
        // the service gave the forger at creation.
        Assert.Equal((made.Actor, "_Fail"), (call.Actor, call.Method));
        // Arguments are passed on as sent, so the forged number survives there; a receiver has to
        // go by Actor and not by an argument.
        Assert.Equal(joined.Actor, call.Args![0][1].GetInt32());

        Assert.True((await Ask(forger, """{"Op":"props","Properties":{"State":["y",4],"hp":["f",0.25]}}""")).Ok);
        Assert.True((await Ask(forger, """{"Op":"leave","Flag":false}""")).Ok);
        // The forger's departure must have reached the other player before the recorded queues are
        // examined.
        Assert.Equal(made.Actor, (await Notice(victim, RoomNoticeKinds.Left)).Actor);

        // The recorded argument is compared as an object, so it must be a boxed int; a long or a
        // JSON element holding the same number would not be equal.
        Assert.Contains(("duel", made.Actor, "_Fail", joined.Actor), traffic.Calls);
        // Changes holds what the last request set, while Table holds the player's properties
        // together, including the rank from creation. Tags become .NET types: "y" a byte, "f" a
        // float, "i" an int.
        var publication = traffic.Published.Last(entry => entry.Actor == made.Actor);
        Assert.Equal((byte)4, publication.Changes["State"]);
        Assert.Equal(0.25f, publication.Table["hp"]);
        Assert.Equal(3, publication.Table["rank"]);
        Assert.Contains(("duel", made.Actor), traffic.Left);
    }

    [Fact]
    public async Task ASeatTakenBackThroughANewConnectionStaysWhenTheOldOneCloses()
    {
        await using var server = await LiveServer.StartAsync();
        // Not declared with await using, because closing this connection halfway through is the
        // event under test.
        var old = await server.ConnectAsync();
        await using var renewed = await server.ConnectAsync();
        await using var watcher = await server.ConnectAsync();
        foreach (var client in new[] { old, renewed, watcher })
            Assert.True((await Ask(client, Hello)).Ok);
        var made = await Ask(old, """{"Op":"create","Room":"kept","Setup":{"MaxPlayers":3,"PlayerTtl":15000}}""");
        Assert.True((await Ask(watcher, """{"Op":"join","Room":"kept"}""")).Ok);

        // The server has not yet seen the old connection go when the player comes back on a new one.
        var back = await Ask(renewed, $$"""{"Op":"rejoin","Room":"kept","Token":"{{made.Token}}"}""");
        Assert.True(back.Ok, back.Message);
        // The token gives back the same actor number, so for the others it is still the same
        // player.
        Assert.Equal(made.Actor, back.Actor);
        await old.DisposeAsync();
        // Nothing tells the test when the server has noticed the closed connection, so it waits a
        // moment; without the pause the checks below could run before the old connection's
        // clean-up.
        await Task.Delay(300);
        Assert.True((await Ask(renewed, """{"Op":"props","Properties":{"score":["i",5]}}""")).Ok);
        // The watcher hears the change under the original number, so the seat now belongs to the
        // new connection.
        Assert.Equal(made.Actor, (await Notice(watcher, RoomNoticeKinds.Properties)).Actor);
        // Leaving and joining again fetches a fresh view of the room, in which the returned player
        // must still be master and no seat may be marked inactive.
        Assert.True((await Ask(watcher, """{"Op":"leave","Flag":false}""")).Ok);
        var rejoined = await Ask(watcher, """{"Op":"join","Room":"kept"}""");
        Assert.Equal(made.Actor, rejoined.Room!.Master);
        Assert.DoesNotContain(rejoined.Room.Players, seat => seat.Inactive);
    }

    [Fact]
    public async Task AConnectionThatSendsFasterThanTheLimitIsRefusedTheRestAndKeepsItsSeat()
    {
        await using var server = await LiveServer.StartAsync();
        await using var client = await server.ConnectAsync();
        Assert.True((await Ask(client, Hello)).Ok);
        Assert.True((await Ask(client, """{"Op":"create","Setup":{"MaxPlayers":2}}""")).Ok);
        // The bucket holds a second's worth and refills as the seconds pass, however long the sends take.
        var replies = new List<RoomReply>();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int index = 0; index < 1000; index++)
            replies.Add(
                await Ask(client, $$"""{"Op":"call","Method":"_SendPing","Target":1,"Args":[["i",{{index}}]]}""")
            );
        // The bound is a full bucket of 200, plus 200 for each second the loop took, plus one for
        // rounding. A loop of two seconds may see up to 601 accepted; from four seconds on, all
        // 1000 may pass and no refusal is required.
        double allowed = 200 + 200 * watch.Elapsed.TotalSeconds + 1;
        Assert.InRange(replies.Count(reply => reply.Ok), 200, allowed);
        Assert.All(replies.Where(reply => !reply.Ok), reply => Assert.Equal(RoomFailure.TooMany, reply.Code));
        // Longer than the second that a full refill takes. Setting a property needs a seat in a
        // room, so its success shows that the flood did not cost the client its place.
        await Task.Delay(1100);
        Assert.True((await Ask(client, """{"Op":"props","Properties":{"score":["i",1]}}""")).Ok);
    }

    [Fact]
    public async Task ABusyLobbyTellsItsListAtMostOnceAGapWithEveryChangeInTheLast()
    {
        await using var server = await LiveServer.StartAsync();
        await using var watcher = await server.ConnectAsync();
        Assert.True((await Ask(watcher, Hello)).Ok);
        // The watcher enters the lobby before any room exists, so it is told of them through
        // pushed lists.
        Assert.True((await Ask(watcher, """{"Op":"lobby","Lobby":"busy"}""")).Ok);

        // Connecting comes before the clock starts; counted in, it would loosen the bound on the
        // number of lists.
        var makers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => server.ConnectAsync()));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The makers sit in an array, which await using cannot cover, so the finally block closes
        // them even when an assertion fails.
        try
        {
            await Task.WhenAll(
                makers.Select(
                    async (maker, i) =>
                    {
                        Assert.True((await Ask(maker, Hello)).Ok);
                        // Three dollar signs make {{{i}}} the hole, so the pair of braces that
                        // closes the JSON stays plain text.
                        var made = await Ask(
                            maker,
                            $$$"""{"Op":"create","Lobby":"busy","Room":"r{{{i}}}","Setup":{"MaxPlayers":2}}"""
                        );
                        Assert.True(made.Ok, made.Message);
                    }
                )
            );
            // Twelve rooms made at once: the lists follow one another a gap apart, and the last holds them all.
            int lists = 0;
            // Reads lists until one holds twelve rooms and counts how many that took. If such a
            // list never comes, Notice throws and the test fails.
            for (int held = 0; held < 12; lists++)
                held = (await Notice(watcher, RoomNoticeKinds.List)).Rooms!.Count;
            // One list may come at once and one more after each full gap: with 2.5 gaps elapsed,
            // at most three lists are allowed. Telling the lobby once per room would exceed that
            // on a quick run.
            double gaps = watch.Elapsed.TotalMilliseconds / LobbyGrain.ListGap.TotalMilliseconds;
            Assert.InRange(lists, 1, 1 + (int)gaps);
        }
        finally
        {
            foreach (var maker in makers)
                await maker.DisposeAsync();
        }
    }

    /// <summary>
    /// Takes ready-made JSON members, not values, and places them between the braces; plain
    /// concatenation avoids doubling the braces.
    /// </summary>
    private static string Create(string properties) =>
        "{\"Op\":\"create\",\"Setup\":{\"Properties\":{" + properties + "}}}";

    /// <summary>
    /// Two layers can fail. The transport's answer must succeed, which is asserted here; the room's
    /// own verdict is in the returned reply, so callers check Ok or Code themselves.
    /// </summary>
    private static async Task<RoomReply> Ask(RawClient client, string request)
    {
        var response = await client.EmitAsync(RoomRequest.Event, request);
        Assert.True(response.IsSuccess, response.Error?.ErrorMessage);
        return ProtocolJson.Read<RoomReply>(response.Body)!;
    }

    // The next room notice of that kind, skipping acknowledgements and other notices.
    private static async Task<RoomNotice> Notice(RawClient client, string kind)
    {
        // In Socket.IO framing 4 marks a message and 2 an event, so this is how a pushed "room"
        // event begins; an acknowledgement starts with 43 and is passed over.
        const string prefix = "42[\"room\",";
        for (int read = 0; read < 50; read++)
        {
            string message = await client.ReceiveAsync();
            // Cutting the prefix and the closing bracket leaves the payload:
            // 42["room",{"Kind":"x"}] becomes {"Kind":"x"}. Notices of other kinds are dropped and
            // not kept for later, so a test must ask for kinds in the order they arrive.
            if (message.StartsWith(prefix) && ProtocolJson.Read<RoomNotice>(message[prefix.Length..^1]) is { } notice)
                if (notice.Kind == kind)
                    return notice;
        }
        throw new TimeoutException($"No \"{kind}\" notice came.");
    }

    /// <summary>
    /// Records what the service reports. The queues are concurrent because the server adds to them
    /// on its own threads while the test reads.
    /// </summary>
    private sealed class RecordedTraffic : IRoomTraffic
    {
        public ConcurrentQueue<(
            string Room,
            int Actor,
            IReadOnlyDictionary<string, object> Changes,
            IReadOnlyDictionary<string, object> Table
        )> Published { get; } = new();
        public ConcurrentQueue<(string Room, int Actor, string Method, object First)> Calls { get; } = new();
        public ConcurrentQueue<(string Room, int Actor)> Left { get; } = new();

        public void PropertiesPublished(
            string room,
            int actor,
            string nickName,
            IReadOnlyDictionary<string, object> changes,
            IReadOnlyDictionary<string, object> table,
            DateTimeOffset at
        ) => Published.Enqueue((room, actor, changes, table));

        /// <summary>
        /// Keeps the first argument alone, so a call without arguments would throw here; the test
        /// that uses this recorder sends one.
        /// </summary>
        public void CallSent(string room, int actor, string method, IReadOnlyList<object> args, DateTimeOffset at) =>
            Calls.Enqueue((room, actor, method, args[0]));

        public void PlayerLeft(string room, int actor, DateTimeOffset at) => Left.Enqueue((room, actor));
    }
}
