using Lumora.Engine.Hosting;

namespace Lumora.Tools.Bench;

/// <summary>
/// The reference for <see cref="ContactsCase"/>: the same shots, targets and bounces as a flat loop over arrays, with
/// no scene and no components, so that the engine's own cost shows beside it. Each step moves the shots, files them
/// in a grid, finds the overlapping pairs in order and counts the new ones, as the engine does.
/// </summary>
public abstract class FlatContactsCase(int shots) : IBenchCase
{
    public string Name => $"contacts-flat-{shots}";

    public Measurement Run()
    {
        using var host = new HeadlessHost(new AppSettings());
        var field = new Field(shots);
        return Meter.Measure(field.Step);
    }

    private sealed class Field
    {
        // Cells of a unit, wider than a target's reach, over the play area and a cell of margin all round.
        private const int Columns = 10;
        private const int Rows = 15;

        private readonly Vector2[] targets = new Vector2[ContactsCase.Targets];
        private readonly int[] targetHits = new int[ContactsCase.Targets];
        private readonly Vector2[] positions;
        private readonly Vector2[] velocities;
        private readonly int[] shotHits;
        private readonly float reach = ContactsCase.TargetRadius + ContactsCase.ShotRadius;

        // The shots filed by cell, each cell's in rising order: cellStart[c] to cellStart[c + 1] in filed.
        private readonly int[] cellStart = new int[Columns * Rows + 1];
        private readonly int[] cellOf;
        private readonly int[] filed;
        private readonly int[] near;

        // A pair is target * shots + shot. This step's and the last step's, each in rising order.
        private long[] pairs;
        private long[] previous;
        private int pairCount;
        private int previousCount;

        public Field(int shots)
        {
            for (int i = 0; i < targets.Length; i++)
                targets[i] = ContactsCase.Scatter();
            positions = new Vector2[shots];
            velocities = new Vector2[shots];
            shotHits = new int[shots];
            for (int i = 0; i < shots; i++)
            {
                positions[i] = ContactsCase.Scatter();
                velocities[i] = ContactsCase.Heading();
            }
            cellOf = new int[shots];
            filed = new int[shots];
            near = new int[shots];
            pairs = new long[shots * ContactsCase.Targets];
            previous = new long[pairs.Length];
        }

        public void Step()
        {
            Move();
            File();
            (previous, pairs) = (pairs, previous);
            (previousCount, pairCount) = (pairCount, 0);
            for (int target = 0; target < targets.Length; target++)
                FindPairs(target);
            CountEnters();
        }

        private void Move()
        {
            var half = ContactsCase.HalfField;
            for (int i = 0; i < positions.Length; i++)
            {
                var position = positions[i] += velocities[i] * Clock.UnscaledDelta;
                if (Math.Abs(position.X) > half.X)
                    velocities[i].X = MathF.CopySign(velocities[i].X, -position.X);
                if (Math.Abs(position.Y) > half.Y)
                    velocities[i].Y = MathF.CopySign(velocities[i].Y, -position.Y);
            }
        }

        private static int Column(float x) => Math.Clamp((int)MathF.Floor(x + Columns / 2f), 0, Columns - 1);

        private static int Row(float y) => Math.Clamp((int)MathF.Floor(y + Rows / 2f), 0, Rows - 1);

        // A counting sort keeps each cell's shots in rising order.
        private void File()
        {
            Array.Clear(cellStart);
            for (int i = 0; i < positions.Length; i++)
            {
                int cell = Row(positions[i].Y) * Columns + Column(positions[i].X);
                cellOf[i] = cell;
                cellStart[cell + 1]++;
            }
            for (int cell = 1; cell < cellStart.Length; cell++)
                cellStart[cell] += cellStart[cell - 1];
            Span<int> next = stackalloc int[Columns * Rows];
            cellStart.AsSpan(0, next.Length).CopyTo(next);
            for (int i = 0; i < positions.Length; i++)
                filed[next[cellOf[i]]++] = i;
        }

        private void FindPairs(int target)
        {
            var center = targets[target];
            float reachSquared = reach * reach;
            int found = 0;
            for (int row = Row(center.Y - reach); row <= Row(center.Y + reach); row++)
            {
                for (int column = Column(center.X - reach); column <= Column(center.X + reach); column++)
                {
                    int cell = row * Columns + column;
                    for (int k = cellStart[cell]; k < cellStart[cell + 1]; k++)
                    {
                        int shot = filed[k];
                        if (Vector2.DistanceSquared(positions[shot], center) <= reachSquared)
                            near[found++] = shot;
                    }
                }
            }
            // A target meets a few dozen shots, which an insertion sort puts in order at once.
            for (int i = 1; i < found; i++)
            {
                int shot = near[i],
                    j = i;
                for (; j > 0 && near[j - 1] > shot; j--)
                    near[j] = near[j - 1];
                near[j] = shot;
            }
            for (int i = 0; i < found; i++)
                pairs[pairCount++] = (long)target * positions.Length + near[i];
        }

        // Both lists are in rising order, so one pass tells the new pairs from the lasting ones.
        private void CountEnters()
        {
            int before = 0;
            for (int now = 0; now < pairCount; now++)
            {
                long pair = pairs[now];
                while (before < previousCount && previous[before] < pair)
                    before++;
                if (before < previousCount && previous[before] == pair)
                    continue;
                targetHits[pair / positions.Length]++;
                shotHits[pair % positions.Length]++;
            }
        }
    }
}

public sealed class FlatContacts2000() : FlatContactsCase(2000);

public sealed class FlatContacts8000() : FlatContactsCase(8000);
