using Lumora.Desktop.Tests.RealWindow;

namespace Lumora.Desktop.Tests.Windowing;

/// <summary>A new player's first seconds in the real window: the title leads into level 1, and a drag steers.</summary>
public sealed class FlightTests : IDisposable
{
    // Where the aircraft settles after flying in, in the game's screen pixels: two units above the bottom edge.
    private static readonly Vector2 start = new(360, 200);
    private static readonly Vector2 drag = new(220, 0);

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-flight-").FullName;
    private readonly VirtualScreen screen = new();

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [LinuxFact]
    public void ADragAcrossTheSeaMovesTheAircraftWithIt()
    {
        using var game = GameProcess.Start(screen, "--data-dir", folder);
        var window = new WindowDriver(screen, game);
        game.WaitUntil(() => ReadLog().Contains("Level 1 begins."), "the start of level 1");
        game.WaitUntil(() => IsAircraft(window, start), $"the aircraft at {start}");

        window.MoveTo(start);
        window.Press();
        for (int step = 1; step <= 12; step++)
        {
            window.MoveTo(start + drag * step / 12);
            Thread.Sleep(30);
        }
        window.Release();

        game.WaitUntil(() => IsAircraft(window, start + drag), $"the aircraft at {start + drag}");
        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
    }

    // The Linnet's canopy is the only orange that low on the bay: red and green high, blue low.
    private static bool IsAircraft(WindowDriver window, Vector2 around)
    {
        for (int dy = -30; dy <= 30; dy += 6)
        {
            int color = window.ColorAt(around + new Vector2(0, dy));
            var (red, green, blue) = (color >> 16 & 0xff, color >> 8 & 0xff, color & 0xff);
            if (red > 200 && green > 110 && blue < 90)
                return true;
        }
        return false;
    }

    private string ReadLog()
    {
        var file = Path.Combine(folder, "logs", "lumora.log");
        return File.Exists(file) ? File.ReadAllText(file) : "";
    }
}
