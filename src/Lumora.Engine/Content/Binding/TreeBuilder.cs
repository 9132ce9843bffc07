/*
 * Build works in two phases. Fill walks the source from the root down: it resolves each node's
 * recipe, works out its parameters, sets the node's own keys, adds its components and then
 * recurses into its children. Component fields are not read on the way but queued in unread with
 * their scope. Once the walk is over, Build passes the queue to RecordReader, so a field can refer
 * to a node anywhere in the tree. An instance keeps its queue, so it serves one Build.
 */
using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content.Binding;

/// <summary>Builds a template's dormant tree: all nodes and components first, then their fields, which refer to them.</summary>
internal sealed class TreeBuilder(ContentLibrary library)
{
    private const int DeepestNesting = 64;

    private readonly NodeRecipe recipe = new(library.Sources, library.Types);
    /// <summary>
    /// The scope is kept because parameters and loop variables differ from node to node, and the
    /// fields are read long after Fill has left that node.
    /// </summary>
    private readonly List<(Component Component, YamlMap Fields, Scope Scope)> unread = [];

    public void Build(Node root, YamlValue source)
    {
        library.Attempt(() => Fill(root, source, Scope.Empty, depth: 0));
        foreach (var (component, fields, scope) in unread)
        {
            var value = new ContentValue(fields, library, component.Node, scope);
            library.Attempt(() => RecordReader.ReadInto(component, value));
        }
    }

    private void Fill(Node node, YamlValue source, Scope outer, int depth)
    {
        // Each level of children adds one, with the root at 0. A template that includes itself
        // among its own children would otherwise grow without end.
        if (depth > DeepestNesting)
            throw source.Fail("this includes itself");

        var map = recipe.Resolve(source, outer);
        // Params holds the defaults, and a key of the same name on the merged node replaces one.
        // With params of speed: 3 and a node that says speed: 5, the scope gets 5. Such keys are
        // then left out of the entries below, where they would count as unknown node keys.
        var declared = map[NodeRecipe.Params]?.AsMap() ?? map.NewMap([]);
        var scope = outer.With(
            declared.NewMap(declared.Entries.Select(p => p with { Value = map[p.Key.Text] ?? p.Value }))
        );
        var entries = map.Without(NodeRecipe.Params, NodeRecipe.Children, NodeRecipe.Abstract)
            .Entries.Where(entry => declared[entry.Key.Text] is null && !entry.Value.IsRemoval)
            .ToLookup(entry => NodeRecipe.IsComponent(entry.Key.Text));

        // Set before the node's keys are read, so that a written layer wins over the inherited
        // one.
        node.Layer = node.Parent?.Layer ?? 0;
        List<(Type Type, YamlMap Fields)> components = [];
        // Components are collected before the node keys, because a node key may add its value to
        // one of them.
        foreach (var entry in entries[true])
            library.Attempt(() => components.Add(ReadComponent(entry, scope)));
        foreach (var (key, value) in entries[false])
            library.Attempt(() => ReadNodeKey(node, new(key, scope.Fill(value)), scope, components));
        AddComponents(node, components, scope);

        foreach (var child in map[NodeRecipe.Children]?.AsMap().Entries ?? [])
            library.Attempt(() => AddChildren(node, child, scope, depth + 1));
    }

    private (Type, YamlMap) ReadComponent(YamlEntry entry, Scope scope)
    {
        string name = entry.Key.Text;
        var known = library.Types.Implementing<Component>().Select(type => type.Name);
        return recipe.ComponentType(entry.Key) switch
        {
            null => throw entry.Key.Fail($"unknown component '{name}'{Spelling.Suggest(name, known)}"),
            { IsAbstract: true } => throw entry.Key.Fail($"{name} is abstract; name a class that derives from it"),
            var type => (type, scope.Fill(entry.Value).AsMap() with { Line = entry.Key.Line, File = entry.Key.File }),
        };
    }

    private void ReadNodeKey(Node node, YamlEntry entry, Scope scope, List<(Type Type, YamlMap Fields)> components)
    {
        var (key, raw) = entry;
        if (raw.IsNull || SetOnNode(node, key.Text, new ContentValue(raw, library, node, scope)))
            return;

        var owner =
            library.Types.OwnerOfNodeKey(key.Text) ?? throw key.Fail($"unknown node key or parameter '{key.Text}'");
        // The key goes to the first listed component of the owning class or a subclass, laid over
        // the fields that it has. If there is none, the owner itself is put at the front of the
        // list with this one field.
        int index = components.FindIndex(component => component.Type.IsAssignableTo(owner));
        if (index < 0)
            components.Insert(0, (owner, key.NewMap([entry])));
        else
            components[index] = (components[index].Type, components[index].Fields.Overlaid(key.NewMap([entry])));
    }

    /// <summary>
    /// False means that the key is not one of the node's own, and the caller then looks for a
    /// component class that owns it.
    /// </summary>
    private static bool SetOnNode(Node node, string key, ContentValue value)
    {
        switch (key)
        {
            case "name":
                node.Name = value.Text;
                break;
            case "tag":
                node.Tag =
                    value.Text == Node.NoTag ? Node.NoTag : string.Intern(value.OneOf(LayerTable.Current.Tags, "tag"));
                break;
            case "layer":
                node.Layer = LayerTable.Layer(value.OneOf(LayerTable.Current.Layers.Keys, "layer"));
                break;
            case "active":
                node.SetActive(value.As<bool>());
                break;
            case "position":
                node.LocalPosition = value.As<Vector2>();
                break;
            case "angle":
                node.LocalAngle = value.As<float>();
                break;
            case "scale":
                node.LocalScale = value.As<Vector2>();
                break;
            case "startOrder":
                node.StartOrder = value.As<int>();
                break;
            default:
                return false;
        }
        return true;
    }

    private void AddComponents(Node node, List<(Type Type, YamlMap Fields)> components, Scope scope)
    {
        // A canvas draws a node's graphics in the order of its components, so a picture after a text, such as a plate
        // that a style's text was given, covers the text.
        int text = components.FindIndex(component => component.Type == typeof(UI.Graphics.Text));
        // FirstOrDefault yields a tuple with a null Type when nothing matches, hence the test on
        // Type. The error goes through Attempt, and the components are still added afterwards.
        if (
            text >= 0
            && components
                .Skip(text + 1)
                .FirstOrDefault(component => component.Type.IsAssignableTo(typeof(UI.Graphics.Graphic)))
                is { Type: not null } cover
        )
        {
            library.Attempt(() =>
                throw cover.Fields.Fail(
                    $"this {cover.Type.Name} would cover the node's Text; give the text a child of its own"
                )
            );
        }
        foreach (var (type, fields) in components)
            Add(type, fields);

        void Add(Type type, YamlMap fields)
        {
            // A needed component is added ahead of the one that needs it, with no fields of its
            // own. It is skipped if the node has one already or the list holds one, which is then
            // added at its own place with its written fields.
            foreach (var needed in ContentType.Of(type).Needs)
            {
                if (node.Get(needed) is null && !components.Exists(other => other.Type.IsAssignableTo(needed)))
                    Add(needed, fields.NewMap([]));
            }
            unread.Add((node.AddUnstarted(type), fields, scope));
        }
    }

    /// <summary>Adds one child, or one for each turn of its `repeat` or each item of its `each`.</summary>
    private void AddChildren(Node parent, YamlEntry child, Scope scope, int depth)
    {
        var (name, source) = child;
        if (source.IsRemoval)
            return;
        // When both keys are present, each wins over repeat.
        if (source is not YamlMap map || (map["each"] ?? map["repeat"]) is not { } plan)
        {
            Fill(Node.NewDormant(scope.FillText(name).Text, parent), source, scope, depth);
            return;
        }

        // Uses the outer scope, since the count and the step are read once, before any turn has
        // its i, n or item.
        ContentValue Read(YamlValue value) => new(scope.Fill(value), library, parent, scope);
        var items = map["each"] is null
            ? [.. Enumerable.Repeat(plan.NewMap([]), Read(plan).As<int>())]
            : scope.Fill(plan).AsItems();
        var step = map["step"] is { } given ? Read(given).As<Vector2>() : Vector2.Zero;
        var shared = map.Without("each", "repeat", "step");
        for (int i = 0; i < items.Count; i++)
        {
            // Inside a turn, i counts from 0 and n from 1. A plain name gets n appended, so "shot"
            // with a repeat of 3 makes shot1, shot2 and shot3.
            var turn = scope.With(
                name.NewMap([Number("i", i), Number("n", i + 1), new(name.NewText("item"), items[i])])
            );
            var node = Node.NewDormant(
                name.Text.Contains('$') ? turn.FillText(name).Text : name.Text + (i + 1),
                parent
            );
            // An item that is a mapping is merged over the shared keys and wins where both set
            // one. Other items reach the node only through the item variable.
            Fill(node, items[i] is YamlMap overrides ? recipe.Merge(shared, overrides) : shared, turn, depth);
            // Added after Fill, which assigns the position. From (10, 0) with a step of (5, 0),
            // the third turn has i = 2 and lands on (20, 0).
            node.LocalPosition += step * i;
        }

        YamlEntry Number(string key, int value) => new(name.NewText(key), name.NewText($"{value}"));
    }
}
