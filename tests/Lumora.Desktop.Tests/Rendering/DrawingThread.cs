using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Lumora.Desktop.Rendering;

namespace Lumora.Desktop.Tests.Rendering;

/// <summary>
/// The one thread on which this test process draws, since the graphics library ties a process's drawing to the thread
/// that drew first. The tests that take pictures hand it their whole run, which it takes in turn with a capture of its
/// own. The captures share one graphics device, made when the first test draws and kept for the process: the graphics
/// library, given a device made and ended for every test, in time called code of an ended one and crashed the process.
/// </summary>
internal static class DrawingThread
{
    private static readonly BlockingCollection<Action> jobs = [];
    private static Microsoft.Xna.Framework.Game? game;

    static DrawingThread()
    {
        var thread = new Thread(() =>
        {
            foreach (var job in jobs.GetConsumingEnumerable())
                job();
        })
        {
            IsBackground = true,
            Name = "Drawing",
        };
        thread.Start();
    }

    /// <summary>
    /// A game whose software driver keeps its own ways but for its threads, so that the pictures show what the renderer
    /// asks for: the game's own switch (<c>SoftwareDriver</c>) has the driver take the nearest texel whatever it is
    /// asked, which would hide a renderer that asked it to filter between texels.
    /// </summary>
    private static Microsoft.Xna.Framework.Game CreateGame()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(DriverSwitches) is null)
            SetEnvironment(DriverSwitches, "", overwrite: 0);
        return OffscreenCapture.CreateGame();
    }

    private const string DriverSwitches = "LP_PERF";

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    /// <summary>Runs a test's pictures, and whatever game they show, on the drawing thread; its failure is the test's.</summary>
    /// <param name="exact">Whether the capture waits for every picture and character at its own size.</param>
    public static void Run(Action<OffscreenCapture> test, bool exact = true)
    {
        var done = new TaskCompletionSource();
        jobs.Add(() =>
        {
            try
            {
                game ??= CreateGame();
                using var capture = new OffscreenCapture(game, exact);
                test(capture);
                done.SetResult();
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        done.Task.GetAwaiter().GetResult();
    }
}
