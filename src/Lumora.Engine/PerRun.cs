namespace Lumora.Engine;

/// <summary>A static variable that belongs to the current <see cref="App"/> and starts afresh with each run.</summary>
/// <param name="initial">Makes the first value; without it the value starts as the type's default.</param>
public sealed class PerRun<T>(Func<T>? initial = null)
{
    private readonly int slot = PerRunStore.NewSlot();

    public ref T Value
    {
        get
        {
            var store = App.Current.Statics;
            if (store[slot] is not Cell cell)
                store[slot] = cell = new Cell { Value = initial is null ? default! : initial() };
            return ref cell.Value;
        }
    }

    private sealed class Cell
    {
        public required T Value;
    }
}

/// <summary>The values of every <see cref="PerRun{T}"/> in one run.</summary>
internal sealed class PerRunStore
{
    private static int slotCount;
    private object?[] cells = new object?[128];

    public object? this[int slot]
    {
        get => slot < cells.Length ? cells[slot] : null;
        set
        {
            if (slot >= cells.Length)
                Array.Resize(ref cells, slot * 2);
            cells[slot] = value;
        }
    }

    public static int NewSlot() => Interlocked.Increment(ref slotCount);
}
