namespace Lumora.Tools.Shot;

/// <summary>
/// Something to take a shot of: a picture, or else the template or scene with the path; or a frame already taken, a
/// PNG file that is laid into the sheet as it is.
/// </summary>
internal sealed record Subject(string Path, bool IsPicture, bool IsFrame = false)
{
    private const string TemplateFolder = "templates/";
    private const string TemplateExtension = ".yaml";
    private const string FrameExtension = ".png";

    /// <summary>What the sheet writes under the shot: a frame goes by its file's name.</summary>
    public string Label => IsFrame ? System.IO.Path.GetFileNameWithoutExtension(Path) : Path;

    /// <summary>Whether it is a canvas, which is seen in its place on the screen however little it shows.</summary>
    public bool IsScreen => !IsPicture && Assets.Template(Path).Root.Get<Canvas>() is not null;

    /// <summary>What a path from the command line means. It may also be written as the file's own path.</summary>
    public static List<Subject> Expand(string path)
    {
        if (path.EndsWith(FrameExtension, StringComparison.OrdinalIgnoreCase))
            return File.Exists(path) ? [new Subject(path, false, true)] : [];
        path = WithoutPrefix(path.TrimEnd('/'), "content/");
        path =
            path.EndsWith(".svg") || path.EndsWith(TemplateExtension)
                ? System.IO.Path.ChangeExtension(path, null)
                : path;
        var templates = Templates(WithoutPrefix(path, TemplateFolder));
        return templates.Count > 0
            ? templates
            :
            [
                .. PictureLibrary
                    .Current.Under(WithoutPrefix(path, "art/"))
                    .Select(picture => new Subject(picture.Path, true)),
            ];
    }

    /// <summary>Puts the subject on the current stage.</summary>
    /// <param name="bare">Leaves out every component that is not the engine's own.</param>
    public void Show(bool bare)
    {
        if (IsPicture)
        {
            new Node(Path).Add<Sprite>().image = Picture.Load(Path);
            return;
        }

        var template = Assets.Template(Path);
        if (bare)
        {
            var components = template.Root.GetAllInChildren<Component>(includeInactive: true);
            foreach (var component in components.Where(c => c.GetType().Assembly != typeof(Component).Assembly))
                component.RemoveNow();
        }
        var node = template.Instantiate(NeedsCanvas(template.Root) ? new Node("canvas").Add<Canvas>().Node : null);
        node.SetActive(true);
        node.Get<Canvas>()?.Enabled = true;
    }

    private static bool NeedsCanvas(Node root) =>
        root.GetInChildren<Box>(includeInactive: true) is not null && root.GetInChildren<Canvas>() is null;

    private static List<Subject> Templates(string path)
    {
        var inFolder = Assets
            .Files.List(TemplateFolder + path, TemplateExtension)
            .Select(file => file[TemplateFolder.Length..^TemplateExtension.Length]);
        return
        [
            .. (Assets.HasTemplate(path) ? [path] : inFolder.Where(Assets.HasTemplate)).Select(found => new Subject(
                found,
                false
            )),
        ];
    }

    private static string WithoutPrefix(string path, string prefix) =>
        path.StartsWith(prefix, StringComparison.Ordinal) ? path[prefix.Length..] : path;
}
