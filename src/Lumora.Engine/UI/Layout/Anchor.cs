namespace Lumora.Engine.UI.Layout;

/// <summary>Where a box docks inside its parent. The fills stretch it along the named edge or axis.</summary>
public enum Anchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Fill,
    FillTop,
    FillBottom,
    FillLeft,
    FillRight,
    FillWidth,
    FillHeight,
}

/// <summary>The geometry behind the names of <see cref="Anchor"/>.</summary>
internal static class Anchors
{
    /// <summary>The anchor's place in a rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this Anchor anchor) => new(Across(anchor), Up(anchor));

    public static bool FillsWidth(this Anchor anchor) =>
        anchor is Anchor.Fill or Anchor.FillTop or Anchor.FillBottom or Anchor.FillWidth;

    public static bool FillsHeight(this Anchor anchor) =>
        anchor is Anchor.Fill or Anchor.FillLeft or Anchor.FillRight or Anchor.FillHeight;

    private static float Across(Anchor anchor) =>
        anchor switch
        {
            Anchor.Left or Anchor.TopLeft or Anchor.BottomLeft or Anchor.FillLeft => 0,
            Anchor.Right or Anchor.TopRight or Anchor.BottomRight or Anchor.FillRight => 1,
            _ => 0.5f,
        };

    private static float Up(Anchor anchor) =>
        anchor switch
        {
            Anchor.Bottom or Anchor.BottomLeft or Anchor.BottomRight or Anchor.FillBottom => 0,
            Anchor.Top or Anchor.TopLeft or Anchor.TopRight or Anchor.FillTop => 1,
            _ => 0.5f,
        };
}
