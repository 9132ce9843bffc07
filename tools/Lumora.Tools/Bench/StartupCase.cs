using System.Diagnostics;
using System.Text.RegularExpressions;
using Lumora.Desktop.Windowing;

namespace Lumora.Tools.Bench;

/// <summary>
/// Starts the game as <c>play.sh</c> publishes it, in a real window on a new data folder, and reads from its log how
/// long it took from the start of the process to the first picture. The time is the median of a few starts, and the
/// bytes are the most resident memory that the game held once it stood in the lobby.
/// </summary>
public sealed partial class StartupCase : IBenchCase
{
    private const int Starts = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Long enough after the first picture for the title to hand over to the lobby.
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(4);

    public string Name => "startup-first-picture";

    public Measurement Run()
    {
        var game = PublishedGame();
        var times = new List<double>();
        long resident = 0;
        for (int start = 0; start < Starts; start++)
        {
            var (ms, bytes) = StartOnce(game);
            times.Add(ms);
            resident = Math.Max(resident, bytes);
        }
        Console.Error.WriteLine(
            $"{Name}: {string.Join(", ", times.Select(ms => $"{ms:0} ms"))}; peak resident {resident >> 20} MB"
        );
        times.Sort();
        return new Measurement(times[Starts / 2], resident);
    }

    /// <summary>The game as <c>play.sh</c> publishes it.</summary>
    internal static string PublishedGame()
    {
        var game = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../play/game/Lumora"));
        if (!File.Exists(game))
            throw new FileNotFoundException($"The game is not published at \"{game}\": ./play.sh --version does that.");
        return game;
    }

    /// <summary>Whether a log file in the folder holds the text.</summary>
    /// <summary>Starts the published game on a data folder of its own, its output read and dropped.</summary>
    internal static Process Start(string game, string dataFolder)
    {
        var process = Process.Start(
            new ProcessStartInfo(game, ["--data-dir", dataFolder])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                // A failed start would otherwise wait in a message box for a person.
                Environment = { [ErrorBox.OffVariable] = "1" },
            }
        )!;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return process;
    }

    internal static bool LogSays(string logFolder, string text) =>
        Directory.Exists(logFolder) && Directory.GetFiles(logFolder).Any(file => ReadShared(file).Contains(text));

    private static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    private static (double Ms, long Resident) StartOnce(string game)
    {
        var folder = Directory.CreateTempSubdirectory("lumora-bench-");
        try
        {
            using var process = Start(game, folder.FullName);
            var log = Path.Combine(folder.FullName, "logs");
            var watch = Stopwatch.StartNew();
            double? ms = null;
            while (ms is null && watch.Elapsed < Patience && !process.HasExited)
            {
                Thread.Sleep(50);
                ms = ReadFirstPicture(log);
            }
            if (ms is null)
            {
                Stop(process);
                throw new InvalidOperationException("The game showed no picture within a minute.");
            }
            Thread.Sleep(Linger);
            long resident = Resident(process.Id, "VmHWM:");
            Stop(process);
            return (ms.Value, resident);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double? ReadFirstPicture(string logFolder)
    {
        if (!Directory.Exists(logFolder))
            return null;
        foreach (var file in Directory.GetFiles(logFolder))
        {
            var match = FirstPicture().Match(ReadShared(file));
            if (match.Success)
                return double.Parse(match.Groups[1].Value);
        }
        return null;
    }

    /// <summary>
    /// Resident memory from the kernel's account of the process, in bytes: <c>VmRSS:</c> now, <c>VmHWM:</c> the most.
    /// </summary>
    internal static long Resident(int id, string field)
    {
        var status = $"/proc/{id}/status";
        if (!File.Exists(status))
            return 0;
        var line = File.ReadLines(status).FirstOrDefault(line => line.StartsWith(field));
        return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }

    // The game closes in good order on SIGTERM, as on its close button.
    internal static void Stop(Process process)
    {
        if (process.HasExited)
            return;
        Process.Start("kill", ["-TERM", process.Id.ToString()])!.WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill();
    }

    [GeneratedRegex(@"First picture after (\d+) ms")]
    private static partial Regex FirstPicture();
}
