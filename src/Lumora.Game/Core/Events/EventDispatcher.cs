/*
 * Keeps one combined delegate per event id, which posting invokes synchronously in order of
 * registration. Components reach the dispatcher through extension methods that forward to the
 * shared instance, and asking for that instance makes one when none is alive.
 */
namespace Lumora.Game.Core.Events;

/// <summary>Carries signals inside one scene; its registrations go with the scene.</summary>
public sealed class EventDispatcher : Component
{
    private static readonly PerRun<EventDispatcher?> s_instance = new();

    private readonly Dictionary<EventID, Action<object?>?> _listeners = [];

    public static EventDispatcher Instance =>
        s_instance.Value.IfAlive ?? new Node("Singleton - EventDispatcher").Add<EventDispatcher>();

    /// <summary>
    /// Unlike Instance, this creates no node, so it suits a check made while a scene goes down.
    /// </summary>
    public static bool HasInstance => s_instance.Value.IsAlive;

    /// <summary>A callback that is registered twice is called twice.</summary>
    public void RegisterListener(EventID eventID, Action<object?> callback) =>
        _listeners[eventID] = _listeners.GetValueOrDefault(eventID) + callback;

    /// <summary>
    /// Takes off one registration, the latest equal one; a callback that was not registered changes
    /// nothing.
    /// </summary>
    public void RemoveListener(EventID eventID, Action<object?> callback) =>
        _listeners[eventID] = _listeners.GetValueOrDefault(eventID) - callback;

    /// <summary>
    /// Delegates are immutable, so a callback that registers or removes listeners affects the next
    /// post, not this one.
    /// </summary>
    public void PostEvent(EventID eventID, object? param = null) =>
        _listeners.GetValueOrDefault(eventID)?.Invoke(param);

    public void ClearAllListener() => _listeners.Clear();

    protected override void OnCreate()
    {
        // The first dispatcher keeps its registrations; a later one destroys its own node.
        if (HasInstance)
            Node.Destroy();
        else
            s_instance.Value = this;
    }

    protected override void OnDestroy() => ClearAllListener();
}

/// <summary>The scene's dispatcher as any component sees it: <c>this.PostEvent(EventID.ActiveWeb)</c>.</summary>
public static class EventDispatcherExtension
{
    extension(Component sender)
    {
        public void RegisterListener(EventID eventID, Action<object?> callback) =>
            EventDispatcher.Instance.RegisterListener(eventID, callback);

        public void RemoveListener(EventID eventID, Action<object?> callback) =>
            EventDispatcher.Instance.RemoveListener(eventID, callback);

        // The sender is not passed on, so listeners learn of it only through param.
        public void PostEvent(EventID eventID, object? param = null) =>
            EventDispatcher.Instance.PostEvent(eventID, param);
    }
}
