/*
 * Gathers the errors of all content in one pass: templates first, then the templates that scenes
 * name, then data tables, then the rules. Each step runs inside Attempt, so a failure is recorded
 * and the next step still runs.
 */
using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content;

/// <summary>Loads every template and table and runs every <see cref="IContentRule"/>.</summary>
internal sealed class ContentChecker(ContentLibrary library)
{
    /// <summary>
    /// ContentError is a record and compares by value, so a fault met again through several loads
    /// is listed once.
    /// </summary>
    private readonly HashSet<ContentError> errors = [];

    public IReadOnlyList<ContentError> Run()
    {
        // Styles and abstract templates are incomplete by themselves; they are checked where they are used.
        foreach (string file in library.Sources.FilesIn(Sources.Templates))
        {
            // PathsIn runs before the filter, so errors in listing a style file are still
            // reported. For an abstract template FindTemplate returns null, which is no error.
            foreach (
                string path in PathsIn(file)
                    .Where(_ => !file.StartsWith(Sources.Styles + '/', StringComparison.Ordinal))
            )
                Attempt(file, () => library.FindTemplate(path));
        }
        foreach (var scene in App.Current.Settings.Scenes)
            Attempt(scene.TemplatePath, () => Assets.Template(scene.TemplatePath));

        foreach (string file in library.Sources.FilesIn(Sources.Data))
        {
            foreach (string path in PathsIn(file).Where(_ => !library.Sources.IsLibrary(file)))
                Attempt(file, () => LoadTable(file, path));
        }

        // A rule needs a parameterless constructor, which may be non-public. UnionWith runs a lazy
        // Check inside Attempt, so errors yielded before a rule throws are kept.
        foreach (var rule in library.Types.Implementing<IContentRule>())
            Attempt(rule.Name, () => errors.UnionWith(((IContentRule)Activator.CreateInstance(rule, true)!).Check()));
        return [.. errors.OrderBy(error => error.File, StringComparer.Ordinal).ThenBy(error => error.Line)];
    }

    private List<string> PathsIn(string file)
    {
        List<string> paths = [];
        Attempt(file, () => paths.AddRange(library.Sources.PathsIn(file)));
        return paths;
    }

    private void LoadTable(string file, string path)
    {
        // An earlier load may have taken this table along through a reference.
        if (library.IsLoaded(Sources.Data, path))
            return;
        var source = library.Sources.Find(Sources.Data, path)!.AsMap();
        // The class key decides first, then the file name: Slime.yaml looks for an Asset class
        // called Slime.
        var type =
            library.ClassOf(source)
            ?? library.Types.Find<Asset>(Path.GetFileNameWithoutExtension(file), source)
            ?? throw source.Fail($"name the file after its class, or give the class under '{ContentLibrary.ClassKey}'");
        library.FindAsset(type, path);
    }

    private void Attempt(string subject, Action check)
    {
        try
        {
            check();
        }
        catch (ContentException exception)
        {
            errors.UnionWith(exception.Errors);
        }
        catch (Exception exception)
        {
            errors.Add(new ContentError(subject, 0, $"the check itself failed: {exception}"));
        }
    }
}
