namespace Lumora.Game.Online.Tracking;

/// <summary>The player's record reports through <see cref="Analytics"/>, gated as every report is.</summary>
public sealed class ProfileReports : IProfileReports
{
    public void LogCollectCoin(string storeItem, int value) => Analytics.LogCollectCoin(storeItem, value);

    public void LogSpentCoin(string storeItem, int value) => Analytics.LogSpentCoin(storeItem, value);

    public void LogCollectDiamond(string storeItem, int value) => Analytics.LogCollectDiamond(storeItem, value);

    public void LogSpentDiamond(string storeItem, int value) => Analytics.LogSpentDiamond(storeItem, value);

    public void SetUserProperty(string key, string value) => Analytics.SetUserProperty(key, value);

    public void LogVIP(int vip) => Analytics.LogVIP(vip);
}
