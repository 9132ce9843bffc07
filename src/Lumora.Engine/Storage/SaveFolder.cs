using Microsoft.Data.Sqlite;

namespace Lumora.Engine.Storage;

/// <summary>A save on disk, with the good copy beside it. The folder is this object's alone until it is disposed.</summary>
public sealed class SaveFolder : ISaveMedium, IDisposable
{
    private readonly string folder;
    private readonly FileStream claim;
    private SaveDatabase? database;
    private long? sizeLimit;

    /// <exception cref="SaveException">The folder cannot be written, or another instance has it.</exception>
    public SaveFolder(string folder)
    {
        this.folder = folder;
        try
        {
            Directory.CreateDirectory(folder);
            // The system lets go of this when the process ends, however it ends.
            claim = File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            throw new SaveException($"The game is already running with the data folder \"{folder}\".", error);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            throw new SaveException($"The data folder \"{folder}\" cannot be written to.", error);
        }
    }

    public string SavePath => Path.Combine(folder, "save.db");

    public string CopyPath => Path.Combine(folder, "save-copy.db");

    /// <summary>While set, the save and its copy cannot grow past this many bytes, as on a disk that is full.</summary>
    public long? SizeLimit
    {
        get => sizeLimit;
        set
        {
            sizeLimit = value;
            // The next write opens the file with the new limit.
            CloseDatabase();
        }
    }

    public (IReadOnlyCollection<SaveEntry> Entries, SaveNotice? Notice) Load()
    {
        CloseDatabase();
        // Checked before SQLite sees it: its side files would inherit the protection and outlast the remedy.
        if (new FileInfo(SavePath) is { Exists: true, IsReadOnly: true })
            throw new SaveException($"The save \"{SavePath}\" is read-only, so no progress could be kept.");
        try
        {
            if (SaveDatabase.Read(SavePath) is not { } entries)
                return Replace();
            KeepCopy(entries);
            return (entries, null);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            throw new SaveException($"The save \"{SavePath}\" cannot be opened ({Reason(error)}).", error);
        }
    }

    public void Write(IReadOnlyCollection<SaveEntry> changes)
    {
        try
        {
            database ??= SaveDatabase.Open(SavePath, sizeLimit);
            database.Write(changes);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // The next try opens the file anew, and so notices if it has become writable.
            CloseDatabase();
            throw new SaveException($"Progress cannot be saved to \"{SavePath}\" ({Reason(error)}).", error);
        }
    }

    public void Dispose()
    {
        CloseDatabase();
        claim.Dispose();
    }

    /// <summary>Puts the copy, or else an empty save, in the place of one that is damaged or missing.</summary>
    private (IReadOnlyCollection<SaveEntry>, SaveNotice?) Replace()
    {
        var copy = SaveDatabase.Read(CopyPath);
        var wasDamaged = SetAside(SavePath);
        if (copy is null)
            wasDamaged |= SetAside(CopyPath);

        SaveDatabase.Create(SavePath, copy ?? [], sizeLimit);
        if (copy is not null)
            return (copy, SaveNotice.RestoredFromCopy);
        return ([], wasDamaged ? SaveNotice.StartedOver : null);
    }

    private void KeepCopy(List<SaveEntry> entries)
    {
        try
        {
            SaveDatabase.Create(CopyPath, entries, sizeLimit);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"The copy of the save was not renewed ({Reason(error)}).");
        }
    }

    /// <summary>Moves whatever there is of a database to an unused name, and tells whether there was anything.</summary>
    private static bool SetAside(string path)
    {
        var suffixes = SuffixesPresent(path);
        if (suffixes.Count == 0)
            return false;

        var target = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $"damaged-{number}.db"))
            .First(candidate => SuffixesPresent(candidate).Count == 0);
        foreach (var suffix in suffixes)
            File.Move(path + suffix, target + suffix);
        Log.Warning($"\"{path}\" is damaged and was set aside as \"{target}\".");
        return true;
    }

    private static List<string> SuffixesPresent(string path) =>
        [.. SaveDatabase.FileSuffixes.Where(suffix => File.Exists(path + suffix))];

    private void CloseDatabase()
    {
        database?.Dispose();
        database = null;
    }

    private static bool IsDiskError(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException;

    // EWOULDBLOCK on Linux and on macOS, and the sharing violation of Windows.
    private static bool IsHeldByAnother(IOException error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);

    private static string Reason(Exception error) => error.Message.TrimEnd('.');
}
