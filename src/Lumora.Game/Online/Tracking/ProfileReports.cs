namespace Lumora.Game.Online.Tracking;

/// <summary>The player's record reports through <see cref="Analytics"/>, gated as every report is.</summary>
public sealed class ProfileReports : IProfileReports
{
    public void LogCollected(ResourceReport report, string storeItem, int value) =>
        Analytics.LogCollected(report, storeItem, value);

    public void LogSpent(ResourceReport report, string storeItem, int value) =>
        Analytics.LogSpent(report, storeItem, value);

    public void SetUserProperty(string key, string value) => Analytics.SetUserProperty(key, value);

    public void LogVIP(int vip) => Analytics.LogVIP(vip);
}
