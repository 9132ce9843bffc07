using System.CommandLine;
using System.Text.Json;

namespace Lumora.Tools.Pvp;

/// <summary>
/// <c>pvp</c>: plays PvP matches between real games, each in a process of its own, against one standalone server on
/// the loopback address, and checks that every side settled each match once.
/// </summary>
public static class PvpVerb
{
    private static readonly JsonSerializerOptions options = new()
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    public static Command Create()
    {
        string[] names = [.. PvpScenario.All.Select(scenario => scenario.Name)];
        var scenarios = new Option<string[]>("--scenario")
        {
            Description = string.Join(" | ", names) + "; may be given more than once.",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [],
        };
        scenarios.AcceptOnlyFromAmong(names);
        var all = new Option<bool>("--all") { Description = "Every scenario, one after another." };
        var command = new Command("pvp", "Plays PvP between real games against one server, and checks the settlements.")
        {
            scenarios,
            all,
        };
        command.SetAction(result =>
        {
            var chosen = result.GetValue(all)
                ? PvpScenario.All
                : [.. PvpScenario.All.Where(scenario => result.GetValue(scenarios)!.Contains(scenario.Name))];
            if (chosen.Count == 0)
            {
                Console.Error.WriteLine("Name a --scenario, or ask for --all.");
                return 2;
            }
            return RunAsync(chosen, Console.Out).GetAwaiter().GetResult();
        });
        return command;
    }

    public static async Task<int> RunAsync(IReadOnlyList<PvpScenario> scenarios, TextWriter output)
    {
        bool isSound = true;
        // A fresh server for each scenario, so that no room, run or board place of one is met by the next.
        foreach (var scenario in scenarios)
        {
            await using var server = await PvpServer.StartAsync();
            var report = await scenario.RunAsync(server);
            output.WriteLine(JsonSerializer.Serialize(report, options));
            isSound &= report.outcome == "passed";
        }
        return isSound ? 0 : 1;
    }
}
