namespace Lumora.Game.Bullets.Splines;

/// <summary>A point that shapes a <see cref="Spline"/>.</summary>
public sealed class SplineNode(Node nodeTransform)
{
    public Node nodeTransform { get; } = nodeTransform;

    /// <summary>The share of the curve that lies before this point.</summary>
    public float posInSpline { get; internal set; }

    public Vector2 Position => nodeTransform.Position;
}

/// <summary>Marks a descendant of a <see cref="Spline"/> as one of its points. They are taken in order of name.</summary>
public sealed class SplineControlNode : Component;
