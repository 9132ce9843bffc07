namespace Lumora.Engine.Physics;

/// <summary>The walk that all queries share. It sees the colliders where they are now, not at the last physics step.</summary>
internal static class Search
{
    private static readonly PerRun<List<Hit>> scratch = new(() => []);

    /// <summary>The colliders that overlap a shape, by the distance of their centres. Valid until the next search.</summary>
    public static List<Hit> Overlapping(in Shape shape, Area reach, int mask, Node? ignore)
    {
        var hits = Within(reach, mask, ignore);
        int kept = 0;
        for (int i = 0; i < hits.Count; i++)
        {
            var collider = hits[i].Collider;
            if (shape.Overlaps(collider.Shape))
                Insert(hits, kept++, new(collider, collider.Center, Vector2.Distance(collider.Center, reach.Center)));
        }
        hits.RemoveRange(kept, hits.Count - kept);
        return hits;
    }

    /// <summary>The colliders that a moving circle meets, in that order. Valid until the next search.</summary>
    public static List<Hit> Along(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance,
        int mask,
        Node? ignore
    )
    {
        direction = direction.Normalized;
        distance = Math.Min(distance, float.MaxValue);
        var end = origin + direction * distance;
        var margin = new Vector2(radius);
        var hits = Within(new(Vector2.Min(origin, end) - margin, Vector2.Max(origin, end) + margin), mask, ignore);
        int kept = 0;
        for (int i = 0; i < hits.Count; i++)
        {
            var collider = hits[i].Collider;
            float travelled = collider.Shape.Sweep(origin, radius, direction);
            if (travelled <= distance)
                Insert(
                    hits,
                    kept++,
                    new(collider, collider.Shape.NearestTo(origin + direction * travelled), travelled)
                );
        }
        hits.RemoveRange(kept, hits.Count - kept);
        return hits;
    }

    private static List<Hit> Within(Area reach, int mask, Node? ignore)
    {
        var hits = scratch.Value;
        hits.Clear();
        var layers = App.Current.Contacts.Layers;
        foreach (int layer in new LayerSet(mask))
        {
            foreach (var collider in layers[layer].Colliders)
            {
                if (
                    collider.Place(out var bounds)
                    && bounds.Overlaps(reach)
                    && (ignore is null || !collider.Node.IsWithin(ignore))
                )
                    hits.Add(new(collider, default, 0));
            }
        }
        return hits;
    }

    /// <summary>Puts a hit in its place among the first <paramref name="sorted"/> ones, after any that are as near.</summary>
    private static void Insert(List<Hit> hits, int sorted, Hit hit)
    {
        int place = sorted;
        for (; place > 0 && hits[place - 1].Distance > hit.Distance; place--)
            hits[place] = hits[place - 1];
        hits[place] = hit;
    }
}
