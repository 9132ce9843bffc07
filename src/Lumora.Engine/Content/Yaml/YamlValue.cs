namespace Lumora.Engine.Content.Yaml;

/// <summary>An unchanging piece of a YAML file that knows where it was written.</summary>
internal abstract record YamlValue(string File, int Line)
{
    public bool IsNull => this is YamlText { IsQuoted: false, Text: "" or "~" or "null" };

    /// <summary>The word that takes an inherited component, child or field away.</summary>
    public bool IsRemoval => this is YamlText { IsQuoted: false, Text: "remove" };

    public ContentError Error(string message) => new(File, Line, message);

    public ContentException Fail(string message) => new(Error(message));

    public YamlText NewText(string text) => new(File, Line, text, IsQuoted: false);

    public YamlMap NewMap(IEnumerable<YamlEntry> entries) => new(File, Line, [.. entries]);

    public string AsText() => (this as YamlText)?.Text ?? throw Fail("expected a single value");

    public YamlMap AsMap() =>
        this as YamlMap ?? (IsNull ? NewMap([]) : throw Fail("expected a mapping of names to values"));

    /// <summary>A list's items; any other value counts as a list of one.</summary>
    public IReadOnlyList<YamlValue> AsItems() => (this as YamlList)?.Items ?? (IsNull ? [] : [this]);
}

internal sealed record YamlText(string File, int Line, string Text, bool IsQuoted) : YamlValue(File, Line);

internal sealed record YamlList(string File, int Line, YamlValue[] Items) : YamlValue(File, Line);

internal readonly record struct YamlEntry(YamlText Key, YamlValue Value);

internal sealed record YamlMap(string File, int Line, YamlEntry[] Entries) : YamlValue(File, Line)
{
    public YamlValue? this[string key]
    {
        get
        {
            foreach (var entry in Entries)
            {
                if (entry.Key.Text == key)
                    return entry.Value;
            }
            return null;
        }
    }

    public YamlMap Without(params string[] keys) => NewMap(Entries.Where(entry => !keys.Contains(entry.Key.Text)));

    /// <summary>This mapping with another laid over it: mappings merge key by key, anything else replaces.</summary>
    public YamlMap Overlaid(YamlMap over) =>
        Overlaid(over, (_, lower, upper) => lower is YamlMap a && upper is YamlMap b ? a.Overlaid(b) : upper);

    public YamlMap Overlaid(YamlMap over, Func<string, YamlValue, YamlValue, YamlValue> merge)
    {
        List<YamlEntry> merged = [.. Entries];
        foreach (var (key, value) in over.Entries)
        {
            int index = merged.FindIndex(entry => entry.Key.Text == key.Text);
            if (index < 0)
                merged.Add(new(key, value));
            else
                merged[index] = new(key, merge(key.Text, merged[index].Value, value));
        }
        return over.NewMap(merged);
    }
}
