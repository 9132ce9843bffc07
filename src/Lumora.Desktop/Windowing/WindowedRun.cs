using Lumora.Desktop.Rendering.Art;

namespace Lumora.Desktop.Windowing;

/// <summary>Shows a run that is already going in a real window, for the tools that measure what a player sees.</summary>
public static class WindowedRun
{
    /// <summary>
    /// Opens a window of the given size on the run, which it then steps and draws as the game's own window does, until
    /// <paramref name="afterFrame"/> returns false. It hears what the window's renderer has done with pictures so far,
    /// and what the frame took of the main thread. There is no sound.
    /// </summary>
    /// <param name="rasterised">Filled with the copies of pictures that the renderer has begun, in order.</param>
    /// <param name="texts">Filled with the runs of text that had characters rasterised as they were drawn, in order.</param>
    public static void Show(
        App app,
        (int Width, int Height) size,
        Func<ArtCounts, FrameTimes, bool> afterFrame,
        Action<IReadOnlyList<string>>? rasterised = null,
        Action<IReadOnlyList<string>>? texts = null
    )
    {
        MainWindow? shown = null;
        using var window = MainWindow.Open(app, size, () => afterFrame(shown!.ArtCounts, shown.LastFrame));
        shown = window;
        rasterised?.Invoke(window.Rasterised);
        texts?.Invoke(window.RasterisedTexts);
        window.Prefetch();
        window.Run();
    }
}
