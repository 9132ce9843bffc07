using System.Diagnostics;

namespace Lumora.Tools.Bench;

/// <summary>What one step of a benchmark costs: its time and what it allocates.</summary>
public readonly record struct Measurement(double Milliseconds, long Bytes);

/// <summary>Times a repeated step.</summary>
public static class Meter
{
    // The runtime replaces its first, quick translation of hot code only after a while.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    /// <summary>Gives the time at a percentile (the median shrugs off a busy machine) and the mean allocation.</summary>
    public static Measurement Measure(Action step, int runs = 600, int percentile = 50)
    {
        var warmUpStart = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warmUpStart) < WarmUp)
            step();

        var times = new double[runs];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        return new Measurement(times[(runs - 1) * percentile / 100], allocated / runs);
    }
}
