using Lumora.Server.Settings;
using Lumora.Server.Storage;
using Microsoft.Extensions.Options;
using Orleans.Concurrency;

namespace Lumora.Server.Chat;

/// <summary>Hears every new post of the channels that it watches: each server node has one for its connections.</summary>
public interface IChatChannelObserver : IGrainObserver
{
    [OneWay]
    Task Posted(string key, ChatEntry post);
}

/// <summary>One channel of one chat application and version, by the key that <see cref="ChatChannelKey"/> makes.</summary>
public interface IChatChannelGrain : IGrainWithStringKey
{
    /// <summary>Keeps a post, stamped with its sender, and tells every watcher; the post as kept comes back.</summary>
    Task<ChatEntry> Publish(string senderId, string sender, string text);

    /// <summary>The newest posts, at most <paramref name="count"/>, oldest first.</summary>
    Task<IReadOnlyList<ChatEntry>> History(int count);

    /// <summary>
    /// The node's watcher hears every new post until it stops watching or the cluster loses its node. The node that
    /// the channel runs on comes back.
    /// </summary>
    Task<SiloAddress> Watch(IChatChannelObserver observer, SiloAddress node);

    Task Unwatch(IChatChannelObserver observer);
}

public static class ChatChannelKey
{
    public static string Of(string application, string version, string channel) =>
        application + "\n" + version + "\n" + channel;

    public static string Channel(string key) => key[(key.LastIndexOf('\n') + 1)..];
}

/// <summary>
/// A channel: its history of a set length, kept in storage, and the nodes that watch it. A watcher that cannot be
/// reached is dropped; it watches again when one of its connections next subscribes.
/// </summary>
/// <remarks>
/// The posts that arrive while the history is being written all go into the next write, and each is told and
/// answered once the write that holds it is done: a post that its sender saw kept is in storage, and a busy channel
/// writes once per write's time rather than once per post, which took the whole world's chat one after another.
/// </remarks>
[Reentrant]
public sealed class ChatChannelGrain(
    [PersistentState("chat", ServerHost.Storage)] IPersistentState<ChatChannelState> channel,
    IOptionsMonitor<ServerSettings> settings,
    IClusterMembershipService membership,
    ILocalSiloDetails here,
    ILogger<ChatChannelGrain> log
) : Grain, IChatChannelGrain
{
    private readonly Dictionary<IChatChannelObserver, SiloAddress> watchers = [];

    /// <summary>The history as it stands; storage is handed a copy of it, which nothing changes while it is written.</summary>
    private ChatChannelState State => live ??= channel.State;
    private ChatChannelState? live;

    public async Task<ChatEntry> Publish(string senderId, string sender, string text)
    {
        var state = State;
        var post = new ChatEntry(state.Next++, senderId, sender, text, DateTime.UtcNow);
        state.Posts.Add(post);
        int kept = settings.CurrentValue.Chat.KeptPosts;
        if (state.Posts.Count > kept)
            state.Posts.RemoveRange(0, state.Posts.Count - kept);
        await StoreAsync();

        string key = this.GetPrimaryKeyString();
        // Every node hears the post at once rather than one after another, so that a post waits for the slowest node
        // alone, not for the sum of them.
        await Task.WhenAll(
            watchers
                .ToArray()
                .Select(async pair =>
                {
                    var (watcher, node) = pair;
                    if (Cluster.Nodes.IsDead(membership, node))
                    {
                        watchers.Remove(watcher);
                        return;
                    }
                    try
                    {
                        await watcher.Posted(key, post);
                    }
                    catch (Exception error) when (error is not OutOfMemoryException)
                    {
                        log.LogInformation(
                            "A chat watcher of {Channel} is gone: {Message}",
                            ChatChannelKey.Channel(key),
                            error.Message
                        );
                        watchers.Remove(watcher);
                    }
                })
        );
        return post;
    }

    public Task<IReadOnlyList<ChatEntry>> History(int count)
    {
        var posts = State.Posts;
        int take = Math.Clamp(count, 0, posts.Count);
        return Task.FromResult<IReadOnlyList<ChatEntry>>([.. posts.Skip(posts.Count - take)]);
    }

    private GatheredWrites Writes => writes ??= new GatheredWrites(WriteAsync);
    private GatheredWrites? writes;

    private Task StoreAsync() => Writes.StoreAsync();

    private Task WriteAsync()
    {
        var state = State;
        channel.State = new ChatChannelState { Next = state.Next, Posts = [.. state.Posts] };
        return channel.WriteStateAsync();
    }

    public Task<SiloAddress> Watch(IChatChannelObserver observer, SiloAddress node)
    {
        watchers[observer] = node;
        return Task.FromResult(here.SiloAddress);
    }

    public Task Unwatch(IChatChannelObserver observer)
    {
        watchers.Remove(observer);
        return Task.CompletedTask;
    }
}
