namespace Lumora.Game.Core;

// Aiming, directions and curves in the plane. Angles are degrees.
public static partial class Helper
{
    // Slightly above π, which decides the sign of the tangent at 270°, and so the side that shots fly to.
    private const float RoundedPi = 3.1415927f;

    // Units are drawn facing down, a quarter turn behind the x axis.
    private const float FacingOffset = 90;

    /// <summary>One frame's step of turning a downward-facing object towards a direction.</summary>
    public static void LookAtToDirection(Vector2 diretion, Node objLookAt, float speedLockAt) =>
        LookAtToDirectionAngleDetal(diretion, objLookAt, 0, speedLockAt);

    /// <summary>Like <see cref="LookAtToDirection"/>, aiming an extra angle counter-clockwise.</summary>
    public static void LookAtToDirectionAngleDetal(
        Vector2 diretion,
        Node objLookAt,
        float AngleDetal,
        float speedLockAt
    )
    {
        float target = diretion.Angle + FacingOffset + AngleDetal;
        objLookAt.Angle = Maths.LerpAngle(objLookAt.Angle, target, Clock.Delta * speedLockAt);
    }

    /// <summary>One frame's step of turning a downward-facing object towards a point.</summary>
    public static void LookAtToPosition(Vector2 position, Node objLookAt, float speedRotate) =>
        LookAtToPositionAngleDetal(position, objLookAt, 0, speedRotate);

    /// <summary>Like <see cref="LookAtToPosition"/>, aiming an extra angle counter-clockwise.</summary>
    public static void LookAtToPositionAngleDetal(
        Vector2 position,
        Node objLookAt,
        float AngleDetal,
        float speedRotate
    ) => LookAtToDirectionAngleDetal(position - objLookAt.Position, objLookAt, AngleDetal, speedRotate);

    /// <summary>The point at a distance along a unit direction. A longer direction adds its excess length.</summary>
    public static Vector2 GetPointDistanceFromObject(float distance, Vector2 direction, Vector2 fromPoint) =>
        fromPoint + direction + (distance - 1) * direction.Normalized;

    /// <summary>
    /// A unit vector turned clockwise by up to 90°, whatever the angle's sign. 180 reverses it, and 360 stands for a
    /// quarter turn counter-clockwise. Other wide angles need <see cref="GetDirectionFromAngle_2"/>.
    /// </summary>
    public static Vector2 GetDirectionFromAngle(Vector2 vectorP, float angle, Vector2 positionStart) =>
        ExactTurn(vectorP, angle) ?? TurnByTangent(vectorP, TurnSize(angle), positionStart);

    /// <summary>Like <see cref="GetDirectionFromAngle"/>, but clockwise all the way round.</summary>
    public static Vector2 GetDirectionFromAngle_2(Vector2 vectorP, float angle, Vector2 positionStart)
    {
        float turn = TurnSize(angle);
        return ExactTurn(vectorP, angle)
            ?? TurnByTangent(turn is > 90 and < 270 ? -vectorP : vectorP, turn, positionStart);
    }

    /// <summary>The point at a distance to the right of the middle of A→B; a negative distance is to the left.</summary>
    public static Vector2 GetPointInMediumLine(Vector2 pointA, Vector2 pointB, float distance) =>
        GetPointDistanceFromObject(distance, RightOf(pointB - pointA).Normalized, (pointA + pointB) / 2);

    /// <summary>The a, b and c of y = ax² + bx + c with its vertex at the first point, through the second.</summary>
    public static float[] GetParapol(Vector2 pointCT, Vector2 pointXAxit)
    {
        var (x, y) = (pointCT.X, pointCT.Y);
        float a = (y - pointXAxit.Y) / (2 * x * pointXAxit.X - (x * x + pointXAxit.X * pointXAxit.X));
        float b = -2 * a * x;
        return [a, b, y - a * x * x - x * b];
    }

    /// <summary>Whether a point lies in the play area. Homing shots and skills pick only such enemies.</summary>
    public static bool isCheckEnemyTarget(Vector2 pos) =>
        new Area(new(PlayArea.Left, PlayArea.Bottom), new(PlayArea.Right, PlayArea.Top)).Contains(pos);

    private static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    private static float TurnSize(float angle) => MathF.Abs(angle > 360 ? angle - 360 : angle);

    private static Vector2? ExactTurn(Vector2 direction, float angle) =>
        angle switch
        {
            0 => direction,
            90 => RightOf(direction).Normalized,
            180 => -direction,
            360 => -RightOf(direction).Normalized,
            _ => null,
        };

    private static Vector2 TurnByTangent(Vector2 direction, float turn, Vector2 start)
    {
        var ahead = GetPointDistanceFromObject(1, direction, start);
        var aside = GetPointDistanceFromObject(MathF.Tan(turn * RoundedPi / 180), RightOf(direction), ahead);
        return (aside - start).Normalized;
    }
}
