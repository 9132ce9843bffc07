using System.Globalization;
using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Localisation;

/// <summary>The game's texts by key, from content/texts/LANGUAGE/*.yaml.</summary>
public static class Texts
{
    /// <summary>The language that defines which keys exist.</summary>
    public const string BaseLanguage = "en";

    private static readonly PerRun<string> language = new(() => BaseLanguage);
    private static readonly PerRun<Dictionary<string, Dictionary<string, YamlText>>> tables = new(() => []);
    private static readonly PerRun<Signal> changed = new(() => new());

    /// <summary>The codes of all languages that have texts.</summary>
    public static IEnumerable<string> Languages =>
        Assets.Files.List("texts").Select(file => file.Split('/')[1]).Distinct();

    /// <summary>The current language's code. One that has no texts counts as the base language.</summary>
    public static string Language
    {
        get => language.Value;
        set
        {
            value = Languages.Contains(value) ? value : BaseLanguage;
            if (value == language.Value)
                return;
            language.Value = value;
            Changed.Invoke();
        }
    }

    /// <summary>Raised after the language has changed.</summary>
    public static Signal Changed => changed.Value;

    public static bool Has(string key) => Table(BaseLanguage).ContainsKey(key);

    /// <summary>The text in the current language. An unknown key is logged as an error and shown as it is.</summary>
    public static string Get(string key)
    {
        if (Table(Language).TryGetValue(key, out var text) || Table(BaseLanguage).TryGetValue(key, out text))
            return text.Text;
        Log.Error($"There is no text '{key}'.");
        return key;
    }

    /// <summary>The text with its {0}, {1}… filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    internal static Dictionary<string, YamlText> Table(string code)
    {
        if (tables.Value.TryGetValue(code, out var table))
            return table;
        table = [];
        foreach (string file in Assets.Files.List($"texts/{code}", ".yaml"))
        {
            foreach (var (key, value) in Assets.Files.ReadYaml(file).AsMap().Entries)
            {
                if (!table.TryAdd(key.Text, key.NewText(value.AsText())))
                    throw key.Fail($"the text '{key.Text}' is also in {table[key.Text].File}");
            }
        }
        return tables.Value[code] = table;
    }
}
