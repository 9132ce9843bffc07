using System.Numerics;

namespace Lumora.Engine.Physics;

/// <summary>
/// Finds the colliders in an area, on the layers of a <see cref="LayerTable.Mask"/>, the nearest centre first.
/// Those on and below the node <c>ignore</c> are skipped. A given result list is cleared and filled, which allocates nothing.
/// </summary>
public static class Overlap
{
    public static Collider? Circle(Vector2 center, float radius, int mask, Node? ignore = null) =>
        Nearest(InCircle(center, radius, mask, ignore));

    public static List<Collider> CircleAll(
        Vector2 center,
        float radius,
        int mask,
        List<Collider>? results = null,
        Node? ignore = null
    ) => All(InCircle(center, radius, mask, ignore), results);

    public static Collider? Box(Vector2 center, Vector2 size, float angle, int mask, Node? ignore = null) =>
        Nearest(InBox(center, size, angle, mask, ignore));

    public static List<Collider> BoxAll(
        Vector2 center,
        Vector2 size,
        float angle,
        int mask,
        List<Collider>? results = null,
        Node? ignore = null
    ) => All(InBox(center, size, angle, mask, ignore), results);

    private static List<Hit> InCircle(Vector2 center, float radius, int mask, Node? ignore) =>
        Search.Overlapping(new(center, radius), Area.Around(center, new(2 * radius)), mask, ignore);

    private static List<Hit> InBox(Vector2 center, Vector2 size, float angle, int mask, Node? ignore)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Geometry.BoxCorners(center, size, corners);
        var reach = Geometry.Transform(corners, Matrix3x2.CreateRotation(float.DegreesToRadians(angle), center));
        return Search.Overlapping(new(corners), reach, mask, ignore);
    }

    private static Collider? Nearest(List<Hit> hits) => hits.Count > 0 ? hits[0].Collider : null;

    private static List<Collider> All(List<Hit> hits, List<Collider>? results)
    {
        results ??= [];
        results.Clear();
        foreach (var hit in hits)
            results.Add(hit.Collider);
        return results;
    }
}
