using Lumora.Desktop.Tests.RealWindow;

namespace Lumora.Desktop.Tests.Windowing;

/// <summary>A new player at the real window, who is flying within seconds and drags the aircraft with the mouse.</summary>
public sealed class SteeringTests : IDisposable
{
    // The Linnet's canopy once it has flown in: two units above the bottom edge, in the middle.
    private static readonly Vector2 Canopy = new(360, 222);
    private static readonly Vector2 Drag = new(80, 0);

    // Open sea in the middle of the screen, clear of every button.
    private static readonly Vector2 Grip = new(300, 640);

    private readonly string folder = Directory.CreateTempSubdirectory("lumora-steering-").FullName;
    private readonly VirtualScreen screen = new();
    private readonly GameProcess game;

    public SteeringTests() => game = GameProcess.Start(screen, "--data-dir", folder);

    public void Dispose()
    {
        game.Dispose();
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [LinuxFact]
    public void TheMouseDragsTheAircraftAcrossTheSea()
    {
        var window = new WindowDriver(screen, game);
        game.WaitUntil(() => IsCanopy(window.ColorAt(Canopy)), "the aircraft at its start");

        // A drag that began during the fly-in steers only from the moment play begins, so drag until the aircraft
        // has clearly followed, wherever that left it.
        game.WaitUntil(
            () =>
            {
                DragOnce(window);
                return CanopyOnItsRow(window) > Canopy.X + Drag.X / 2;
            },
            "the aircraft to the right of its start"
        );
        Assert.False(IsCanopy(window.ColorAt(Canopy)));
        Assert.Equal(0, game.Close());
        Assert.Empty(game.Errors);
    }

    // The first amber pixel to the right of the start, or 0.
    private static int CanopyOnItsRow(WindowDriver window)
    {
        for (int x = (int)Canopy.X + 4; x < Screen.Width; x += 3)
        {
            if (IsCanopy(window.ColorAt(new(x, Canopy.Y))))
                return x;
        }
        return 0;
    }

    private static void DragOnce(WindowDriver window)
    {
        window.MoveTo(Grip);
        window.Press();
        for (int step = 1; step <= 10; step++)
        {
            window.MoveTo(Grip + Drag * step / 10);
            Thread.Sleep(30);
        }
        window.Release();
        Thread.Sleep(200);
    }

    // The amber of the canopy, which nothing on the sea shares.
    private static bool IsCanopy(int color)
    {
        var (red, green, blue) = (color >> 16 & 0xff, color >> 8 & 0xff, color & 0xff);
        return red > 0xd0 && green is > 0x70 and < 0xd8 && blue < 0x70;
    }
}
