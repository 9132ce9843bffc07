using System.Diagnostics;

namespace Lumora.Desktop.Tests.RealWindow;

/// <summary>Waits for another process to get somewhere, however busy the machine is.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void True(Func<bool> condition, Func<string> failure)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                Assert.Fail(failure());
            Thread.Sleep(20);
        }
    }
}
