namespace Lumora.Game.Core;

/// <summary>
/// The local player's table of public PvP values, as the room service keeps it: the foundation fills it, PvP owns it.
/// </summary>
public interface IPvpPlayerTable
{
    /// <summary>The player's country as PvP shows it: two letters, or "unknown".</summary>
    string CountryCode { get; }

    /// <summary>Names the player and writes the values; they reach the room with the next join, or at once in one.</summary>
    void Publish(string nickName, IReadOnlyDictionary<string, object> values);

    /// <summary>Writes the values without sending them; the next publication carries them.</summary>
    void Keep(IReadOnlyDictionary<string, object> values);
}
