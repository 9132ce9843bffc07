namespace Lumora.Game.Enemies.Bosses.Miniboss2Z9;

// The lasers: where they bounce off the walls, their lines, and the test that they burn the aircraft. A laser is a line
// of three points: its origin, where it meets a wall, and where it ends.
public partial class Miniboss2Zone9Controller
{
    // World units kept clear of the screen's corners by the bouncing lasers' wall and floor points.
    private const float CornerClear = 2;

    public required Line lineWarningL1;
    public required Line lineWarningL2;
    public required Line lineWarningL3;
    public required Line lineWarningL4;
    public required Line lineLazeL1;
    public required Line lineLazeL2;
    public required Line lineLazeL3;
    public required Line lineLazeL4;

    /// <summary>Where the bouncing lasers leave the body, and where the hand lasers do.</summary>
    public required Node transLineLeft;
    public required Node transLineRight;
    public required Node transGunLeft;
    public required Node transGunRight;

    /// <summary>The lasers' wall and end points, which the attacks work out.</summary>
    public Vector2 point1LazeL1 { get; set; }
    public Vector2 point2LazeL1 { get; set; }
    public Vector2 point1LazeL2 { get; set; }
    public Vector2 point2LazeL2 { get; set; }
    public Vector2 point1LazeR1 { get; set; }
    public Vector2 point2LazeR1 { get; set; }
    public Vector2 point1LazeR2 { get; set; }
    public Vector2 point2LazeR2 { get; set; }

    /// <summary>The bouncing lasers burn: the per-frame step tests the aircraft against them.</summary>
    public bool isCheckCollisionLaze { get; set; }

    /// <summary>Seconds of laser contact since the last hit; one timer for every laser of the owner.</summary>
    public float time { get; set; }

    /// <summary>A point of the left wall, in its upper half or its lower half clear of the corner.</summary>
    public static Vector2 GetPointLeft(bool isTop) => new(PlayArea.Left, WallHeight(isTop));

    public static Vector2 GetPointRight(bool isTop) => new(PlayArea.Right, WallHeight(isTop));

    /// <summary>A point of the floor clear of both corners.</summary>
    public static Vector2 GetPointBottom() =>
        new(Dice.Range(PlayArea.Left + CornerClear, PlayArea.Right - CornerClear), PlayArea.Bottom);

    private static float WallHeight(bool isTop) =>
        isTop ? Dice.Range(0f, PlayArea.Top - CornerClear) : Dice.Range(PlayArea.Bottom + CornerClear, 0f);

    public static void SetLineRenderer(Line line, Vector2 point1, Vector2 point2, Vector2 point3) =>
        line.SetPoints(point1, point2, point3);

    public void ActiveWarningLaze(bool isActive)
    {
        foreach (var line in (ReadOnlySpan<Line>)[lineWarningL1, lineWarningL2, lineWarningL3, lineWarningL4])
            line.Node.SetActive(isActive);
    }

    public void ActiveLaze(bool isActive)
    {
        foreach (var line in (ReadOnlySpan<Line>)[lineLazeL1, lineLazeL2, lineLazeL3, lineLazeL4])
            line.Node.SetActive(isActive);
    }

    /// <summary>
    /// Where the right hand laser meets the right wall: it leaves the gun at <paramref name="angle"/> degrees from
    /// straight down, so it falls the wall's distance over the tangent of the angle's complement.
    /// </summary>
    public Vector2 GetPoint1GunLazeRight(float angle)
    {
        var gun = transGunRight.Position;
        float d = Vector2.Distance(gun, new Vector2(PlayArea.Right, gun.Y));
        return new(PlayArea.Right, gun.Y - d * MathF.Tan(Radians(90 - angle)));
    }

    /// <summary>Where the right hand laser, bounced off the wall, meets the floor.</summary>
    public static Vector2 GetPoint2GunLazeRight(Vector2 p2, float angle)
    {
        float e = Vector2.Distance(p2, new Vector2(PlayArea.Right, PlayArea.Bottom));
        return new(PlayArea.Right - e * MathF.Tan(Radians(angle)), PlayArea.Bottom);
    }

    public Vector2 GetPoint1GunLazeLeft(float agree)
    {
        var gun = transGunLeft.Position;
        float d = Vector2.Distance(gun, new Vector2(PlayArea.Left, gun.Y));
        return new(PlayArea.Left, gun.Y - MathF.Abs(d * MathF.Tan(Radians(-90 - agree))));
    }

    public static Vector2 GetPoint2GunLazeLeft(Vector2 p2, float agree)
    {
        float e = Vector2.Distance(p2, new Vector2(PlayArea.Left, PlayArea.Bottom));
        return new(PlayArea.Left + MathF.Abs(e * MathF.Tan(Radians(agree))), PlayArea.Bottom);
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180;

    // Both legs of each of the four bouncing lasers, in line order.
    private void CheckCollisionBouncingLasers()
    {
        foreach (var line in (ReadOnlySpan<Line>)[lineLazeL1, lineLazeL2, lineLazeL3, lineLazeL4])
            CheckColliderWithLine(line);
    }

    /// <summary>Tests the aircraft against both legs of a laser line.</summary>
    public void CheckColliderWithLine(Line line)
    {
        if (line.points.Count < 3)
            return;
        CheckColliderWithPlayer(line.points[0], line.points[1]);
        CheckColliderWithPlayer(line.points[1], line.points[2]);
    }

    /// <summary>
    /// Burns the aircraft when it is close to the straight line through the two points: the line counts in full, beyond
    /// the ends of the leg.
    /// </summary>
    public void CheckColliderWithPlayer(Vector2 point1, Vector2 point2)
    {
        if (Game.shipController is not { } ship)
            return;
        var s = ship.shipData.transformShip.Position;
        float lengthSquared = Vector2.DistanceSquared(point1, point2);
        if (lengthSquared <= 0)
            return;
        float c = (point1.Y - point2.Y) * (s.X - point2.X) - (point1.X - point2.X) * (s.Y - point2.Y);
        if (c * c / lengthSquared < Manager.enemyConfig.distanceDamLazeL)
            SetDamPersecond();
    }

    /// <summary>One timer for all the owner's lasers: a hit each time it passes the interval.</summary>
    public void SetDamPersecond()
    {
        time += Clock.Delta;
        if (time <= Manager.enemyConfig.timeDamPersecond)
            return;
        time = 0;
        Game.shipController?.HP(dmgLaze);
    }
}
