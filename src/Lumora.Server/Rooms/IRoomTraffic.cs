namespace Lumora.Server.Rooms;

/// <summary>
/// What the rooms tell of their matches as they happen, so that the back end can keep real runs to replay. Property
/// values keep the types that the room service carries (byte, int, float, bool, text, int arrays).
/// </summary>
public interface IRoomTraffic
{
    /// <summary>A player of the room published these changed pairs of his table, whole table given beside.</summary>
    void PropertiesPublished(
        string room,
        int actor,
        string nickName,
        IReadOnlyDictionary<string, object> changes,
        IReadOnlyDictionary<string, object> table,
        DateTimeOffset at
    );

    /// <summary>A player sent a remote call, stamped with him as its sender.</summary>
    void CallSent(string room, int actor, string method, IReadOnlyList<object> args, DateTimeOffset at);

    /// <summary>A player has left the room for good, or the room has closed (actor 0).</summary>
    void PlayerLeft(string room, int actor, DateTimeOffset at);
}
