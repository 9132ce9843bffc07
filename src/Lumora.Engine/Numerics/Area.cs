/*
 * Holds a rectangle as two corners and derives everything else from them, with the edges counted
 * in, so areas that only touch overlap. Nothing sorts the corners: callers must keep Min at or
 * below Max on both axes.
 */
namespace Lumora.Engine.Numerics;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Area Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Area other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    public Area Including(Vector2 point) => new(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Area Union(Area other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>What two areas share; empty when they don't overlap.</summary>
    public Area Intersection(Area other)
    {
        // Raising the upper corner to min keeps the size from going negative: 0 to 1 and 3 to 4
        // give 3 to 3.
        var min = Vector2.Max(Min, other.Min);
        return new(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The smallest area around this one after it has been moved, turned and scaled.</summary>
    public Area Transformed(in Matrix3x2 matrix)
    {
        // Each side adds its absolute reach on both axes: 2 by 1 turned by 90 degrees gives (0, 2)
        // + (1, 0), so 1 by 2.
        var size =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
