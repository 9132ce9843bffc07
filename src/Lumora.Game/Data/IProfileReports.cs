namespace Lumora.Game.Data;

/// <summary>
/// What the player's record reports of its changes to analytics. The game's setup provides it as a service; without
/// it nothing is reported.
/// </summary>
public interface IProfileReports
{
    void LogCollectCoin(string storeItem, int value);

    /// <param name="value">The amount spent, as the negative change.</param>
    void LogSpentCoin(string storeItem, int value);

    void LogCollectDiamond(string storeItem, int value);

    /// <inheritdoc cref="LogSpentCoin"/>
    void LogSpentDiamond(string storeItem, int value);

    void SetUserProperty(string key, string value);

    void LogVIP(int vip);
}
