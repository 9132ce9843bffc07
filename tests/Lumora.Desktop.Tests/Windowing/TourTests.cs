using System.Globalization;
using Lumora.Desktop.Tests.RealWindow;
using Lumora.Desktop.Tests.Sample;

namespace Lumora.Desktop.Tests.Windowing;

/// <summary>The real game in its window, resized, minimised and restored on every kind of screen, and then closed.</summary>
public sealed class TourTests : IDisposable
{
    // Window sizes, wider and narrower than 9:16, each with a point of the game's screen that lies in a bar.
    private static readonly (int Width, int Height, Vector2 Bar)[] Shapes =
    [
        (1000, 640, new(-30, 640)),
        (360, 1000, new(360, 1310)),
        (900, 700, new(750, 200)),
    ];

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
        GrinderSave.With(folder, GrinderSave.TopUp);
        using var game = GameProcess.StartSample(screen, SampleProgram.Touring, "--data-dir", folder);
        var window = new WindowDriver(screen, game);
        for (int i = 0; i < Grinder.Stops.Length; i++)
        {
            string stop = Grinder.Stops[i];
            game.WaitUntil(() => Count($"{Grinder.Stop} {stop}") > 0, $"the stop at {stop}");

            var (width, height, bar) = Shapes[i % Shapes.Length];
            window.Resize(width, height);
            game.WaitUntil(() => window.Bounds is (_, _, var w, var h) && (w, h) == (width, height), "the new size");
            game.WaitUntil(() => window.ColorAt(bar) == 0 && IsDrawn(window), $"a letterboxed picture at {stop}");

            int pauses = Count("paused");
            window.Minimise();
            game.WaitUntil(() => Count("paused") > pauses, $"a pause at {stop}");
            // Long enough for dozens of frames, had the game gone on.
            Thread.Sleep(500);
            window.Restore();
            game.WaitUntil(() => Count("resumed") > pauses, $"the resumption at {stop}");
            Assert.Equal(Frame("paused"), Frame("resumed"));
            game.WaitUntil(() => IsDrawn(window), $"the picture again at {stop}");
        }

        window.Close();
        Assert.Equal(0, game.WaitForExit());
        Assert.Empty(game.Errors);
        Assert.Equal(GrinderSave.States(game)[^1], GrinderSave.With(folder, GrinderSave.Read));
        Assert.True(GrinderSave.States(game).Count >= 4, "it upgraded twice and won");

        int Count(string word) => game.Output.Count(line => line.StartsWith(word + ' '));

        long Frame(string word) =>
            long.Parse(
                game.Output.Last(line => line.StartsWith(word + ' '))[(word.Length + 1)..],
                CultureInfo.InvariantCulture
            );
    }

    /// <summary>Some of the game's screen shows more than black: a column down its middle and a row across.</summary>
    private static bool IsDrawn(WindowDriver window)
    {
        for (int step = 1; step < 10; step++)
        {
            if (window.ColorAt(new(360, step * 128)) != 0 || window.ColorAt(new(step * 72, 640)) != 0)
                return true;
        }
        return false;
    }
}
