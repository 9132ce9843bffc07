/*
 * Turns the command line into one FaultRun per chosen fault, and their reports into an exit code.
 * Create only builds the command; the action it sets does the work when the command is invoked.
 * The action checks the numbers first, so that a bad one ends with 2 before a node starts, then
 * runs the faults one after another, each on new nodes. Reports go to standard output as a line of
 * JSON each, refusals to standard error. The exit code is 0 if every run passed, else 1.
 */
using System.CommandLine;
using System.Text.Json;

namespace Lumora.Tools.Faults;

/// <summary>
/// <c>faults</c>: server nodes in processes of their own under PvP duels between real games, and a fault in the
/// middle of the matches; then the checks of every player's save, board score and settlements.
/// </summary>
public static class FaultsVerb
{
    /// <summary>
    /// Leaves out the report's null members, so a run without errors or a crowd prints no
    /// errorTexts or crowd.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    public static Command Create()
    {
        var fault = new Option<string[]>("--fault")
        {
            Description = string.Join(" | ", FaultRun.Faults) + "; may be given more than once. All by default.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [],
        };
        // The parser refuses other names; FaultRun would strike nothing for one, as its switch has
        // no case for it.
        fault.AcceptOnlyFromAmong(FaultRun.Faults);
        var full = new Option<bool>("--full")
        {
            Description = "The long outages: a node down for 20 s, cut off for 60 s; short ones otherwise.",
        };
        var pairs = new Option<int>("--pairs")
        {
            Description = "Duels played at once, each by two games.",
            DefaultValueFactory = _ => 1,
        };
        var nodes = new Option<int>("--nodes")
        {
            Description = "1: one node with SQLite; 2 to 5: a cluster on a PostgreSQL of its own, on a free port.",
            DefaultValueFactory = _ => 1,
        };
        var crowd = new Option<int>("--crowd")
        {
            Description =
                "Players of the crowd verb on every node around the duels, whose replies and errors are told.",
            DefaultValueFactory = _ => 0,
        };
        var node = new Option<int>("--node")
        {
            Description = "The node that the fault strikes, and on which the duels meet, from 1; the last by default.",
            DefaultValueFactory = _ => 0,
        };
        var command = new Command(
            "faults",
            "Kills, cuts off or restarts server nodes mid-match, and checks the damage."
        )
        {
            fault,
            full,
            pairs,
            nodes,
            crowd,
            node,
        };
        command.SetAction(result =>
        {
            string[] chosen = result.GetValue(fault) is { Length: > 0 } named ? named : FaultRun.Faults;
            int count = result.GetValue(pairs);
            if (count is < 1 or > 8)
            {
                Console.Error.WriteLine("--pairs takes 1 to 8.");
                return 2;
            }
            int cluster = result.GetValue(nodes);
            if (cluster is < 1 or > 5)
            {
                Console.Error.WriteLine("--nodes takes 1 to 5.");
                return 2;
            }
            // Checked after --nodes, which bounds it. 0 passes and means the last node: with
            // --nodes 3, FaultRun.Struck makes it 3, while 4 is refused here.
            int struck = result.GetValue(node);
            if (struck < 0 || struck > cluster)
            {
                Console.Error.WriteLine($"--node takes 1 to {cluster}, the number of nodes.");
                return 2;
            }
            bool isSound = true;
            foreach (string name in chosen)
            {
                // The crowd is clamped rather than refused: 900 plays as 500, and -5 as 0, which
                // is no crowd.
                var report = new FaultRun(
                    name,
                    count,
                    result.GetValue(full),
                    cluster,
                    Math.Clamp(result.GetValue(crowd), 0, 500),
                    struck
                )
                    .RunAsync()
                    .GetAwaiter()
                    .GetResult();
                Console.Out.WriteLine(JsonSerializer.Serialize(report, options));
                // A failed fault does not stop the ones after it, but no later pass clears it.
                isSound &= report.outcome == "passed";
            }
            return isSound ? 0 : 1;
        });
        return command;
    }
}
