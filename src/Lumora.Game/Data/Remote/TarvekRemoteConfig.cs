using System.Globalization;

namespace Lumora.Game.Data.Remote;

/// <summary>
/// Tunable values, from the remote source and from the game server's pushes. A reader never waits: a value that is
/// not there, or does not parse, gives the reader's default.
/// </summary>
public static class TarvekRemoteConfig
{
    private const string CachedPushKey = PreferenceKeys.CONFIG_CACHED;

    private static readonly TimeSpan cacheExpiry = TimeSpan.FromHours(6);
    private static readonly PerRun<bool> isInit = new();
    private static readonly PerRun<IRemoteValues?> source = new();
    private static readonly PerRun<IReadOnlyDictionary<string, string>?> playfabConfig = new();
    private static readonly PerRun<DateTime?> lastFetchNoted = new();

    /// <summary>The source was ready at the start. If it was not, the defaults hold for the whole run.</summary>
    public static bool InitSuccess => source.Value is not null;

    /// <summary>Connects the getters to the provided <see cref="IRemoteValues"/>. Only the first call counts.</summary>
    public static void RemoteConfigFirebaseInit()
    {
        if (isInit.Value)
            return;

        isInit.Value = true;
        if (App.Current.FindService<IRemoteValues>() is { IsReady: true } ready)
            source.Value = ready;
        if (
            Json.TryRead(
                Saves.Preferences.GetString(CachedPushKey),
                CachedPushKey,
                out Dictionary<string, string>? cached
            )
        )
            OnLoadConfig(cached);
    }

    /// <summary>Asks for fresh values, and calls back when that has ended, whatever the outcome.</summary>
    public static void FetchData(Action onDone) => FetchDataReal(cacheExpiry, onDone);

    /// <summary>A fetch that the source may answer from values younger than <paramref name="expiry"/>.</summary>
    private static void FetchDataReal(TimeSpan expiry, Action onDone)
    {
        if (source.Value is not { } values)
        {
            onDone();
            return;
        }

        values.Fetch(
            expiry,
            () =>
            {
                ReportFetch(values);
                onDone();
            }
        );
    }

    /// <summary>A note for developers; a release build writes nothing.</summary>
    public static void DebugLog(string s) => DebugCustom.Log(s);

    /// <summary>Replaces all pushed values.</summary>
    public static void OnLoadConfig(IReadOnlyDictionary<string, string>? data) =>
        playfabConfig.Value = data ?? playfabConfig.Value;

    public static string GetStringConfig(string key, string defaultValue) => Remote(key) ?? defaultValue;

    public static int GetIntConfig(string key, int defaultValue) => ToInt(Remote(key)) ?? defaultValue;

    public static float GetFloatConfig(string key, float defaultValue) => ToFloat(Remote(key)) ?? defaultValue;

    public static bool GetBoolConfig(string key, bool defaultValue) =>
        bool.TryParse(Remote(key), out bool value) ? value : ToFlag(Remote(key)) ?? defaultValue;

    public static string PlayfabStringConfig(string key, string defaultValue) => Pushed(key) ?? defaultValue;

    public static int PlayfabIntConfig(string key, int defaultVal) => ToInt(Pushed(key)) ?? defaultVal;

    public static float PlayfabFloatConfig(string key, float defaultVal) => ToFloat(Pushed(key)) ?? defaultVal;

    public static bool PlayfabBoolConfig(string key, bool defaultVal) => ToFlag(Pushed(key)) ?? defaultVal;

    private static void ReportFetch(IRemoteValues values)
    {
        if (values.ThrottledUntil is { } until)
            DebugLog("Fetch throttled until " + SavedTime.Write(until));
        else if (values.LastFetchTime is { } fetched && fetched != lastFetchNoted.Value)
        {
            // Only a fetch that succeeded moves the time: an unchanged one means that this fetch failed.
            lastFetchNoted.Value = fetched;
            DebugLog($"Remote data loaded and ready (last fetch time {SavedTime.Write(fetched)})");
        }
    }

    /// <summary>The text of a value from the remote source, or null while it has none.</summary>
    internal static string? RemoteText(string key) => source.Value?.Find(key);

    /// <summary>The text of a value that the game server pushed, or null while it has pushed none.</summary>
    internal static string? PushedText(string key) => playfabConfig.Value?.GetValueOrDefault(key);

    private static string? Remote(string key) => RemoteText(key);

    private static string? Pushed(string key) => PushedText(key);

    internal static int? ToInt(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;

    private static bool? ToFlag(string? text) => ToInt(text) is { } number ? number == 1 : null;

    internal static float? ToFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : null;
}
