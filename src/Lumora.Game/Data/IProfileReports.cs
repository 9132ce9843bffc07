namespace Lumora.Game.Data;

/// <summary>
/// What the player's record reports of its changes to analytics. The game's setup provides it as a service; without
/// it nothing is reported.
/// </summary>
public interface IProfileReports
{
    /// <summary>A grant of a resource that analytics hears of, under the names of its report.</summary>
    void LogCollected(ResourceReport report, string storeItem, int value);

    /// <param name="value">The amount spent, as the negative change.</param>
    void LogSpent(ResourceReport report, string storeItem, int value);

    void SetUserProperty(string key, string value);

    void LogVIP(int vip);
}
