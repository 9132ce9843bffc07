namespace Lumora.Engine.Scenes;

/// <summary>A behaviour on a node. Content files set its public fields; the engine calls its hooks.</summary>
public abstract partial class Component
{
    private bool enabled = true;
    private bool isCreated;
    private bool isTornDown;
    private bool isRemoved;

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no start, frame or physics hook. Its routines go on.</summary>
    [Content]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            // Field initialisers and constructors run before there is a node.
            if (Node is not null)
                Reconcile();
        }
    }

    /// <summary>True from the enable hook to the disable hook.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsStarted { get; set; }
    internal bool IsDestroyed => isRemoved || Node.IsDestroyed;

    internal HookTickets Tickets;

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Remove() => App.Current.Stage.Doom(this);

    public void RemoveNow()
    {
        if (isTornDown)
            return;
        TearDown();
        isRemoved = true;
        Node.Remove(this);
    }

    /// <summary>Once, when the node is first active, also on a disabled component.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time the component becomes enabled on an active node.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, later than creation and before the first frame or physics hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every sixtieth of a second of game time, before contacts are found.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Every frame, also while the time scale is 0.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Every frame, after routines, timers, tweens and animation.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Each time the component stops running, destruction included.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, on a component whose creation hook has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised or is closing (true), or was restored (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>The hooks that a class overrides. The runner spends no time on the others.</summary>
    internal static Hook OverriddenHooks(Type type)
    {
        return If(nameof(OnPhysicsStep), Hook.PhysicsStep)
            | If(nameof(OnFrame), Hook.Frame)
            | If(nameof(OnLateFrame), Hook.LateFrame)
            | If(nameof(OnContactEnter), Hook.ContactEnter, typeof(Collider))
            | If(nameof(OnContactStay), Hook.ContactStay, typeof(Collider))
            | If(nameof(OnContactExit), Hook.ContactExit, typeof(Collider));

        Hook If(string method, Hook hook, params Type[] parameters) =>
            type.GetMethod(method, ContentType.AnyInstance, parameters)!.DeclaringType == typeof(Component) ? 0 : hook;
    }

    /// <summary>Runs whichever hooks bring the component in line with its flags. Hooks may change those flags.</summary>
    internal void Reconcile()
    {
        if (Node.ActiveInHierarchy && !isCreated && !isTornDown)
        {
            isCreated = true;
            Call(Hook.Create);
        }

        bool shouldRun = enabled && Node.ActiveInHierarchy && !isTornDown;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            App.Current.Hooks.Add(this);
        else
            App.Current.Hooks.Remove(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    /// <summary>Its node has become inactive, whether it is enabled or not. The scene must not be changed here.</summary>
    internal virtual void Deactivated() => StopRoutines();

    /// <summary>
    /// Sets aside, on a new copy whose members are all set, the room that it will need in play, so that it allocates
    /// nothing there. A copy made ahead of a level does this as the level loads.
    /// </summary>
    internal virtual void Reserve() { }

    internal void TearDown()
    {
        if (isTornDown)
            return;
        isTornDown = true;
        Reconcile();
        if (isCreated)
            Call(Hook.Destroy);
        EndDelays();
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame:
                    OnFrame();
                    break;
                case Hook.PhysicsStep:
                    OnPhysicsStep();
                    break;
                case Hook.LateFrame:
                    OnLateFrame();
                    break;
                default:
                    CallRare(hook);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Node);
        }
    }

    private void CallRare(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.Start:
                OnStart();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                break;
            case Hook.Pause or Hook.Resume:
                OnApplicationPause(hook == Hook.Pause);
                break;
            case Hook.Quit:
                OnApplicationQuit();
                break;
        }
    }
}
