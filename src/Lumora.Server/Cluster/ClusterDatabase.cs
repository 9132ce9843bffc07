using Npgsql;

namespace Lumora.Server.Cluster;

/// <summary>
/// The cluster's PostgreSQL database as a node finds it on its start: reachable, and with the cluster's tables and
/// queries in place, which the node makes when they are missing.
/// </summary>
public static class ClusterDatabase
{
    // Any number that the nodes agree on: it keeps two nodes that start at once from making the tables together.
    private const long SchemaLock = 0x4c756d6f7261;

    /// <summary>The script that makes the tables, as the server carries it.</summary>
    public static string Schema()
    {
        using var stream = typeof(ClusterDatabase).Assembly.GetManifestResourceStream(
            "Lumora.Server.cluster-schema.sql"
        )!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Where the database is, without its password, for messages.</summary>
    public static string Describe(string connectionString)
    {
        try
        {
            var parts = new NpgsqlConnectionStringBuilder(connectionString);
            return $"{parts.Host}:{parts.Port}/{parts.Database}";
        }
        catch (ArgumentException)
        {
            return "(a connection string that does not read)";
        }
    }

    /// <summary>Makes what is missing of the tables; a database that cannot be reached is told with where it is.</summary>
    public static async Task PrepareAsync(string connectionString, CancellationToken cancel)
    {
        if (string.IsNullOrWhiteSpace(connectionString))
            throw new InvalidOperationException(
                "A node of a cluster needs the PostgreSQL database's connection string in Lumora:Cluster:ConnectionString."
            );
        try
        {
            await using var db = new NpgsqlConnection(connectionString);
            await db.OpenAsync(cancel);
            await using var work = await db.BeginTransactionAsync(cancel);
            await using (var locking = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@key)", db, work))
            {
                locking.Parameters.AddWithValue("key", SchemaLock);
                await locking.ExecuteNonQueryAsync(cancel);
            }
            await using (var making = new NpgsqlCommand(Schema(), db, work))
                await making.ExecuteNonQueryAsync(cancel);
            await work.CommitAsync(cancel);
        }
        catch (Exception error) when (error is NpgsqlException or ArgumentException or TimeoutException)
        {
            throw new InvalidOperationException(
                $"The cluster's database at {Describe(connectionString)} cannot be used: {error.Message}",
                error
            );
        }
    }
}
