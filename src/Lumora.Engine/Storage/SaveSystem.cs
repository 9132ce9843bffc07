namespace Lumora.Engine.Storage;

/// <summary>One run's two stores, and the committing of their changes.</summary>
public sealed class SaveSystem
{
    private const int FramesBetweenRetries = 120;

    private readonly ISaveMedium medium;
    private int framesUntilRetry;

    internal SaveSystem(ISaveMedium medium)
    {
        this.medium = medium;
        var (entries, notice) = medium.Load();
        Record = new KeyValueStore(StoreName.Record, entries);
        Preferences = new KeyValueStore(StoreName.Preferences, entries);
        if (notice is not null)
            Notices.Enqueue(notice.Value);
    }

    public KeyValueStore Record { get; }

    public KeyValueStore Preferences { get; }

    /// <summary>
    /// Runs before every commit: a service that keeps something beside the values (a queue of what to upload, say)
    /// writes it here, so that it is saved in the same transaction as the values that it follows.
    /// </summary>
    public event Action? Committing;

    /// <summary>Why the last commit failed, or null when it went through.</summary>
    public SaveException? WriteFailure { get; private set; }

    internal Queue<SaveNotice> Notices { get; } = [];

    internal void EndFrame()
    {
        if (WriteFailure is null || --framesUntilRetry <= 0)
            Commit();
    }

    /// <summary>Writes both stores' changes as one. After a failure they stay pending and later ones join them.</summary>
    internal void Commit()
    {
        // As with any callback, a failure is logged and ends only the writing beside the values.
        Log.Guard(Committing);
        if (!Record.HasChanges && !Preferences.HasChanges)
            return;

        try
        {
            medium.Write([.. Record.Changes, .. Preferences.Changes]);
        }
        catch (SaveException failure)
        {
            OnWriteFailed(failure);
            return;
        }

        Record.MarkSaved();
        Preferences.MarkSaved();
        if (WriteFailure is not null)
            Log.Info("Saving works again.");
        WriteFailure = null;
    }

    private void OnWriteFailed(SaveException failure)
    {
        if (WriteFailure is null)
        {
            Log.Warning(failure.Message);
            Notices.Enqueue(SaveNotice.WriteFailing);
        }
        WriteFailure = failure;
        framesUntilRetry = FramesBetweenRetries;
    }
}
