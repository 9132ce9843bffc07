/*
 * Hands out world-space corners that Reshape computes, and remembers the size and offset behind
 * them so that IsAsPlaced notices a changed field; it doesn't look at the node's pose.
 */
namespace Lumora.Engine.Physics;

/// <summary>A rectangular collider that turns with its node.</summary>
public sealed class BoxCollider : Collider
{
    [MainField]
    public Vector2 size = Vector2.One;

    private readonly Vector2[] worldCorners = new Vector2[4];
    private Vector2 placedOffset;
    private Vector2 placedSize;

    internal override Shape Shape => new(worldCorners);

    private protected override bool IsAsPlaced() => size == placedSize && offset == placedOffset;

    private protected override bool Reshape(out Area bounds)
    {
        (placedSize, placedOffset) = (size, offset);
        Geometry.BoxCorners(offset, size, worldCorners);
        bounds = Geometry.Transform(worldCorners, Node.WorldMatrix);
        // False for a zero side or a node flattened on an axis; a mirrored node still counts.
        return size.X * size.Y * Node.WorldMatrix.GetDeterminant() != 0;
    }
}
