/*
 * Turns resource paths into YAML values below a top folder such as `templates`. Find tries a whole
 * file first, then an entry of the library file one level up; FilesIn and PathsIn go the other
 * way, from a folder to its paths. LibraryIn decides for both which kind a file is. Styles are
 * instead found by bare entry name, pooled from the library files of their folder.
 */
namespace Lumora.Engine.Content.Yaml;

/// <summary>Finds what a resource path names: a whole file, or an entry of a file that starts with `library:`.</summary>
internal sealed class Sources(ContentFiles files)
{
    public const string Templates = "templates";
    public const string Data = "data";
    public const string Styles = Templates + "/Styles";
    private const string Extension = ".yaml";
    private const string LibraryKey = "library";

    /// <summary>
    /// Filled by the first FindStyle and then kept, so this instance does not see later changes to
    /// styles.
    /// </summary>
    private Dictionary<string, YamlValue>? styles;

    public YamlValue? Find(string folder, string path)
    {
        string file = $"{folder}/{path}{Extension}";
        if (files.Exists(file))
            return LibraryIn(file) is null ? files.ReadYaml(file) : null;

        // `Enemies/Slime` becomes entry `Slime` of `Enemies.yaml`.
        int slash = path.LastIndexOf('/');
        string library = $"{folder}/{path[..Math.Max(slash, 0)]}{Extension}";
        return files.Exists(library) ? LibraryIn(library)?[path[(slash + 1)..]] : null;
    }

    public YamlValue? FindStyle(string name) => (styles ??= ReadStyles()).GetValueOrDefault(name);

    /// <summary>The files of a folder, to be handed to <see cref="PathsIn"/>.</summary>
    public IEnumerable<string> FilesIn(string folder) => files.List(folder, Extension);

    public bool IsLibrary(string file) => LibraryIn(file) is not null;

    /// <summary>The resource paths that a file defines.</summary>
    public IEnumerable<string> PathsIn(string file)
    {
        string path = file[(file.IndexOf('/') + 1)..^Extension.Length];
        return LibraryIn(file)?.Entries.Select(entry => $"{path}/{entry.Key.Text}") ?? [path];
    }

    /// <summary>
    /// A bare `library:` gives an empty map, not null, so the file still counts as a library.
    /// </summary>
    private YamlMap? LibraryIn(string file) => (files.ReadYaml(file) as YamlMap)?[LibraryKey]?.AsMap();

    private Dictionary<string, YamlValue> ReadStyles()
    {
        Dictionary<string, YamlValue> found = [];
        foreach (var (name, style) in FilesIn(Styles).SelectMany(file => LibraryIn(file)?.Entries ?? []))
        {
            if (!found.TryAdd(name.Text, style))
                throw name.Fail($"the style '{name.Text}' is also in {found[name.Text].File}");
        }
        return found;
    }
}
