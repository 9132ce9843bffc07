namespace Lumora.Engine;

/// <summary>
/// A list in order of arrival that may change while it is walked: a walk skips what has been removed
/// and does not reach what was added after it began. Walking allocates nothing.
/// </summary>
public sealed class Registry<T>
    where T : class
{
    private Slot[] slots = new Slot[64];
    private long[] tickets = new long[64];
    private int used;
    private int walks;
    private long lastTicket;

    public int Count { get; private set; }

    /// <summary>Adds an item and returns the ticket that removes it, which is never 0.</summary>
    public long Add(T item)
    {
        if (used == slots.Length)
            Compact();
        if (used > slots.Length * 3 / 4)
        {
            Array.Resize(ref slots, slots.Length * 2);
            Array.Resize(ref tickets, slots.Length);
        }
        slots[used].Item = item;
        tickets[used++] = ++lastTicket;
        Count++;
        return lastTicket;
    }

    /// <summary>Makes room for this many items at once, with the slack that removals leave between compactions.</summary>
    public void Reserve(int count)
    {
        int length = slots.Length;
        while (length < count * 2)
            length *= 2;
        if (length == slots.Length)
            return;
        Array.Resize(ref slots, length);
        Array.Resize(ref tickets, length);
    }

    /// <summary>Removes the ticket's item, if it is still there, and clears the ticket.</summary>
    public void Remove(ref long ticket)
    {
        int index = ticket == 0 ? -1 : Array.BinarySearch(tickets, 0, used, ticket);
        ticket = 0;
        if (index < 0 || slots[index].Item is null)
            return;
        slots[index].Item = null;
        Count--;
    }

    public Walk GetEnumerator()
    {
        Compact();
        walks++;
        return new Walk(this);
    }

    private void Compact()
    {
        if (walks > 0 || Count == used)
            return;
        int kept = 0;
        for (int i = 0; i < used; i++)
        {
            if (slots[i].Item is null)
                continue;
            slots[kept] = slots[i];
            tickets[kept++] = tickets[i];
        }
        Array.Clear(slots, kept, used - kept);
        used = kept;
    }

    public struct Walk(Registry<T> registry) : IDisposable
    {
        private readonly int end = registry.used;
        private int index = -1;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++index < end)
            {
                if (registry.slots[index].Item is { } item)
                {
                    Current = item;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => registry.walks--;
    }

    // A struct spares the array its type check on every store.
    private struct Slot
    {
        public T? Item;
    }
}
