namespace Lumora.Engine.Physics;

/// <summary>
/// Finds the colliders along a way, on the layers of a <see cref="LayerTable.Mask"/>, the nearest first.
/// Those on and below the node <c>ignore</c> are skipped. A given result list is cleared and filled, which allocates nothing.
/// </summary>
public static class Cast
{
    public static Hit? Ray(Vector2 origin, Vector2 direction, float distance, int mask, Node? ignore = null) =>
        Circle(origin, 0, direction, distance, mask, ignore);

    public static List<Hit> RayAll(
        Vector2 origin,
        Vector2 direction,
        float distance,
        int mask,
        List<Hit>? results = null,
        Node? ignore = null
    ) => CircleAll(origin, 0, direction, distance, mask, results, ignore);

    public static Hit? Line(Vector2 from, Vector2 to, int mask, Node? ignore = null) =>
        Ray(from, to - from, Vector2.Distance(from, to), mask, ignore);

    public static List<Hit> LineAll(
        Vector2 from,
        Vector2 to,
        int mask,
        List<Hit>? results = null,
        Node? ignore = null
    ) => RayAll(from, to - from, Vector2.Distance(from, to), mask, results, ignore);

    public static Hit? Circle(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance,
        int mask,
        Node? ignore = null
    ) => Search.Along(origin, radius, direction, distance, mask, ignore) is [var nearest, ..] ? nearest : null;

    public static List<Hit> CircleAll(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance,
        int mask,
        List<Hit>? results = null,
        Node? ignore = null
    )
    {
        results ??= [];
        results.Clear();
        results.AddRange(Search.Along(origin, radius, direction, distance, mask, ignore));
        return results;
    }
}
