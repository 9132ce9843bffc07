namespace Lumora.Engine.Scenes;

/// <summary>An object of the scene: a named place in the hierarchy that carries components.</summary>
public sealed partial class Node
{
    public const string NoTag = "Untagged";

    private readonly List<Node> children = [];
    private bool isDying;

    /// <summary>Creates an empty, active node in the running scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Attach(parent);
        ActiveInHierarchy = ParentIsActive;
    }

    private Node(string name, bool isDormant) => (Name, IsDormant) = (name, isDormant);

    public string Name { get; set; }
    public string Tag { get; set; } = NoTag;

    /// <summary>The contact layer, 0 to 31; see <see cref="LayerTable"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            foreach (var component in components)
                (component as Collider)?.FollowLayer();
        }
    }

    /// <summary>Among start hooks that are due together, those with a lower order run first.</summary>
    public int StartOrder { get; set; }

    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;

    /// <summary>Walk these by index on a per-frame path, and walk a copy when the walk changes them.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own flag, whatever its parents' flags are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Part of a template, or of a copy that is still being made: no hook runs on it.</summary>
    public bool IsDormant { get; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings. Later siblings of a canvas are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal bool IsDestroyed { get; private set; }
    internal bool IsSurvivor { get; private set; }

    private bool ParentIsActive => Parent?.ActiveInHierarchy ?? !IsDormant;
    private List<Node>? Siblings => Parent?.children ?? (IsDormant ? null : App.Current.Stage.Roots);

    /// <summary>Switches the node on or off. The hooks of everything that this changes run before it returns.</summary>
    public void SetActive(bool active)
    {
        if (active == ActiveSelf || isDying)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves the node under another, or to the top of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || isDying)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, angle, scale) = (Position, Angle, WorldScale);
        Siblings?.Remove(this);
        Attach(parent);
        if (keepWorldPose && parent?.Get<IArrangesChildren>() is not null)
            LocalPosition = Vector2.Zero;
        else if (keepWorldPose)
            SetWorldPose(position, angle, scale);
        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes room for this many children in all, so that a pool's node takes its copies without growing.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    /// <summary>True for the node itself and for every descendant of it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The nearest descendant of that name; each further part of "a/b" is looked up below the last.</summary>
    public Node? Find(string path)
    {
        int slash = path.IndexOf('/');
        if (slash >= 0)
            return Find(path[..slash])?.Find(path[(slash + 1)..]);
        return Descendants().FirstOrDefault(node => node.Name == path);
    }

    /// <summary>Everything below this node, the nearest first.</summary>
    public IEnumerable<Node> Descendants()
    {
        var waiting = new Queue<Node>(children);
        while (waiting.TryDequeue(out var node))
        {
            yield return node;
            foreach (var child in node.children)
                waiting.Enqueue(child);
        }
    }

    /// <summary>A deep copy with the same local pose. References inside the original point inside the copy.</summary>
    public Node Clone(Node? parent = null) => Copier.CopyTree(this).Release(parent);

    /// <summary>A deep copy at a world position and angle, which its creation hooks already see.</summary>
    public Node Clone(Vector2 position, float angle = 0, Node? parent = null) =>
        Copier.CopyTree(this).Release(parent, (position, angle));

    /// <summary>Keeps this node through scene changes. It moves to the top of the scene.</summary>
    public void SurviveSceneLoads()
    {
        SetParent(null);
        IsSurvivor = true;
    }

    /// <summary>Destroys the node at the end of this frame.</summary>
    public void Destroy() => App.Current.Stage.Doom(this);

    /// <summary>Destroys the node after some game time.</summary>
    public void Destroy(float seconds) => Timers.After(seconds, Destroy, TimerMode.Lasting);

    public void DestroyNow()
    {
        if (isDying)
            return;
        Node[] doomed = [this, .. Descendants()];
        foreach (var node in doomed)
            node.isDying = true;
        RefreshActivity();
        foreach (var node in doomed)
        {
            foreach (var component in node.components.ToArray())
                component.TearDown();
        }
        foreach (var node in doomed)
            node.IsDestroyed = true;
        Siblings?.Remove(this);
    }

    public override string ToString() => Path;

    internal static Node NewDormant(string name, Node? parent)
    {
        var node = new Node(name, isDormant: true);
        node.Attach(parent);
        return node;
    }

    /// <summary>Turns this dormant node's children into the top nodes of the scene.</summary>
    internal void ReleaseChildren()
    {
        Node[] roots = [.. children];
        children.Clear();
        foreach (var root in roots)
        {
            root.Wake();
            root.Attach(null);
        }
        RefreshActivity(roots);
    }

    /// <summary>Brings a dormant copy to life under a parent, or at the top of the scene.</summary>
    internal Node Release(Node? parent, (Vector2 Position, float Angle)? pose = null)
    {
        Name += "(Clone)";
        if (parent?.IsDormant != true)
            Wake();
        Attach(parent);
        if (pose is { } given)
            (Position, Angle) = given;
        RefreshActivity();
        return this;
    }

    private void Wake()
    {
        IsDormant = false;
        foreach (var child in children)
            child.Wake();
    }

    private void Attach(Node? parent)
    {
        Parent = parent;
        IsDormant |= parent?.IsDormant == true;
        Siblings?.Add(this);
        InvalidatePose();
        SetOrigin(Vector2.Zero);
        if (!IsDormant)
            Get<IDocked>()?.OnAttached();
    }

    private void RefreshActivity() => RefreshActivity([this]);

    /// <summary>Sets every flag first and runs the hooks afterwards, so that a hook sees the finished change.</summary>
    private static void RefreshActivity(ReadOnlySpan<Node> nodes)
    {
        // Hooks switch other nodes, so the shared list is used as a stack.
        var changed = App.Current.Stage.Changing;
        int first = changed.Count;
        foreach (var node in nodes)
            node.MarkActivity(changed);
        int end = changed.Count;
        for (int i = first; i < end; i++)
            changed[i].Reconcile();
        changed.RemoveRange(first, end - first);
    }

    private void MarkActivity(List<Component> changed)
    {
        bool active = ActiveSelf && ParentIsActive && !isDying;
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        foreach (var component in components)
        {
            if (!active)
                component.Deactivated();
            changed.Add(component);
        }
        foreach (var child in children)
            child.MarkActivity(changed);
    }
}
