using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Lumora.Tools.Crowd;

/// <summary>
/// Game servers that the crowd starts for itself, each the standalone server in a process of its own, as
/// <c>./server.sh</c> builds it, listening on free ports of the loopback address with its data in a fresh folder
/// that goes with it. As a cluster, the nodes share a PostgreSQL of their own that <c>scripts/postgres.sh</c> starts
/// there and stops after them. What a node writes at the error level, or on its error stream, is kept.
/// </summary>
public sealed class CrowdNodes : IAsyncDisposable
{
    /// <summary>Seconds that a node may take to start listening.</summary>
    private const double StartWait = 90;

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-crowd-nodes-").FullName;
    private readonly List<Process> processes = [];
    private readonly List<string> errors = [];

    public IReadOnlyList<Uri> Addresses { get; private set; } = [];

    /// <summary>What the nodes reported as errors.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    /// <summary>The CPU seconds that the nodes used, while they run.</summary>
    public double CpuSeconds()
    {
        double total = 0;
        foreach (var process in processes)
        {
            try
            {
                process.Refresh();
                total += process.TotalProcessorTime.TotalSeconds;
            }
            catch (InvalidOperationException) { }
        }
        return total;
    }

    /// <summary>The server's program beside the tools' build, as <c>./server.sh</c> builds it.</summary>
    public static string Program()
    {
        string tools = Path.GetDirectoryName(typeof(CrowdNodes).Assembly.Location)!;
        return Path.GetFullPath(Path.Combine(tools, "..", "..", "Lumora.Server", "release", "Lumora.Server.dll"));
    }

    /// <summary>The repository, whose scripts start PostgreSQL.</summary>
    private static string Root() =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Program())!, "..", "..", "..", ".."));

    private string? database;

    /// <summary>Starts the nodes: one alone keeps its data in SQLite unless asked to be a cluster.</summary>
    /// <remarks>Given lists of cores, each node runs on its own list alone (taskset), so that runs compare fairly.</remarks>
    public static async Task<CrowdNodes> StartAsync(int count, bool cluster, IReadOnlyList<string>? cores = null)
    {
        string program = Program();
        if (!File.Exists(program))
            throw new FileNotFoundException($"The server is not built; ./server.sh builds it ({program}).");
        var nodes = new CrowdNodes();
        try
        {
            string? connection = cluster || count > 1 ? await nodes.StartDatabaseAsync() : null;
            var addresses = new List<Uri>();
            for (int i = 0; i < count; i++)
                addresses.Add(nodes.Launch(program, i, connection, cores?[i]));
            foreach (var address in addresses)
                await WaitForAsync(address);
            nodes.Addresses = addresses;
            return nodes;
        }
        catch
        {
            await nodes.DisposeAsync();
            throw;
        }
    }

    /// <summary>Starts the cluster's database and hands back its connection string.</summary>
    private async Task<string> StartDatabaseAsync()
    {
        string script = Path.Combine(Root(), "scripts", "postgres.sh");
        string place = Path.Combine(folder, "database");
        var (code, said) = await RunAsync(script, "start", place, FreePort().ToString(CultureInfo.InvariantCulture));
        if (code != 0)
            throw new InvalidOperationException($"PostgreSQL did not start: {said.Trim()}");
        database = place;
        return (await File.ReadAllTextAsync(Path.Combine(place, "postgres.connection"))).Trim();
    }

    private static async Task<(int code, string said)> RunAsync(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, await output + errors);
    }

    private Uri Launch(string program, int index, string? connection, string? cores)
    {
        string data = Path.Combine(folder, $"node-{index}");
        Directory.CreateDirectory(data);
        string settings = Path.Combine(data, "server-settings.json");
        File.Copy(Path.Combine(Path.GetDirectoryName(program)!, "server-settings.json"), settings);
        int port = FreePort();
        var start = new ProcessStartInfo(cores is null ? DotnetHost() : "taskset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (cores is not null)
            foreach (string argument in (string[])["--cpu-list", cores, DotnetHost()])
                start.ArgumentList.Add(argument);
        foreach (
            string argument in (string[])
                [
                    program,
                    "--settings",
                    settings,
                    "--data",
                    data,
                    "--urls",
                    $"http://127.0.0.1:{port}",
                    "--Lumora:SiloPort=0",
                    "--Lumora:GatewayPort=0",
                ]
        )
            start.ArgumentList.Add(argument);
        if (connection is not null)
        {
            // The password travels in the environment, never on a command line that others can list.
            start.Environment["LUMORA_Lumora__Cluster__ConnectionString"] = connection;
            foreach (
                string argument in (string[])
                    [
                        "--cluster",
                        $"--Lumora:Cluster:SiloPort={FreePort()}",
                        $"--Lumora:Cluster:GatewayPort={FreePort()}",
                    ]
            )
                start.ArgumentList.Add(argument);
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("A node did not start.");
        processes.Add(process);
        string name = $"node {index}";
        process.OutputDataReceived += (_, line) =>
        {
            // The console logger writes "fail:" and "crit:" before the lines of errors.
            if (
                line.Data is { } text
                && (
                    text.StartsWith("fail:", StringComparison.Ordinal)
                    || text.StartsWith("crit:", StringComparison.Ordinal)
                )
            )
                lock (errors)
                    errors.Add($"{name}: {text}");
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                lock (errors)
                    errors.Add($"{name}: {text}");
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static async Task WaitForAsync(Uri address)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                using var client = new TcpClient();
                await client.ConnectAsync(address.Host, address.Port);
                return;
            }
            catch (SocketException) when (watch.Elapsed.TotalSeconds < StartWait)
            {
                await Task.Delay(200);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var process in processes)
        {
            try
            {
                process.Kill(entireProcessTree: true);
                await process.WaitForExitAsync();
            }
            catch (InvalidOperationException) { }
            process.Dispose();
        }
        if (database is not null)
            await RunAsync(Path.Combine(Root(), "scripts", "postgres.sh"), "remove", database);
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    // The tools run on the dotnet host, or inside a test runner that names it.
    private static string DotnetHost() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? Environment.ProcessPath!
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
}
