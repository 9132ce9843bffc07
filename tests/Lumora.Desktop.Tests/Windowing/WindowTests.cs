/*
 * Runs the sample game as a real process on a virtual screen and checks what a player would
 * notice: colours in the picture and the lines the game prints. The constructor starts the process
 * with a temporary data folder, FirstPicture attaches a driver and waits until the picture is up,
 * and only then do the tests send input. Because game and test run apart, a result is awaited by
 * colour or by line before the test goes on.
 */
using Lumora.Desktop.Tests.RealWindow;
using static Lumora.Desktop.Tests.Sample.SampleProgram;

namespace Lumora.Desktop.Tests.Windowing;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// In the picture's own coordinates, not window pixels: a y of 1000 lies beyond the 960-pixel
    /// height that the first test finds.
    /// </summary>
    private static readonly Vector2 Spot = new(150, 1000);

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-window-").FullName;
    private readonly VirtualScreen screen = new();
    private readonly GameProcess game;

    public WindowTests() => game = GameProcess.StartSample(screen, "--data-dir", folder);

    public void Dispose()
    {
        // The process goes first, since it uses the screen and was given the folder as its data
        // directory.
        game.Dispose();
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [LinuxFact]
    public void AClickChangesThePictureUnderThePointerAtAnyWindowSize()
    {
        var window = FirstPicture();
        Assert.Equal((540, 960), (window.Bounds.Width, window.Bounds.Height));
        window.Click(Spot);
        window.WaitForColor(Spot, Green);

        foreach (
            var (width, height, bar, target) in new (int, int, Vector2, Vector2)[]
            {
                (1000, 640, new(-20, 640), new(690, 40)),
                (360, 1000, new(360, 1300), new(30, 1240)),
            }
        )
        {
            window.Resize(width, height);
            window.WaitForColor(target, Blue);
            window.WaitForColor(bar, 0);
            window.Click(target);
            window.WaitForColor(target, Green);
        }
        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
    }

    [LinuxFact]
    public void KeysAndTheWheelReachTheGame()
    {
        var window = FirstPicture();
        window.MoveTo(Spot);
        window.Type("Hi");
        window.Tap("BackSpace");
        window.Tap("Escape");
        WaitForLine("back");
        window.TurnWheel(away: false);
        WaitForLine("wheel -1");
        Assert.Equal(["started", "H", "i", "Backspace", "back", "wheel -1"], game.Output);
    }

    [LinuxFact]
    public void MinimisingAndClosingPauseButLosingTheFocusDoesNot()
    {
        var window = FirstPicture();
        window.TakeFocusAway();
        window.Click(Spot);
        window.WaitForColor(Spot, Green);
        window.Minimise();
        WaitForLine("paused");
        window.Restore();
        WaitForLine("resumed");
        window.WaitForColor(Spot, Green);

        Assert.Equal(0, game.Close());
        Assert.Equal(["started", "paused", "resumed", "paused"], game.Output);
    }

    private WindowDriver FirstPicture()
    {
        var window = new WindowDriver(screen, game);
        window.WaitForColor(Spot, Blue);
        return window;
    }

    /// <summary>
    /// Looks through everything printed so far, so a line that came earlier passes at once; a
    /// second "paused" could not be awaited this way.
    /// </summary>
    private void WaitForLine(string line) => game.WaitUntil(() => game.Output.Contains(line), $"the line \"{line}\"");
}
