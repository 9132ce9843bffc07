namespace Lumora.Engine.Physics;

/// <summary>
/// A shape that notices overlaps and follows its node's position, angle and scale. The layer matrix alone decides what
/// it touches: no <see cref="Body"/> is needed.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Where a <see cref="Serial"/> keeps its layer.</summary>
    internal const int LayerShift = 56;

    /// <summary>The shape's centre in the node's space.</summary>
    public Vector2 offset;

    private ContactLayer? layer;
    private long ticket;

    // Where the shape was last put, and the node's pose then: 0 before the first placing.
    private int placedPose;
    private Area placedBounds;
    private bool placedExtent;

    private protected Collider() { }

    /// <summary>The shape's centre in the world.</summary>
    public Vector2 Center => Node.ToWorld(offset);

    /// <summary>The box around the shape in the world.</summary>
    public Area Bounds => Place(out var bounds) ? bounds : new(Center, Center);

    /// <summary>Names one unbroken stay on a layer, and sorts by layer, then by age. 0 while the collider is off.</summary>
    internal long Serial { get; private set; }

    /// <summary>The shape where <see cref="Place"/> last put it.</summary>
    internal abstract Shape Shape { get; }

    /// <summary>
    /// Brings the shape to the node's pose; false when it has no extent and so touches nothing. A shape whose node has
    /// not moved and whose own measures are as they were stays where it is.
    /// </summary>
    internal bool Place(out Area bounds)
    {
        int pose = Node.PoseStamp;
        if (pose != placedPose || !IsAsPlaced())
        {
            placedExtent = Reshape(out placedBounds);
            placedPose = pose;
        }
        bounds = placedBounds;
        return placedExtent;
    }

    /// <summary>Works the shape out from the node's pose and remembers the measures that it used.</summary>
    private protected abstract bool Reshape(out Area bounds);

    /// <summary>Whether the measures that the shape was last worked out from are still the collider's.</summary>
    private protected abstract bool IsAsPlaced();

    internal void FollowLayer()
    {
        if (layer is null)
            return;
        OnDisable();
        OnEnable();
    }

    protected sealed override void OnEnable()
    {
        layer = App.Current.Contacts.Layers[Node.Layer];
        ticket = layer.Colliders.Add(this);
        Serial = (long)Node.Layer << LayerShift | ticket;
    }

    protected sealed override void OnDisable()
    {
        layer?.Colliders.Remove(ref ticket);
        layer = null;
        Serial = 0;
    }
}
