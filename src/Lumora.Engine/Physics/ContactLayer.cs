namespace Lumora.Engine.Physics;

/// <summary>The running colliders of one layer, and where they are in this physics step.</summary>
internal sealed class ContactLayer
{
    private readonly BandIndex index = new();

    // The colliders placed in this step, in the registry's order. A collider and its box share an index.
    private Placed[] placed = new Placed[64];
    private Area[] bounds = new Area[64];
    private int count;
    private bool isIndexed;

    // The colliders that copies made ahead will bring, on top of those running.
    private int expected;

    public Registry<Collider> Colliders { get; } = new();

    /// <summary>Makes room for the colliders of copies made ahead, so that nothing here grows when they come.</summary>
    /// <returns>How many colliders the layer may then hold at once.</returns>
    public int Expect(int colliders)
    {
        expected += colliders;
        int most = Colliders.Count + expected;
        Colliders.Reserve(most);
        index.Reserve(most);
        if (placed.Length < most)
        {
            Array.Resize(ref placed, most);
            Array.Resize(ref bounds, most);
        }
        return most;
    }

    public void ForgetExpected() => expected = 0;

    public void Place()
    {
        // What the last step placed beyond this one's colliders would hold colliders that have gone, and through them
        // the scenes that they belonged to.
        int placedBefore = count;
        count = 0;
        isIndexed = false;
        foreach (var collider in Colliders)
        {
            if (!collider.Place(out var box))
                continue;
            if (count == placed.Length)
            {
                Array.Resize(ref placed, count * 2);
                Array.Resize(ref bounds, count * 2);
            }
            placed[count] = new(collider);
            bounds[count++] = box;
        }
        if (placedBefore > count)
            Array.Clear(placed, count, placedBefore - count);
    }

    /// <summary>Lets go of what the last step placed, for a layer that is no longer placed.</summary>
    public void Unplace()
    {
        Array.Clear(placed, 0, count);
        count = 0;
        isIndexed = false;
    }

    /// <summary>Adds, in order, the overlaps of this layer's colliders with those of another layer or of itself.</summary>
    public void FindContacts(ContactLayer other, List<Contact> found)
    {
        var boxes = bounds.AsSpan(0, count);
        var otherBoxes = other.bounds.AsSpan(0, other.count);
        if (!other.isIndexed)
            other.index.Build(otherBoxes);
        other.isIndexed = true;

        for (int i = 0; i < boxes.Length; i++)
        {
            ref readonly var mine = ref placed[i];
            foreach (int j in other.index.Near(boxes[i]))
            {
                if (other == this && j <= i)
                    continue;
                ref readonly var theirs = ref other.placed[j];
                if (boxes[i].Overlaps(otherBoxes[j]) && mine.Overlaps(theirs))
                    found.Add(new(mine.Collider, mine.Serial, theirs.Collider, theirs.Serial));
            }
        }
    }

    /// <summary>
    /// A placed collider with what the narrow phase asks of it most, kept beside the others so that two circles are
    /// compared without visiting either collider.
    /// </summary>
    private readonly struct Placed
    {
        public readonly Collider Collider;
        public readonly long Serial;
        private readonly Vector2 center;

        // Negative for a shape other than a circle.
        private readonly float radius;

        public Placed(Collider collider)
        {
            (Collider, Serial) = (collider, collider.Serial);
            if (collider is CircleCollider circle)
                (center, radius) = (circle.WorldCenter, circle.WorldRadius);
            else
                radius = -1;
        }

        // The same sum and distance as the shapes' own test, so both give the same answer.
        public bool Overlaps(in Placed other) =>
            radius >= 0 && other.radius >= 0
                ? Vector2.DistanceSquared(center, other.center) <= (radius + other.radius) * (radius + other.radius)
                : Collider.Shape.Overlaps(other.Collider.Shape);
    }
}
