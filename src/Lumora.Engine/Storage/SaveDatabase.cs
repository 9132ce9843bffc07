using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lumora.Engine.Storage;

/// <summary>One SQLite file of saved values.</summary>
internal sealed class SaveDatabase : IDisposable
{
    // SQLite's result codes for a missing table or column, a malformed file and a file that is no database.
    private const int GenericError = 1;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection connection;

    private SaveDatabase(string path, SqliteOpenMode mode, string setUp)
    {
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
            Execute(setUp);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The endings that turn a database's path into those of all the files that belong to it.</summary>
    public static IReadOnlyList<string> FileSuffixes { get; } = ["", "-wal", "-shm", "-journal"];

    /// <summary>Opens for writing. A commit then survives a crash without making the frame wait for the disk.</summary>
    /// <param name="sizeLimit">Bytes past which the file cannot grow, as if the disk were full.</param>
    public static SaveDatabase Open(string path, long? sizeLimit = null) =>
        new(
            path,
            SqliteOpenMode.ReadWrite,
            Limit(sizeLimit) + "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL"
        );

    /// <summary>Makes a whole file beside <paramref name="path"/>, then moves it there: it is never half made.</summary>
    public static void Create(string path, IEnumerable<SaveEntry> entries, long? sizeLimit = null)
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
                database.Write(entries);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // What a full disk let through is of no use, and would take room from the next try.
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Reads a file without changing what it holds. Gives null if it is missing or damaged.</summary>
    public static List<SaveEntry>? Read(string path)
    {
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
            return null;

        try
        {
            // A crash during the switch to write-ahead logging leaves a journal, which only a writer can roll back.
            var mode = File.Exists(path + "-journal") ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly;
            using var database = new SaveDatabase(path, mode, "PRAGMA cell_size_check = ON");
            return database.Execute("PRAGMA integrity_check(1)") is "ok" ? database.ReadEntries() : null;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is GenericError or Corrupt or NotADatabase)
        {
            return null;
        }
    }

    public void Write(IEnumerable<SaveEntry> changes)
    {
        using var transaction = connection.BeginTransaction();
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
        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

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
