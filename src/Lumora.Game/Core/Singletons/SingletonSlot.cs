using System.Reflection;

namespace Lumora.Game.Core.Singletons;

/// <summary>Finds and remembers the one instance of a class, for singleton managers and singleton screens alike.</summary>
internal static class SingletonSlot<T>
    where T : Component
{
    private static readonly SingletonAttribute? declaration = typeof(T).GetCustomAttribute<SingletonAttribute>();
    private static readonly PerRun<T?> _instance = new();

    /// <summary>The instance that has been resolved, while it lives.</summary>
    public static T? Resolved
    {
        get => _instance.Value.IfAlive;
        set => _instance.Value = value;
    }

    /// <summary>Takes the scene's first copy and destroys the others, or else makes one from the template.</summary>
    /// <param name="markCreated">Whether one made from the template gets the survival mark here too.</param>
    public static T? Resolve(bool markCreated)
    {
        var copies = Stage.FindAll<T>();
        foreach (var surplus in copies.Skip(1))
            surplus.Node.DestroyNow();

        var instance = copies.Count > 0 ? copies[0] : Create();
        if (declaration is { IsDontDestroy: true } && (copies.Count > 0 || markCreated))
            instance?.Node.SurviveSceneLoads();
        return Resolved = instance;
    }

    /// <summary>Destroys a new copy at the end of the frame if there is another, and says whether it will.</summary>
    public static bool DestroyIfSurplus(Component copy)
    {
        bool surplus = Stage.FindAll<T>().Count > 1;
        if (surplus)
            copy.Node.Destroy();
        return surplus;
    }

    private static T? Create()
    {
        if (declaration is null || App.Current.IsQuitting || Assets.FindTemplate(declaration.Name) is not { } template)
            return null;
        var node = template.Instantiate();
        node.Name = typeof(T).FullName!;
        return node.Get<T>();
    }
}
