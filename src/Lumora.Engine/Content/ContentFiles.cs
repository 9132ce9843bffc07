using System.Collections.Concurrent;
using System.Text;
using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content;

/// <summary>
/// The files under content/, by relative path with forward slashes. Names are case-sensitive on every system,
/// and no path can lead outside. An instance never changes, so runs may share it.
/// </summary>
public sealed class ContentFiles
{
    private static readonly Lazy<ContentFiles> shipped = new(() => Empty.WithFolder(OpenShippedFolder()));

    // The process's, not a run's: it is set once, before anything reads the content that all runs share.
    private static string shippedFolder = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly Dictionary<string, Entry> entries;
    private readonly ConcurrentDictionary<string, string[]> listings = [];

    private ContentFiles(Dictionary<string, Entry> entries) => this.entries = entries;

    public static ContentFiles Empty => new([]);

    /// <summary>The game's own content, from <see cref="ShippedFolder"/>.</summary>
    public static ContentFiles Shipped => shipped.Value;

    /// <summary>
    /// Where <see cref="Shipped"/> is read from: the folder <c>content</c> beside the program, as the game is published,
    /// unless the program names another before it first reads its content. Nothing above the program is looked at, so a
    /// published game can be moved anywhere.
    /// </summary>
    /// <exception cref="InvalidOperationException">The content has already been read from another folder.</exception>
    public static string ShippedFolder
    {
        get => shippedFolder;
        set
        {
            var folder = Path.GetFullPath(value);
            if (shipped.IsValueCreated && folder != shippedFolder)
                throw new InvalidOperationException($"The content has already been read from \"{shippedFolder}\".");
            shippedFolder = folder;
        }
    }

    /// <summary>These files, with those of a folder laid over them.</summary>
    public ContentFiles WithFolder(string folder)
    {
        var merged = new Dictionary<string, Entry>(entries);
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            merged[Path.GetRelativePath(folder, file).Replace('\\', '/')] = new Entry(() => File.OpenRead(file));
        return new(merged);
    }

    /// <summary>These files, with one more that is given as text.</summary>
    public ContentFiles With(string path, string text) =>
        new(new(entries) { [path] = new Entry(() => new MemoryStream(Encoding.UTF8.GetBytes(text))) });

    /// <summary>These files, but one.</summary>
    public ContentFiles Without(string path)
    {
        var rest = new Dictionary<string, Entry>(entries);
        rest.Remove(path);
        return new(rest);
    }

    public bool Exists(string path) => entries.ContainsKey(path);

    /// <summary>The sorted paths of all files in a folder and below it that end in a suffix.</summary>
    public IEnumerable<string> List(string folder, string suffix = "") =>
        listings
            .GetOrAdd(
                folder.TrimEnd('/') + '/',
                prefix =>
                    [
                        .. entries
                            .Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
                            .Order(StringComparer.Ordinal),
                    ]
            )
            .Where(path => path.EndsWith(suffix, StringComparison.Ordinal));

    public Stream Open(string path) => EntryAt(path).Open();

    public string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    public byte[] ReadBytes(string path)
    {
        using var stream = Open(path);
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Parses the YAML files of some folders on other threads, so that the loads that need them find them read. A file
    /// that cannot be parsed is left for the load that needs it, which tells what is wrong.
    /// </summary>
    public Task ReadAhead(params string[] folders) =>
        Task.Run(() =>
            Parallel.ForEach(
                folders.SelectMany(folder => List(folder, ".yaml")),
                path =>
                {
                    try
                    {
                        ReadYaml(path);
                    }
                    catch (ContentException) { }
                }
            )
        );

    /// <summary>Safe to call from several threads: all get the same value.</summary>
    internal YamlValue ReadYaml(string path)
    {
        var entry = EntryAt(path);
        if (entry.Parsed is { } parsed)
            return parsed;
        var fresh = YamlReader.Parse(path, ReadText(path));
        return Interlocked.CompareExchange(ref entry.Parsed, fresh, null) ?? fresh;
    }

    private Entry EntryAt(string path) =>
        entries.GetValueOrDefault(path) ?? throw new ContentException(new ContentError(path, 0, "no such file"));

    private static string OpenShippedFolder()
    {
        string folder = ShippedFolder;
        if (!Directory.Exists(folder))
            throw new ContentException(new ContentError("", 0, $"the folder \"{folder}\" is missing"));
        return folder;
    }

    private sealed record Entry(Func<Stream> Open)
    {
        public YamlValue? Parsed;
    }
}
