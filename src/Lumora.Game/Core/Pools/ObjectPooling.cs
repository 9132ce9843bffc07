namespace Lumora.Game.Core.Pools;

/// <summary>Idle objects of one kind, last in first out. It neither creates, activates nor deactivates them.</summary>
public sealed class ObjectPooling<T>
    where T : class
{
    private readonly Stack<T> m_objectStack = [];

    public int Count => m_objectStack.Count;

    /// <summary>Null when the pool is empty.</summary>
    public T? New() => m_objectStack.TryPop(out var stored) ? stored : null;

    public void Store(T obj) => m_objectStack.Push(obj);
}
