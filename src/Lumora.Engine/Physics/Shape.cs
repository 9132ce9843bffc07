namespace Lumora.Engine.Physics;

/// <summary>A circle or a polygon (convex or not) in world space.</summary>
internal readonly ref struct Shape
{
    private readonly Vector2 center;
    private readonly float radius;
    private readonly ReadOnlySpan<Vector2> corners;

    public Shape(Vector2 center, float radius)
    {
        this.center = center;
        this.radius = radius;
    }

    public Shape(ReadOnlySpan<Vector2> corners) => this.corners = corners;

    private bool IsCircle => corners.IsEmpty;

    public bool Overlaps(in Shape other)
    {
        if (other.IsCircle)
            return IsWithin(other.radius, other.center);
        if (IsCircle)
            return other.IsWithin(radius, center);
        return Geometry.PolygonsOverlap(corners, other.corners);
    }

    /// <summary>How far a circle travels along a unit direction until it touches this shape; infinite if it never does.</summary>
    public float Sweep(Vector2 origin, float thickness, Vector2 direction)
    {
        if (IsWithin(thickness, origin))
            return 0;
        if (IsCircle)
            return Geometry.RayToCircle(origin, direction, center, radius + thickness);

        float nearest = Geometry.Miss;
        var previous = corners[^1];
        foreach (var corner in corners)
        {
            nearest = Math.Min(nearest, Geometry.SweepToEdge(origin, thickness, direction, previous, corner));
            previous = corner;
        }
        return nearest;
    }

    /// <summary>The point of the shape that is nearest to a point: the point itself if it lies inside.</summary>
    public Vector2 NearestTo(Vector2 point)
    {
        if (!IsCircle)
            return Geometry.Contains(corners, point) ? point : Geometry.NearestOnOutline(corners, point);
        float distance = Vector2.Distance(center, point);
        return distance <= radius ? point : Maths.Lerp(center, point, radius / distance);
    }

    private bool IsWithin(float reach, Vector2 point) =>
        IsCircle
            ? Vector2.DistanceSquared(center, point) <= (radius + reach) * (radius + reach)
            : Vector2.DistanceSquared(NearestTo(point), point) <= reach * reach;
}
