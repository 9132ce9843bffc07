using System.Numerics;

namespace Lumora.Engine.Physics;

/// <summary>Walks the layers of a mask from the lowest up.</summary>
internal struct LayerSet(int mask)
{
    public int Current { get; private set; }

    public readonly LayerSet GetEnumerator() => this;

    public bool MoveNext()
    {
        if (mask == 0)
            return false;
        Current = BitOperations.TrailingZeroCount(mask);
        mask &= mask - 1;
        return true;
    }
}
