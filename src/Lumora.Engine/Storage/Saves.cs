namespace Lumora.Engine.Storage;

/// <summary>The running application's saved values. All that one frame writes is saved together, by itself.</summary>
public static class Saves
{
    /// <summary>The player's record: currencies, progress, what they own.</summary>
    public static KeyValueStore Record => App.Current.Saves.Record;

    /// <summary>Settings and the small flags that screens and services keep for themselves.</summary>
    public static KeyValueStore Preferences => App.Current.Saves.Preferences;

    /// <summary>Takes the oldest notice that the player has not been shown yet.</summary>
    public static bool TryTakeNotice(out SaveNotice notice) => App.Current.Saves.Notices.TryDequeue(out notice);
}
