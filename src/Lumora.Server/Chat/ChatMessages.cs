using System.Collections.Concurrent;
using System.Text.Json;
using Lumora.Protocol;
using Lumora.Server.Accounts;
using Lumora.Server.Leaderboards;
using Lumora.Server.Messages;
using Lumora.Server.Settings;
using Lumora.Server.Sockets;
using Microsoft.Extensions.Options;

namespace Lumora.Server.Chat;

/// <summary>
/// The world chat on this node: the "chat" event of every connection, and the posts of watched channels handed to
/// the connections that subscribed to them. A connection speaks for an account that it has proved, and a post is
/// stamped with its connection's id and the name that the server gave it: a player's is the name that the server knows
/// the account by, and a name that another account's connection already speaks under, or that another player shows
/// on the board, gets the account's tag, so that nobody speaks as another. Nothing that a client sends names a sender.
/// Each refusal is answered with its reason and changes nothing.
/// </summary>
public sealed class ChatMessages : IChatChannelObserver, IDisposable
{
    /// <summary>
    /// Watching is renewed this often, for a channel that was moved or restarted in between, and at once when the
    /// cluster loses a node.
    /// </summary>
    private static readonly TimeSpan RenewEvery = TimeSpan.FromSeconds(10);

    private readonly IGrainFactory grains;
    private readonly IOptionsMonitor<ServerSettings> settings;
    private readonly ILogger<ChatMessages> log;
    private readonly ConcurrentDictionary<string, Member> members = new();

    // The connections of this node by channel key, each with the member it is.
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, Member>> listeners = new();

    // The node that each watched channel runs on, as it said when it was last watched.
    private readonly ConcurrentDictionary<string, SiloAddress> watchedOn = new();
    private readonly Timer renewing;
    private IChatChannelObserver? self;
    private readonly Lock making = new();

    private readonly Cluster.Nodes nodes;
    private readonly IClusterMembershipService membership;

    public ChatMessages(
        IGrainFactory grains,
        IOptionsMonitor<ServerSettings> settings,
        Cluster.Nodes nodes,
        IClusterMembershipService membership,
        ILogger<ChatMessages> log
    )
    {
        this.grains = grains;
        this.nodes = nodes;
        this.membership = membership;
        this.settings = settings;
        this.log = log;
        renewing = new Timer(_ => _ = RenewAsync(onlyLost: false), null, RenewEvery, RenewEvery);
    }

    private ChatSettings Limits => settings.CurrentValue.Chat;

    // Made once, under a lock: connections that subscribe at once would otherwise each make a reference of their own,
    // and a channel that two of them watched would tell this node every post twice.
    private IChatChannelObserver Self
    {
        get
        {
            lock (making)
                return self ??= grains.CreateObjectReference<IChatChannelObserver>(this);
        }
    }

    public void Dispose() => renewing.Dispose();

    public async Task<MessageResponse> HandleAsync(Session session, JsonElement[] arguments)
    {
        if (
            arguments.Length == 0
            || arguments[0].ValueKind != JsonValueKind.Object
            || ProtocolJson.Read<ChatRequest>(arguments[0]) is not { } request
        )
            return Refuse(session, "sent a chat request that does not read");
        switch (request.Op)
        {
            case "connect":
                return await ConnectAsync(session, request);
            case "subscribe":
                return await SubscribeAsync(session, request);
            case "unsubscribe":
                return Unsubscribe(session, request);
            case "publish":
                return await PublishAsync(session, request);
            case "disconnect":
                Leave(session);
                return MessageResponse.Success(new ChatReply());
            default:
                return Refuse(session, "asked the chat for something that it does not offer");
        }
    }

    /// <summary>The connection has closed: its subscriptions end.</summary>
    public void Closed(Session session) => Leave(session);

    Task IChatChannelObserver.Posted(string key, ChatEntry post)
    {
        if (!listeners.TryGetValue(key, out var here))
            return Task.CompletedTask;
        string push = Session.EventPacket(
            ChatRequest.Event,
            ProtocolJson.Write(new ChatPush { Channel = ChatChannelKey.Channel(key), Post = Wire(post) })
        );
        foreach (var member in here.Values)
            member.Session.EmitPacket(push);
        return Task.CompletedTask;
    }

    private async Task<MessageResponse> ConnectAsync(Session session, ChatRequest request)
    {
        var limits = Limits;
        if (request.ApplicationId is not { } application || !limits.ApplicationIds.Contains(application))
            return Refuse(session, "named a chat application that this server does not serve");
        if (!IsName(request.ApplicationVersion, 16))
            return Refuse(session, "gave a chat version that does not read");
        if (await ProvedAsync(session, request) is not { } account)
            return Refuse(session, "connected to the chat without proving an account");
        string name;
        if (request.Bot)
        {
            if (!IsName(request.UserId, limits.MaxUserIdLength))
                return Refuse(
                    session,
                    $"gave a chat name that is empty, longer than {limits.MaxUserIdLength} characters or unprintable"
                );
            name = request.UserId!;
            if (await Board.IsNameOfAnother(name, account))
                name = Tagged(name, account, limits.MaxUserIdLength);
        }
        else
            name = await RecordNameAsync(account, limits.MaxUserIdLength);
        if (
            members.Values.Any(member =>
                member.Session != session && member.Account != account && Same(member.UserId, name)
            )
        )
            name = Tagged(name, account, limits.MaxUserIdLength);
        Leave(session);
        members[session.Id] = new Member(session, application, request.ApplicationVersion!, name, account);
        return MessageResponse.Success(new ChatReply { SenderId = session.Id, UserId = name });
    }

    private ILeaderboardGrain Board => grains.GetGrain<ILeaderboardGrain>(LeaderboardSettings.Name);

    // The connection's own login, or an account and its secret.
    private async Task<string?> ProvedAsync(Session session, ChatRequest request)
    {
        if (session.TarvekId is { } logged && (request.Account is null || request.Account == logged))
            return logged;
        if (!Checks.IsId(request.Account) || string.IsNullOrEmpty(request.Secret))
            return null;
        return await grains.GetGrain<IAccountGrain>(request.Account!).Proves(request.Secret) ? request.Account : null;
    }

    // The name that the board shows, which follows the save, or else the account's own.
    private async Task<string> RecordNameAsync(string account, int longest)
    {
        string name = (await Board.Place(account))?.DisplayName is { Length: > 0 } shown
            ? shown
            : (await grains.GetGrain<IAccountGrain>(account).Shown([])).DisplayName;
        name = IsName(name, int.MaxValue) ? name : "Pilot";
        return name.Length <= longest ? name : name[..longest].TrimEnd();
    }

    /// <summary>The name with the start of the account's id after it, cut to fit.</summary>
    private static string Tagged(string name, string account, int longest)
    {
        string tag = " #" + account[..Math.Min(4, account.Length)].ToUpperInvariant();
        return name[..Math.Min(name.Length, Math.Max(longest - tag.Length, 1))].TrimEnd() + tag;
    }

    private static bool Same(string one, string other) => string.Equals(one, other, StringComparison.OrdinalIgnoreCase);

    private async Task<MessageResponse> SubscribeAsync(Session session, ChatRequest request)
    {
        if (!members.TryGetValue(session.Id, out var member))
            return Refuse(session, "subscribed to the chat before connecting to it");
        var limits = Limits;
        var names = request.Channels ?? [];
        if (names.Count == 0 || names.Any(name => !IsChannel(name)))
            return Refuse(session, "asked for chat channels whose names do not read");
        var wanted = names.Distinct().ToList();
        if (member.Channels.Union(wanted).Count() > limits.MaxChannels)
            return Refuse(session, $"asked for more than {limits.MaxChannels} chat channels");

        int history = Math.Clamp(request.HistoryLength, 0, limits.KeptPosts);
        var reply = new ChatReply
        {
            SenderId = session.Id,
            UserId = member.UserId,
            Channels = [],
        };
        foreach (string name in wanted)
        {
            string key = member.Key(name);
            var channel = grains.GetGrain<IChatChannelGrain>(key);
            // Listening first: a post between the two is then pushed as well as in the history, and the client
            // keeps one of each number.
            bool first = false;
            listeners.AddOrUpdate(
                key,
                _ =>
                {
                    first = true;
                    return new ConcurrentDictionary<string, Member> { [session.Id] = member };
                },
                (_, here) =>
                {
                    here[session.Id] = member;
                    return here;
                }
            );
            member.Channels.Add(name);
            if (first)
                watchedOn[key] = await channel.Watch(Self, nodes.Here);
            var posts = await channel.History(history);
            reply.Channels.Add(new ChatChannelPosts { Name = name, Posts = [.. posts.Select(Wire)] });
        }
        return MessageResponse.Success(reply);
    }

    private MessageResponse Unsubscribe(Session session, ChatRequest request)
    {
        if (!members.TryGetValue(session.Id, out var member))
            return Refuse(session, "left chat channels before connecting to the chat");
        foreach (string name in request.Channels ?? [])
            if (IsChannel(name))
                Drop(member, name);
        return MessageResponse.Success(new ChatReply { SenderId = session.Id, UserId = member.UserId });
    }

    private async Task<MessageResponse> PublishAsync(Session session, ChatRequest request)
    {
        if (!members.TryGetValue(session.Id, out var member))
            return Refuse(session, "published to the chat before connecting to it");
        var limits = Limits;
        if (request.Channel is not { } name || !member.Channels.Contains(name))
            return Refuse(session, "published to a chat channel that it has not subscribed to");
        if (string.IsNullOrEmpty(request.Text) || request.Text.Length > limits.MaxTextLength)
            return Refuse(
                session,
                $"published an empty chat post or one longer than {limits.MaxTextLength} characters"
            );
        if (!member.MayPost(limits, Environment.TickCount64))
            return Refuse(
                session,
                $"published more than {limits.RateCount} chat posts in {limits.RateSeconds:0.#} seconds"
            );
        await grains.GetGrain<IChatChannelGrain>(member.Key(name)).Publish(session.Id, member.UserId, request.Text);
        return MessageResponse.Success(new ChatReply { SenderId = session.Id, UserId = member.UserId });
    }

    private void Leave(Session session)
    {
        if (!members.TryRemove(session.Id, out var member))
            return;
        foreach (string name in member.Channels.ToArray())
            Drop(member, name);
    }

    private void Drop(Member member, string name)
    {
        member.Channels.Remove(name);
        string key = member.Key(name);
        if (!listeners.TryGetValue(key, out var here))
            return;
        here.TryRemove(member.Session.Id, out _);
        if (
            here.IsEmpty
            && listeners.TryRemove(new KeyValuePair<string, ConcurrentDictionary<string, Member>>(key, here))
        )
        {
            watchedOn.TryRemove(key, out _);
            _ = Quietly(grains.GetGrain<IChatChannelGrain>(key).Unwatch(Self));
        }
    }

    /// <summary>
    /// Watches the channels that this node's connections hold again, as the cluster may have moved them: every one, or
    /// only those that ran on a node that the cluster has lost.
    /// </summary>
    public async Task RenewAsync(bool onlyLost)
    {
        foreach (string key in listeners.Keys)
        {
            if (onlyLost && !Cluster.Nodes.IsDead(membership, watchedOn.GetValueOrDefault(key)))
                continue;
            try
            {
                watchedOn[key] = await grains.GetGrain<IChatChannelGrain>(key).Watch(Self, nodes.Here);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                log.LogInformation("A chat channel could not be reached: {Message}", error.Message);
            }
        }
    }

    private async Task Quietly(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            log.LogInformation("A chat channel could not be reached: {Message}", error.Message);
        }
    }

    private static ChatPost Wire(ChatEntry post) =>
        new()
        {
            Number = post.Number,
            SenderId = post.SenderId,
            Sender = post.Sender,
            Text = post.Text,
        };

    /// <summary>A name of printable characters, not blank, of at most the length given.</summary>
    private static bool IsName(string? text, int longest) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= longest && !text.Any(char.IsControl);

    /// <summary>Letters, digits, '-' and '_', at most 32.</summary>
    private static bool IsChannel(string? name) =>
        name is { Length: > 0 and <= 32 } && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private MessageResponse Refuse(Session session, string what)
    {
        log.LogWarning("Connection {Id} {What}; refused.", session.Id, what);
        return MessageResponse.Failure(TarvekErrorCode.Unknown, "Refused: the client " + what + ".");
    }

    /// <summary>One chat connection: who it is, what it listens to and when it last posted.</summary>
    private sealed class Member(Session session, string application, string version, string userId, string account)
    {
        private readonly Queue<long> posted = new();

        public Session Session { get; } = session;
        public string UserId { get; } = userId;
        public string Account { get; } = account;
        public HashSet<string> Channels { get; } = [];

        public string Key(string channel) => ChatChannelKey.Of(application, version, channel);

        public bool MayPost(ChatSettings limits, long now)
        {
            lock (posted)
            {
                long window = (long)(Math.Max(limits.RateSeconds, 0) * 1000);
                while (posted.Count > 0 && now - posted.Peek() >= window)
                    posted.Dequeue();
                if (posted.Count >= Math.Max(limits.RateCount, 1))
                    return false;
                posted.Enqueue(now);
                return true;
            }
        }
    }
}
