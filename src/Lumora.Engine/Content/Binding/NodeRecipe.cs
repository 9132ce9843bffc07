using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content.Binding;

/// <summary>Works out what a node's mapping says once everything it extends, includes or is styled by is merged in.</summary>
internal sealed class NodeRecipe(Sources sources, TypeCatalogue types)
{
    public const string Children = "children";
    public const string Params = "params";
    public const string Abstract = "abstract";
    private const string Style = "style";
    private const int DeepestInheritance = 32;

    private static readonly string[] BaseKeys = ["extends", "include", Style];

    public static bool IsComponent(string key) => key.Length > 0 && char.IsUpper(key[0]);

    /// <summary>The class behind a key. A suffix tells several of one class apart: <c>CircleCollider#wing</c>.</summary>
    public Type? ComponentType(YamlText key) => types.Find<Component>(key.Text.Split('#')[0], key);

    /// <summary>Resolves the node's own bases. Its children are resolved when their turn comes.</summary>
    public YamlMap Resolve(YamlValue node, Scope scope, int depth = 0)
    {
        var own = AsNode(node);
        var merged = own.NewMap([]);
        foreach (string key in BaseKeys)
        {
            foreach (var name in own[key] is { } names ? scope.Fill(names).AsItems() : [])
            {
                if (depth > DeepestInheritance)
                    throw name.Fail("this inherits from itself");
                merged = Merge(merged, Resolve(FindBase(key, name), scope, depth + 1).Without(Abstract));
            }
        }
        return Merge(merged, own.Without(BaseKeys));
    }

    /// <summary>Lays one node over another. A subclass takes an inherited component's place and keeps its values.</summary>
    public YamlMap Merge(YamlMap lower, YamlMap upper)
    {
        upper = upper.NewMap(upper.Entries.Select(Spelled));
        var inherited = lower.NewMap(lower.Entries.Select(entry => Spelled(Specialised(entry, lower, upper))));
        return inherited.Overlaid(
            upper,
            (key, below, above) =>
                (below, above) switch
                {
                    (YamlMap a, YamlMap b) when key == Children => MergeChildren(a, b),
                    (YamlMap a, YamlMap b) => a.Overlaid(b),
                    _ => above,
                }
        );
    }

    /// <summary>A bare path is short for an include.</summary>
    private static YamlMap AsNode(YamlValue node) =>
        node is YamlText { IsNull: false } ? node.NewMap([new(node.NewText("include"), node)]) : node.AsMap();

    private YamlMap MergeChildren(YamlMap lower, YamlMap upper) =>
        lower.Overlaid(
            upper,
            (_, below, above) => below.IsRemoval || above.IsRemoval ? above : Merge(AsNode(below), AsNode(above))
        );

    private YamlValue FindBase(string key, YamlValue name) =>
        (key == Style ? sources.FindStyle(name.AsText()) : sources.Find(Sources.Templates, name.AsText()))
        ?? throw name.Fail($"unknown {(key == Style ? "style" : "template")} '{name.AsText()}'");

    private YamlEntry Specialised(YamlEntry entry, YamlMap lower, YamlMap upper)
    {
        if (
            !IsComponent(entry.Key.Text)
            || upper[entry.Key.Text] is not null
            || ComponentType(entry.Key) is not { } type
        )
            return entry;
        var heir = upper.Entries.FirstOrDefault(other =>
            IsComponent(other.Key.Text)
            && lower[other.Key.Text] is null
            && ComponentType(other.Key)?.IsSubclassOf(type) == true
        );
        return heir.Key is null ? entry : entry with { Key = heir.Key };
    }

    /// <summary>Writes an entry's short forms out, so that they merge like the long ones.</summary>
    private YamlEntry Spelled(YamlEntry entry)
    {
        var (key, value) = entry;
        if (key.Text == Children && value is YamlMap children)
            return new(key, children.Entries.Select(Nested).Aggregate(children.NewMap([]), MergeChildren));
        if (!IsComponent(key.Text) || value is YamlMap || value.IsRemoval)
            return entry;
        if (value.IsNull)
            return new(key, key.NewMap([]));
        return ComponentType(key) is { } type && ContentType.Of(type).MainField is { } main
            ? new(key, value.NewMap([new(value.NewText(main.Key), value)]))
            : entry;
    }

    /// <summary>Turns the child "body/flame" into the child "flame" of "body".</summary>
    private static YamlMap Nested(YamlEntry child)
    {
        var (key, value) = child;
        if (key.Text.Split('/', 2) is not [var first, var rest])
            return key.NewMap([child]);
        var inner = key.NewMap([new(key.NewText(Children), Nested(new(key.NewText(rest), value)))]);
        return key.NewMap([new(key.NewText(first), inner)]);
    }
}
