using System.Numerics;

namespace Lumora.Engine.Scenes;

public sealed partial class Node
{
    private Vector2 localPosition;
    private Vector2 localScale = Vector2.One;
    private Vector2 localRight = Vector2.UnitX;
    private float localAngle;
    private Matrix3x2 worldMatrix;
    private Vector2 origin;
    private float unit = 1;

    // When a node's pose is stale, so are those of all its descendants.
    private bool isPoseStale = true;
    private int poseStamp;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidatePose();
        }
    }

    /// <summary>Degrees counter-clockwise; reads back in [0, 360).</summary>
    public float LocalAngle
    {
        get => localAngle;
        set
        {
            value = Maths.WrapAngle(value);
            if (value == localAngle)
                return;
            localAngle = value;
            localRight = Vector2.FromAngle(value);
            InvalidatePose();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidatePose();
        }
    }

    public Vector2 Position
    {
        get => Parent is null ? (localPosition + origin) * unit : WorldMatrix.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) / unit - origin;
    }

    /// <summary>The angle in the world. Under a mirrored parent, local turns count the other way.</summary>
    public float Angle
    {
        get => Parent is null ? localAngle : Maths.WrapAngle(Parent.Angle + Parent.Handedness * localAngle);
        set => LocalAngle = Parent is null ? value : Parent.Handedness * (value - Parent.Angle);
    }

    /// <summary>The product of the scales from the top down; exact unless a turned child is stretched.</summary>
    public Vector2 WorldScale => (Parent is null ? localScale : Parent.WorldScale * localScale) * unit;

    /// <summary>The unit vector of the node's x axis, ignoring its scale.</summary>
    public Vector2 Right =>
        Parent is null || Parent.Angle == 0 && Parent.Handedness > 0 ? localRight : Vector2.FromAngle(Angle);

    /// <summary>The unit vector of the node's y axis: up at angle 0, left at 90.</summary>
    public Vector2 Up
    {
        get
        {
            var right = Right;
            return new(-right.Y, right.X);
        }
    }

    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (isPoseStale)
                RefreshPose();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose is worked out anew, so that what follows the node can tell it moved.</summary>
    internal int PoseStamp
    {
        get
        {
            if (isPoseStale)
                RefreshPose();
            return poseStamp;
        }
    }

    private float Handedness => WorldScale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space; zero when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>
    /// Sets the point that the local position counts from, and the length of the node's unit in its parent's space.
    /// Widgets count from their anchors, and a canvas counts in pixels.
    /// </summary>
    internal void SetOrigin(Vector2 point, float unitLength = 1)
    {
        if (point == origin && unitLength == unit)
            return;
        (origin, unit) = (point, unitLength);
        InvalidatePose();
    }

    private void SetWorldPose(Vector2 position, float angle, Vector2 scale)
    {
        (Position, Angle) = (position, angle);
        var inherited = (Parent?.WorldScale ?? Vector2.One) * unit;
        if (inherited.X != 0 && inherited.Y != 0)
            LocalScale = scale / inherited;
    }

    private void RefreshPose()
    {
        var x = localRight * (localScale.X * unit);
        var y = new Vector2(-localRight.Y, localRight.X) * (localScale.Y * unit);
        var at = (localPosition + origin) * unit;
        worldMatrix = new Matrix3x2(x.X, x.Y, y.X, y.Y, at.X, at.Y);
        if (Parent is not null)
            worldMatrix *= Parent.WorldMatrix;
        isPoseStale = false;
        poseStamp++;
    }

    private void InvalidatePose()
    {
        if (isPoseStale)
            return;
        isPoseStale = true;
        foreach (var child in children)
            child.InvalidatePose();
    }
}
