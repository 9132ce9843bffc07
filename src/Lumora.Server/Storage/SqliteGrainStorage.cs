using System.Text.Json;
using Microsoft.Data.Sqlite;
using Orleans.Runtime;
using Orleans.Storage;

namespace Lumora.Server.Storage;

/// <summary>
/// Keeps each grain's state as one JSON row of a SQLite file. A write names the version it replaces, so two
/// activations of one grain can never overwrite each other's data unseen.
/// </summary>
public sealed class SqliteGrainStorage : IGrainStorage
{
    private static readonly JsonSerializerOptions json = new() { IncludeFields = true };
    private readonly string connection;

    // SQLite takes one writer at a time and makes the others sleep and retry; a queue of our own hands the file to
    // the next writer the moment the last one is done.
    private readonly SemaphoreSlim writer = new(1, 1);

    public SqliteGrainStorage(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        connection = new SqliteConnectionStringBuilder { DataSource = file, Pooling = true }.ToString();
        using var db = Open();
        Execute(db, "PRAGMA journal_mode=WAL");
        Execute(
            db,
            "CREATE TABLE IF NOT EXISTS grains (kind TEXT NOT NULL, id TEXT NOT NULL, etag TEXT NOT NULL, "
                + "state TEXT NOT NULL, PRIMARY KEY (kind, id))"
        );
    }

    public async Task ReadStateAsync<T>(string stateName, GrainId grainId, IGrainState<T> grainState)
    {
        await using var db = Open();
        await using var read = Command(
            db,
            "SELECT etag, state FROM grains WHERE kind = $kind AND id = $id",
            stateName,
            grainId
        );
        await using var row = await read.ExecuteReaderAsync();
        if (!await row.ReadAsync())
        {
            grainState.RecordExists = false;
            grainState.ETag = null;
            return;
        }
        grainState.ETag = row.GetString(0);
        grainState.State = JsonSerializer.Deserialize<T>(row.GetString(1), json)!;
        grainState.RecordExists = true;
    }

    public async Task WriteStateAsync<T>(string stateName, GrainId grainId, IGrainState<T> grainState)
    {
        string etag = Guid.NewGuid().ToString("N");
        await using var db = Open();
        await using var write = grainState.ETag is null
            ? Command(
                db,
                "INSERT INTO grains (kind, id, etag, state) VALUES ($kind, $id, $etag, $state)",
                stateName,
                grainId
            )
            : Command(
                db,
                "UPDATE grains SET etag = $etag, state = $state WHERE kind = $kind AND id = $id AND etag = $old",
                stateName,
                grainId
            );
        write.Parameters.AddWithValue("$etag", etag);
        write.Parameters.AddWithValue("$state", JsonSerializer.Serialize(grainState.State, json));
        if (grainState.ETag is { } old)
            write.Parameters.AddWithValue("$old", old);
        await writer.WaitAsync();
        try
        {
            if (await write.ExecuteNonQueryAsync() != 1)
                throw new InconsistentStateException($"The stored {stateName} of {grainId} changed meanwhile.");
        }
        catch (SqliteException error) when (error.SqliteErrorCode == 19)
        {
            throw new InconsistentStateException($"The {stateName} of {grainId} was stored meanwhile.");
        }
        finally
        {
            writer.Release();
        }
        grainState.ETag = etag;
        grainState.RecordExists = true;
    }

    public async Task ClearStateAsync<T>(string stateName, GrainId grainId, IGrainState<T> grainState)
    {
        await using var db = Open();
        await using var delete = Command(db, "DELETE FROM grains WHERE kind = $kind AND id = $id", stateName, grainId);
        await writer.WaitAsync();
        try
        {
            await delete.ExecuteNonQueryAsync();
        }
        finally
        {
            writer.Release();
        }
        grainState.ETag = null;
        grainState.RecordExists = false;
    }

    private SqliteConnection Open()
    {
        var db = new SqliteConnection(connection);
        db.Open();
        // With the log ahead of the file, a commit is safe from a crash of the process once written, without waiting
        // for the disk; only the operating system's own crash can take the last moments back. Waiting for the disk on
        // every save halves what one node serves.
        Execute(db, "PRAGMA busy_timeout=5000; PRAGMA synchronous=NORMAL");
        return db;
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, string stateName, GrainId grainId)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$kind", stateName);
        command.Parameters.AddWithValue("$id", grainId.ToString());
        return command;
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
