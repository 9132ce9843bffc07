using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Lumora.Tools.Pvp;

/// <summary>
/// A game of <c>pvp</c> in a child process (<see cref="PvpPlayer"/>), with its steps heard as they come. Disposing of
/// it ends the process if it has not ended by itself.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<JsonElement> steps = [];
    private readonly List<JsonElement> heard = [];

    public GameProcess(string name, string dataFolder, Uri server, PvpPlayer.Plan plan, int seed)
    {
        Name = name;
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(GameProcess).Assembly.Location);
        foreach (
            string argument in (string[])
                [
                    "--content",
                    ContentFiles.ShippedFolder ?? "",
                    PvpPlayerVerb.Name,
                    "--server",
                    server.ToString(),
                    "--data-dir",
                    dataFolder,
                    "--seed",
                    seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "--plan",
                    PvpPlayerVerb.Write(plan),
                ]
        )
            start.ArgumentList.Add(argument);
        process = Process.Start(start) ?? throw new InvalidOperationException("The game's process did not start.");
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                steps.CompleteAdding();
            else if (line.Data.StartsWith('{'))
                steps.Add(JsonDocument.Parse(line.Data).RootElement.Clone());
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
                lock (Errors)
                    Errors.Add($"{name}: {text}");
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Name { get; }

    // The tools run on the dotnet host, or inside a test runner that names it.
    internal static string DotnetHost() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? Environment.ProcessPath!
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>What the game wrote to its error stream, and the errors that it reported.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Every step heard so far.</summary>
    public IReadOnlyList<JsonElement> Heard => heard;

    /// <summary>Waits for the step named <paramref name="step"/>; null when the game ended or the time ran out first.</summary>
    public JsonElement? WaitFor(string step, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        foreach (var seen in heard)
        {
            if (seen.GetProperty("step").GetString() == step)
                return seen;
        }
        while (watch.Elapsed < limit)
        {
            if (!steps.TryTake(out var next, limit - watch.Elapsed))
                return null;
            heard.Add(next);
            string? name = next.GetProperty("step").GetString();
            if (name is "error" or "fault")
                lock (Errors)
                    Errors.Add($"{Name}: {next.GetProperty("message").GetString()}");
            if (name == step)
                return next;
            if (name == "exit")
                return null;
        }
        return null;
    }

    /// <summary>Lets the game go on from the home page into its match.</summary>
    public void Go()
    {
        process.StandardInput.WriteLine("go");
        process.StandardInput.Flush();
    }

    public void Dispose()
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            process.Kill(entireProcessTree: true);
        process.Dispose();
        steps.Dispose();
    }
}
