using System.Diagnostics;
using Lumora.Desktop.Windowing;

namespace Lumora.Tools.Bench;

/// <summary>
/// The game as <c>play.sh</c> starts it, with its embedded server, in a real window on a new data folder: a new player
/// goes from the title straight into the first level. The resident memory is read once the level has begun and after a
/// minute of its fight, which the aircraft fights by itself; the time is that minute's end, and the bytes are the most
/// resident memory that the process held. The figures go to the error stream.
/// </summary>
public sealed class ResidentCase : IBenchCase
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Fight = TimeSpan.FromSeconds(60);

    public string Name => "resident-memory-embedded-server";

    public Measurement Run()
    {
        var game = StartupCase.PublishedGame();
        var folder = Directory.CreateTempSubdirectory("lumora-bench-");
        try
        {
            using var process = StartupCase.Start(game, folder.FullName);
            var log = Path.Combine(folder.FullName, "logs");
            var watch = Stopwatch.StartNew();
            while (!StartupCase.LogSays(log, "Level 1 begins") && watch.Elapsed < Patience && !process.HasExited)
                Thread.Sleep(100);
            if (!StartupCase.LogSays(log, "Level 1 begins"))
            {
                StartupCase.Stop(process);
                throw new InvalidOperationException("The first level did not begin within a minute.");
            }
            if (!StartupCase.LogSays(log, "Logged in to the game server"))
            {
                StartupCase.Stop(process);
                throw new InvalidOperationException("The game did not log in to its embedded server.");
            }
            long booted = StartupCase.Resident(process.Id, "VmRSS:");
            var begun = watch.Elapsed;
            Thread.Sleep(Fight);
            long fought = StartupCase.Resident(process.Id, "VmRSS:");
            long peak = StartupCase.Resident(process.Id, "VmHWM:");
            bool exited = process.HasExited;
            StartupCase.Stop(process);
            if (exited)
                throw new InvalidOperationException("The game ended during the fight.");
            Console.Error.WriteLine(
                $"{Name}: resident {booted >> 20} MB as the level began ({begun.TotalSeconds:0.0} s after the start), "
                    + $"{fought >> 20} MB after a minute of its fight, peak {peak >> 20} MB"
            );
            return new Measurement(watch.Elapsed.TotalMilliseconds, peak);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
