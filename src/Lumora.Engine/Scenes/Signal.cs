namespace Lumora.Engine.Scenes;

/// <summary>
/// An ordered list of listeners: first those that code puts ahead, then the methods that content names, then those
/// that code adds. A listener that throws does not stop the others. Copies keep only the listeners from content.
/// </summary>
public abstract class SignalBase<TListener> : ICopied
    where TListener : Delegate
{
    // Arrays are replaced, never changed, so a listener may add or remove listeners.
    private protected MethodCall[] Wired { get; set; } = [];
    private protected TListener[] Leading { get; private set; } = [];
    private protected TListener[] Listeners { get; private set; } = [];

    public bool HasListeners => Leading.Length + Wired.Length + Listeners.Length > 0;

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    /// <summary>Adds a listener that runs before all the others, content's included, as a button's click sound does.</summary>
    public void AddFirst(TListener listener) => Leading = [.. Leading, listener];

    public void Remove(TListener listener)
    {
        Leading = Array.FindAll(Leading, other => !other.Equals(listener));
        Listeners = Array.FindAll(Listeners, other => !other.Equals(listener));
    }

    /// <summary>Removes the listeners that code added.</summary>
    public void Clear() => (Leading, Listeners) = ([], []);

    object ICopied.Copy(Copier copier)
    {
        var copy = (SignalBase<TListener>)MemberwiseClone();
        copy.Wired = Array.ConvertAll(Wired, call => call.Retargeted(copier));
        copy.Clear();
        return copy;
    }
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>, IContentValue<Signal>
{
    public static Signal Read(ContentValue value) => new() { Wired = MethodCall.ReadAll(value, payload: null) };

    public void Invoke()
    {
        foreach (var listener in Leading)
            Log.Guard(listener, (listener.Target as Component)?.Node);
        foreach (var call in Wired)
            call.Invoke();
        foreach (var listener in Listeners)
            Log.Guard(listener, (listener.Target as Component)?.Node);
    }
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase<Action<T>>, IContentValue<Signal<T>>
{
    public static Signal<T> Read(ContentValue value) => new() { Wired = MethodCall.ReadAll(value, typeof(T)) };

    public void Invoke(T value)
    {
        foreach (var listener in Leading)
            Tell(listener, value);
        foreach (var call in Wired)
            call.Invoke(value);
        foreach (var listener in Listeners)
            Tell(listener, value);
    }

    private static void Tell(Action<T> listener, T value)
    {
        try
        {
            listener(value);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, (listener.Target as Component)?.Node);
        }
    }
}
