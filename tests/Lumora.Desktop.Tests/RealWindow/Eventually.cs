using System.ComponentModel;
using System.Diagnostics;

namespace Lumora.Desktop.Tests.RealWindow;

/// <summary>
/// Waits for another process to get somewhere, however busy the machine is. A busy machine only slows the process
/// down, so it is given minutes; a process that uses no processor time at all for a while has hung, and fails soon.
/// </summary>
public sealed class Eventually : IDisposable
{
    /// <summary>Far longer than anything that these tests wait for takes on a machine that is merely busy.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>The game steps and draws sixty times a second, so while it runs it never goes this long idle.</summary>
    public static readonly TimeSpan LongestStall = TimeSpan.FromSeconds(30);

    /// <summary>How often a condition that nobody announces, such as a pixel, is looked at again.</summary>
    private static readonly TimeSpan lookAgain = TimeSpan.FromMilliseconds(20);

    private readonly Process process;
    private readonly AutoResetEvent changed = new(false);

    /// <param name="process">Is watched for signs of life.</param>
    public Eventually(Process process) => this.process = process;

    public TimeSpan Stall { get; set; } = LongestStall;

    /// <summary>Wakes a wait at once, as when the process prints a line or ends.</summary>
    public void Wake()
    {
        try
        {
            changed.Set();
        }
        catch (ObjectDisposedException)
        {
            // The process may report its end after the test is done with it.
        }
    }

    public void True(Func<bool> condition, Func<string> failure)
    {
        var waited = Stopwatch.StartNew();
        var (used, lastUse) = (ProcessorTime(), TimeSpan.Zero);
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                Assert.Fail($"{failure()}\nIt was still busy after {Patience.TotalMinutes} minutes.");
            if (ProcessorTime() is var now && now != used)
                (used, lastUse) = (now, waited.Elapsed);
            else if (waited.Elapsed - lastUse > Stall)
                Assert.Fail($"{failure()}\nIt has hung: it used no processor time for {Stall.TotalSeconds} seconds.");
            changed.WaitOne(lookAgain);
        }
    }

    public void Dispose() => changed.Dispose();

    private TimeSpan ProcessorTime()
    {
        try
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
        catch (Exception gone) when (gone is InvalidOperationException or Win32Exception)
        {
            // It has just ended, which the next look at the condition sees.
            return TimeSpan.MinValue;
        }
    }
}
