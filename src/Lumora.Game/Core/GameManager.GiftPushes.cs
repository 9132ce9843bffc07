namespace Lumora.Game.Core;

// Gifts that push messages brought outside the lobby. Each waits its turn, so that a second one loses nothing.
public sealed partial class GameManager
{
    private readonly Queue<GiftPush> giftPushes = new();

    /// <summary>The gift list of the oldest gift that waits, as a JSON object of gift kinds and amounts.</summary>
    public string YourGiftQueue => giftPushes.TryPeek(out var gift) ? gift.data : "";

    public int GiftPushCount => giftPushes.Count;

    public void AddGiftPush(GiftPush gift) => giftPushes.Enqueue(gift);

    /// <summary>Takes the oldest gift that waits, which the lobby then hands to the player.</summary>
    public bool TryTakeGiftPush(out GiftPush gift) => giftPushes.TryDequeue(out gift!);
}

/// <param name="data">A JSON object of gift kind names and amounts.</param>
/// <param name="message">What the gift panel says with it.</param>
/// <param name="url">The link that the gift panel offers.</param>
public sealed record GiftPush(string data, string message, string url);
