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
            SetAsideForeignLog();
            if (SaveDatabase.Read(SavePath, mustTakeWrites: true) is not { } entries)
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
        var (wasMissing, wasCopyDamaged) = (false, false);
        // Nothing is set aside before the new file is whole, so that a start on a full disk leaves all as it was.
        SaveDatabase.Create(
            SavePath,
            copy ?? [],
            sizeLimit,
            () =>
            {
                // A mark only describes its file, and says nothing once the file is gone.
                if (!File.Exists(SavePath))
                    File.Delete(SavePath + LogMark.MarkSuffix);
                wasMissing = !SetAside(SavePath);
                wasCopyDamaged = copy is null && SetAside(CopyPath);
            }
        );
        return (
            copy ?? [],
            (wasMissing, copy is not null) switch
            {
                (false, true) => SaveNotice.RestoredFromCopy,
                (false, false) => SaveNotice.StartedOver,
                (true, true) => SaveNotice.MissingRestoredFromCopy,
                (true, false) => wasCopyDamaged ? SaveNotice.MissingStartedOver : null,
            }
        );
    }

    /// <summary>
    /// Moves a write-ahead log that was not written on top of the save, such as one that a crash left before a backup
    /// was copied over the save, out of SQLite's sight: replayed, it would bring back the crashed run.
    /// </summary>
    private void SetAsideForeignLog()
    {
        if (new LogMark(SavePath).LogBelongs())
            return;
        string target = FreeName(SavePath, "stale");
        // The index of the log goes with it.
        foreach (var suffix in (string[])[LogMark.LogSuffix, "-shm"])
        {
            if (File.Exists(SavePath + suffix))
                File.Move(SavePath + suffix, target + suffix);
        }
        Log.Warning(
            $"The log \"{SavePath + LogMark.LogSuffix}\" was not written on top of the save, so it is not replayed; "
                + $"it was set aside as \"{target + LogMark.LogSuffix}\"."
        );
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

    /// <summary>
    /// Moves whatever there is of a database to an unused name, and tells whether the database itself was there, which
    /// is then damaged. What it leaves without it is moved too: it would belong to no file that takes its place.
    /// </summary>
    private static bool SetAside(string path)
    {
        var suffixes = SuffixesPresent(path);
        if (suffixes.Count == 0)
            return false;

        var target = FreeName(path, "damaged");
        foreach (var suffix in suffixes)
            File.Move(path + suffix, target + suffix);
        bool wasThere = suffixes.Contains("");
        Log.Warning(
            wasThere
                ? $"\"{path}\" is damaged and was set aside as \"{target}\"."
                : $"\"{path}\" is missing, and what it left was set aside as \"{target}\"."
        );
        return wasThere;
    }

    /// <summary>The path beside a database's, such as <c>save.damaged-1.db</c>, that no file of a database has yet.</summary>
    private static string FreeName(string path, string why) =>
        Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $"{why}-{number}.db"))
            .First(candidate => SuffixesPresent(candidate).Count == 0);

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
