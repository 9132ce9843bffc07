using Lumora.Game.Online.Platform;

namespace Lumora.Services.Tracking;

/// <summary>Install attribution that writes to the log at debug level. The installation's id is the device id.</summary>
public sealed class LoggedAttribution : IAttribution
{
    public string InstallId => TarvekUtils.GetDeviceId();

    public void Start(string devKey, bool isDebug, IConversionReceiver? receiver) =>
        Log.Debug($"Attribution: started{(devKey is "" ? " without a key" : "")}");

    public void LogEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Log.Debug($"Attribution: {name} {string.Join(' ', values.Select(pair => $"{pair.Key}={pair.Value}"))}");

    public void SetUninstallToken(string token) => Log.Debug("Attribution: push token received");

    public void Note(string source, string text) => Log.Debug($"Attribution: {source}: {text}");
}
