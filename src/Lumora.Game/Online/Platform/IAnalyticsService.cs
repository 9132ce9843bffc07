namespace Lumora.Game.Online.Platform;

/// <summary>Where events and user properties are reported.</summary>
public interface IAnalyticsService
{
    void SetCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string key, string value);

    void SetSessionTimeout(TimeSpan timeout);

    void SetUserId(string id);
}

/// <summary>One named parameter of an event: a text or a whole number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, long Number)
{
    public static AnalyticsParameter Of(string name, string text) => new(name, text, 0);

    public static AnalyticsParameter Of(string name, long number) => new(name, null, number);

    public override string ToString() =>
        $"{Name}={Text ?? Number.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
