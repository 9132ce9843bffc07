using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Lumora.Desktop.Windowing;

/// <summary>The 9:16 part of a window that shows the game, in window pixels from the top left.</summary>
public readonly record struct Letterbox(Rectangle Viewport)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / Screen.Size.X, windowHeight / Screen.Size.Y);
        var size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
        var (width, height) = ((int)size.X, (int)size.Y);
        return new Letterbox(new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height));
    }

    /// <summary>The tallest window of exactly 9:16 that leaves room on a monitor for a title bar and a task bar.</summary>
    public static (int Width, int Height) WindowSizeFor(int monitorWidth, int monitorHeight)
    {
        var unit = Math.Max(1, Math.Min(monitorWidth / 9, monitorHeight * 8 / 9 / 16));
        return (9 * unit, 16 * unit);
    }

    /// <summary>Turns a window pixel into the game's screen pixels, from the bottom left.</summary>
    public Vector2 ToScreen(int x, int y) =>
        new Vector2(x + 0.5f - Viewport.Left, Viewport.Bottom - y - 0.5f)
        / new Vector2(Viewport.Width, Viewport.Height)
        * Screen.Size;
}
