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

    // Where each of the four kinds of set starts, in rows: a row is one band's set, a word for every 64 boxes.
    private const int MinX = 0;
    private const int MinY = Bands;
    private const int MaxX = 2 * Bands;
    private const int MaxY = 3 * Bands;
    private const int Rows = 4 * Bands;

    // Row by row, so that a query reads its four rows straight through.
    private ulong[] sets = [];
    private int words;

    /// <summary>Makes room for this many boxes.</summary>
    public void Reserve(int boxes)
    {
        int needed = (boxes + WordBits - 1) / WordBits * Rows;
        if (sets.Length < needed)
            sets = new ulong[needed];
    }

    public void Build(ReadOnlySpan<Area> boxes)
    {
        words = (boxes.Length + WordBits - 1) / WordBits;
        if (sets.Length < words * Rows)
            sets = new ulong[2 * words * Rows];
        var all = sets.AsSpan(0, words * Rows);
        all.Clear();
        for (int i = 0; i < boxes.Length; i++)
        {
            ref readonly var box = ref boxes[i];
            int word = i / WordBits;
            ulong bit = 1UL << (i % WordBits);
            all[(MinX + Band(box.Min.X)) * words + word] |= bit;
            all[(MinY + Band(box.Min.Y)) * words + word] |= bit;
            all[(MaxX + Band(box.Max.X)) * words + word] |= bit;
            all[(MaxY + Band(box.Max.Y)) * words + word] |= bit;
        }

        // A box that begins in a band also begins in or before every band after it; one that ends, the other way.
        for (int rising = 1, falling = Bands - 2; rising < Bands; rising++, falling--)
        {
            Spread(all, MinX + rising - 1, MinX + rising);
            Spread(all, MinY + rising - 1, MinY + rising);
            Spread(all, MaxX + falling + 1, MaxX + falling);
            Spread(all, MaxY + falling + 1, MaxY + falling);
        }
    }

    /// <summary>The indices of the boxes that may overlap a box, in rising order.</summary>
    public Candidates Near(in Area box) => new(sets.AsSpan(0, words * Rows), words, box);

    private void Spread(Span<ulong> all, int from, int to)
    {
        var source = all.Slice(from * words, words);
        var target = all.Slice(to * words, words);
        for (int word = 0; word < words; word++)
            target[word] |= source[word];
    }

    private static int Band(float coordinate) =>
        float.ConvertToIntegerNative<int>(float.ClampNative(coordinate * BandsPerUnit + Bands / 2, 0, Bands - 1))
        & (Bands - 1);

    public ref struct Candidates(ReadOnlySpan<ulong> sets, int words, in Area box)
    {
        private readonly ReadOnlySpan<ulong> beginsLeft = sets.Slice((MinX + Band(box.Max.X)) * words, words);
        private readonly ReadOnlySpan<ulong> beginsBelow = sets.Slice((MinY + Band(box.Max.Y)) * words, words);
        private readonly ReadOnlySpan<ulong> endsRight = sets.Slice((MaxX + Band(box.Min.X)) * words, words);
        private readonly ReadOnlySpan<ulong> endsAbove = sets.Slice((MaxY + Band(box.Min.Y)) * words, words);
        private int word = -1;
        private ulong bits;

        public int Current { get; private set; }

        public readonly Candidates GetEnumerator() => this;

        public bool MoveNext()
        {
            while (bits == 0)
            {
                if (++word >= beginsLeft.Length)
                    return false;
                bits = beginsLeft[word] & beginsBelow[word] & endsRight[word] & endsAbove[word];
            }
            Current = word * WordBits + BitOperations.TrailingZeroCount(bits);
            bits &= bits - 1;
            return true;
        }
    }
}
