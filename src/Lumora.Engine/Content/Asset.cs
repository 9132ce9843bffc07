namespace Lumora.Engine.Content;

/// <summary>Something loaded once a run and shared by all who name it, such as a table under content/data.</summary>
public abstract class Asset
{
    /// <summary>The resource path; empty for an asset that was written in place or made by code.</summary>
    public string Path { get; protected internal set; } = "";

    public override string ToString() => Path;
}

/// <summary>A tree of nodes under content/templates. It can be read and written; only its copies come alive.</summary>
public sealed class Template : Asset
{
    // Copies made ahead, still dormant: no hook has run on them, so handing one out is the same as copying then.
    private readonly Stack<Node> spares = [];

    internal Template(string path, Node root) => (Path, Root) = (path, root);

    public Node Root { get; }
    public string Name => Root.Name;

    /// <inheritdoc cref="Node.Clone(Node?)"/>
    public Node Instantiate(Node? parent = null) => NextCopy().Release(parent);

    /// <inheritdoc cref="Node.Clone(Vector2, float, Node?)"/>
    public Node Instantiate(Vector2 position, float angle = 0, Node? parent = null) =>
        NextCopy().Release(parent, (position, angle));

    /// <summary>
    /// Makes copies ahead until this many wait, so that the next copies cost no reading, reflection or allocation
    /// where they are asked for. They last until the scene changes. The template must not change meanwhile.
    /// </summary>
    public void Stock(int count)
    {
        if (spares.Count >= count)
            return;
        if (spares.Count == 0)
            App.Current.Content.Stocked(this);
        App.Current.Contacts.Expect(Root, count - spares.Count);
        while (spares.Count < count)
            spares.Push(Copier.CopyTree(Root));
    }

    /// <summary>Lets the copies made ahead go.</summary>
    internal void DropSpares() => spares.Clear();

    private Node NextCopy()
    {
        bool wasStocked = spares.TryPop(out var spare);
        App.Current.ReportInstantiated(this, wasStocked);
        return spare ?? Copier.CopyTree(Root);
    }

    /// <summary>Makes a copy and returns a component of its top node.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : class => Instantiate(parent).Require<T>();

    /// <inheritdoc cref="Instantiate{T}(Node?)"/>
    public T Instantiate<T>(Vector2 position, float angle = 0, Node? parent = null)
        where T : class => Instantiate(position, angle, parent).Require<T>();
}

/// <summary>A template that will be there in a later frame.</summary>
public sealed class TemplateRequest : IAwaited
{
    internal TemplateRequest(string path, Action<Template>? onLoaded) => (Path, OnLoaded) = (path, onLoaded);

    public string Path { get; }
    public bool IsDone { get; internal set; }

    /// <summary>Null until the request is done, and when it failed.</summary>
    public Template? Template { get; internal set; }

    internal Action<Template>? OnLoaded { get; }
}
