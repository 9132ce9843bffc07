using System.Runtime.InteropServices;

namespace Lumora.Engine.Physics;

/// <summary>Moves the bodies, finds every overlap and only then tells the components, in a fixed order.</summary>
internal sealed class ContactWorld
{
    private readonly List<Component> listeners = [];
    private List<Contact> contacts = [];
    private List<Contact> previous = [];

    public ContactLayer[] Layers { get; } =
    [.. Enumerable.Range(0, LayerTable.LayerCount).Select(_ => new ContactLayer())];

    public Registry<Body> Bodies { get; } = new();

    /// <summary>
    /// Makes room for the colliders of so many copies of a tree, and for their contacts, one each at once: most
    /// shots end at their first.
    /// </summary>
    public void Expect(Node tree, int copies)
    {
        Span<int> colliders = stackalloc int[LayerTable.LayerCount];
        Count(tree, colliders);
        int most = 0;
        for (int layer = 0; layer < colliders.Length; layer++)
            most += colliders[layer] > 0 ? Layers[layer].Expect(colliders[layer] * copies) : 0;
        contacts.EnsureCapacity(contacts.Count + most);
        previous.EnsureCapacity(contacts.Capacity);
    }

    /// <summary>A new scene brings copies of its own.</summary>
    public void ForgetExpected()
    {
        foreach (var layer in Layers)
            layer.ForgetExpected();
    }

    private static void Count(Node node, Span<int> colliders)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is Collider)
                colliders[node.Layer]++;
        }
        foreach (var child in node.Children)
            Count(child, colliders);
    }

    public void Step()
    {
        foreach (var body in Bodies)
            body.Move();
        (previous, contacts) = (contacts, previous);
        contacts.Clear();
        FindContacts();
        Announce(CollectionsMarshal.AsSpan(previous), CollectionsMarshal.AsSpan(contacts));
    }

    private void FindContacts()
    {
        int occupied = 0;
        for (int layer = 0; layer < Layers.Length; layer++)
            occupied |= Layers[layer].Colliders.Count > 0 ? 1 << layer : 0;

        // A layer that is not placed lets go of what it placed last, which may be colliders that have gone.
        var table = occupied == 0 ? null : LayerTable.Current;
        for (int layer = 0; layer < Layers.Length; layer++)
        {
            if (table is not null && (occupied & 1 << layer) != 0 && (table.TouchedBy(layer) & occupied) != 0)
                Layers[layer].Place();
            else
                Layers[layer].Unplace();
        }
        if (table is null)
            return;
        foreach (int layer in new LayerSet(occupied))
        {
            int fromHereUp = ~0 << layer;
            foreach (int other in new LayerSet(table.TouchedBy(layer) & occupied & fromHereUp))
                Layers[layer].FindContacts(Layers[other], contacts);
        }
    }

    // Both lists are sorted, so one pass over them tells the new contacts from the lasting and the ended ones.
    private void Announce(ReadOnlySpan<Contact> before, ReadOnlySpan<Contact> now)
    {
        int b = 0,
            n = 0;
        while (b < before.Length || n < now.Length)
        {
            int order =
                b == before.Length ? 1
                : n == now.Length ? -1
                : before[b].CompareTo(now[n]);
            if (order < 0)
                Announce(before[b], Hook.ContactExit);
            else
                Announce(now[n++], order == 0 ? Hook.ContactStay : Hook.ContactEnter);
            if (order <= 0)
                b++;
        }
    }

    private void Announce(in Contact contact, Hook hook)
    {
        if (!contact.IsCurrent)
            return;

        var first = contact.First.Node;
        var second = contact.Second.Node;
        var firstOwner = Owner(first);
        var secondOwner = Owner(second);
        if (firstOwner == secondOwner)
            return;
        // Most lasting contacts have nobody to hear them, and asking the nodes' flags is cheaper than their lists.
        var heard = first.ContactHooks | firstOwner.ContactHooks | second.ContactHooks | secondOwner.ContactHooks;
        if ((heard & hook) == 0)
            return;

        // Both audiences are fixed first, because a handler may put its object away in a pool.
        listeners.Clear();
        AddListeners(first, firstOwner, hook);
        int firstCount = listeners.Count;
        AddListeners(second, secondOwner, hook);
        for (int i = 0; i < listeners.Count; i++)
            listeners[i].Call(hook, i < firstCount ? contact.Second : contact.First);
    }

    /// <summary>The node of a collider's body: its own node if that has one, else the nearest above it, else its own.</summary>
    private static Node Owner(Node node)
    {
        if (node.HasBody)
            return node;
        for (var ancestor = node.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.HasBody)
                return ancestor;
        }
        return node;
    }

    /// <summary>Adds the listeners of a collider's node and of its body's node.</summary>
    private void AddListeners(Node node, Node owner, Hook hook)
    {
        AddListenersOn(node, hook);
        if (owner != node)
            AddListenersOn(owner, hook);
    }

    private void AddListenersOn(Node node, Hook hook)
    {
        if ((node.ContactHooks & hook) == 0)
            return;
        foreach (var component in node.ComponentSpan)
        {
            if ((component.ContactHooks & hook) != 0)
                listeners.Add(component);
        }
    }
}
