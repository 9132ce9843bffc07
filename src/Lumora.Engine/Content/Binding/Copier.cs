/*
 * Duplicates a node tree in three passes over one private instance. CopyNodes first creates every
 * node and component and enters each beside its original in the copies map. CopyMembers then fills
 * the components, with CopyObject looking references up in that map, which works only because the
 * map already holds the whole tree. Last, each copied component is told to Reserve.
 */
using System.Collections;

namespace Lumora.Engine.Content.Binding;

/// <summary>Makes one deep copy of a tree. References into the tree are remapped; assets are shared.</summary>
public sealed class Copier
{
    /// <summary>
    /// Keyed by identity, so two records that compare equal still get a copy each, while one record
    /// reached by two paths stays one.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    private Copier() { }

    /// <summary>The counterpart of a value in the copy.</summary>
    public T Copy<T>(T value) => (T)CopyObject(value)!;

    /// <summary>A dormant copy without a parent.</summary>
    internal static Node CopyTree(Node original)
    {
        var copier = new Copier();
        var root = copier.CopyNodes(original, null);
        foreach (var (from, to) in copier.components)
            copier.CopyMembers(from, to);
        // A pass of its own, so that no Reserve runs while another component's members are still
        // unfilled.
        foreach (var (_, to) in copier.components)
            to.Reserve();
        return root;
    }

    private Node CopyNodes(Node original, Node? parent)
    {
        var copy = Node.NewDormant(original.Name, parent);
        copies[original] = copy;
        (copy.Tag, copy.Layer, copy.StartOrder) = (original.Tag, original.Layer, original.StartOrder);
        (copy.LocalPosition, copy.LocalAngle, copy.LocalScale) = (
            original.LocalPosition,
            original.LocalAngle,
            original.LocalScale
        );
        copy.SetActive(original.ActiveSelf);
        foreach (var component in original.Components)
        {
            var twin = copy.AddUnstarted(component.GetType());
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in original.Children)
            CopyNodes(child, copy);
        return copy;
    }

    private object CopyMembers(object from, object to)
    {
        foreach (var member in ContentType.Of(from.GetType()).Members)
        {
            object? value = member.Get(from);
            member.Set(to, member.Type.Kind == ValueKind.Plain ? value : CopyObject(value));
        }
        return to;
    }

    private object? CopyObject(object? value)
    {
        if (value is null)
            return null;
        if (copies.TryGetValue(value, out object? known))
            return known;
        if (value is ICopied custom)
            return copies[value] = custom.Copy(this);

        var type = ContentType.Of(value.GetType());
        // A record's new instance enters the map before its members are copied, so a record that
        // leads back to itself finds its copy instead of recursing without end. Kinds without a
        // case return the same object.
        return type.Kind switch
        {
            ValueKind.List => ValueReader.NewList(type, [.. ((IList)value).Cast<object?>().Select(CopyObject)]),
            ValueKind.Dictionary => CopyDictionary(type, (IDictionary)value),
            ValueKind.Record when type.Members.Length > 0 || !type.Type.IsValueType => CopyMembers(
                value,
                copies[value] = Activator.CreateInstance(type.Type)!
            ),
            _ => value,
        };
    }

    private IDictionary CopyDictionary(ContentType type, IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(type.Type)!;
        // Keys are copied too, so a dictionary keyed by nodes of the tree ends up keyed by their
        // twins.
        foreach (DictionaryEntry entry in original)
            copy[CopyObject(entry.Key)!] = CopyObject(entry.Value);
        return copy;
    }
}
