/*
 * Checks that closing a sample which has stopped using the processor fails through the stall rule
 * of Eventually, long before its patience runs out.
 */
using System.Diagnostics;
using Lumora.Desktop.Tests.Sample;
using Xunit.Sdk;

namespace Lumora.Desktop.Tests.RealWindow;

public sealed class PatienceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lumora-patience-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The minutes that a busy machine is given must not be spent on a game that has stopped.
    [LinuxFact]
    public void AHungGameFailsSoonWhateverThePatience()
    {
        using var screen = new VirtualScreen();
        using var game = GameProcess.StartSample(screen, SampleProgram.Hangs, "--data-dir", folder);
        game.WaitUntil(() => game.Output.Contains("started"), "its first frame");
        // Shortened only after the first frame, so that a slow start still has the default 30
        // seconds.
        game.Stall = TimeSpan.FromSeconds(3);

        var waited = Stopwatch.StartNew();
        var failure = Assert.Throws<FailException>(() => game.Close());

        Assert.Contains("has hung", failure.Message);
        // Patience is 3 minutes, so the wait must end between 3 and 90 seconds.
        Assert.InRange(waited.Elapsed, game.Stall, Eventually.Patience / 2);
    }
}
