namespace Lumora.Engine.Content;

/// <summary>The run's content by resource path. Broken content throws a <see cref="ContentException"/>.</summary>
public static class Assets
{
    public static ContentFiles Files => App.Current.Settings.Files;

    private static ContentLibrary Library => App.Current.Content;

    public static bool HasTemplate(string path) => Library.HasTemplate(path);

    public static Template Template(string path) => FindTemplate(path) ?? throw Missing($"templates/{path}");

    /// <summary>Null when there is no such template.</summary>
    public static Template? FindTemplate(string path) => Library.FindTemplate(path);

    /// <summary>Loads a template in a later frame. Requests finish in the order they were made.</summary>
    public static TemplateRequest TemplateAsync(string path, Action<Template>? onLoaded = null) =>
        Library.Request(new TemplateRequest(path, onLoaded));

    /// <summary>A file under content/data; without a path, the one that is named after the class.</summary>
    public static T Load<T>(string? path = null)
        where T : Asset => Find<T>(path ??= typeof(T).Name) ?? throw Missing($"data/{path}");

    /// <summary>Null when there is no such file.</summary>
    public static T? Find<T>(string path)
        where T : Asset => (T?)Library.FindAsset(typeof(T), path);

    /// <summary>Loads all content and runs every rule. Returns what is wrong, by file and line.</summary>
    public static IReadOnlyList<ContentError> CheckAll() => new ContentChecker(Library).Run();

    private static ContentException Missing(string path) => new(new ContentError($"{path}.yaml", 0, "no such file"));
}
