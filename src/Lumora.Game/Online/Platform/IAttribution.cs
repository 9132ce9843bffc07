namespace Lumora.Game.Online.Platform;

/// <summary>The install-attribution service.</summary>
public interface IAttribution
{
    /// <summary>This installation's id at the service. It is made once and kept.</summary>
    string InstallId { get; }

    /// <param name="receiver">Hears the conversion data, or none when it is not wanted.</param>
    void Start(string devKey, bool isDebug, IConversionReceiver? receiver);

    void LogEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>The push token, with which the service notices that the game was removed.</summary>
    void SetUninstallToken(string token);

    /// <summary>Writes a line to the service's own log.</summary>
    void Note(string source, string text);
}

/// <summary>Hears what the attribution service learns about this installation.</summary>
public interface IConversionReceiver
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
