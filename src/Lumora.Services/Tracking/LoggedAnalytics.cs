/*
 * Turns each analytics call into one debug line; events and user properties are written only while
 * collection is enabled.
 */
using Lumora.Game.Online.Platform;

namespace Lumora.Services.Tracking;

/// <summary>Writes analytics to the log at debug level. Nothing leaves the computer.</summary>
public sealed class LoggedAnalytics : IAnalyticsService
{
    /// <summary>
    /// False until SetCollectionEnabled turns it on. What is reported before then is dropped, not
    /// kept for later.
    /// </summary>
    private bool enabled;

    public void SetCollectionEnabled(bool enabled) => this.enabled = enabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // The parameters are joined by spaces after the name; without any, the line ends at the
        // name and has no trailing space.
        if (enabled)
            Log.Debug(
                parameters.Count == 0 ? $"Analytics: {name}" : $"Analytics: {name} {string.Join(' ', parameters)}"
            );
    }

    public void SetUserProperty(string key, string value)
    {
        if (enabled)
            Log.Debug($"Analytics: user {key}={value}");
    }

    public void SetSessionTimeout(TimeSpan timeout) =>
        Log.Debug($"Analytics: sessions end after {timeout.TotalMinutes} min");

    public void SetUserId(string id) => Log.Debug($"Analytics: user id {id}");
}
