using System.Xml;

namespace Lumora.Engine.Drawing.Pictures;

/// <summary>Finds a run's pictures by path, reading each file once.</summary>
public sealed class PictureLibrary
{
    /// <summary>The file whose definitions every picture may use.</summary>
    public const string PaletteFile = Folder + "/_palette" + Extension;

    private const string Folder = "art";
    private const string Extension = ".svg";

    private static readonly PerRun<PictureLibrary> current = new(() => new PictureLibrary());

    private readonly Dictionary<string, List<Picture>> byFile = [];
    private readonly Dictionary<string, Picture> byPath = [];
    private readonly List<Picture> loaded = [];

    private PictureLibrary() { }

    public static PictureLibrary Current => current.Value;

    /// <summary>The paths of all art files: of single pictures and of sheets.</summary>
    public static IEnumerable<string> FilePaths =>
        Assets
            .Files.List(Folder, Extension)
            .Where(file => file != PaletteFile)
            .Select(file => file[(Folder.Length + 1)..^Extension.Length]);

    /// <summary>The pictures that were asked for so far, in that order, so that a renderer can get them ready.</summary>
    public IReadOnlyList<Picture> Loaded => loaded;

    public Picture? Find(string path)
    {
        if (byPath.TryGetValue(path, out var picture))
            return picture;
        picture = InFile(path).Concat(InFile(ParentOf(path))).FirstOrDefault(candidate => candidate.Path == path);
        if (picture is null)
            return null;
        loaded.Add(byPath[path] = picture);
        App.Current.ReportRead($"{Folder}/{path}");
        return picture;
    }

    /// <summary>The picture with this path, or all those of the sheet or folder with it.</summary>
    public IEnumerable<Picture> Under(string path) =>
        Find(path) is { } picture
            ? [picture]
            : FilePaths.Where(file => $"{file}/".StartsWith($"{path}/", StringComparison.Ordinal)).SelectMany(InFile);

    /// <summary>The pictures of one file; none if there is no such file.</summary>
    public IReadOnlyList<Picture> InFile(string path)
    {
        if (byFile.TryGetValue(path, out var pictures))
            return pictures;
        var file = $"{Folder}/{path}{Extension}";
        try
        {
            return byFile[path] = Assets.Files.Exists(file)
                ? SvgHeader.Read(path, file, Assets.Files.ReadText(file))
                : [];
        }
        catch (XmlException exception)
        {
            throw new ContentException(new ContentError(file, exception.LineNumber, exception.Message));
        }
    }

    /// <summary>What a mistyped path may have meant.</summary>
    internal IEnumerable<string> PathsNear(string path) =>
        InFile(ParentOf(path)).Select(picture => picture.Path).Concat(FilePaths.Where(file => file != path));

    private static string ParentOf(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];
}
