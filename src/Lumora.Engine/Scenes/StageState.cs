/*
 * Holds the current scene with its root nodes and carries out the change to another. Begin only
 * records a load; calls to AdvanceLoad take it forward, one reading the template and a later one
 * calling SwitchTo, which clears the old scene and copies in the new. Doomed objects likewise wait
 * in a queue until DestroyDoomed takes them.
 */
namespace Lumora.Engine.Scenes;

/// <summary>The state behind <see cref="Stage"/>.</summary>
internal sealed class StageState
{
    private readonly Queue<object> doomed = [];
    private SceneLoad? load;

    public SceneInfo? Scene { get; private set; }
    public List<Node> Roots { get; } = [];
    public Signal<SceneInfo> Unloaded { get; } = new();
    public Signal<SceneInfo> Loaded { get; } = new();

    /// <summary>Components whose node has just been switched and whose hooks have yet to run.</summary>
    public List<Component> Changing { get; } = [];

    public SceneLoad Begin(Func<SceneInfo, bool> matches, string wanted) =>
        load = new SceneLoad(
            App.Current.Settings.Scenes.FirstOrDefault(matches)
                ?? throw new ArgumentException($"There is no scene {wanted}.")
        );

    public void AdvanceLoad()
    {
        if (load is not { } current)
            return;
        try
        {
            if (current.Progress < SceneLoad.Ready)
            {
                Assets.Template(current.Scene.TemplatePath);
                current.Progress = SceneLoad.Ready;
            }
            else if (!current.Hold)
            {
                // Cleared before the switch, so that a load begun by a handler while the scene
                // opens is kept for the next call.
                load = null;
                current.Progress = 1;
                SwitchTo(current.Scene);
            }
        }
        catch (ContentException exception)
        {
            load = null;
            Log.Exception(exception);
        }
    }

    public void SwitchTo(SceneInfo scene)
    {
        // Fetched before anything is destroyed: if this throws, the old scene is still whole.
        var template = Assets.Template(scene.TemplatePath);
        if (Scene is { } old)
        {
            Clear(keepSurvivors: true);
            App.Current.Scheduler.EndScene();
            App.Current.Content.DropSpares();
            Unloaded.Invoke(old);
        }
        Scene = scene;
        Copier.CopyTree(template.Root).ReleaseChildren();
        Loaded.Invoke(scene);
    }

    public void Clear(bool keepSurvivors)
    {
        // A destruction hook may create objects; the second pass takes those too.
        for (int pass = 0; pass < 2; pass++)
        {
            // Survivors sort last, as false comes before true, and the array lets a destruction
            // change Roots during the loop.
            foreach (var root in Roots.OrderBy(root => root.IsSurvivor).ToArray())
            {
                if (!(keepSurvivors && root.IsSurvivor))
                    root.DestroyNow();
            }
        }
    }

    public void Broadcast(Hook hook)
    {
        foreach (var component in Stage.FindAll<Component>())
        {
            // Asked here for each component, since an earlier hook in this loop may have stopped
            // it.
            if (component.IsRunning)
                component.Call(hook);
        }
    }

    public void Doom(object nodeOrComponent) => doomed.Enqueue(nodeOrComponent);

    public void DestroyDoomed()
    {
        // Runs until the queue is empty, so what a destruction dooms goes in this same call.
        while (doomed.TryDequeue(out object? next))
        {
            (next as Node)?.DestroyNow();
            (next as Component)?.RemoveNow();
        }
    }
}
