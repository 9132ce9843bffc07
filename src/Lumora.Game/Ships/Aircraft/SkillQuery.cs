namespace Lumora.Game.Ships.Aircraft;

/// <summary>
/// Skills that hurt by looking rather than by touching: what a query finds on the enemy layers takes a hit through the
/// damage interface of the collider's parent. A collider without such a parent is passed over.
/// </summary>
public static class SkillQuery
{
    public static void Hurt(Collider collider, float damage) =>
        collider.Node.Parent?.Get<IHealth>()?.HP(damage, false, null);

    /// <summary>Hurts everything that the line crosses, once for each of its colliders.</summary>
    public static void HurtAlong(Vector2 from, Vector2 to, float damage, List<Hit> scratch)
    {
        foreach (var hit in Cast.LineAll(from, to, LayerMasks.Enemies, scratch))
            Hurt(hit.Collider, damage);
    }

    /// <summary>Hurts everything in the circle, once for each of its colliders.</summary>
    public static void HurtAround(Vector2 center, float radius, float damage, List<Collider> scratch)
    {
        foreach (var collider in Overlap.CircleAll(center, radius, LayerMasks.Enemies, scratch))
            Hurt(collider, damage);
    }
}
