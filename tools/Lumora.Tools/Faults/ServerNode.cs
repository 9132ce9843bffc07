using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Lumora.Tools.Faults;

/// <summary>
/// One game server node in a child process of its own, as <c>./server.sh</c> starts it, on fixed ports of the loopback
/// address and its own data folder, so that it can be killed outright and started again on the same data and ports.
/// What it logs as an error or worse is kept.
/// </summary>
public sealed class ServerNode : IDisposable
{
    /// <summary>Real seconds that a node may take to listen.</summary>
    private static readonly TimeSpan startLimit = TimeSpan.FromSeconds(90);

    private readonly string folder;
    private readonly IReadOnlyDictionary<string, string> environment;
    private readonly List<string> errors = [];
    private Process? process;

    // Set while the tools end the node themselves, so that its end is not taken for one of its own.
    private volatile bool ending;

    /// <param name="environment">Settings kept off the command line, such as the cluster's connection string.</param>
    public ServerNode(
        string name,
        string folder,
        IReadOnlyList<string> settings,
        IReadOnlyDictionary<string, string>? environment = null
    )
    {
        this.environment = environment ?? new Dictionary<string, string>();
        Name = name;
        this.folder = folder;
        Directory.CreateDirectory(folder);
        HttpPort = FreePort();
        SiloPort = FreePort();
        GatewayPort = FreePort();
        Settings = settings;
    }

    public string Name { get; }

    public int HttpPort { get; }
    public int SiloPort { get; }
    public int GatewayPort { get; }

    /// <summary>The ports on which the node listens, which a partition cuts.</summary>
    public IReadOnlyList<int> Ports => [HttpPort, SiloPort, GatewayPort];

    /// <summary>
    /// The user id that the node runs as, its own, so that a partition can tell its packets from every other
    /// process's; null runs it as the tools' own user.
    /// </summary>
    public int? User { get; init; }

    /// <summary>Settings on the node's command line, such as a shorter ping.</summary>
    public IReadOnlyList<string> Settings { get; }

    public Uri Address => new($"http://127.0.0.1:{HttpPort}/");

    /// <summary>How often the node was started.</summary>
    public int Starts { get; private set; }

    public bool IsRunning => process is { HasExited: false };

    /// <summary>"running", or how the node's last run ended by itself.</summary>
    public string State =>
        process switch
        {
            null => "stopped",
            { HasExited: false } => "running",
            { } ended => $"ended by itself with exit code {ended.ExitCode}",
        };

    private const string UnreachablePeer = "Orleans.Runtime.GrainCallCancellationManager";

    // What the database's client reports of a connection that falls silent, as it does to a node cut off.
    private const string LostDatabase = "Npgsql.NpgsqlException";

    // Tells the other nodes where its clients are, and says so when one of them is down or cannot be reached.
    private const string ClientRoutes = "Orleans.Runtime.GrainDirectory.ClientDirectory";

    private static readonly string[] deadNode =
    [
        "Known status: Dead",
        "I have been told I am dead",
        "Orleans.Runtime.FatalErrorHandler",
        "InconsistentStateException: Version conflict",
        // The grains of a node that is down cannot be addressed until the others take it for dead.
        "Orleans.Messaging[100071] Failed to address message",
    ];

    /// <summary>
    /// The run of the node during which a partition cut it off, or 0: in that run its database cannot be reached, and
    /// what it logs of that is the partition's own doing.
    /// </summary>
    public int CutInRun { get; private set; }

    /// <summary>The node is cut off from now on, for the rest of its current run.</summary>
    public void MarkCut() => CutInRun = Starts;

    /// <summary>The first of the node's lines that told it was taken for dead.</summary>
    public List<string> NoticeTexts { get; } = [];

    /// <summary>How often the node logged that another node could not be reached, which a fault causes.</summary>
    public int Notices { get; private set; }

    /// <summary>What the node logged as an error, in every run.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (errors)
                return [.. errors];
        }
    }

    /// <summary>Starts the node and waits until it listens.</summary>
    public void Start()
    {
        if (IsRunning)
            throw new InvalidOperationException($"{Name} runs already.");
        var start = new ProcessStartInfo(User is null ? Pvp.GameProcess.DotnetHost() : "setpriv")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (User is { } user)
        {
            // Its folder becomes its own, and the runtime keeps its files there.
            Own(folder, user);
            foreach (string argument in Ids(user))
                start.ArgumentList.Add(argument);
            start.ArgumentList.Add(Pvp.GameProcess.DotnetHost());
            start.Environment["HOME"] = folder;
            start.Environment["DOTNET_CLI_HOME"] = folder;
        }
        start.ArgumentList.Add(ServerAssembly());
        foreach (
            string argument in (string[])
                [
                    "--data",
                    Path.Combine(folder, "data"),
                    "--settings",
                    Path.Combine(folder, "server-settings.json"),
                    "--urls",
                    Address.ToString().TrimEnd('/'),
                    $"--Lumora:SiloPort={SiloPort}",
                    $"--Lumora:GatewayPort={GatewayPort}",
                    // As a node of a cluster, the same ports.
                    $"--Lumora:Cluster:HttpPort={HttpPort}",
                    $"--Lumora:Cluster:SiloPort={SiloPort}",
                    $"--Lumora:Cluster:GatewayPort={GatewayPort}",
                    .. Settings,
                ]
        )
            start.ArgumentList.Add(argument);
        foreach (var (key, value) in environment)
            start.Environment[key] = value;
        var listening = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = Process.Start(start) ?? throw new InvalidOperationException($"{Name} did not start.");
        int run = ++Starts;
        started.OutputDataReceived += (_, line) => Heard(line.Data, run, listening);
        started.ErrorDataReceived += (_, line) => Heard(line.Data, run, listening);
        started.BeginOutputReadLine();
        started.BeginErrorReadLine();
        started.EnableRaisingEvents = true;
        started.Exited += (_, _) => EndedByItself(started);
        process = started;
        ending = false;
        // A node that cannot start, such as one whose port another process took, ends at once.
        if (Task.WaitAny([listening.Task, started.WaitForExitAsync()], startLimit) != 0 || started.HasExited)
        {
            bool ended = started.HasExited;
            Kill();
            throw new TimeoutException(
                ended
                    ? $"{Name} ended before it listened: {string.Join(" | ", Errors.TakeLast(2))}"
                    : $"{Name} did not listen within {startLimit.TotalSeconds:0} s."
            );
        }
    }

    /// <summary>Ends the node at once with SIGKILL, as a crash or the loss of its machine ends it.</summary>
    public void Kill()
    {
        ending = true;
        if (process is not { } running)
            return;
        if (!running.HasExited)
            running.Kill();
        running.WaitForExit();
        running.Dispose();
        process = null;
    }

    /// <summary>Stops the node as an operator stops it, with SIGTERM, and waits for it to end.</summary>
    public void Stop()
    {
        ending = true;
        if (process is not { } running)
            return;
        if (!running.HasExited && Signal(running.Id, SigTerm) != 0)
            running.Kill();
        if (!running.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            lock (errors)
                errors.Add($"{Name} took more than 30 s to stop, and was killed.");
            running.Kill();
            running.WaitForExit();
        }
        running.Dispose();
        process = null;
    }

    public void Dispose() => Kill();

    /// <summary>What the node did by itself: an end of its own, and its start again.</summary>
    public List<string> Restarts { get; } = [];

    /// <summary>
    /// A node that the cluster took for dead, once it lost its network for too long, ends itself; it is started again
    /// and joins as a new node, as <c>./server.sh --cluster</c> starts it again.
    /// </summary>
    private void EndedByItself(Process ended)
    {
        if (ending || ended != process)
            return;
        string how = $"{Name} ended by itself with exit code {ended.ExitCode}";
        _ = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(2));
            if (ending || ended != process)
                return;
            process = null;
            try
            {
                Start();
                lock (Restarts)
                    Restarts.Add(how + ", and was started again");
            }
            catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
            {
                lock (errors)
                    errors.Add($"{how}, and did not start again: {failure.Message}");
            }
        });
    }

    private void Heard(string? line, int run, TaskCompletionSource listening)
    {
        if (line is null)
            return;
        if (line.Contains("server listens at", StringComparison.Ordinal))
            listening.TrySetResult();
        // The console log marks its errors and critical failures so.
        if (!line.StartsWith("fail:", StringComparison.Ordinal) && !line.StartsWith("crit:", StringComparison.Ordinal))
            return;
        lock (errors)
        {
            // Orleans tells as an error that it could not cancel a call to a node that it cannot reach: what a
            // partition or a lost node must cause, and no fault of the game's.
            if (
                line.StartsWith("fail: " + UnreachablePeer, StringComparison.Ordinal)
                || line.StartsWith("fail: " + ClientRoutes, StringComparison.Ordinal)
                    && line.Contains("publishing client routing table to silo", StringComparison.Ordinal)
            )
                Notices++;
            // A node cut off for longer than its peers' probes is taken for dead: until it learns so and ends itself,
            // its grains cannot register, and a write that another node's activation overtook is refused by its
            // version, which the client sends again; and in the run in which it was cut off, its writes to the database
            // time out and fail, and the client sends them again. All a partition must cause, and nothing lost.
            else if (
                deadNode.Any(mark => line.Contains(mark, StringComparison.Ordinal))
                || run == CutInRun && line.Contains(LostDatabase, StringComparison.Ordinal)
            )
            {
                Notices++;
                if (NoticeTexts.Count < 3)
                    NoticeTexts.Add($"{Name} (run {run}): {line[..Math.Min(line.Length, 240)]}");
            }
            else
                errors.Add($"{Name} (run {run}): {line}");
        }
    }

    // The server is built beside the tools, into its own folder of the repository's artifacts.
    private static string ServerAssembly()
    {
        string root = Path.GetDirectoryName(Path.GetFullPath(ContentFiles.ShippedFolder ?? "content"))!;
        string built = Path.Combine(root, "artifacts", "bin", "Lumora.Server", "release", "Lumora.Server.dll");
        return File.Exists(built)
            ? built
            : throw new FileNotFoundException($"The server is not built at {built}; build the solution first.");
    }

    private static string[] Ids(int user)
    {
        string id = user.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return ["--reuid=" + id, "--regid=" + id, "--clear-groups", "--"];
    }

    private static void Own(string folder, int user)
    {
        string id = user.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var chown = Process.Start("chown", ["-R", $"{id}:{id}", folder]);
        chown.WaitForExit();
        if (chown.ExitCode != 0)
            throw new InvalidOperationException($"The folder of a node could not be given to user {id}.");
    }

    // The ports handed out by this process, none twice.
    private static readonly HashSet<int> handedOut = [];

    /// <summary>
    /// A port that is free now, below the range from which the system takes the local ports of outgoing connections:
    /// a node keeps its ports for every start, and between two starts any connection on the machine could take a port
    /// of that range.
    /// </summary>
    internal static int FreePort()
    {
        int below = LocalPortsFrom();
        lock (handedOut)
        {
            for (int attempt = 0; attempt < 500; attempt++)
            {
                int port = below > 12000 ? Random.Shared.Next(10000, below) : 0;
                if (handedOut.Contains(port))
                    continue;
                try
                {
                    using var probe = new TcpListener(IPAddress.Loopback, port);
                    probe.Start();
                    port = ((IPEndPoint)probe.LocalEndpoint).Port;
                }
                catch (SocketException)
                {
                    continue;
                }
                if (handedOut.Add(port))
                    return port;
            }
        }
        throw new InvalidOperationException("No free port was found for a node.");
    }

    // The first port of the system's range for outgoing connections, or 0 where it is not known.
    private static int LocalPortsFrom()
    {
        try
        {
            string range = File.ReadAllText("/proc/sys/net/ipv4/ip_local_port_range");
            return int.Parse(range.Split((char[])['\t', ' '], StringSplitOptions.RemoveEmptyEntries)[0]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return 0;
        }
    }

    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Signal(int pid, int signal);
}
