namespace Lumora.Engine.Scenes;

/// <summary>A scene of the game. Its objects are the children of the template "Scenes/" + name.</summary>
public sealed record SceneInfo(int Index, string Name)
{
    public string TemplatePath => $"Scenes/{Name}";
}

/// <summary>The running scene, and the way to the next one.</summary>
public static class Stage
{
    /// <summary>Null until the first scene opens.</summary>
    public static SceneInfo? Scene => State.Scene;

    public static IReadOnlyList<Node> Roots => State.Roots;

    /// <summary>Raised when a scene's objects are gone, before the next scene's are made.</summary>
    public static event Action<SceneInfo> Unloaded
    {
        add => State.Unloaded.Add(value);
        remove => State.Unloaded.Remove(value);
    }

    /// <summary>Raised after a scene's creation hooks and before its start hooks.</summary>
    public static event Action<SceneInfo> Loaded
    {
        add => State.Loaded.Add(value);
        remove => State.Loaded.Remove(value);
    }

    private static StageState State => App.Current.Stage;

    /// <summary>Begins to load a scene, which opens in a later frame. It replaces a load that is under way.</summary>
    public static SceneLoad Load(int index) => State.Begin(scene => scene.Index == index, $"number {index}");

    /// <inheritdoc cref="Load(int)"/>
    public static SceneLoad Load(string name) => State.Begin(scene => scene.Name == name, name);

    /// <summary>Every component of a class on the scene's active nodes. This searches: keep the result.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in State.Roots)
        {
            if (includeInactive || root.ActiveInHierarchy)
                root.GetAllInChildren(includeInactive, found);
        }
        return found;
    }

    /// <summary>The first of <see cref="FindAll{T}"/>.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in State.Roots)
        {
            if ((includeInactive || root.ActiveInHierarchy) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every node of the scene, active or not.</summary>
    public static IEnumerable<Node> AllNodes() => State.Roots.SelectMany(root => root.Descendants().Prepend(root));

    public static Node? FindNamed(string name) =>
        AllNodes().FirstOrDefault(node => node.ActiveInHierarchy && node.Name == name);

    public static Node? FindTagged(string tag) =>
        AllNodes().FirstOrDefault(node => node.ActiveInHierarchy && node.Tag == tag);
}

/// <summary>A scene that is being loaded.</summary>
public sealed class SceneLoad : IAwaited
{
    /// <summary>The progress at which everything is read and the scene waits to open.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(SceneInfo scene) => Scene = scene;

    public SceneInfo Scene { get; }
    public float Progress { get; internal set; }

    /// <summary>While set, the load stays at <see cref="Ready"/> and the old scene runs on.</summary>
    public bool Hold { get; set; }

    public bool IsDone => Progress >= 1;
}
