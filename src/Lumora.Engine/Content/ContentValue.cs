using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content;

/// <summary>A value as a file writes it, for types that read themselves.</summary>
public sealed class ContentValue
{
    private const int DeepestInclude = 32;

    private readonly Node? node;
    private readonly Scope scope;

    internal ContentValue(YamlValue raw, ContentLibrary library, Node? node, Scope scope) =>
        (Raw, Library, this.node, this.scope) = (raw, library, node, scope);

    public bool IsNull => Raw.IsNull;
    public bool IsText => Raw is YamlText && !IsNull;
    public bool IsList => Raw is YamlList;
    public bool IsMap => Raw is YamlMap;

    public string Text => Raw.AsText();

    /// <summary>A list's items; any other value counts as a list of one.</summary>
    public IReadOnlyList<ContentValue> Items => [.. Raw.AsItems().Select(Child)];

    /// <summary>A mapping's entries in order, with whatever it includes merged in.</summary>
    public IReadOnlyList<(ContentValue Key, ContentValue Value)> Entries =>
        [.. Included().Entries.Where(e => !e.Value.IsRemoval).Select(e => (Child(e.Key), Child(e.Value)))];

    /// <summary>The node whose component is being read. The whole tree exists, but its fields may not be set yet.</summary>
    public Node Node => node ?? throw Error("a data file cannot refer to nodes");

    internal YamlValue Raw { get; }
    internal ContentLibrary Library { get; }

    public T As<T>() => (T)As(typeof(T))!;

    public object? As(Type type) => ValueReader.Read(ContentType.Of(type), this);

    /// <summary>The text, which must be one of the known names; <paramref name="what"/> names them in the error.</summary>
    public string OneOf(IEnumerable<string> known, string what) =>
        known.Contains(Text) ? Text : throw Error($"unknown {what} '{Text}'{Spelling.Suggest(Text, known)}");

    /// <summary>Another text at this place, for reading the pieces of a compound value.</summary>
    public ContentValue WithText(string text) => Child(Raw.NewText(text));

    /// <summary>The file or library entry under content/data that this text names, if there is one.</summary>
    public ContentValue? Named() =>
        IsText && Library.Sources.Find(Sources.Data, Text) is { } entry ? Child(scope.Fill(entry)) : null;

    /// <summary>An exception that points at this value's file and line.</summary>
    public ContentException Error(string message) => Raw.Fail(message);

    internal ContentValue Child(YamlValue raw) => new(raw, Library, node, scope);

    /// <summary>This mapping laid over the named entries that its `include` lists.</summary>
    internal YamlMap Included(int depth = 0)
    {
        var own = Raw.AsMap();
        if (own["include"] is not { } names)
            return own;
        if (depth > DeepestInclude)
            throw Error("this includes itself");
        return Child(names)
            .Items.Select(name =>
                (name.Named() ?? throw name.Error($"unknown entry '{name.Text}'")).Included(depth + 1)
            )
            .Append(own.Without("include"))
            .Aggregate((lower, upper) => lower.Overlaid(upper));
    }
}
