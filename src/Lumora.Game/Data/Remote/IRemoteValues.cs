namespace Lumora.Game.Data.Remote;

/// <summary>A source of values that can be tuned without a new version of the game.</summary>
public interface IRemoteValues
{
    /// <summary>False while the source cannot be used at all.</summary>
    bool IsReady { get; }

    /// <summary>The value in force as text, or null if there is none.</summary>
    string? Find(string key);

    /// <summary>
    /// Puts fresh values in force, unless the present ones are younger than <paramref name="maxAge"/>. A failure
    /// keeps the present ones. Either way it ends by calling <paramref name="onDone"/> on the main loop.
    /// </summary>
    void Fetch(TimeSpan maxAge, Action onDone);

    /// <summary>When the values in force were fetched, or null if they never were.</summary>
    DateTime? LastFetchTime => null;

    /// <summary>Set while the source refuses to fetch again so soon: the time from which it will.</summary>
    DateTime? ThrottledUntil => null;
}
