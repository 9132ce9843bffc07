using System.Diagnostics;
using Lumora.Tools.Pvp;

namespace Lumora.Tools.Faults;

/// <summary>
/// One fault in the middle of PvP duels between real games: a node killed with SIGKILL and started again, a node cut
/// off by nftables for a while and healed, or every node restarted one after another. Afterwards every player's save
/// on the server must equal the game's own, his board score the latest, every finished match paid once, and every
/// node must serve a new player again.
/// </summary>
public sealed record FaultRun(string Fault, int Pairs, bool Full, int Nodes = 1, int Crowd = 0, int Node = 0)
{
    /// <summary>
    /// How long after a fault the crowd's lost connections may still fail by the game's rules: a match's reconnect
    /// tries 15 times 3 s apart, and a wait of the crowd's gives up after 30 s.
    /// </summary>
    public static readonly TimeSpan ReconnectGrace = TimeSpan.FromSeconds(45 + 30);

    /// <summary>The number, from 1, of the node that the fault strikes: the last unless told.</summary>
    public int Struck => Node is >= 1 and var chosen && chosen <= Nodes ? chosen : Nodes;

    // The stopwatch's time at which an outage began and until which its errors are expected, or zero.
    private long outageFrom;
    private long outageUntil;

    private bool InOutage()
    {
        long now = Stopwatch.GetTimestamp();
        long from = Interlocked.Read(ref outageFrom);
        return from != 0 && now >= from && now <= Interlocked.Read(ref outageUntil);
    }

    private void BeginOutage()
    {
        Interlocked.Exchange(ref outageUntil, long.MaxValue);
        Interlocked.Exchange(ref outageFrom, Stopwatch.GetTimestamp());
    }

    private void EndOutage() =>
        Interlocked.Exchange(
            ref outageUntil,
            Stopwatch.GetTimestamp() + (long)(ReconnectGrace.TotalSeconds * Stopwatch.Frequency)
        );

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
            // Each node back at once; the long form leaves each down a while, so that its players must move.
            ("rolling", true) => TimeSpan.FromSeconds(10),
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
        var servers = new FaultServers(nodes, Struck - 1);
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
                        User = Fault == "partition" && n == Struck && Nodes > 1 ? CutUser : null,
                    }
                );
            foreach (var node in nodes)
                node.Start();
            void Note(string what) => events.Add($"{watch.Elapsed.TotalSeconds:0.0} s: {what}");
            // The crowd plays on every node around the duel. Its errors of the kinds that an outage causes are told
            // apart while a node is out of reach, and for the game's reconnect after; every other error is a fault.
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
                            threads: 2,
                            outage: InOutage
                        )
                    );
            var duel = new PvpPlayer.Plan("duel", "play", "coins", "", "back", false);
            var scenario = new PvpScenario(Fault, [.. Enumerable.Repeat(duel, Pairs * 2)])
            {
                // The crowd's players look for opponents in the same lobby, and may take a duel's other seat.
                Strangers = Crowd > 0,
                MidMatch = () => Strike(nodes, partition, Note, errors),
            };
            played = await scenario.RunAsync(servers);
            errors.AddRange(played.errorTexts ?? []);
            if (crowd is not null)
            {
                var measured = await crowd;
                var judged = await JudgeCrowdAsync(measured, nodes, errors);
                crowdSeen = new
                {
                    players = Crowd,
                    replies = measured.replies.Sum(kind => kind.Value.Length),
                    errors = measured.errors.ToDictionary(kind => kind.Key, kind => kind.Value.count),
                    counts = measured.counts,
                    judged.accountsCompared,
                    judged.valuesCompared,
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
            struck = nodes.Count == 0 ? null : nodes[Struck - 1].Name,
            errorTexts = errors.Count == 0 ? null : [.. errors.Take(10)],
            crowd = crowdSeen,
            noticeTexts = nodes.SelectMany(node => node.NoticeTexts).ToArray() is { Length: > 0 } told ? told : null,
        };
    }

    private void Strike(List<ServerNode> nodes, Partition partition, Action<string> note, List<string> errors)
    {
        var struck = nodes[Struck - 1];
        BeginOutage();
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
                    struck.MarkCut();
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
                    // One node after another from the one struck, each back and serving before the next goes down.
                    foreach (var node in nodes.Skip(Struck - 1).Concat(nodes.Take(Struck - 1)))
                    {
                        node.Stop();
                        note($"{node.Name} stopped");
                        Thread.Sleep(Outage);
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
        finally
        {
            EndOutage();
        }
    }

    /// <summary>
    /// The crowd's faults, and each player's account read back from a node: the save value by value as the game held
    /// it once its uploads were acknowledged, and the board's score its latest. A player that never got there, or that
    /// ended twice, is a fault too.
    /// </summary>
    private static async Task<(int accountsCompared, int valuesCompared)> JudgeCrowdAsync(
        Lumora.Tools.Crowd.CrowdStats.Snapshot measured,
        List<ServerNode> nodes,
        List<string> errors
    )
    {
        foreach (var (kind, error) in measured.errors)
        {
            if (Lumora.Tools.Crowd.CrowdStats.IsFault(kind))
            {
                errors.AddRange(error.first.Select(text => $"crowd {kind}: {text}"));
                // The kind keeps only its first messages; the rest still count.
                errors.AddRange(Enumerable.Repeat($"crowd {kind}: one more", error.count - error.first.Length));
            }
        }
        int values = 0;
        int accounts = 0;
        foreach (var group in measured.ends.GroupBy(end => end.player))
        {
            // A player whose last upload ran out and that tried again ends more than once: its last end counts.
            var end = group.Last();
            var node = nodes[end.player % nodes.Count];
            CloudCopy copy;
            try
            {
                copy = await NodeReader.ReadAsync(node.Address, end.cloud.device, end.cloud.secret);
            }
            catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
            {
                errors.Add(
                    $"crowd player {end.player}: reading its account from {node.Name} failed: {failure.Message}"
                );
                continue;
            }
            accounts++;
            values += copy.Saved.Count;
            foreach (string difference in end.cloud.Differences(copy.Saved).Take(5))
                errors.Add($"crowd player {end.player}: {difference}.");
            if (copy.Saved.Count == 0)
                errors.Add($"crowd player {end.player}: the server keeps nothing of its save.");
            var standing = end.standing;
            if (standing.turns > 0 && copy.Points != standing.points)
                errors.Add(
                    $"crowd player {end.player}: the board has {copy.Points?.ToString() ?? "no place"}, the save "
                        + $"{standing.points} points."
                );
            // A save that has not asked the season yet, as the crowd's players never open its screen, holds -1.
            if (standing.season >= 0 && copy.Season != standing.season)
                errors.Add(
                    $"crowd player {end.player}: the board is in season {copy.Season}, the save in {standing.season}."
                );
        }
        return (accounts, values);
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

    /// <summary>The node that the fault struck, on which the duels met.</summary>
    public string? struck { get; init; }

    /// <summary>What the crowd around the duel saw: its replies, and its errors by kind.</summary>
    public object? crowd { get; init; }

    /// <summary>The first lines of a node taken for dead, which a long partition causes.</summary>
    public string[]? noticeTexts { get; init; }
}
