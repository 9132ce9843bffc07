namespace Lumora.Game.Gameplay.Pools;

/// <summary>
/// Owns the pools of a run. A new kind needs a pool and two lines that call <see cref="Pooling"/>, or, when its objects
/// free themselves by deactivating, one line that calls <see cref="TakeFree{T}"/>.
/// </summary>
public sealed partial class PoolController : Component
{
    private readonly Dictionary<Template, List<Component>> listPools = [];

    /// <summary>Holds the objects of the list pools.</summary>
    public Node parentPool => field ??= new Node("NotPyxPool");

    /// <summary>The first inactive copy of a template, or else a new one: upright, placed and active.</summary>
    public T TakeFree<T>(Template template, Vector2 position)
        where T : Component
    {
        if (!listPools.TryGetValue(template, out var copies))
            listPools[template] = copies = [];

        if (copies.Find(static each => !each.Node.ActiveSelf) is not T copy)
            copies.Add(copy = template.Instantiate<T>(position, 0, parentPool));

        copy.Node.Angle = 0;
        copy.Node.Position = position;
        copy.Node.SetActive(true);
        return copy;
    }
}
