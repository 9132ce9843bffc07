using System.Numerics;

namespace Lumora.Engine.Physics;

/// <summary>The plane geometry behind contacts and casts. Directions are unit vectors.</summary>
internal static class Geometry
{
    /// <summary>The distance to something that is never reached.</summary>
    public const float Miss = float.PositiveInfinity;

    public static void BoxCorners(Vector2 center, Vector2 size, Span<Vector2> corners)
    {
        var (min, max) = Area.Around(center, size);
        corners[0] = min;
        corners[1] = new(max.X, min.Y);
        corners[2] = max;
        corners[3] = new(min.X, max.Y);
    }

    /// <summary>Transforms points in place and returns the box around them.</summary>
    public static Area Transform(Span<Vector2> points, in Matrix3x2 matrix)
    {
        var bounds = new Area(Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref var point in points)
        {
            point = Vector2.Transform(point, matrix);
            bounds = bounds.Including(point);
        }
        return bounds;
    }

    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        // Inside means that a ray to the right crosses the outline an odd number of times.
        bool inside = false;
        var a = polygon[^1];
        foreach (var b in polygon)
        {
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
            a = b;
        }
        return inside;
    }

    public static Vector2 NearestOnOutline(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var a = polygon[^1];
        var nearest = a;
        foreach (var b in polygon)
        {
            var candidate = NearestOnEdge(a, b, point);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(nearest, point))
                nearest = candidate;
            a = b;
        }
        return nearest;
    }

    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        var a = first[^1];
        foreach (var b in first)
        {
            var c = second[^1];
            foreach (var d in second)
            {
                if (RayToEdge(a, b - a, c, d) <= 1)
                    return true;
                c = d;
            }
            a = b;
        }

        // Outlines that do not cross are either apart or one inside the other.
        return Contains(first, second[0]) || Contains(second, first[0]);
    }

    public static float RayToCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius)
    {
        float ahead = Vector2.Dot(center - origin, direction);
        float aside = Cross(center - origin, direction);
        if (ahead <= 0 || Math.Abs(aside) > radius)
            return Miss;
        return Math.Max(0, ahead - MathF.Sqrt(radius * radius - aside * aside));
    }

    /// <summary>How far a circle travels until it meets the edge from a to b, or its corner b.</summary>
    public static float SweepToEdge(Vector2 origin, float radius, Vector2 direction, Vector2 a, Vector2 b)
    {
        if (a == b)
            return Miss;
        var side = new Vector2(a.Y - b.Y, b.X - a.X).Normalized * radius;
        float flank = Math.Min(
            RayToEdge(origin, direction, a + side, b + side),
            RayToEdge(origin, direction, a - side, b - side)
        );
        return Math.Min(flank, RayToCircle(origin, direction, b, radius));
    }

    /// <summary>The distance to an edge in multiples of <paramref name="step"/>, which may have any length.</summary>
    private static float RayToEdge(Vector2 origin, Vector2 step, Vector2 a, Vector2 b)
    {
        float slant = Cross(step, b - a);
        if (slant == 0)
            return Miss;
        float alongRay = Cross(a - origin, b - a) / slant;
        float alongEdge = Cross(a - origin, step) / slant;
        return alongRay >= 0 && alongEdge is >= 0 and <= 1 ? alongRay : Miss;
    }

    private static Vector2 NearestOnEdge(Vector2 a, Vector2 b, Vector2 point)
    {
        float lengthSquared = Vector2.DistanceSquared(a, b);
        return lengthSquared == 0 ? a : a + (b - a) * Math.Clamp(Vector2.Dot(point - a, b - a) / lengthSquared, 0, 1);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
