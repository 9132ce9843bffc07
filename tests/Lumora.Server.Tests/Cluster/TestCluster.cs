using System.Diagnostics;
using Lumora.Tests;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Orleans.Runtime;

namespace Lumora.Server.Tests.Cluster;

/// <summary>
/// Nodes of one cluster on the loopback address over a database of their own: the first ones in the tests' process,
/// the last one a server process of its own, which a test can kill as an operating system would.
/// </summary>
public sealed class TestCluster : IAsyncDisposable
{
    private readonly List<ServerHost> hosts = [];
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-cluster-").FullName;
    private Process? child;
    private Uri? childAddress;

    private readonly TestPostgres postgres;

    private TestCluster(TestPostgres postgres, string database) => (this.postgres, Database) = (postgres, database);

    public string Database { get; }

    public CountingLog Log { get; } = new();

    /// <summary>The game's address of each node, the first at 0.</summary>
    public IReadOnlyList<Uri> Addresses => [.. hosts.Select(host => host.Address), childAddress!];

    /// <summary>Starts <paramref name="inProcess"/> nodes here and one in a process of its own, and waits for all.</summary>
    public static async Task<TestCluster> StartAsync(TestPostgres postgres, int inProcess)
    {
        var cluster = new TestCluster(postgres, await postgres.NewDatabaseAsync());
        try
        {
            for (int i = 0; i < inProcess; i++)
                cluster.hosts.Add(await cluster.StartHostAsync());
            await cluster.StartChildAsync();
            await cluster.WaitAsync(active: inProcess + 1, dead: 0);
            return cluster;
        }
        catch
        {
            await cluster.DisposeAsync();
            throw;
        }
    }

    /// <summary>Kills the node in its own process at once, as SIGKILL does, and waits until the others know.</summary>
    public async Task KillChildAsync()
    {
        child!.Kill();
        await child.WaitForExitAsync();
        await WaitAsync(active: hosts.Count, dead: 1);
    }

    // The cluster as the first node sees it.
    private async Task WaitAsync(int active, int dead)
    {
        var membership = hosts[0].Services.GetRequiredService<IClusterMembershipService>();
        for (long deadline = Environment.TickCount64 + 60_000; ; await Task.Delay(100))
        {
            var members = membership.CurrentSnapshot.Members.Values;
            if (
                members.Count(m => m.Status == SiloStatus.Active) == active
                && members.Count(m => m.Status == SiloStatus.Dead) == dead
            )
                return;
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException(
                    $"The cluster did not come to {active} active and {dead} dead nodes: "
                        + string.Join(", ", members.Select(m => m.SiloAddress + " " + m.Status))
                        + Environment.NewLine
                        + ChildOutput()
                );
        }
    }

    private static Dictionary<string, string?> Settings() =>
        new()
        {
            ["Lumora:Cluster:Enabled"] = "true",
            ["Lumora:Cluster:ClusterId"] = "test",
            ["Lumora:Cluster:SiloPort"] = "0",
            ["Lumora:Cluster:GatewayPort"] = "0",
            // A lost node is found within seconds, and a call to it fails after a few.
            ["Lumora:Cluster:ProbeSeconds"] = "1",
            ["Lumora:Cluster:MissedProbes"] = "2",
            ["Lumora:Cluster:CallSeconds"] = "5",
            // The killed node is dead for sure: what it held may start again elsewhere as soon as it is found dead.
            ["Lumora:Cluster:LeaseSeconds"] = "0",
        };

    private Task<ServerHost> StartHostAsync()
    {
        var settings = Settings();
        settings["Lumora:Cluster:ConnectionString"] = Database;
        return ServerHost.StartAsync(
            new ServerLaunch
            {
                DataFolder = Path.Combine(folder, "node" + (hosts.Count + 1)),
                Overrides = settings,
                Logging = logging => logging.AddProvider(Log),
            }
        );
    }

    private async Task StartChildAsync()
    {
        int port = TestPostgres.FreePort();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lumora.Server.dll"));
        foreach (string argument in new[] { "--cluster", "--data", Path.Combine(folder, "child") })
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--settings");
        start.ArgumentList.Add(Path.Combine(folder, "child-settings.json"));
        start.ArgumentList.Add($"--urls=http://127.0.0.1:{port}");
        foreach (var (key, value) in Settings())
            start.ArgumentList.Add($"--{key}={value}");
        // The password stays out of the list of processes.
        start.Environment["LUMORA_Lumora__Cluster__ConnectionString"] = Database;
        child = Process.Start(start)!;
        child.OutputDataReceived += (_, line) => Keep(line.Data);
        child.ErrorDataReceived += (_, line) => Keep(line.Data);
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        for (long deadline = Environment.TickCount64 + 60_000; !ChildOutput().Contains("listens at"); )
        {
            if (child.HasExited || Environment.TickCount64 > deadline)
                throw new InvalidOperationException("The node in its own process did not start: " + ChildOutput());
            await Task.Delay(100);
        }
        childAddress = new Uri($"http://127.0.0.1:{port}/");
    }

    private readonly List<string> childLines = [];

    private void Keep(string? line)
    {
        if (line is null)
            return;
        lock (childLines)
            childLines.Add(line);
    }

    public string ChildOutput()
    {
        lock (childLines)
            return string.Join(Environment.NewLine, childLines);
    }

    public async ValueTask DisposeAsync()
    {
        if (child is { HasExited: false })
        {
            child.Kill();
            await child.WaitForExitAsync();
        }
        child?.Dispose();
        foreach (var host in Enumerable.Reverse(hosts))
            await host.DisposeAsync();
        await postgres.DropAsync(Database);
        Directory.Delete(folder, recursive: true);
    }
}
