using System.Diagnostics;
using Lumora.Tools.Pvp;

namespace Lumora.Tools.Faults;

/// <summary>
/// One fault in the middle of PvP duels between real games: a node killed with SIGKILL and started again, a node cut
/// off by nftables for a while and healed, or every node restarted one after another. Afterwards every player's save
/// on the server must equal the game's own, his board score the latest, every finished match paid once, and every
/// node must serve a new player again.
/// </summary>
public sealed record FaultRun(string Fault, int Pairs, bool Full, int Nodes = 1, int Crowd = 0)
{
    /// <summary>The user id of the node that a partition cuts off, which no one else on the machine runs as.</summary>
    public const int CutUser = 64868;

    public static readonly string[] Faults = ["kill", "partition", "rolling"];

    /// <summary>How long a killed node stays down, or a cut one cut off.</summary>
    public TimeSpan Outage =>
        (Fault, Full) switch
        {
            ("kill", false) => TimeSpan.FromSeconds(2),
            ("kill", true) => TimeSpan.FromSeconds(20),
            // Longer than a ping and its time-out, so that both ends notice; the long form outlasts a seat too.
            ("partition", false) => TimeSpan.FromSeconds(20),
            ("partition", true) => TimeSpan.FromSeconds(60),
            _ => TimeSpan.Zero,
        };

    /// <summary>
    /// The nodes' settings: a ping every 5 s that waits 5 s for its answer, so that a silent network is noticed within
    /// seconds rather than the better part of a minute.
    /// </summary>
    private static readonly string[] nodeSettings = ["--Lumora:PingInterval=5000", "--Lumora:PingTimeout=5000"];

    public async Task<FaultReport> RunAsync()
    {
        var watch = Stopwatch.StartNew();
        string root = Directory.CreateTempSubdirectory($"lumora-faults-{Fault}-").FullName;
        var events = new List<string>();
        var errors = new List<string>();
        // The nodes of their own users reach their folders through this one.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(
                root,
                UnixFileMode.UserRead
                    | UnixFileMode.UserWrite
                    | UnixFileMode.UserExecute
                    | UnixFileMode.GroupExecute
                    | UnixFileMode.OtherExecute
            );
        var nodes = new List<ServerNode>();
        using var partition = new Partition();
        PvpReport? played = null;
        var servers = new FaultServers(nodes);
        FaultDatabase? database = null;
        object? crowdSeen = null;
        try
        {
            string[] settings = nodeSettings;
            var environment = new Dictionary<string, string>();
            if (Nodes > 1)
            {
                database = FaultDatabase.Start(Path.Combine(root, "database"));
                environment["LUMORA_Lumora__Cluster__ConnectionString"] = database.Connection;
                settings = [.. nodeSettings, "--cluster", "--Lumora:Cluster:ClusterId=faults"];
            }
            for (int n = 1; n <= Nodes; n++)
                nodes.Add(
                    new ServerNode($"node{n}", Path.Combine(root, $"node{n}"), settings, environment)
                    {
                        // The node that a partition cuts off runs as a user of its own, whose packets nftables knows.
                        User = Fault == "partition" && n == Nodes && Nodes > 1 ? CutUser : null,
                    }
                );
            foreach (var node in nodes)
                node.Start();
            void Note(string what) => events.Add($"{watch.Elapsed.TotalSeconds:0.0} s: {what}");
            // The crowd plays on every node around the duel: its replies and errors are told, not judged, since
            // its requests to a node that is down fail as they must.
            var crowd =
                Crowd == 0
                    ? null
                    : Task.Run(() =>
                        Lumora.Tools.Crowd.CrowdRun.Run(
                            [.. nodes.Select(node => node.Address)],
                            0,
                            Crowd,
                            Full ? 150 : 60,
                            68,
                            new Lumora.Tools.Crowd.CrowdClient.Rules(BotWait: 4, MatchSeconds: 8, Pause: 2),
                            threads: 2
                        )
                    );
            var duel = new PvpPlayer.Plan("duel", "play", "coins", "", "back", false);
            var scenario = new PvpScenario(Fault, [.. Enumerable.Repeat(duel, Pairs * 2)])
            {
                MidMatch = () => Strike(nodes, partition, Note, errors),
            };
            played = await scenario.RunAsync(servers);
            errors.AddRange(played.errorTexts ?? []);
            if (crowd is not null)
            {
                var measured = await crowd;
                crowdSeen = new
                {
                    players = Crowd,
                    replies = measured.replies.Sum(kind => kind.Value.Length),
                    errors = measured.errors.ToDictionary(kind => kind.Key, kind => kind.Value.count),
                    counts = measured.counts,
                };
            }
            foreach (var node in nodes)
            {
                if (await NodeReader.ServesAsync(node.Address) is { } failure)
                    errors.Add($"{node.Name} does not serve again: {failure}.");
            }
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            errors.Add(failure.Message);
        }
        finally
        {
            foreach (var node in nodes)
            {
                lock (node.Restarts)
                    events.AddRange(node.Restarts);
            }
            partition.Heal();
            foreach (var node in nodes)
                node.Dispose();
            database?.Dispose();
            TryDelete(root);
        }
        // The scenario's own list holds only its first few; the nodes' errors are counted here in full.
        int count = (played?.errors ?? 0) + errors.Count - (played?.errorTexts?.Length ?? 0);
        return new FaultReport(
            Fault,
            Full ? "full" : "short",
            count == 0 ? "passed" : "failed",
            Math.Round(watch.Elapsed.TotalSeconds, 1),
            nodes.Count,
            Pairs * 2,
            Math.Round(Outage.TotalSeconds, 1),
            count,
            servers.ValuesCompared,
            nodes.Sum(node => node.Notices),
            events,
            played?.settlements ?? []
        )
        {
            errorTexts = errors.Count == 0 ? null : [.. errors.Take(10)],
            crowd = crowdSeen,
            noticeTexts = nodes.SelectMany(node => node.NoticeTexts).ToArray() is { Length: > 0 } told ? told : null,
        };
    }

    private void Strike(List<ServerNode> nodes, Partition partition, Action<string> note, List<string> errors)
    {
        var struck = nodes[^1];
        try
        {
            switch (Fault)
            {
                case "kill":
                    struck.Kill();
                    note($"{struck.Name} killed with SIGKILL");
                    Thread.Sleep(Outage);
                    struck.Start();
                    note($"{struck.Name} started again");
                    break;
                case "partition":
                    partition.Cut(struck.Ports, struck.User);
                    note($"{struck.Name} cut off");
                    // The cut is real: a new connection to it finds silence.
                    if (Answers(struck.HttpPort))
                        errors.Add($"{struck.Name} still took a connection once cut off.");
                    else
                        note($"{struck.Name} takes no connection");
                    Thread.Sleep(Outage);
                    partition.Heal();
                    note($"{struck.Name} healed");
                    Thread.Sleep(TimeSpan.FromSeconds(5));
                    note($"{struck.Name} {struck.State}");
                    break;
                case "rolling":
                    // One node after another, each back and serving before the next goes down.
                    foreach (var node in nodes)
                    {
                        node.Stop();
                        note($"{node.Name} stopped");
                        node.Start();
                        note($"{node.Name} started again");
                        if (NodeReader.ServesAsync(node.Address).GetAwaiter().GetResult() is { } failure)
                            errors.Add($"{node.Name} did not serve after its restart: {failure}.");
                    }
                    break;
            }
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            lock (errors)
                errors.Add($"The {Fault} itself failed: {failure.Message}");
        }
    }

    private static bool Answers(int port)
    {
        using var probe = new System.Net.Sockets.TcpClient();
        try
        {
            return probe.ConnectAsync(System.Net.IPAddress.Loopback, port).Wait(TimeSpan.FromSeconds(3));
        }
        catch (AggregateException)
        {
            return false;
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A node that was killed may still hold its database for a moment.
        }
    }
}

/// <summary>The line that <c>faults</c> prints for a fault.</summary>
public sealed record FaultReport(
    string fault,
    string length,
    string outcome,
    double seconds,
    int nodes,
    int players,
    double outageSeconds,
    int errors,
    int valuesCompared,
    int unreachableNotices,
    List<string> events,
    List<object> settlements
)
{
    public string[]? errorTexts { get; init; }

    /// <summary>What the crowd around the duel saw: its replies, and its errors by kind.</summary>
    public object? crowd { get; init; }

    /// <summary>The first lines of a node taken for dead, which a long partition causes.</summary>
    public string[]? noticeTexts { get; init; }
}
