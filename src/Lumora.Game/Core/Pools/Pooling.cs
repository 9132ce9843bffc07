namespace Lumora.Game.Core.Pools;

/// <summary>The steps that pools of scene objects share: handed out active, kept inactive.</summary>
public static class Pooling
{
    /// <summary>One empty pool for each of so many kinds.</summary>
    public static ObjectPooling<T>[] ForKinds<T>(int count)
        where T : class => [.. Enumerable.Range(0, count).Select(_ => new ObjectPooling<T>())];

    extension<T>(ObjectPooling<T> pool)
        where T : Component
    {
        /// <summary>An idle object, or else a new copy of the template, placed and active.</summary>
        public T Spawn(Template template, Vector2 position, Node? parent = null) =>
            pool.Reuse(position) ?? template.Instantiate<T>(position, template.Root.LocalAngle, parent).Activated();

        /// <summary>An idle object, placed and active; null when there is none.</summary>
        public T? Reuse(Vector2 position)
        {
            // One that was stored twice is in play again by the time its second entry comes up.
            while (pool.New() is { } idle)
            {
                if (idle.Node.ActiveInHierarchy)
                    continue;
                idle.Node.Position = position;
                return idle.Activated();
            }
            return null;
        }

        /// <summary>Deactivates an object and keeps it for later.</summary>
        public void Return(T obj)
        {
            obj.Node.SetActive(false);
            pool.Store(obj);
        }

        /// <summary>Adds one idle copy of the template.</summary>
        public T Prewarm(Template template, Node? parent = null)
        {
            var copy = template.Instantiate<T>(parent);
            pool.Return(copy);
            return copy;
        }

        public void DestroyAll()
        {
            while (pool.New() is { } idle)
                idle.Node.Destroy();
        }
    }

    private static T Activated<T>(this T obj)
        where T : Component
    {
        obj.Node.SetActive(true);
        return obj;
    }
}
