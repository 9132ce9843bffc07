namespace Lumora.Game.Enemies.Bosses;

/// <summary>Points of the visible world given as shares of the screen's width and height from its bottom left.</summary>
public static class ScreenPoint
{
    public static float X(float share) => PlayArea.Left + (PlayArea.Right - PlayArea.Left) * share;

    public static float Y(float share) => PlayArea.Bottom + (PlayArea.Top - PlayArea.Bottom) * share;

    public static Vector2 At(float x, float y) => new(X(x), Y(y));

    /// <summary>Whether a point of the world lies in the 7.2 × 12.8 units that every window shows.</summary>
    public static bool Shows(Vector2 point) =>
        MathF.Abs(point.X) <= Screen.Width / (2 * Screen.PixelsPerUnit)
        && MathF.Abs(point.Y) <= Screen.Height / (2 * Screen.PixelsPerUnit);

    /// <summary>A random point of the middle half of the width, from half the height to nine tenths of it.</summary>
    public static Vector2 RandomInUpperMiddle()
    {
        float x = Dice.Range(X(0.25f), X(0.75f));
        float y = Dice.Range(Y(0.5f), Y(0.9f));
        return new(x, y);
    }
}
