namespace Lumora.Engine.Physics;

/// <summary>A collider with any outline, convex or not, in either winding.</summary>
public sealed class PolygonCollider : Collider, IValidated
{
    [MainField]
    public Vector2[] points = [];

    private Vector2[] worldCorners = [];

    internal override Shape Shape => new(worldCorners);

    public void Validate(ContentCheck check) =>
        check.Require(points.Length >= 3, "a polygon needs at least three points", nameof(points));

    // The points may be changed in place, so the outline is worked out at every placing.
    private protected override bool IsAsPlaced() => false;

    private protected override bool Reshape(out Area bounds)
    {
        Array.Resize(ref worldCorners, points.Length);
        for (int i = 0; i < points.Length; i++)
            worldCorners[i] = points[i] + offset;
        bounds = Geometry.Transform(worldCorners, Node.WorldMatrix);
        return points.Length >= 3 && Node.WorldMatrix.GetDeterminant() != 0;
    }
}
