using System.Diagnostics;

namespace Lumora.Tools.Crowd;

/// <summary>
/// A share of the crowd in this process: its players spread over a few threads, each of which steps its players in
/// turn, fifty frames a second, and over the servers given, one after another. The players come in over
/// the first fifth of the run, stop starting anything new when it ends, and are given a while to finish.
/// </summary>
public static class CrowdRun
{
    /// <summary>Seconds after the run's end that a player may take to finish what it is doing.</summary>
    public const double Grace = 60;

    private const double FrameSeconds = 0.02;

    /// <param name="first">The number of this share's first player in the whole crowd.</param>
    /// <param name="outage">True while a server is known to be out of reach, as <see cref="CrowdStats.Outage"/>.</param>
    public static CrowdStats.Snapshot Run(
        IReadOnlyList<Uri> servers,
        int first,
        int count,
        double seconds,
        int seed,
        CrowdClient.Rules rules,
        int threads,
        Func<bool>? outage = null
    )
    {
        var stats = new CrowdStats { Outage = outage };
        long begun = Stopwatch.GetTimestamp();
        long stopAt = begun + (long)(seconds * Stopwatch.Frequency);
        // The players come in over a fifth of the run, at most fifteen seconds, not all in the same instant.
        double ramp = Math.Min(15, seconds / 5);
        var clients = Enumerable
            .Range(first, count)
            .Select(number => new CrowdClient(number, servers[number % servers.Count], seed + number, stats, rules))
            .ToArray();
        threads = Math.Clamp(threads, 1, Math.Max(1, count));
        var workers = Enumerable
            .Range(0, threads)
            .Select(index =>
            {
                var mine = clients.Where((_, at) => at % threads == index).ToArray();
                var worker = new Thread(() => Step(mine, begun, stopAt, ramp, count, stats))
                {
                    IsBackground = true,
                    Name = $"crowd {index}",
                };
                worker.Start();
                return worker;
            })
            .ToArray();
        foreach (var worker in workers)
            worker.Join();
        stats.Count("seconds", (int)Math.Round(Stopwatch.GetElapsedTime(begun).TotalSeconds));
        return stats.Take();
    }

    private static void Step(CrowdClient[] mine, long begun, long stopAt, double ramp, int count, CrowdStats stats)
    {
        long giveUpAt = stopAt + (long)(Grace * Stopwatch.Frequency);
        var started = new bool[mine.Length];
        while (true)
        {
            long frame = Stopwatch.GetTimestamp();
            double since = Stopwatch.GetElapsedTime(begun, frame).TotalSeconds;
            bool busy = false;
            for (int i = 0; i < mine.Length; i++)
            {
                var client = mine[i];
                if (!started[i])
                {
                    // Each player's turn to come in, by its place in the whole crowd.
                    if (since < ramp * client.Number / Math.Max(1, count) && frame < stopAt)
                    {
                        busy = true;
                        continue;
                    }
                    started[i] = true;
                    try
                    {
                        client.Start(stopAt);
                    }
                    catch (Exception failure)
                    {
                        stats.Error("boot", $"player {client.Number}: {failure.Message}");
                        continue;
                    }
                }
                if (client.Finished)
                    continue;
                busy = true;
                if (frame >= giveUpAt)
                {
                    stats.Error("unfinished", $"player {client.Number} was still waiting for {client.Doing}");
                    client.Close();
                    continue;
                }
                client.Tick();
            }
            if (!busy)
                return;
            double left = FrameSeconds - Stopwatch.GetElapsedTime(frame).TotalSeconds;
            if (left > 0)
                Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }
}
