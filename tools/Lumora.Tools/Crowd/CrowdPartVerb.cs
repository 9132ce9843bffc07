using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Lumora.Tools.Crowd;

/// <summary>The hidden verb that <c>crowd --processes</c> starts for each share of the players.</summary>
public static class CrowdPartVerb
{
    public const string Name = "crowd-part";

    /// <summary>The count that carries a share's CPU milliseconds to the parent.</summary>
    public const string CpuCount = "cpu milliseconds";

    public static Command Create()
    {
        var servers = new Option<string>("--server") { Required = true };
        var first = new Option<int>("--first") { Required = true };
        var count = new Option<int>("--count") { Required = true };
        var duration = new Option<double>("--duration") { Required = true };
        var seed = new Option<int>("--seed") { Required = true };
        var threads = new Option<int>("--threads") { Required = true };
        var botWait = new Option<double>("--bot-wait") { Required = true };
        var match = new Option<double>("--match") { Required = true };
        var command = new Command(Name, "One share of crowd's players; crowd starts it.")
        {
            Hidden = true,
            Options = { servers, first, count, duration, seed, threads, botWait, match },
        };
        command.SetAction(result =>
        {
            if (!CrowdVerb.TryServers(result.GetValue(servers), out var list, out string? wrong) || list.Count == 0)
            {
                Console.Error.WriteLine(wrong ?? "--server names no server.");
                return 2;
            }
            var measured = CrowdRun.Run(
                list,
                result.GetValue(first),
                result.GetValue(count),
                result.GetValue(duration),
                result.GetValue(seed),
                new CrowdClient.Rules(result.GetValue(botWait), result.GetValue(match), Pause: 2),
                result.GetValue(threads)
            );
            // The parent adds this process's CPU to its own.
            double cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
            measured.counts[CpuCount] = (int)cpu;
            Console.Out.WriteLine(JsonSerializer.Serialize(measured));
            return 0;
        });
        return command;
    }

    /// <summary>Runs a share in a process of its own and reads what it measured.</summary>
    public static async Task<CrowdStats.Snapshot> RunInProcessAsync(
        CrowdVerb.Plan plan,
        IReadOnlyList<Uri> servers,
        int first,
        int count
    )
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A share plays for a minute or more: its methods are compiled optimised at their first call, as the
        // server's are, so that the players take less of the computer that they share with the nodes.
        start.Environment["DOTNET_TC_QuickJit"] = "0";
        string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
        foreach (
            string argument in (string[])
                [
                    typeof(CrowdPartVerb).Assembly.Location,
                    "--content",
                    ContentFiles.ShippedFolder ?? "",
                    Name,
                    "--server",
                    string.Join(',', servers),
                    "--first",
                    Number(first),
                    "--count",
                    Number(count),
                    "--duration",
                    Number(plan.Duration),
                    "--seed",
                    Number(plan.Seed),
                    "--threads",
                    Number(plan.Threads),
                    "--bot-wait",
                    Number(plan.Rules.BotWait),
                    "--match",
                    Number(plan.Rules.MatchSeconds),
                ]
        )
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("A share did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        string output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        string last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        try
        {
            if (process.ExitCode == 0 && JsonSerializer.Deserialize<CrowdStats.Snapshot>(last) is { } measured)
                return measured;
        }
        catch (JsonException) { }
        var failed = new CrowdStats();
        failed.Error(
            "share",
            $"players {first} to {first + count - 1}: exit {process.ExitCode}, {(await errors).Trim()}"
        );
        return failed.Take();
    }

    // The tools run on the dotnet host, or inside a test runner that names it.
    private static string DotnetHost() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? Environment.ProcessPath!
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
}
