/*
 * Builds tweens that have the node as their target, which is what lets them be killed together
 * through it. Each one pairs a getter for the start value with a setter that is called as the
 * tween advances. Plain properties go through Tween.Property and blend in a straight line, while
 * jumps, angles and turns bring their own blend. In a turn the end value is an amount to add, so
 * 720 from an angle of 30 ends at 750.
 */
namespace Lumora.Engine.Tweens;

/// <summary>Tweens of a node's position, angle and scale. Each starts from where the node is when it begins to play.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Writes both axes at each step, so a TweenMoveX or TweenMoveY running on the same node
    /// competes with it.
    /// </summary>
    public static ValueTween<Vector2> TweenMove(this Node node, Vector2 to, float seconds) =>
        Tween.Property(node, () => node.Position, value => node.Position = value, to, seconds);

    /// <summary>
    /// The setter reads the position afresh and replaces only X, so a tween of Y or other code can
    /// move the node along the other axis meanwhile.
    /// </summary>
    public static ValueTween<float> TweenMoveX(this Node node, float to, float seconds) =>
        Tween.Property(node, () => node.Position.X, x => node.Position = node.Position with { X = x }, to, seconds);

    public static ValueTween<float> TweenMoveY(this Node node, float to, float seconds) =>
        Tween.Property(node, () => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, seconds);

    /// <summary>
    /// Works on the position relative to the parent, where TweenMove reads and writes the world
    /// position.
    /// </summary>
    public static ValueTween<Vector2> TweenLocalMove(this Node node, Vector2 to, float seconds) =>
        Tween.Property(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static ValueTween<float> TweenLocalMoveX(this Node node, float to, float seconds) =>
        Tween.Property(
            node,
            () => node.LocalPosition.X,
            x => node.LocalPosition = node.LocalPosition with { X = x },
            to,
            seconds
        );

    public static ValueTween<float> TweenLocalMoveY(this Node node, float to, float seconds) =>
        Tween.Property(
            node,
            () => node.LocalPosition.Y,
            y => node.LocalPosition = node.LocalPosition with { Y = y },
            to,
            seconds
        );

    /// <summary>Moves in one arc that peaks <paramref name="height"/> above the straight line.</summary>
    public static ValueTween<Vector2> TweenJump(this Node node, Vector2 to, float height, float seconds) =>
        new(
            node,
            () => node.Position,
            to,
            seconds,
            value => node.Position = value,
            (start, end, t) => Tween.Blend(start, end, t) + new Vector2(0, 4 * height * t * (1 - t))
        );

    /// <summary>
    /// Scale is tweened only as the local value; both axes are written together, unlike in the
    /// single-axis versions.
    /// </summary>
    public static ValueTween<Vector2> TweenScale(this Node node, Vector2 to, float seconds) =>
        Tween.Property(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds);

    /// <summary>
    /// Gives both axes the same end value. They still start from their own values, so a node at (1,
    /// 2) scaled to 3 changes its proportions on the way.
    /// </summary>
    public static ValueTween<Vector2> TweenScale(this Node node, float to, float seconds) =>
        node.TweenScale(new Vector2(to), seconds);

    /// <summary>
    /// Keeps whatever Y scale the node has at each step, so it can run beside TweenScaleY.
    /// </summary>
    public static ValueTween<float> TweenScaleX(this Node node, float to, float seconds) =>
        Tween.Property(
            node,
            () => node.LocalScale.X,
            x => node.LocalScale = node.LocalScale with { X = x },
            to,
            seconds
        );

    public static ValueTween<float> TweenScaleY(this Node node, float to, float seconds) =>
        Tween.Property(
            node,
            () => node.LocalScale.Y,
            y => node.LocalScale = node.LocalScale with { Y = y },
            to,
            seconds
        );

    /// <summary>Turns to a world angle by the short arc.</summary>
    public static ValueTween<float> TweenAngle(this Node node, float to, float seconds) =>
        new(node, () => node.Angle, to, seconds, value => node.Angle = value, BlendAngles);

    /// <summary>Turns to a local angle by the short arc.</summary>
    public static ValueTween<float> TweenLocalAngle(this Node node, float to, float seconds) =>
        new(node, () => node.LocalAngle, to, seconds, value => node.LocalAngle = value, BlendAngles);

    /// <summary>Turns by any number of degrees, counter-clockwise for positive ones.</summary>
    public static ValueTween<float> TweenTurn(this Node node, float degrees, float seconds) =>
        new(
            node,
            () => node.LocalAngle,
            degrees,
            seconds,
            value => node.LocalAngle = value,
            (start, turn, t) => start + turn * t
        );

    /// <summary>Kills the tweens that target this node; those of its components and children go on.</summary>
    public static void KillTweens(this Node node, bool complete = false) => Tween.KillFor(node, complete);

    /// <summary>
    /// The remainder brings the difference into -180 to 180, which picks the short way round. From
    /// 350 to 10 the difference of -340 becomes 20, so the angle runs up to 370, the same direction
    /// as 10, and is halfway at 360. A plain blend would turn 340 degrees backwards. Progress is
    /// not clamped, so an ease that overshoots swings past the end angle.
    /// </summary>
    private static float BlendAngles(float from, float to, float progress) =>
        from + MathF.IEEERemainder(to - from, 360) * progress;
}
