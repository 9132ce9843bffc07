namespace Lumora.Engine.Storage;

/// <summary>A save that never reaches the disk, for tests and tools.</summary>
public sealed class MemorySave : ISaveMedium
{
    private readonly Dictionary<(StoreName, string), SaveEntry> entries = [];

    /// <summary>While set, writes fail as they do on a full disk.</summary>
    public bool IsFull { get; set; }

    public (IReadOnlyCollection<SaveEntry> Entries, SaveNotice? Notice) Load() => ([.. entries.Values], null);

    public void Write(IReadOnlyCollection<SaveEntry> changes)
    {
        if (IsFull)
            throw new SaveException("The save is full.");

        foreach (var change in changes)
        {
            if (change.Value is null)
                entries.Remove((change.Store, change.Key));
            else
                entries[(change.Store, change.Key)] = change;
        }
    }
}
