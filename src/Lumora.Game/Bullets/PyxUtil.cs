namespace Lumora.Game.Bullets;

/// <summary>The sums that bullet patterns share. Headings are degrees: 0 is up the screen, 90 left, 180 down.</summary>
public static class PyxUtil
{
    /// <summary>Waits on the patterns' clock. Unlike other waits, one of no length is over at once.</summary>
    public static Wait WaitForSeconds(float waitTime) =>
        waitTime > 0 ? Wait.Seconds(waitTime) : Wait.For(Enumerable.Empty<Wait>().GetEnumerator());

    public static Node? GetTransformFromTagName(string? tagName) =>
        string.IsNullOrEmpty(tagName) ? null : Stage.FindTagged(tagName);

    /// <summary>Ways 0, 1, 2, 3, 4 lie 0, +1, −1, +2, −2 steps from the base angle.</summary>
    public static float GetShiftedAngle(int wayIndex, float baseAngle, float betweenAngle) =>
        baseAngle + (wayIndex % 2 == 0 ? -wayIndex / 2 : (wayIndex + 1) / 2) * betweenAngle;

    /// <summary>The heading of one way of a fan that is centred on an angle.</summary>
    public static float FanAngle(int wayIndex, int wayNum, float centerAngle, float betweenAngle) =>
        GetShiftedAngle(wayIndex, wayNum % 2 == 0 ? centerAngle - betweenAngle / 2 : centerAngle, betweenAngle);

    /// <summary>Brings an angle into 0 to 360, both included.</summary>
    public static float Get360Angle(float angle) => angle > 0 && angle % 360 == 0 ? 360 : Maths.WrapAngle(angle);

    /// <summary>The heading from one node to another; bullets fly only in the screen's plane.</summary>
    public static float GetAngleFromTwoPosition(Node? fromTrans, Node? toTrans) =>
        GetZangleFromTwoPosition(fromTrans, toTrans);

    /// <summary>The heading in the screen's plane from one node to another, from −360 to 0; 0 when either is gone.</summary>
    public static float GetZangleFromTwoPosition(Node? fromTrans, Node? toTrans)
    {
        if (fromTrans.IfAlive is not { } from || toTrans.IfAlive is not { } to)
            return 0;
        var way = to.Position - from.Position;
        return -Get360Angle(MathF.Atan2(way.X, way.Y) * Maths.RadToDeg);
    }

    /// <summary>The heading along a direction; −90 for none.</summary>
    public static float Heading(Vector2 direction) => direction.Normalized.Angle - 90;

    /// <summary>The heading from one point at another, and the unit direction; −90 and zero when they meet.</summary>
    public static float Aim(Vector2 from, Vector2 to, out Vector2 direction)
    {
        direction = (to - from).Normalized;
        return Heading(direction);
    }

    /// <summary>An enemy within reach for a homing shot: one in the sky first, else one on the water.</summary>
    public static Collider? SkyOrWaterEnemy(Vector2 from, float radius) =>
        Overlap.Circle(from, radius, LayerMasks.EnemySky) ?? Overlap.Circle(from, radius, LayerMasks.EnemyWater);

    /// <summary>How far a heading has swung from its middle after some sixtieths of a second.</summary>
    public static float Swing(float rangeSize, float waveSpeed, float frames) =>
        rangeSize / 2 * MathF.Sin(waveSpeed * frames / 100);
}
