namespace Lumora.Game.Core;

/// <summary>The edges of the visible world, as the manager's four markers give them.</summary>
public static class PlayArea
{
    public static float Left => Manager.tranSideLeft.Position.X;
    public static float Right => Manager.tranSideRight.Position.X;
    public static float Top => Manager.tranSideTop.Position.Y;
    public static float Bottom => Manager.tranSideBottom.Position.Y;
}
