namespace Lumora.Engine.Tests;

/// <summary>Measures what a piece of steady-state work allocates on the test's thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes that <paramref name="work"/> allocated in any of <paramref name="tries"/> runs. The runtime
    /// may do one-off work of its own in a run (recompiling a hot method, mostly when the machine is busy), while an
    /// allocation of ours shows in every run.
    /// </summary>
    public static long Fewest(Action work, int tries = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < tries && fewest > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
