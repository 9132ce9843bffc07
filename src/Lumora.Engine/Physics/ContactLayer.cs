using System.Runtime.InteropServices;

namespace Lumora.Engine.Physics;

/// <summary>The running colliders of one layer, and where they are in this physics step.</summary>
internal sealed class ContactLayer
{
    private readonly List<Collider> placed = [];
    private readonly List<Area> bounds = [];
    private readonly BandIndex index = new();
    private bool isIndexed;

    public Registry<Collider> Colliders { get; } = new();

    public void Place()
    {
        placed.Clear();
        bounds.Clear();
        isIndexed = false;
        foreach (var collider in Colliders)
        {
            if (!collider.Place(out var box))
                continue;
            placed.Add(collider);
            bounds.Add(box);
        }
    }

    /// <summary>Adds, in order, the overlaps of this layer's colliders with those of another layer or of itself.</summary>
    public void FindContacts(ContactLayer other, List<Contact> found)
    {
        var boxes = CollectionsMarshal.AsSpan(bounds);
        var otherBoxes = CollectionsMarshal.AsSpan(other.bounds);
        if (!other.isIndexed)
            other.index.Build(otherBoxes);
        other.isIndexed = true;

        for (int i = 0; i < boxes.Length; i++)
        {
            foreach (int j in other.index.Near(boxes[i]))
            {
                if (other == this && j <= i)
                    continue;
                if (boxes[i].Overlaps(otherBoxes[j]) && placed[i].Shape.Overlaps(other.placed[j].Shape))
                    found.Add(new(placed[i], other.placed[j]));
            }
        }
    }
}
