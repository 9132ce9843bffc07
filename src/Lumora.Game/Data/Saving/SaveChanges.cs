namespace Lumora.Game.Data.Saving;

/// <summary>
/// Hears every write through the two store wrappers that changes a value: the cloud save listens here, so that
/// what is saved reaches the server without the saving code knowing of it.
/// </summary>
public static class SaveChanges
{
    private static readonly PerRun<Action<string, object>?> listener = new();

    /// <summary>Called with the key and the new value in its own type (int, float, bool or text).</summary>
    public static Action<string, object>? Listener
    {
        get => listener.Value;
        set => listener.Value = value;
    }

    /// <summary>Tells the listener, when the store lacks the key or holds another value there.</summary>
    internal static void Write<T>(KeyValueStore store, string key, T value)
        where T : notnull
    {
        if (listener.Value is { } hear && !(store.HasKey(key) && store.Find(key) is T held && held.Equals(value)))
            hear(key, value);
    }
}
