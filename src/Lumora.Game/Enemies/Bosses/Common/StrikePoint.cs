namespace Lumora.Game.Enemies.Bosses.Common;

/// <summary>Where a warned missile strike lands, and how its mark and missile stand as it begins.</summary>
public static class StrikePoint
{
    // World units: how far inside the sides and above the bottom the point lies, its highest y, and how far above the
    // screen the missile waits.
    private const float Margin = 0.5f;
    private const float HighestY = 1;
    private const float AboveScreen = 1;

    /// <summary>The squared world units within which the missile has landed: nearer than a boss's moves must come.</summary>
    public const float Landed = 0.05f;

    /// <summary>A random point of the lower screen.</summary>
    public static Vector2 Pick() =>
        new(
            Dice.Range(PlayArea.Left + Margin, PlayArea.Right - Margin),
            Dice.Range(PlayArea.Bottom + Margin, HighestY)
        );

    /// <summary>Shows the mark on the point and puts the missile above the screen over it.</summary>
    public static void Arm(Node mark, Node missile, Vector2 target)
    {
        missile.Position = new(target.X, PlayArea.Top + AboveScreen);
        mark.SetActive(true);
        mark.Position = target;
    }
}
