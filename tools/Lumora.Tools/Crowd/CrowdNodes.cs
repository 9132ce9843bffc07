using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Lumora.Tools.Crowd;

/// <summary>
/// Game servers that the crowd starts for itself, each the standalone server in a process of its own, as
/// <c>./server.sh</c> builds it, listening on a free port of the loopback address with its data in a fresh folder
/// that goes with it. What a node writes at the error level, or on its error stream, is kept.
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

    public static async Task<CrowdNodes> StartAsync(int count)
    {
        if (count != 1)
            throw new ArgumentOutOfRangeException(nameof(count), "The server runs as one node.");
        string program = Program();
        if (!File.Exists(program))
            throw new FileNotFoundException($"The server is not built; ./server.sh builds it ({program}).");
        var nodes = new CrowdNodes();
        try
        {
            var addresses = new List<Uri>();
            for (int i = 0; i < count; i++)
                addresses.Add(nodes.Launch(program, i));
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

    private Uri Launch(string program, int index)
    {
        string data = Path.Combine(folder, $"node-{index}");
        Directory.CreateDirectory(data);
        string settings = Path.Combine(data, "server-settings.json");
        File.Copy(Path.Combine(Path.GetDirectoryName(program)!, "server-settings.json"), settings);
        int port = FreePort();
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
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
