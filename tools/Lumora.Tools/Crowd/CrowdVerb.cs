/*
 * Turns the command line into one load run or a rising series of them, and prints what was
 * measured. The action set in Create reads the server list, builds a Plan and lets the Check
 * methods refuse it before anything is started. It then calls RunAsync once, or SearchAsync, which
 * calls RunAsync again for each larger number of players. RunAsync takes the named servers or
 * starts some, splits the players with Shares, runs the shares at the same time and merges their
 * snapshots into a report. The exit code is 2 for refused arguments, 1 for a run with errors or a
 * search that found nothing, and 0 otherwise.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Lumora.Tools.Pvp;

namespace Lumora.Tools.Crowd;

/// <summary>
/// <c>crowd</c>: many players of the game's own network code at once against the game server, for a given time, and
/// what they measured: replies a second, the reply times' 50th and 99th percentiles, the matches played and every
/// error. Without <c>--server</c> it starts a server of its own on the loopback address.
/// </summary>
public static partial class CrowdVerb
{
    /// <summary>
    /// Without indentation each report stays on one line, so a search with --json prints a line for
    /// each run and a last one for its result.
    /// </summary>
    private static readonly JsonSerializerOptions options = new() { WriteIndented = false };

    /// <summary>What one run of the crowd is asked to do.</summary>
    public sealed record Plan(
        int Clients,
        double Duration,
        IReadOnlyList<Uri> Servers,
        int Seed,
        int Processes,
        int Threads,
        CrowdClient.Rules Rules,
        int Nodes = 0,
        bool Cluster = false,
        IReadOnlyList<string>? NodeCores = null
    );

    /// <summary>
    /// A search for the most players that the servers serve under a bar: a run at the plan's count, then one with
    /// <paramref name="Step"/> more players, and so on, each on fresh nodes, until the p99 passes the bar or a run has
    /// an error.
    /// </summary>
    public sealed record Search(double P99Bar, int Step);

    /// <summary>
    /// The options only carry defaults and help text; the ranges they mention are enforced by
    /// Check, so a changed limit has to be changed in both places.
    /// </summary>
    public static Command Create()
    {
        var clients = new Option<int>("--clients")
        {
            Description = "How many players, 1 to 5000.",
            DefaultValueFactory = _ => 50,
        };
        var duration = new Option<double>("--duration")
        {
            Description = "Seconds of play, 5 to 3600; what is under way then is finished.",
            DefaultValueFactory = _ => 60,
        };
        var server = new Option<string?>("--server")
        {
            Description =
                "The servers' addresses, with commas between them; the players are spread over them. "
                + "Without it a server of the crowd's own runs on the loopback address.",
            HelpName = "URL[,URL…]",
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var json = new Option<bool>("--json") { Description = "The report as one line of JSON." };
        var processes = new Option<int>("--processes")
        {
            Description = "Processes that share the players, 1 to 32.",
            DefaultValueFactory = _ => 1,
        };
        // Half the processors, held between 1 and 8: one processor gives 0 and so 1 thread, 12
        // give 6, and 32 give 16 and so 8.
        var threads = new Option<int>("--threads")
        {
            Description = "Threads of each process that step its players.",
            DefaultValueFactory = _ => Math.Clamp(Environment.ProcessorCount / 2, 1, 8),
        };
        var botWait = new Option<double>("--bot-wait")
        {
            Description = "Seconds alone in a room before a bot takes the other seat.",
            DefaultValueFactory = _ => 4,
        };
        var match = new Option<double>("--match")
        {
            Description = "Seconds of play in a duel.",
            DefaultValueFactory = _ => 8,
        };
        var nodes = new Option<int>("--nodes")
        {
            Description =
                "Without --server: servers to start, each in a process of its own; 0 runs one inside "
                + "the crowd's process.",
            DefaultValueFactory = _ => 0,
        };
        var cluster = new Option<bool>("--cluster")
        {
            Description = "With --nodes 1: a node of a cluster on PostgreSQL, as several nodes always are.",
        };
        var nodeCores = new Option<string?>("--node-cores")
        {
            Description =
                "With --nodes: the cores that each node may run on, a list a node with '/' between them, "
                + "such as 0-3/4-7/8-11.",
            HelpName = "CORES[/CORES…]",
        };
        // No default is set, so leaving the option out reads as 0, which the action takes to mean
        // a single run and no search.
        var capacity = new Option<double>("--capacity")
        {
            Description =
                "Finds the most players served under this p99 in milliseconds: runs from --clients up by "
                + "--step, each on fresh nodes, until the p99 passes it or a run has an error.",
        };
        var step = new Option<int>("--step")
        {
            Description = "With --capacity: the players added from one run to the next.",
            DefaultValueFactory = _ => 100,
        };
        var command = new Command("crowd", "Many players of the game's network code against the game server.")
        {
            clients,
            duration,
            server,
            seed,
            json,
            processes,
            threads,
            botWait,
            match,
            nodes,
            cluster,
            nodeCores,
            capacity,
            step,
        };
        command.SetAction(result =>
        {
            // The addresses come first because the plan is built from the parsed list, not from
            // the text.
            if (!TryServers(result.GetValue(server), out var servers, out string? wrong))
            {
                Console.Error.WriteLine(wrong);
                return 2;
            }
            // Pause is fixed here and has no option; the other two rules come from --bot-wait and
            // --match.
            var plan = new Plan(
                result.GetValue(clients),
                result.GetValue(duration),
                servers,
                result.GetValue(seed),
                result.GetValue(processes),
                result.GetValue(threads),
                new CrowdClient.Rules(result.GetValue(botWait), result.GetValue(match), Pause: 2),
                result.GetValue(nodes),
                result.GetValue(cluster),
                CoreLists(result.GetValue(nodeCores))
            );
            // Only a value above zero makes a search; with 0 or less, search stays null and --step
            // is never looked at.
            var search = result.GetValue(capacity) is > 0 and var bar ? new Search(bar, result.GetValue(step)) : null;
            // One refusal is printed at a time: the search is checked only once the plan has
            // passed, and a null search passes.
            if ((Check(plan) ?? Check(search)) is { } refusal)
            {
                Console.Error.WriteLine(refusal);
                return 2;
            }
            if (search is not null)
                return SearchAsync(plan, search, result.GetValue(json)).GetAwaiter().GetResult();
            var report = RunAsync(plan).GetAwaiter().GetResult();
            Console.Out.WriteLine(result.GetValue(json) ? JsonSerializer.Serialize(report, options) : report.Text());
            // A finished run still fails the command when its report holds errors, so a script can
            // rely on the exit code without reading the report.
            return report.errors == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Why the plan cannot run, or null.</summary>
    public static string? Check(Plan plan) =>
        plan switch
        {
            { Clients: < 1 or > 5000 } => "--clients takes 1 to 5000.",
            { Duration: < 5 or > 3600 } => "--duration takes 5 to 3600 seconds.",
            { Processes: < 1 or > 32 } => "--processes takes 1 to 32.",
            { Threads: < 1 or > 64 } => "--threads takes 1 to 64.",
            { Rules.BotWait: < 0 or > 60 } => "--bot-wait takes 0 to 60 seconds.",
            { Rules.MatchSeconds: < 1 or > 300 } => "--match takes 1 to 300 seconds.",
            { Nodes: < 0 or > 8 } => "--nodes takes 0 to 8.",
            { Cluster: true, Nodes: 0 } => "--cluster goes with --nodes.",
            { Nodes: > 0, Servers.Count: > 0 } => "--nodes starts servers; --server names running ones: give one.",
            { NodeCores: not null, Nodes: 0 } => "--node-cores goes with --nodes.",
            { NodeCores: { } cores, Nodes: var count } when cores.Count != count =>
                $"--node-cores names the cores of each of the {count} nodes that --nodes starts, with '/' between them.",
            { NodeCores: { } cores } when cores.FirstOrDefault(list => !CoreList().IsMatch(list)) is { } wrong =>
                $"--node-cores takes lists of cores such as 0-3 or 0,2,4; \"{wrong}\" is not one.",
            _ => null,
        };

    /// <summary>Why the search cannot run, or null.</summary>
    public static string? Check(Search? search) =>
        search switch
        {
            null => null,
            { P99Bar: > 60_000 } => "--capacity takes a p99 of at most 60000 ms.",
            { Step: < 1 or > 5000 } => "--step takes 1 to 5000 players.",
            _ => null,
        };

    /// <summary>The lists of cores of the nodes, as --node-cores gives them.</summary>
    public static IReadOnlyList<string>? CoreLists(string? text) =>
        text is null ? null : text.Split('/', StringSplitOptions.TrimEntries);

    /// <summary>
    /// One or more cores or ranges with commas between them: 0-3,8 matches, while 3- and an empty
    /// list do not. CoreLists keeps empty entries, so 0-3//8 reaches this pattern with an empty
    /// second list and is refused when three nodes are asked for.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex("^[0-9]{1,4}(-[0-9]{1,4})?(,[0-9]{1,4}(-[0-9]{1,4})?)*$")]
    private static partial System.Text.RegularExpressions.Regex CoreList();

    /// <summary>
    /// Steps the players up until the p99 passes the bar or a run has an error, printing each run as it ends, then the
    /// most players served under the bar; 1 when even the first run was not.
    /// </summary>
    public static async Task<int> SearchAsync(Plan plan, Search search, bool json)
    {
        // Stays 0, with best null, until a run passes the bar; afterwards both describe the latest
        // run that passed.
        int served = 0;
        CrowdReport? best = null;
        // Check has seen only the first count, so the loop itself keeps later ones within 5000:
        // from 4950 with a step of 100 the next would be 5050, and the search ends with 4950 as
        // its result. It needs the step of at least 1 that Check demands, or it would not advance.
        for (int clients = plan.Clients; clients <= 5000; clients += search.Step)
        {
            // RunAsync starts and disposes its own servers on each call, so no run inherits
            // another's load; servers named by --server are used again for every run.
            var report = await RunAsync(plan with { Clients = clients });
            // A p99 equal to the bar still passes, but a single error fails the run however quick
            // its replies were.
            bool under = report.errors == 0 && report.p99 <= search.P99Bar;
            Console.Out.WriteLine(json ? JsonSerializer.Serialize(report, options) : report.Text() + "\n");
            if (!under)
                break;
            (served, best) = (clients, report);
        }
        // When even the first run failed there is no best report, and the capacity, p99 and rate
        // are all given as 0.
        var found = new Capacity(search.P99Bar, served, best?.p99 ?? 0, best?.repliesPerSecond ?? 0);
        Console.Out.WriteLine(
            json
                ? JsonSerializer.Serialize(found, options)
                : string.Create(
                    CultureInfo.InvariantCulture,
                    $"capacity at p99 {search.P99Bar} ms: {served} players (p99 {found.p99} ms, "
                        + $"{found.repliesPerSecond} replies a second)"
                )
        );
        return served > 0 ? 0 : 1;
    }

    /// <summary>What a search found: the most players served under the bar, and that run's p99 and rate.</summary>
    public sealed record Capacity(double bar, int capacity, double p99, double repliesPerSecond);

    /// <summary>Reads the list of servers; each must be an http or https address on the loopback.</summary>
    public static bool TryServers(string? text, out IReadOnlyList<Uri> servers, out string? wrong)
    {
        // The out parameter refers to this same list, so it fills as the loop goes on. After a
        // failure it holds the addresses read before the wrong one, and only the return value
        // tells whether to use it.
        var list = new List<Uri>();
        (servers, wrong) = (list, null);
        // No text is a success with an empty list, which RunAsync takes as the request to start a
        // server itself.
        if (string.IsNullOrWhiteSpace(text))
            return true;
        foreach (string part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // The scheme has to be tested as well, since localhost:8080 parses as an absolute
            // address whose scheme is localhost.
            if (!Uri.TryCreate(part, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            {
                wrong = $"--server takes http or https addresses with commas between them; \"{part}\" is not one.";
                return false;
            }
            // A crowd is a load: it goes to servers on this computer alone.
            if (!address.IsLoopback)
            {
                wrong = $"--server takes addresses of this computer's loopback alone; \"{part}\" is not one.";
                return false;
            }
            // Order and repeats are kept, and both matter: a player's number modulo the list's
            // length picks its server, so an address given twice gets twice the share.
            list.Add(address);
        }
        return true;
    }

    /// <summary>Runs the crowd, on a server of its own when the plan names none.</summary>
    public static async Task<CrowdReport> RunAsync(Plan plan)
    {
        // Read before any server starts, so that the report can set the machine's earlier load
        // beside the load at the end.
        string loadBefore = Load();
        // The starting point for this process's own processor time. A server run inside this
        // process adds to the difference taken later; nodes in processes of their own do not.
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        PvpServer? own = null;
        CrowdNodes? nodes = null;
        var servers = plan.Servers;
        // At most one of own and nodes is set, and neither when the plan names servers; the error
        // list and the disposal below depend on that.
        if (servers.Count == 0 && plan.Nodes > 0)
        {
            nodes = await CrowdNodes.StartAsync(plan.Nodes, plan.Cluster, plan.NodeCores);
            servers = nodes.Addresses;
        }
        else if (servers.Count == 0)
        {
            own = await PvpServer.StartAsync();
            servers = [own.Address];
        }
        try
        {
            // Taken after the nodes are up, so the processor time they spent starting is left out
            // of the figure.
            double serverCpu = nodes?.CpuSeconds() ?? 0;
            // The shares play at the same time, and nothing is merged until all of them have
            // ended.
            var parts = await Task.WhenAll(Shares(plan).Select(share => RunShareAsync(plan, servers, share)));
            // Has to be read before the finally block disposes the nodes. Servers that are not
            // separate nodes are reported as 0.
            serverCpu = nodes is null ? 0 : nodes.CpuSeconds() - serverCpu;
            var measured = CrowdStats.Snapshot.Merge(parts);
            // The servers' errors are read only after the players are done, so those logged during
            // play are included. Named servers give an empty list here.
            measured = CrowdStats.Snapshot.Merge([measured, ServerErrors(own?.Errors ?? nodes?.Errors ?? [])]);
            double clientCpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
            // The process count passed on is the number of shares made, which is below
            // plan.Processes when there are fewer players than processes.
            return CrowdReport.From(plan, servers, measured, loadBefore, Load(), clientCpu, parts.Length) with
            {
                serverCpuSeconds = Math.Round(serverCpu, 1),
            };
        }
        finally
        {
            // Reached after a failed run too, so the servers started here do not outlive the call.
            if (own is not null)
                await own.DisposeAsync();
            if (nodes is not null)
                await nodes.DisposeAsync();
        }
    }

    /// <summary>
    /// Puts the servers' errors through a CrowdStats so that they merge like the players' own: all
    /// are counted under the kind "server", and the first five messages are kept.
    /// </summary>
    private static CrowdStats.Snapshot ServerErrors(IReadOnlyList<string> errors)
    {
        var stats = new CrowdStats();
        foreach (string error in errors)
            stats.Error("server", error);
        return stats.Take();
    }

    /// <summary>
    /// Cuts the crowd into consecutive ranges whose sizes differ by at most one: 10 players over 3
    /// processes give (0, 4), (4, 3) and (7, 3).
    /// </summary>
    private static IEnumerable<(int first, int count)> Shares(Plan plan)
    {
        // Leaves no share empty: 3 players with 8 processes make 3 shares of one player.
        int processes = Math.Min(plan.Processes, plan.Clients);
        int first = 0;
        for (int i = 0; i < processes; i++)
        {
            // The first shares take one player more each until the remainder is used up, so the
            // counts add up to plan.Clients.
            int count = plan.Clients / processes + (i < plan.Clients % processes ? 1 : 0);
            yield return (first, count);
            first += count;
        }
    }

    /// <summary>
    /// CrowdRun.Run blocks until its threads have ended, so Task.Run keeps it off the caller. The
    /// choice goes by the processes asked for, not the shares made: one player with --processes 4
    /// still goes through CrowdPartVerb. The share's first number has to be passed on, because a
    /// player's number sets its server, its seed and its turn to come in.
    /// </summary>
    private static Task<CrowdStats.Snapshot> RunShareAsync(
        Plan plan,
        IReadOnlyList<Uri> servers,
        (int first, int count) share
    ) =>
        plan.Processes == 1
            ? Task.Run(() =>
                CrowdRun.Run(servers, share.first, share.count, plan.Duration, plan.Seed, plan.Rules, plan.Threads)
            )
            : CrowdPartVerb.RunInProcessAsync(plan, servers, share.first, share.count);

    /// <summary>The machine's load averages over one, five and fifteen minutes, as uptime shows them.</summary>
    public static string Load()
    {
        try
        {
            // The file's first three fields are the averages: "0.52 0.41 0.30 1/812 4021" becomes
            // "0.52 0.41 0.30".
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            // A system without /proc lands here, since a missing file or directory is an
            // IOException, and the run goes on without the figure.
            return "unknown";
        }
    }
}
