using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Lumora.Server.Tests.Cluster;

/// <summary>
/// The PostgreSQL server of the cluster tests: the one whose connection string LUMORA_TEST_POSTGRES holds (test.sh
/// starts one), or else one that these tests start themselves with scripts/postgres.sh on a free port when the first
/// needs it, and remove when the last is done. Each test makes a database of its own on it.
/// </summary>
public sealed class TestPostgres : IAsyncLifetime
{
    public const string Variable = "LUMORA_TEST_POSTGRES";

    private readonly SemaphoreSlim starting = new(1, 1);
    private string? admin;
    private string? folder;

    /// <summary>Why PostgreSQL cannot be had here, or null when it can.</summary>
    public static string? Unavailable
    {
        get
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
                return null;
            if (!OperatingSystem.IsLinux())
                return "The cluster's tests start PostgreSQL with scripts/postgres.sh, which needs Linux; set "
                    + Variable
                    + " to a server's connection string instead.";
            bool installed =
                Directory.Exists("/usr/lib/postgresql")
                && Directory.EnumerateFiles("/usr/lib/postgresql", "initdb", SearchOption.AllDirectories).Any();
            bool installable = Environment.UserName == "root" && File.Exists("/usr/bin/apt-get");
            return installed || installable
                ? null
                : "PostgreSQL is not installed and cannot be installed without root: install Debian's postgresql, or set "
                    + Variable
                    + ".";
        }
    }

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>A new, empty database, and the connection string that reaches it.</summary>
    public async Task<string> NewDatabaseAsync()
    {
        string server = await ServerAsync();
        string name = "lumora_test_" + Guid.NewGuid().ToString("N")[..12];
        await using (var db = new NpgsqlConnection(server))
        {
            await db.OpenAsync();
            await using var make = new NpgsqlCommand($"CREATE DATABASE {name}", db);
            await make.ExecuteNonQueryAsync();
        }
        return new NpgsqlConnectionStringBuilder(server) { Database = name }.ToString();
    }

    /// <summary>Drops a database that a test made, whoever is still connected to it.</summary>
    public async Task DropAsync(string connectionString)
    {
        string name = new NpgsqlConnectionStringBuilder(connectionString).Database!;
        NpgsqlConnection.ClearAllPools();
        await using var db = new NpgsqlConnection(await ServerAsync());
        await db.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", db);
        await drop.ExecuteNonQueryAsync();
    }

    public async Task DisposeAsync()
    {
        if (folder is null)
            return;
        NpgsqlConnection.ClearAllPools();
        await RunScriptAsync("remove", folder);
        Directory.Delete(folder, recursive: true);
    }

    private async Task<string> ServerAsync()
    {
        await starting.WaitAsync();
        try
        {
            if (admin is not null)
                return admin;
            if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given)
                return admin = given;
            folder = Directory.CreateTempSubdirectory("lumora-postgres-").FullName;
            int port = FreePort();
            await RunScriptAsync("start", folder, port.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return admin = (await File.ReadAllTextAsync(Path.Combine(folder, "postgres.connection"))).Trim();
        }
        finally
        {
            starting.Release();
        }
    }

    private static async Task RunScriptAsync(params string[] arguments)
    {
        var start = new ProcessStartInfo("bash", [Script(), .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var script = Process.Start(start)!;
        var output = script.StandardOutput.ReadToEndAsync();
        var errors = script.StandardError.ReadToEndAsync();
        await script.WaitForExitAsync();
        if (script.ExitCode != 0)
            throw new InvalidOperationException(
                $"scripts/postgres.sh {string.Join(' ', arguments)} failed: {await output}{await errors}"
            );
    }

    // The script, found from the tests' folder up to the repository's root.
    private static string Script()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string script = Path.Combine(folder.FullName, "scripts", "postgres.sh");
            if (File.Exists(script))
                return script;
        }
        throw new FileNotFoundException("scripts/postgres.sh is not above " + AppContext.BaseDirectory);
    }

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

/// <summary>The tests that share the PostgreSQL server.</summary>
[CollectionDefinition(Name)]
public sealed class PostgresCollection : ICollectionFixture<TestPostgres>
{
    public const string Name = "PostgreSQL";
}

/// <summary>A test that needs PostgreSQL, skipped with the reason where it cannot be had.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (TestPostgres.Unavailable is { } reason)
            Skip = reason;
    }
}
