using System.Numerics;

namespace Lumora.Engine.Physics;

/// <summary>
/// The broad phase. The world is cut into bands along each axis, and every band keeps two bit sets: the boxes that
/// begin in or before it, and those that end in or after it. Intersecting four sets gives the boxes near any other
/// box, whatever its size, each once and in order.
/// </summary>
internal sealed class BandIndex
{
    // The bands span the play area and a margin; what lies beyond shares the outermost ones.
    private const int Bands = 64;
    private const float BandsPerUnit = 4;
    private const int WordBits = 64;

    // Where each of the four kinds of set starts within a block.
    private const int MinX = 0;
    private const int MinY = Bands;
    private const int MaxX = 2 * Bands;
    private const int MaxY = 3 * Bands;
    private const int BlockSize = 4 * Bands;

    // One block for every 64 boxes.
    private ulong[] sets = [];
    private int blocks;

    public void Build(ReadOnlySpan<Area> boxes)
    {
        blocks = (boxes.Length + WordBits - 1) / WordBits;
        if (sets.Length < blocks * BlockSize)
            sets = new ulong[2 * blocks * BlockSize];
        for (int block = 0; block < blocks; block++)
        {
            int first = block * WordBits;
            Fill(
                sets.AsSpan(block * BlockSize, BlockSize),
                boxes.Slice(first, Math.Min(WordBits, boxes.Length - first))
            );
        }
    }

    /// <summary>The indices of the boxes that may overlap a box, in rising order.</summary>
    public Candidates Near(in Area box) => new(sets.AsSpan(0, blocks * BlockSize), box);

    private static void Fill(Span<ulong> block, ReadOnlySpan<Area> boxes)
    {
        block.Clear();
        ulong bit = 1;
        foreach (ref readonly var box in boxes)
        {
            block[MinX + Band(box.Min.X)] |= bit;
            block[MinY + Band(box.Min.Y)] |= bit;
            block[MaxX + Band(box.Max.X)] |= bit;
            block[MaxY + Band(box.Max.Y)] |= bit;
            bit <<= 1;
        }

        ulong left = 0,
            below = 0,
            right = 0,
            above = 0;
        for (int rising = 0, falling = Bands - 1; rising < Bands; rising++, falling--)
        {
            block[MinX + rising] = left |= block[MinX + rising];
            block[MinY + rising] = below |= block[MinY + rising];
            block[MaxX + falling] = right |= block[MaxX + falling];
            block[MaxY + falling] = above |= block[MaxY + falling];
        }
    }

    private static int Band(float coordinate) =>
        float.ConvertToIntegerNative<int>(float.ClampNative(coordinate * BandsPerUnit + Bands / 2, 0, Bands - 1))
        & (Bands - 1);

    public ref struct Candidates(ReadOnlySpan<ulong> sets, in Area box)
    {
        private readonly ReadOnlySpan<ulong> sets = sets;
        private readonly int beginsLeft = MinX + Band(box.Max.X);
        private readonly int beginsBelow = MinY + Band(box.Max.Y);
        private readonly int endsRight = MaxX + Band(box.Min.X);
        private readonly int endsAbove = MaxY + Band(box.Min.Y);
        private int block = -1;
        private ulong bits;

        public int Current { get; private set; }

        public readonly Candidates GetEnumerator() => this;

        public bool MoveNext()
        {
            while (bits == 0)
            {
                int start = ++block * BlockSize;
                if (start >= sets.Length)
                    return false;
                bits =
                    sets[start + beginsLeft]
                    & sets[start + beginsBelow]
                    & sets[start + endsRight]
                    & sets[start + endsAbove];
            }
            Current = block * WordBits + BitOperations.TrailingZeroCount(bits);
            bits &= bits - 1;
            return true;
        }
    }
}
