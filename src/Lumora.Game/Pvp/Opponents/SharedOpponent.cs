using Lumora.Game.Online.Platform;

namespace Lumora.Game.Pvp.Opponents;

/// <summary>
/// A bot or replay that another player's game seated in a shared room. It does nothing by itself: the game that seated
/// it plays it and tells the room what it does, so every player of the match sees the same pilot, score and end.
/// </summary>
public sealed class SharedOpponent : RoomPlayer
{
    public SharedOpponent(int id, string name, int ownerId, bool isReplay)
        : base(id, name, isLocal: false)
    {
        OwnerId = ownerId;
        IsReplay = isReplay;
    }

    /// <summary>The room number of the player whose game plays this opponent.</summary>
    public int OwnerId { get; }

    /// <summary>A recorded run rather than a bot.</summary>
    public bool IsReplay { get; }
}
