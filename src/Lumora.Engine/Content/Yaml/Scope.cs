using System.Text.RegularExpressions;

namespace Lumora.Engine.Content.Yaml;

/// <summary>The parameters that a node and its descendants can use as $name, or as $(name) inside a word.</summary>
internal sealed partial class Scope(Scope? outer, YamlMap? values)
{
    public static Scope Empty { get; } = new(null, null);

    [GeneratedRegex(@"\$(?:(?<name>[A-Za-z]\w*)|\((?<name>\w+)\))")]
    private static partial Regex Parameter { get; }

    public Scope With(YamlMap more) => more.Entries.Length == 0 ? this : new(this, more);

    /// <summary>The value with every parameter filled in. One that stands alone may be a list or a mapping.</summary>
    public YamlValue Fill(YamlValue value) =>
        !UsesParameters(value)
            ? value
            : value switch
            {
                YamlList list => list with { Items = Array.ConvertAll(list.Items, Fill) },
                YamlMap map => map.NewMap(map.Entries.Select(e => new YamlEntry(FillText(e.Key), Fill(e.Value)))),
                YamlText text when Parameter.Match(text.Text) is var match && match.Length == text.Text.Length => Look(
                    match,
                    text
                ),
                _ => FillText((YamlText)value),
            };

    public YamlText FillText(YamlText text) =>
        UsesParameters(text) ? text with { Text = Parameter.Replace(text.Text, m => Look(m, text).AsText()) } : text;

    private static bool UsesParameters(YamlValue value) =>
        value switch
        {
            YamlText text => text.Text.Contains('$') && Parameter.IsMatch(text.Text),
            YamlList list => Array.Exists(list.Items, UsesParameters),
            YamlMap map => Array.Exists(map.Entries, e => UsesParameters(e.Key) || UsesParameters(e.Value)),
            _ => false,
        };

    private YamlValue Look(Match match, YamlText use) =>
        Look(match.Groups["name"].Value) ?? throw use.Fail($"unknown parameter '{match.Value}'");

    // A parameter cannot see itself, so `label: $label` hands an outer parameter on.
    private YamlValue? Look(string name) =>
        values?[name] is { } value ? new Scope(outer, values.Without(name)).Fill(value) : outer?.Look(name);
}
