using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lumora.Engine.Storage;

/// <summary>
/// One SQLite file of saved values. Its write-ahead log is moved into the file only by this class, which keeps the
/// file's <see cref="LogMark"/> true; SQLite's own moves, as the log grows and as the last connection closes, are off.
/// </summary>
internal sealed class SaveDatabase : IDisposable
{
    // SQLite's result codes for a missing table or column (or a view in a table's place), a malformed file, a write
    // that the file's own rules refuse, a value of the wrong kind and a file that is no database.
    private const int GenericError = 1;
    private const int Corrupt = 11;
    private const int Constraint = 19;
    private const int Mismatch = 20;
    private const int NotADatabase = 26;

    /// <summary>SQLite's own limit for its log, 1000 pages of 4 KiB, past which the log is moved into the file.</summary>
    private const long LongestLog = 1000 * 4096;

    // The log's index is kept in memory rather than in a file mapped to it, which a full disk refuses. The folder is
    // the game's alone, so no other program needs to see the index.
    private const string Exclusive = "PRAGMA locking_mode = EXCLUSIVE; ";

    private readonly SqliteConnection connection;
    private readonly string path;
    private readonly LogMark? mark;

    /// <summary>False from the start of a move of the log until the mark says what the file holds after it.</summary>
    private bool isMarked;

    private SaveDatabase(string path, SqliteOpenMode mode, string setUp, bool movesLog = false)
    {
        this.path = path;
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            // Seconds to wait while another program holds the file.
            DefaultTimeout = 1,
        };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            KeepLogOnClose(true);
            Execute(setUp);
            if (movesLog)
            {
                mark = new LogMark(path);
                // What the log holds goes into the file, so that the mark can say what the file is.
                MoveLog();
            }
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The endings that turn a database's path into those of all the files that belong to it.</summary>
    public static IReadOnlyList<string> FileSuffixes { get; } =
    ["", LogMark.LogSuffix, "-shm", "-journal", LogMark.MarkSuffix];

    /// <summary>Opens for writing. A commit then survives a crash without making the frame wait for the disk.</summary>
    /// <param name="sizeLimit">Bytes past which the file cannot grow, as if the disk were full.</param>
    public static SaveDatabase Open(string path, long? sizeLimit = null) =>
        new(
            path,
            SqliteOpenMode.ReadWrite,
            Exclusive
                + Limit(sizeLimit)
                + "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0",
            movesLog: true
        );

    /// <summary>
    /// Makes a whole file beside <paramref name="path"/>, then moves it there: it is never half made.
    /// <paramref name="beforeMoving"/> runs once the file is whole, and may clear the way.
    /// </summary>
    public static void Create(
        string path,
        IEnumerable<SaveEntry> entries,
        long? sizeLimit = null,
        Action? beforeMoving = null
    )
    {
        const string schema = """
            PRAGMA journal_mode = MEMORY;
            CREATE TABLE entries (
                store TEXT NOT NULL, key TEXT NOT NULL, kind TEXT NOT NULL, value, PRIMARY KEY (store, key)
            ) WITHOUT ROWID
            """;
        var draft = path + ".new";
        File.Delete(draft);
        try
        {
            using (var database = new SaveDatabase(draft, SqliteOpenMode.ReadWriteCreate, Limit(sizeLimit) + schema))
                database.Commit(entries);
            beforeMoving?.Invoke();
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // What a full disk let through is of no use, and would take room from the next try.
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>
    /// Reads a file without changing what it holds, its log included. Gives null if it is missing or damaged, which
    /// for a file that <paramref name="mustTakeWrites"/> includes one that can be read but cannot take a write.
    /// </summary>
    public static List<SaveEntry>? Read(string path, bool mustTakeWrites = false)
    {
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
            return null;

        try
        {
            // For writing: a crash during the switch to write-ahead logging leaves a journal, which only a writer can
            // roll back, and a mere reader of a log needs a file for the log's index, which a full disk refuses.
            using var database = new SaveDatabase(
                path,
                SqliteOpenMode.ReadWrite,
                Exclusive + "PRAGMA cell_size_check = ON"
            );
            if (database.Execute("PRAGMA integrity_check(1)") is not "ok")
                return null;
            var entries = database.ReadEntries();
            return !mustTakeWrites || database.TakesWrites() ? entries : null;
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            return null;
        }
    }

    /// <summary>Commits the changes as one, on a file opened for writing.</summary>
    public void Write(IEnumerable<SaveEntry> changes)
    {
        // A move of the log that failed half way is finished before the log takes anything new.
        if (!isMarked)
            MoveLog();
        Commit(changes);
        if (new FileInfo(path + LogMark.LogSuffix).Length > LongestLog)
            MoveLog();
    }

    /// <summary>Moves the log into the file first, so that the file is whole without it; where it cannot, it stays.</summary>
    public void Dispose()
    {
        if (mark is not null)
        {
            try
            {
                MoveLog();
                // The log is empty, so SQLite's own move as it closes changes nothing but takes the empty log away.
                KeepLogOnClose(false);
            }
            catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
            {
                // The log and its mark still say what the file holds, and the next start moves it.
            }
        }
        connection.Dispose();
    }

    private void Commit(IEnumerable<SaveEntry> changes)
    {
        using var transaction = connection.BeginTransaction();
        Apply(changes);
        transaction.Commit();
    }

    private void Apply(IEnumerable<SaveEntry> changes)
    {
        using var replace = Command("REPLACE INTO entries VALUES ($store, $key, $kind, $value)");
        using var delete = Command("DELETE FROM entries WHERE store = $store AND key = $key");
        foreach (var (store, key, value) in changes)
        {
            var command = value is null ? delete : replace;
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$store", store.ToString());
            command.Parameters.AddWithValue("$key", key);
            if (value is not null)
            {
                var (kind, column) = Encode(value);
                command.Parameters.AddWithValue("$kind", kind);
                command.Parameters.AddWithValue("$value", column);
            }
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Writes a value and deletes it, then takes both back: a file whose table has changed cannot.</summary>
    private bool TakesWrites()
    {
        using var transaction = connection.BeginTransaction();
        try
        {
            Apply([new(StoreName.Record, "", 0), new(StoreName.Record, "", null)]);
            return true;
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            Log.Warning($"\"{path}\" can be read but cannot take a write ({error.Message.TrimEnd('.')}).");
            return false;
        }
        catch (SqliteException)
        {
            // A full disk says nothing of the file; the game's own writes say so, and are tried again.
            return true;
        }
        finally
        {
            transaction.Rollback();
        }
    }

    /// <summary>Moves the log into the file and empties it, with the mark saying what the file is before and after.</summary>
    private void MoveLog()
    {
        isMarked = false;
        mark!.WriteMoving();
        Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        mark.WriteFile();
        isMarked = true;
    }

    private void KeepLogOnClose(bool keep) =>
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);

    private static bool IsDamage(SqliteException error) =>
        error.SqliteErrorCode is GenericError or Corrupt or Constraint or Mismatch or NotADatabase;

    // SQLite's pages are 4 KiB unless a file says otherwise.
    private static string Limit(long? bytes) =>
        bytes is { } limit
            ? string.Create(CultureInfo.InvariantCulture, $"PRAGMA max_page_count = {Math.Max(limit / 4096, 1)}; ")
            : "";

    private List<SaveEntry> ReadEntries()
    {
        var entries = new List<SaveEntry>();
        using var select = Command("SELECT store, key, kind, value FROM entries");
        using var row = select.ExecuteReader();
        while (row.Read())
        {
            if (
                Enum.TryParse(row[0] as string, out StoreName store)
                && row[1] is string key
                && Decode(row[2], row[3]) is { } value
            )
                entries.Add(new SaveEntry(store, key, value));
            else
                Log.Warning($"The saved value of \"{row[1]}\" is not a valid {row[2]} and is ignored.");
        }
        return entries;
    }

    private static (string Kind, object Column) Encode(object value) =>
        value switch
        {
            int => ("int", value),
            bool => ("bool", value),
            // As text, because SQLite has no NaN and refusing one would block every later commit.
            float number => ("float", number.ToString(CultureInfo.InvariantCulture)),
            string => ("string", value),
            byte[] => ("bytes", value),
            _ => throw new ArgumentException($"A {value.GetType().Name} cannot be saved.", nameof(value)),
        };

    private static object? Decode(object kind, object column) =>
        (kind, column) switch
        {
            ("int", long number and >= int.MinValue and <= int.MaxValue) => (int)number,
            ("bool", long number) => number != 0,
            ("float", string text) when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
            ("string", string) or ("bytes", byte[]) => column,
            _ => null,
        };

    private object? Execute(string sql)
    {
        using var command = Command(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
