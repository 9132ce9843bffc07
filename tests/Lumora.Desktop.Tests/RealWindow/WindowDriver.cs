using System.Globalization;

namespace Lumora.Desktop.Tests.RealWindow;

/// <summary>
/// A player at the real window. Points are the game's screen pixels (720 × 1280, from the bottom left), whatever the
/// window's size.
/// </summary>
public sealed class WindowDriver
{
    private readonly VirtualScreen screen;
    private readonly GameProcess game;
    private string id = "";

    /// <summary>Waits for the game's window and gives it the keyboard.</summary>
    public WindowDriver(VirtualScreen screen, GameProcess game)
    {
        this.screen = screen;
        this.game = game;
        game.WaitUntil(
            () => (id = screen.Xdotool("search", "--onlyvisible", "--name", "^Lumora$")) != "",
            "its window"
        );
        screen.Xdotool("windowfocus", id);
    }

    /// <summary>The window's place on the virtual screen, from the top left.</summary>
    public (int X, int Y, int Width, int Height) Bounds
    {
        get
        {
            var values = screen
                .Xdotool("getwindowgeometry", "--shell", id)
                .Split('\n')
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
        }
    }

    public void MoveTo(Vector2 point)
    {
        var (x, y) = ToVirtualScreen(point);
        screen.Xdotool("mousemove", x, y);
    }

    public void Press() => screen.Xdotool("mousedown", 1);

    public void Release() => screen.Xdotool("mouseup", 1);

    /// <summary>Presses and releases far faster than a frame lasts.</summary>
    public void Click(Vector2 point)
    {
        MoveTo(point);
        screen.Xdotool("click", "--delay", 0, 1);
    }

    public void TurnWheel(bool away) => screen.Xdotool("click", away ? 4 : 5);

    /// <summary>Taps a key by its X name, such as Escape or BackSpace.</summary>
    public void Tap(string key) => screen.Xdotool("key", key);

    public void Type(string text) => screen.Xdotool("type", text);

    public void Resize(int width, int height) =>
        screen.Xdotool("windowmove", id, 0, 0, "windowsize", id, width, height);

    // Minimising is unmapping, when there is no window manager to do it.
    public void Minimise() => screen.Xdotool("windowunmap", id);

    public void Restore() => screen.Xdotool("windowmap", id);

    /// <summary>Presses the window's close button.</summary>
    public void Close() => CloseButton.Press(screen.Display, id);

    /// <summary>Gives the keyboard to the desktop behind the window.</summary>
    public void TakeFocusAway() => screen.Xdotool("search", "--maxdepth", 0, "--name", "", "windowfocus");

    /// <summary>The colour shown at a point, as 0xRRGGBB.</summary>
    public int ColorAt(Vector2 point)
    {
        var (x, y) = ToVirtualScreen(point);
        return screen.Pixel(x, y);
    }

    public void WaitForColor(Vector2 point, int color) =>
        game.WaitUntil(() => ColorAt(point) == color, $"the colour {color:x6} at {point}");

    // Worked out here rather than by the game's own letterbox, which is under test.
    private (int X, int Y) ToVirtualScreen(Vector2 point)
    {
        var (x, y, width, height) = Bounds;
        var offset = (point - Screen.Size / 2) * Math.Min(width / Screen.Size.X, height / Screen.Size.Y);
        return (x + (int)(width / 2f + offset.X), y + (int)(height / 2f - offset.Y));
    }
}
