/*
 * Records the lifecycle hooks of nodes in one shared trace, so that tests can compare the order
 * across nodes as text. The hooks all go through Note, and Take returns the trace and empties it.
 */
namespace Lumora.Engine.Tests.Scenes;

/// <summary>Writes down its hooks as "name.hook", and lets a test act inside them.</summary>
public sealed class HookProbe : Component
{
    private static readonly PerRun<List<string>> trace = new(() => []);

    public Action<string>? During { get; set; }

    /// <summary>The hooks that ran since the last call.</summary>
    public static string Take()
    {
        string taken = string.Join(' ', trace.Value);
        trace.Value.Clear();
        return taken;
    }

    /// <summary>
    /// On an active node, create and enable have run by the time this returns, so During set on the
    /// result misses them.
    /// </summary>
    public static HookProbe On(string name, Node? parent = null) => new Node(name, parent).Add<HookProbe>();

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnFrame() => Note("frame");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnApplicationPause(bool paused) => Note(paused ? "pause" : "resume");

    private void Note(string hook)
    {
        // Written before During runs, so hooks set off inside it follow this one, and a throw does
        // not lose it.
        trace.Value.Add($"{Node.Name}.{hook}");
        During?.Invoke(hook);
    }
}
