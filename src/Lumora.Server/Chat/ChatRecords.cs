namespace Lumora.Server.Chat;

/// <summary>One post as a channel keeps it.</summary>
[GenerateSerializer, Immutable]
public sealed record ChatEntry(
    [property: Id(0)] long Number,
    [property: Id(1)] string SenderId,
    [property: Id(2)] string Sender,
    [property: Id(3)] string Text,
    [property: Id(4)] DateTime AtUtc
);

/// <summary>A channel's durable part: its recent posts, oldest first, and the number of the next.</summary>
[GenerateSerializer]
public sealed class ChatChannelState
{
    [Id(0)]
    public List<ChatEntry> Posts { get; set; } = [];

    [Id(1)]
    public long Next { get; set; } = 1;
}
