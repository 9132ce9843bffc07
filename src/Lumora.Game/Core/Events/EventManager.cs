namespace Lumora.Game.Core.Events;

public delegate void EventDelegate<in T>(T gameEvent)
    where T : GameEvent;

/// <summary>The typed event bus. It lasts the whole run, so a scene's listeners must remove themselves.</summary>
public sealed class EventManager : SingletonClass<EventManager>
{
    private readonly Dictionary<Type, Action<GameEvent>?> delegates = [];
    private readonly Dictionary<Delegate, Action<GameEvent>> delegateLookup = [];

    /// <summary>Adding the same method of the same object again does nothing.</summary>
    public void AddListener<T>(EventDelegate<T> listener)
        where T : GameEvent
    {
        Action<GameEvent> wrapper = gameEvent => listener((T)gameEvent);
        if (delegateLookup.TryAdd(listener, wrapper))
            delegates[typeof(T)] = delegates.GetValueOrDefault(typeof(T)) + wrapper;
    }

    public void RemoveListener<T>(EventDelegate<T> listener)
        where T : GameEvent
    {
        if (delegateLookup.Remove(listener, out var wrapper))
            delegates[typeof(T)] = delegates.GetValueOrDefault(typeof(T)) - wrapper;
    }

    /// <summary>Adds a listener and removes it again when its owner is destroyed.</summary>
    public void Listen<T>(Component owner, EventDelegate<T> listener)
        where T : GameEvent
    {
        AddListener(listener);
        owner.Own(R3.Disposable.Create(() => RemoveListener(listener)));
    }

    /// <summary>Calls, in order, whoever listens to the event's exact class as the raise begins.</summary>
    public void Raise(GameEvent gameEvent) => delegates.GetValueOrDefault(gameEvent.GetType())?.Invoke(gameEvent);
}
