using System.Runtime.InteropServices;

namespace Lumora.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>The contact hooks that some component here overrides, so that a contact asks no further.</summary>
    internal Hook ContactHooks { get; private set; }

    /// <summary>Whether a <see cref="Body"/> is among the components, enabled or not.</summary>
    internal bool HasBody { get; private set; }

    /// <summary>Adds a component. On an active node its creation and enable hooks run at once, after the set-up.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component
    {
        foreach (var needed in ContentType.Of(typeof(T)).Needs)
        {
            if (Get(needed) is null)
                AddUnstarted(needed).Reconcile();
        }
        var component = (T)AddUnstarted(typeof(T));
        setUp?.Invoke(component);
        component.Reconcile();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component => Get<T>() ?? Add<T>();

    /// <summary>The first component of that class or interface on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>Like <see cref="Get{T}"/>, for a component that must be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>Looks on this node, then up through its ancestors.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Looks on this node, then down through its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every match on this node and below it, depth first, added to a given or a new list.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var component in components)
        {
            if (component is T found)
                results.Add(found);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.GetAllInChildren(includeInactive, results);
        }
        return results;
    }

    internal Component AddUnstarted(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Node = this;
        components.Add(component);
        Survey();
        return component;
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        Survey();
    }

    private void Survey()
    {
        (ContactHooks, HasBody) = (0, false);
        foreach (var component in components)
        {
            ContactHooks |= component.ContactHooks;
            HasBody |= component is Body;
        }
    }
}
