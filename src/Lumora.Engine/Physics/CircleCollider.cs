/*
 * Caches a world-space circle that Reshape computes from the radius, the offset and the node's
 * matrix, and that Shape hands out. IsAsPlaced compares the two fields with those of the last
 * Reshape, so it reports a changed field but not a moved node.
 */
namespace Lumora.Engine.Physics;

/// <summary>A round collider. It stays round on a stretched node, where the larger scale counts.</summary>
public sealed class CircleCollider : Collider, IValidated
{
    [MainField]
    public float radius = 0.5f;

    private Vector2 worldCenter;
    private float worldRadius;
    private Vector2 placedOffset;
    private float placedRadius;

    internal override Shape Shape => new(worldCenter, worldRadius);

    /// <summary>The circle where <see cref="Collider.Place"/> last put it.</summary>
    internal Vector2 WorldCenter => worldCenter;

    internal float WorldRadius => worldRadius;

    public void Validate(ContentCheck check) => check.Require(radius >= 0, "the radius is negative", nameof(radius));

    private protected override bool IsAsPlaced() => radius == placedRadius && offset == placedOffset;

    private protected override bool Reshape(out Area bounds)
    {
        (placedRadius, placedOffset) = (radius, offset);
        ref readonly var pose = ref Node.WorldMatrix;
        // The squared lengths of the node's x and y axes in the world, so one root is enough:
        // scales 3 and 2 give 9 and 4, and radius 0.5 becomes 1.5.
        float widthSquared = pose.M11 * pose.M11 + pose.M12 * pose.M12;
        float heightSquared = pose.M21 * pose.M21 + pose.M22 * pose.M22;
        worldRadius = radius * MathF.Sqrt(float.MaxNative(widthSquared, heightSquared));
        worldCenter = Vector2.Transform(offset, pose);
        bounds = new(worldCenter - new Vector2(worldRadius), worldCenter + new Vector2(worldRadius));
        // The determinant catches a node flattened on one axis, where the larger scale alone would
        // leave a positive radius.
        return worldRadius > 0 && pose.GetDeterminant() != 0;
    }
}
