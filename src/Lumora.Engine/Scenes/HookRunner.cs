/*
 * Keeps the running components that override a recurring hook in one registry per hook, and those
 * still awaiting their start hook in a queue. Component.Reconcile calls Add and Remove as a
 * component starts and stops running. Each Run method first drains the start queue, then walks its
 * registry, so a component enabled during the frame hooks can start just before the late-frame
 * walk.
 */
namespace Lumora.Engine.Scenes;

/// <summary>
/// Bits combine to describe what a class overrides, but Component.Call matches one value at a time.
/// </summary>
[Flags]
internal enum Hook
{
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Pause = 1 << 8,
    Resume = 1 << 9,
    Quit = 1 << 10,
    ContactEnter = 1 << 11,
    ContactStay = 1 << 12,
    ContactExit = 1 << 13,
}

/// <summary>A running component's places in the <see cref="HookRunner"/>.</summary>
internal struct HookTickets
{
    public ContentType? Type;
    public long PhysicsStep;
    public long Frame;
    public long LateFrame;
}

/// <summary>Calls the recurring hooks of running components, in the order in which they were enabled.</summary>
internal sealed class HookRunner
{
    private readonly Registry<Component> physicsStep = new();
    private readonly Registry<Component> frame = new();
    private readonly Registry<Component> lateFrame = new();
    /// <summary>
    /// PriorityQueue leaves the order of equal priorities open, so the rising arrival number breaks
    /// ties: (0, 7) starts before (0, 9), and both before (1, 3).
    /// </summary>
    private readonly PriorityQueue<Component, (int StartOrder, long Arrival)> unstarted = new();
    private long arrivals;

    public void Add(Component component)
    {
        // A ref, because HookTickets is a struct and the tickets must land in the component's own
        // field for Remove.
        ref var tickets = ref component.Tickets;
        var hooks = (tickets.Type ??= ContentType.Of(component.GetType())).Hooks;
        if (!component.IsStarted)
            unstarted.Enqueue(component, (component.Node.StartOrder, arrivals++));
        if ((hooks & Hook.PhysicsStep) != 0)
            tickets.PhysicsStep = physicsStep.Add(component);
        if ((hooks & Hook.Frame) != 0)
            tickets.Frame = frame.Add(component);
        if ((hooks & Hook.LateFrame) != 0)
            tickets.LateFrame = lateFrame.Add(component);
    }

    public void Remove(Component component)
    {
        physicsStep.Remove(ref component.Tickets.PhysicsStep);
        frame.Remove(ref component.Tickets.Frame);
        lateFrame.Remove(ref component.Tickets.LateFrame);
    }

    public void RunPhysicsStep() => Run(physicsStep, Hook.PhysicsStep);

    public void RunFrame() => Run(frame, Hook.Frame);

    public void RunLateFrame() => Run(lateFrame, Hook.LateFrame);

    // A walk never reaches components that were enabled during it, so every one that it meets has started.
    private void Run(Registry<Component> components, Hook hook)
    {
        RunStarts();
        foreach (var component in components)
            component.Call(hook);
    }

    private void RunStarts()
    {
        while (unstarted.TryDequeue(out var component, out _))
        {
            // Remove leaves queue entries behind, so a component disabled before its start is
            // skipped here, and one enabled twice meets its second entry already started.
            if (!component.IsRunning || component.IsStarted)
                continue;
            // Set before the call, so a start hook that switches its component off and on does not
            // queue it again.
            component.IsStarted = true;
            component.Call(Hook.Start);
        }
    }
}
