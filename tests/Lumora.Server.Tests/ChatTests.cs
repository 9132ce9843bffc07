/*
 * Drives the world chat of a live server through ChatPeer, a small chat client on the raw socket.
 * A peer logs in to an account, connects to the chat and then subscribes; the order matters,
 * because the server refuses to connect an unproved account and to subscribe before connecting.
 * EmitAsync sends a request and waits for its own reply, while posts that arrive meanwhile go into
 * the peer's queue, from which NextPushAsync hands them out in order. The tests compare these
 * replies and posts with what the server should allow, number and keep.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests;

/// <summary>The world chat on a live server: channels, their history, the echo, stamped senders and the limits.</summary>
public class ChatTests
{
    [Fact]
    public async Task APostReachesEverySubscriberItsSenderIncludedStampedWithTheRealSender()
    {
        await using var server = await LiveServer.StartAsync();
        await using var ann = await ChatPeer.JoinAsync(server, "Ann");
        await using var bob = await ChatPeer.JoinAsync(server, "Bob");
        await using var elsewhere = await ChatPeer.JoinAsync(server, "Cy", channel: "other");

        // A sender named in the request is no part of the request: the post is Ann's whoever it claims to be.
        var sent = await ann.EmitAsync(
            """{"Op":"publish","Channel":"world","Text":"hello","Sender":"Bob","SenderId":"forged","UserId":"Bob"}"""
        );
        Assert.True(sent.IsSuccess);

        foreach (var peer in new[] { ann, bob })
        {
            var push = (await peer.NextPushAsync())!;
            Assert.Equal(
                ("world", "Ann", ann.SenderId, "hello"),
                (push.Channel, push.Post!.Sender, push.Post.SenderId, push.Post.Text)
            );
        }
        // The peer on the other channel must hear nothing. Silence can only be shown by waiting,
        // so half a second is spent here.
        Assert.Null(await elsewhere.NextPushAsync(TimeSpan.FromSeconds(0.5)));
        Assert.NotEqual(ann.SenderId, bob.SenderId);
    }

    [Fact]
    public async Task APlayerSpeaksUnderTheNameThatTheServerKnowsHimByAndNobodyUnderAnothersName()
    {
        await using var server = await LiveServer.StartAsync();
        await using var ann = await ChatPeer.JoinAsync(server, "Ann");
        Assert.Equal("Ann", ann.Name);

        // Another account that names itself Ann on the board, or asks for Ann as a bot, speaks under its own tag.
        await using var mallory = await ChatPeer.JoinAsync(server, "ann");
        // The tag is the first four characters of the account's id in capitals: an id that starts
        // with ab12 gives "ann #AB12". Ann joined first and keeps the plain name, and the clash is
        // found whatever the case of the letters.
        string tag = " #" + mallory.Account!.TarvekId![..4].ToUpperInvariant();
        await using var bot = await ChatPeer.ConnectAsync(server, "Ann", bot: true);
        Assert.Equal(("ann" + tag, "Ann #" + bot.Account!.TarvekId![..4].ToUpperInvariant()), (mallory.Name, bot.Name));
        Assert.True((await mallory.PublishAsync("world", "it is me")).IsSuccess);
        Assert.Equal("ann" + tag, (await ann.NextPushAsync())!.Post!.Sender);

        // A player's own bot keeps a made-up name; what a player asks to be called is not asked.
        await using var own = await ChatPeer.ConnectAsync(server, "Rafael Cruz", bot: true);
        Assert.Equal("Rafael Cruz", own.Name);
        await using var liar = await ChatPeer.RawAsync(server);
        await liar.LogInAsync("Liar");
        // The request asks for Ann without being a bot, and the reply must carry the name from the
        // account's board entry instead.
        var claimed = await liar.EmitAsync(
            """{"Op":"connect","ApplicationId":"lumora-world","ApplicationVersion":"23","UserId":"Ann"}"""
        );
        Assert.Equal("Liar", ProtocolJson.Read<ChatReply>(claimed.Body)!.UserId);

        // A connection that has not logged in proves its account with the secret, as the game's chat clients do.
        await using var other = await ChatPeer.RawAsync(server);
        string prove(string secret) =>
            $$"""{"Op":"connect","ApplicationId":"lumora-world","ApplicationVersion":"23","UserId":"x","Account":"{{ann.Account!.TarvekId}}","Secret":"{{secret}}"}""";
        // The wrong secret comes first on the same connection, so this also shows that a refusal
        // leaves it open for a proper proof. The name asked for, x, must then give way to Ann's.
        AssertRefused(await other.EmitAsync(prove("0000")), "proving");
        var proved = await other.EmitAsync(prove(ann.Account!.Secret!));
        Assert.Equal("Ann", ProtocolJson.Read<ChatReply>(proved.Body)!.UserId);
    }

    [Fact]
    public async Task ASubscriptionBringsTheNewestPostsUpToItsHistoryLengthAndTheChannelKeepsItsLength()
    {
        await using var server = await LiveServer.StartAsync();
        // Ann's connection closes before the restart, so the posts can reach Bob only from the
        // kept history.
        await using (var ann = await ChatPeer.JoinAsync(server, "Ann"))
        {
            for (int i = 1; i <= 4; i++)
                Assert.True((await ann.PublishAsync("world", $"post {i}")).IsSuccess);
        }
        await server.RestartAsync();

        await using var bob = await ChatPeer.ConnectAsync(server, "Bob");
        // Three of the four posts are asked for: the oldest is left out, the rest come oldest
        // first, and their numbers 2 to 4 carry over the restart.
        var reply = await bob.SubscribeAsync(["world"], history: 3);
        var posts = reply.Channels!.Single().Posts!;
        Assert.Equal(["post 2", "post 3", "post 4"], posts.Select(post => post.Text));
        Assert.Equal([2L, 3, 4], posts.Select(post => post.Number));
        Assert.All(posts, post => Assert.Equal("Ann", post.Sender));
    }

    [Fact]
    public async Task PostsSentAtOnceAreEachNumberedOnceToldToAllAndKeptThroughACrash()
    {
        await using var server = await LiveServer.StartAsync();
        var peers = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => ChatPeer.JoinAsync(server, $"P{i}")));
        try
        {
            // Posts that arrive while the history is being written go into the next write together.
            await Task.WhenAll(
                peers.Select(
                    async (peer, i) =>
                    {
                        // Each peer waits for a reply before its next post, while the eight run
                        // side by side. Three posts each stay under the limit of five in ten
                        // seconds.
                        foreach (int n in new[] { 1, 2, 3 })
                            Assert.True((await peer.PublishAsync("world", $"{i}.{n}")).IsSuccess);
                    }
                )
            );
            // Eight peers with three posts each make 24. Those that reached the first peer while
            // it awaited its own replies are already queued, so the loop empties the queue before
            // it reads the socket.
            var heard = new List<ChatPush>();
            for (int i = 0; i < 24; i++)
                heard.Add((await peers[0].NextPushAsync())!);
            // The order in which concurrent posts are numbered is not fixed, so numbers and texts
            // are sorted before comparing; a repeated or skipped number still fails.
            Assert.Equal(Enumerable.Range(1, 24).Select(n => (long)n), heard.Select(push => push.Post!.Number).Order());
            string[] sent = [.. Enumerable.Range(0, 8).SelectMany(i => new[] { 1, 2, 3 }.Select(n => $"{i}.{n}"))];
            Assert.Equal(sent.Order(), heard.Select(push => push.Post!.Text!).Order());

            await server.CrashAsync();
            await using var late = await ChatPeer.ConnectAsync(server, "Late");
            // Asking for 30 brings all 24, and their order must follow the numbers that were told
            // before the crash.
            var kept = (await late.SubscribeAsync(["world"], history: 30)).Channels!.Single().Posts!;
            Assert.Equal(
                heard.OrderBy(push => push.Post!.Number).Select(push => push.Post!.Text),
                kept.Select(post => post.Text)
            );
        }
        finally
        {
            // The peers are in an array, which await using can't take, so they are closed here
            // even when a check fails.
            foreach (var peer in peers)
                await peer.DisposeAsync();
        }
    }

    [Fact]
    public async Task EveryRequestOutsideTheRulesIsRefusedWithItsReasonAndChangesNothing()
    {
        await using var server = await LiveServer.StartAsync();
        await using var raw = await ChatPeer.RawAsync(server);
        // The rows go over one connection that has neither logged in nor connected, so each
        // refusal must leave it usable for the next. The second value is a piece of the error text
        // that tells which rule refused the request.
        var before = new (string Request, string Reason)[]
        {
            ("""{"Op":"subscribe","Channels":["world"],"HistoryLength":5}""", "before connecting"),
            ("""{"Op":"publish","Channel":"world","Text":"hi"}""", "before connecting"),
            (
                """{"Op":"connect","ApplicationId":"someone-else","ApplicationVersion":"23","UserId":"Ann"}""",
                "application"
            ),
            ("""{"Op":"connect","ApplicationId":"lumora-world","ApplicationVersion":"23","UserId":"Ann"}""", "proving"),
            (
                """{"Op":"connect","ApplicationId":"lumora-world","ApplicationVersion":"23","Account":"../x","Secret":"s"}""",
                "proving"
            ),
            ("""{"Op":"fly"}""", "does not offer"),
            ("[1,2]", "does not read"),
        };
        foreach (var (request, reason) in before)
            AssertRefused(await raw.EmitAsync(request), reason);

        // A bot's name is its own, but it must be one that can be shown.
        await raw.LogInAsync("Raw");
        // An empty name, one with a control character and one of 34 characters must fail. The
        // doubled backslash sends the escape itself, which becomes the control character when the
        // JSON is read. Bot is true because a player's requested name is not used.
        foreach (string name in new[] { "", "a\\u0007b", "0123456789012345678901234567890123" })
            AssertRefused(
                await raw.EmitAsync(
                    $$"""{"Op":"connect","ApplicationId":"lumora-world","ApplicationVersion":"23","UserId":"{{name}}","Bot":true}"""
                ),
                "name"
            );

        await using var ann = await ChatPeer.JoinAsync(server, "Ann");
        // These rows go over a connection already subscribed to world. That makes the last one
        // fail: its eight channels and the one already held come to nine. The text of 1001
        // characters is one over the limit.
        var after = new (string Request, string Reason)[]
        {
            ("""{"Op":"publish","Channel":"lobby","Text":"hi"}""", "not subscribed"),
            ("""{"Op":"publish","Channel":"world","Text":""}""", "empty"),
            ($$"""{"Op":"publish","Channel":"world","Text":"{{new string('x', 1001)}}"}""", "longer than 1000"),
            ("""{"Op":"subscribe","Channels":["../world"],"HistoryLength":5}""", "do not read"),
            ("""{"Op":"subscribe","Channels":["a","b","c","d","e","f","g","h"],"HistoryLength":5}""", "more than 8"),
        };
        foreach (var (request, reason) in after)
            AssertRefused(await ann.EmitAsync(request), reason);

        // Five posts in ten seconds; the sixth is refused and never shown.
        for (int i = 0; i < 5; i++)
            Assert.True((await ann.PublishAsync("world", $"{i}")).IsSuccess);
        // The three posts refused above must not count towards the limit, or the five before this
        // one would not all have passed.
        AssertRefused(await ann.PublishAsync("world", "six"), "more than 5 chat posts");
        for (int i = 0; i < 5; i++)
            Assert.Equal($"{i}", (await ann.NextPushAsync())!.Post!.Text);
        Assert.Null(await ann.NextPushAsync(TimeSpan.FromSeconds(0.5)));
    }

    private static void AssertRefused(MessageResponse reply, string reason)
    {
        Assert.False(reply.IsSuccess);
        Assert.Contains(reason, reply.Error!.ErrorMessage);
    }

    /// <summary>A chat connection over the raw socket, which keeps the pushes that come while it waits for a reply.</summary>
    private sealed class ChatPeer(RawClient client) : IAsyncDisposable
    {
        /// <summary>
        /// Filled by EmitAsync and NextPushAsync, which both read from the one socket, so calls on
        /// a peer must follow one another; two at once could take each other's messages.
        /// </summary>
        private readonly Queue<ChatPush> pushes = new();
        /// <summary>
        /// Raised before use, so the first request is number 1001.
        /// </summary>
        private int nextAck = 1000;

        public string SenderId { get; private set; } = "";

        public static async Task<ChatPeer> RawAsync(LiveServer server) => new(await server.ConnectAsync());

        /// <summary>A player's connection, logged in to an account of its own that the board shows by the name.</summary>
        public static async Task<ChatPeer> ConnectAsync(LiveServer server, string name, bool bot = false)
        {
            var peer = await RawAsync(server);
            var account = await peer.LogInAsync(name);
            var reply = await peer.EmitAsync(
                $$"""{"Op":"connect","ApplicationId":"lumora-world","ApplicationVersion":"23","UserId":"{{name}}","Bot":{{(bot ? "true" : "false")}}}"""
            );
            Assert.True(reply.IsSuccess, reply.Error?.ErrorMessage);
            // The UserId sent was only a wish: Name takes what the reply brings, which may have a
            // tag.
            var connected = ProtocolJson.Read<ChatReply>(reply.Body)!;
            (peer.SenderId, peer.Name, peer.Account) = (connected.SenderId!, connected.UserId!, account);
            return peer;
        }

        public string Name { get; private set; } = "";
        public ProfileModel? Account { get; private set; }

        /// <summary>Logs the connection in to a new account, and names it on the board.</summary>
        public async Task<ProfileModel> LogInAsync(string name, string? device = null)
        {
            // A random device id gives each call an account of its own unless the caller passes
            // one.
            var login = await client.RequestAsync(
                new MobileLoginRequest
                {
                    DeviceId = device ?? "chat-" + Guid.NewGuid().ToString("N")[..12],
                    AppVersion = 200163,
                }
            );
            Assert.True(login.IsSuccess, login.Error?.ErrorMessage);
            // The score of 0 is sent for its DisplayName, since the chat takes a player's name
            // from the board.
            var request = new UpdateWorldScore
            {
                LeaderboardName = "WorldScore",
                Score = 0,
                DisplayName = name,
            };
            Assert.True((await client.RequestAsync(request)).IsSuccess);
            return ProtocolJson.Read<ProfileModel>(login.Body)!;
        }

        public static async Task<ChatPeer> JoinAsync(LiveServer server, string name, string channel = "world")
        {
            var peer = await ConnectAsync(server, name);
            await peer.SubscribeAsync([channel], history: 0);
            return peer;
        }

        public async Task<ChatReply> SubscribeAsync(string[] channels, int history)
        {
            var reply = await EmitAsync(
                ProtocolJson.Write(
                    new ChatRequest
                    {
                        Op = "subscribe",
                        Channels = [.. channels],
                        HistoryLength = history,
                    }
                )
            );
            Assert.True(reply.IsSuccess);
            return ProtocolJson.Read<ChatReply>(reply.Body)!;
        }

        public Task<MessageResponse> PublishAsync(string channel, string text) =>
            EmitAsync(
                ProtocolJson.Write(
                    new ChatRequest
                    {
                        Op = "publish",
                        Channel = channel,
                        Text = text,
                    }
                )
            );

        /// <summary>
        /// Sends a Socket.IO event with an acknowledgement number and reads until the matching
        /// acknowledgement comes: request 1001 goes out as 421001["chat",{...}] and is answered by
        /// 431001[{...}]. The request is put in as it stands, so tests can send text that the typed
        /// requests could not produce.
        /// </summary>
        public async Task<MessageResponse> EmitAsync(string request)
        {
            int ack = ++nextAck;
            await client.SendAsync($"42{ack}[\"chat\",{request}]");
            string prefix = "43" + ack + "[";
            while (true)
            {
                string message = await client.ReceiveAsync();
                if (message.StartsWith(prefix))
                    return ProtocolJson.Read<MessageResponse>(message[prefix.Length..^1])!;
                // Posts may arrive before the reply, the sender's own among them; dropping them
                // here would lose them for NextPushAsync.
                Keep(message);
            }
        }

        /// <summary>The next push, or null when none comes in time.</summary>
        public async Task<ChatPush?> NextPushAsync(TimeSpan? wait = null)
        {
            // One limit covers the whole call, however many other messages come in between.
            using var limit = new CancellationTokenSource(wait ?? TimeSpan.FromSeconds(10));
            while (pushes.Count == 0)
            {
                // The endless delay ends when the limit cancels it, and ContinueWith turns that
                // into a normal result of the same type as the receive. On a timeout the receive
                // is still pending and would take the next message, so the tests ask nothing more
                // of a peer once it has returned null.
                var receiving = client.ReceiveAsync();
                if (
                    await Task.WhenAny(receiving, Task.Delay(Timeout.Infinite, limit.Token).ContinueWith(_ => ""))
                    != receiving
                )
                    return null;
                Keep(await receiving);
            }
            return pushes.Dequeue();
        }

        private void Keep(string message)
        {
            // A push has no number between 42 and the bracket, unlike a request that wants an
            // acknowledgement. Messages of other kinds are dropped.
            const string prefix = "42[\"chat\",";
            if (message.StartsWith(prefix))
                pushes.Enqueue(JsonSerializer.Deserialize<ChatPush>(message[prefix.Length..^1], ProtocolJson.Options)!);
        }

        public ValueTask DisposeAsync() => client.DisposeAsync();
    }
}
