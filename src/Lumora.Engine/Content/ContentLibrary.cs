using Lumora.Engine.Content.Yaml;

namespace Lumora.Engine.Content;

/// <summary>
/// Loads and keeps a run's templates and tables. A load takes along all that it refers to, goes on after an error
/// so as to report every one, and keeps nothing if there was any.
/// </summary>
internal sealed class ContentLibrary(ContentFiles files, TypeCatalogue types)
{
    /// <summary>The key that gives a data file's class where its name doesn't.</summary>
    public const string ClassKey = "asset";

    private readonly Dictionary<(string Folder, string Path), Asset> loaded = [];
    private readonly Queue<TemplateRequest> requests = [];
    private readonly List<(string, string)> added = [];
    private readonly List<ContentError> errors = [];
    private readonly Queue<(IValidated Subject, YamlValue Source)> unvalidated = [];
    private readonly List<Template> stocked = [];
    private bool isLoading;

    public Sources Sources { get; } = new(files);
    public TypeCatalogue Types => types;

    public bool IsLoaded(string folder, string path) => loaded.ContainsKey((folder, path));

    public bool HasTemplate(string path) => IsLoaded(Sources.Templates, path) || TemplateSource(path) is not null;

    public Template? FindTemplate(string path)
    {
        if (loaded.TryGetValue((Sources.Templates, path), out var known))
            return (Template)known;
        if (TemplateSource(path) is not { } source)
            return null;
        var template = new Template(path, Node.NewDormant(path[(path.LastIndexOf('/') + 1)..], null));
        Load((Sources.Templates, path), template, () => new TreeBuilder(this).Build(template.Root, source));
        return template;
    }

    public Asset? FindAsset(Type type, string path)
    {
        if (!loaded.TryGetValue((Sources.Data, path), out var asset))
        {
            if (Sources.Find(Sources.Data, path)?.AsMap() is not { } source)
                return null;
            asset = (Asset)Activator.CreateInstance(ClassOf(source) ?? type)!;
            asset.Path = path;
            var value = new ContentValue(source.Without(ClassKey), this, null, Scope.Empty);
            Load((Sources.Data, path), asset, () => RecordReader.ReadInto(asset, value));
        }
        return type.IsInstanceOfType(asset)
            ? asset
            : throw new ContentException(new ContentError($"data/{path}.yaml", 0, $"this is no {type.Name}"));
    }

    public Type? ClassOf(YamlMap source) =>
        source[ClassKey] is { } name
            ? types.Find<Asset>(name.AsText(), name) ?? throw name.Fail($"unknown asset class '{name.AsText()}'")
            : null;

    /// <summary>Reads a member that names a template or a table, or that writes one in place.</summary>
    public Asset ReadAsset(Type type, ContentValue value)
    {
        if (type != typeof(Template))
        {
            return value.IsMap
                ? (Asset)RecordReader.ReadInto(Activator.CreateInstance(type)!, value)
                : FindAsset(type, value.Text) ?? throw value.Error($"unknown data file '{value.Text}'");
        }
        if (!value.IsMap)
            return FindTemplate(value.Text) ?? throw value.Error($"unknown or abstract template '{value.Text}'");

        var inline = new Template("", Node.NewDormant("Inline", null));
        new TreeBuilder(this).Build(inline.Root, value.Raw);
        return inline;
    }

    /// <summary>Notes a template that has copies made ahead, which the next scene lets go.</summary>
    public void Stocked(Template template) => stocked.Add(template);

    public void DropSpares()
    {
        foreach (var template in stocked)
            template.DropSpares();
        stocked.Clear();
        App.Current.Contacts.ForgetExpected();
    }

    /// <summary>Does one piece of a load, noting its errors instead of stopping at them.</summary>
    public void Attempt(Action piece)
    {
        try
        {
            piece();
        }
        catch (ContentException exception)
        {
            errors.AddRange(exception.Errors);
        }
    }

    public void ValidateLater(IValidated subject, YamlValue source) => unvalidated.Enqueue((subject, source));

    public TemplateRequest Request(TemplateRequest request)
    {
        requests.Enqueue(request);
        return request;
    }

    public void FinishRequests()
    {
        for (int due = requests.Count; due > 0; due--)
            Finish(requests.Dequeue());
    }

    private static void Finish(TemplateRequest request) =>
        Log.Guard(() =>
        {
            request.IsDone = true;
            request.Template = Assets.Template(request.Path);
            request.OnLoaded?.Invoke(request.Template);
        });

    private YamlValue? TemplateSource(string path) =>
        Sources.Find(Sources.Templates, path) is { } source
        && (source as YamlMap)?[NodeRecipe.Abstract]?.AsText() != "true"
            ? source
            : null;

    private void Load((string, string) key, Asset asset, Action read)
    {
        // Kept before it is read, so that templates can refer to each other in circles.
        loaded[key] = asset;
        added.Add(key);
        App.Current.ReportRead($"{key.Item1}/{key.Item2}");
        if (isLoading)
        {
            Attempt(read);
            return;
        }

        isLoading = true;
        bool succeeded = false;
        try
        {
            Attempt(read);
            // Rules may rely on required members being set.
            if (errors.Count == 0)
                Validate();
            if (errors.Count > 0)
                throw new ContentException([.. errors.Distinct()]);
            succeeded = true;
        }
        finally
        {
            if (!succeeded)
                added.ForEach(failed => loaded.Remove(failed));
            added.Clear();
            errors.Clear();
            unvalidated.Clear();
            isLoading = false;
        }
    }

    private void Validate()
    {
        while (unvalidated.TryDequeue(out var next))
            Attempt(() => next.Subject.Validate(new ContentCheck(next.Source, errors)));
    }
}
