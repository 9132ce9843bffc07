namespace Lumora.Engine.Content.Binding;

/// <summary>Binds fields to the nodes and components of their own tree.</summary>
internal static class References
{
    public static object Read(Type type, ContentValue value) => Take(type, FindNode(value.Text, value), value);

    /// <summary>Reads "gun*" (the descendants whose names begin so) or "row/*" (the children of a node).</summary>
    public static IEnumerable<object> ReadMatching(Type type, ContentValue value)
    {
        string pattern = value.Text[..^1];
        int slash = pattern.LastIndexOf('/');
        string prefix = pattern[(slash + 1)..];
        var nodes = slash < 0 ? value.Node.Descendants() : FindNode(pattern[..slash], value).Children;
        object[] found =
        [
            .. nodes.Where(n => n.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(n => Take(type, n, value)),
        ];
        return found.Length > 0 ? found : throw value.Error($"nothing matches '{value.Text}'");
    }

    /// <summary>
    /// What a member that the file doesn't mention binds to: the descendant of its name (for a list, that node's
    /// children), or, when it is required, a component of its class on the same node.
    /// </summary>
    public static object? BindByName(Component owner, ContentMember member, ContentValue value)
    {
        var type = member.Type;
        bool isList = type.Kind == ValueKind.List && ContentType.Of(type.Arguments[0]).Kind == ValueKind.Reference;
        if (type.Kind != ValueKind.Reference && !isList)
            return null;

        var named = owner
            .Node.Descendants()
            .FirstOrDefault(node => node.Name == member.Name || node.Name == member.Key);
        if (named is null)
            return member.IsRequired
                ? owner.Node.Components.FirstOrDefault(c => c != owner && type.Type.IsInstanceOfType(c))
                : null;
        return isList
            ? ValueReader.NewList(type, [.. named.Children.Select(child => Take(type.Arguments[0], child, value))])
            : Take(type.Type, named, value);
    }

    /// <summary>Follows a path. Its first name is looked for below the node, then below each ancestor in turn.</summary>
    public static Node FindNode(string path, ContentValue value)
    {
        var node = value.Node;
        string[] names = path.Split('/');
        for (int i = 0; i < names.Length; i++)
        {
            node =
                names[i] switch
                {
                    "." => node,
                    ".." => node.Parent,
                    var name => i == 0 ? FindNear(node, name) : node.Find(name),
                }
                ?? throw value.Error(
                    $"no node '{path}' near {value.Node.Path}"
                        + Spelling.Suggest(names[i], value.Node.Root.Descendants().Select(other => other.Name))
                );
        }
        return node;
    }

    private static Node? FindNear(Node? node, string name) =>
        node is null ? null : node.Find(name) ?? (node.Name == name ? node : FindNear(node.Parent, name));

    /// <summary>The node itself, or its component, or else that of its nearest descendant that has one.</summary>
    private static object Take(Type type, Node node, ContentValue value) =>
        type == typeof(Node)
            ? node
            : node.Descendants()
                .Prepend(node)
                .Select(holder => holder.Get(type))
                .FirstOrDefault(found => found is not null)
                ?? throw value.Error($"{node.Path} has no {type.Name}");
}
