using System.Globalization;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Desktop.Tests.Sample;

namespace Lumora.Desktop.Tests.Windowing;

/// <summary>
/// The real game in its window, resized, minimised and restored on every kind of screen, and then closed.
/// <c>LUMORA_SHOTS</c> names a folder for a picture of the screen at each stop.
/// </summary>
public sealed class TourTests : IDisposable
{
    // Window sizes, wider and narrower than 9:16, each with a point of the game's screen in either bar.
    private static readonly (int Width, int Height, Vector2 Bar)[] Shapes =
    [
        (1000, 640, new(-30, 640)),
        (360, 1000, new(360, 1310)),
        (900, 700, new(750, 200)),
    ];

    // Just inside the corners of the game's screen, which every scene paints.
    private static readonly Vector2[] Corners = [new(12, 12), new(708, 12), new(12, 1268), new(708, 1268)];

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-tour-").FullName;
    private readonly VirtualScreen screen = new();

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [LinuxFact]
    public void EveryScreenFitsAnyWindowPausesWhileMinimisedAndTheCloseButtonKeepsTheSave()
    {
        using var game = StartTour();
        var window = new WindowDriver(screen, game);
        for (int i = 0; i < Grinder.Stops.Length; i++)
        {
            string stop = Grinder.Stops[i];
            WaitForStop(game, stop);

            var (width, height, bar) = Shapes[i % Shapes.Length];
            window.Resize(width, height);
            game.WaitUntil(() => window.Bounds is (_, _, var w, var h) && (w, h) == (width, height), "the new size");
            // The bar on the other side is the bar's mirror image through the middle of the screen.
            var otherBar = Screen.Size - bar;
            game.WaitUntil(
                () => window.ColorAt(bar) == 0 && window.ColorAt(otherBar) == 0 && IsDrawn(window),
                $"a letterboxed picture at {stop}"
            );
            if (Environment.GetEnvironmentVariable("LUMORA_SHOTS") is { Length: > 0 } shots)
                screen.CopyTo(Path.Combine(shots, $"{i + 1}-{stop}.xwd"));

            MinimiseAndRestore(game, window, stop);
            game.WaitUntil(() => IsDrawn(window), $"the picture again at {stop}");
        }

        window.Close();
        AssertClosedInGoodOrder(game);
        Assert.True(GrinderSave.States(game).Count >= 4, "it upgraded twice and won");
    }

    [LinuxTheory]
    [InlineData("home")]
    [InlineData("hangar")]
    [InlineData("map")]
    [InlineData("loading")]
    [InlineData("fight")]
    public void TheCloseButtonEndsTheGameInGoodOrderOnAnyScreen(string last)
    {
        using var game = StartTour();
        var window = new WindowDriver(screen, game);
        foreach (var stop in Grinder.Stops.TakeWhile(stop => stop != last))
        {
            WaitForStop(game, stop);
            MinimiseAndRestore(game, window, stop);
        }
        WaitForStop(game, last);

        window.Close();
        AssertClosedInGoodOrder(game);
    }

    private GameProcess StartTour()
    {
        GrinderSave.With(folder, GrinderSave.TopUp);
        return GameProcess.StartSample(screen, SampleProgram.Touring, "--data-dir", folder);
    }

    private static void WaitForStop(GameProcess game, string stop) =>
        game.WaitUntil(() => Count(game, $"{Grinder.Stop} {stop}") > 0, $"the stop at {stop}");

    /// <summary>Minimises the window for a while, and makes sure that no frame went by until it was restored.</summary>
    private static void MinimiseAndRestore(GameProcess game, WindowDriver window, string stop)
    {
        int pauses = Count(game, "paused");
        window.Minimise();
        game.WaitUntil(() => Count(game, "paused") > pauses, $"a pause at {stop}");
        // Long enough for dozens of frames, had the game gone on.
        Thread.Sleep(500);
        window.Restore();
        game.WaitUntil(() => Count(game, "resumed") > pauses, $"the resumption at {stop}");
        Assert.Equal(Frame(game, "paused"), Frame(game, "resumed"));
    }

    /// <summary>It ended by itself, without an error, and what it printed last of the save is what the save holds.</summary>
    private void AssertClosedInGoodOrder(GameProcess game)
    {
        Assert.Equal(0, game.WaitForExit());
        Assert.Empty(game.Errors);
        Assert.Equal(GrinderSave.States(game)[^1].Balances(), GrinderSave.With(folder, GrinderSave.Read).Balances());
    }

    private static int Count(GameProcess game, string word) => game.Output.Count(line => line.StartsWith(word + ' '));

    private static long Frame(GameProcess game, string word) =>
        long.Parse(
            game.Output.Last(line => line.StartsWith(word + ' '))[(word.Length + 1)..],
            CultureInfo.InvariantCulture
        );

    /// <summary>The whole of the game's screen is painted, up to its corners.</summary>
    private static bool IsDrawn(WindowDriver window) => Corners.All(corner => window.ColorAt(corner) != 0);
}
