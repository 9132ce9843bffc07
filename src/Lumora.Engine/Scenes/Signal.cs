namespace Lumora.Engine.Scenes;

/// <summary>
/// An ordered list of listeners: first the methods that content names, then those that code adds.
/// A listener that throws does not stop the others. Copies keep only the listeners from content.
/// </summary>
public abstract class SignalBase<TListener> : ICopied
    where TListener : Delegate
{
    // Arrays are replaced, never changed, so a listener may add or remove listeners.
    private protected MethodCall[] Wired { get; set; } = [];
    private protected TListener[] Listeners { get; private set; } = [];

    public bool HasListeners => Wired.Length + Listeners.Length > 0;

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    public void Remove(TListener listener) => Listeners = Array.FindAll(Listeners, other => !other.Equals(listener));

    /// <summary>Removes the listeners that code added.</summary>
    public void Clear() => Listeners = [];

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
        foreach (var call in Wired)
            call.Invoke(value);
        foreach (var listener in Listeners)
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
}
