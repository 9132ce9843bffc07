using System.Collections.Concurrent;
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

    /// <summary>Runs a test's pictures, and whatever game they show, on the drawing thread; its failure is the test's.</summary>
    /// <param name="exact">Whether the capture waits for every picture and character at its own size.</param>
    public static void Run(Action<OffscreenCapture> test, bool exact = true)
    {
        var done = new TaskCompletionSource();
        jobs.Add(() =>
        {
            try
            {
                game ??= OffscreenCapture.CreateGame();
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
