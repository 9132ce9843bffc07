namespace Lumora.Engine.Drawing;

/// <summary>
/// The 9:16 area that the game is shown in, in pixels from the bottom left.
/// It measures the same in every window, so no rule can depend on the window's size.
/// </summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float PixelsPerUnit = 100;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The point under a pixel on the layers that are fixed to the screen.</summary>
    public static Vector2 ToUnits(Vector2 pixel) => (pixel - Size / 2) / PixelsPerUnit;

    public static Vector2 ToPixels(Vector2 point) => point * PixelsPerUnit + Size / 2;
}
