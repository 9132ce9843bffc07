using System.Runtime.InteropServices;

namespace Lumora.Engine.Drawing;

/// <summary>A beam, warning line or cable through two or more points.</summary>
public sealed class Line : Ribbon
{
    /// <summary>In the world, unless <see cref="local"/>. There are two to begin with.</summary>
    public List<Vector2> points = [Vector2.Zero, Vector2.Zero];

    /// <summary>The points and the width move, turn and scale with the object.</summary>
    public bool local;

    /// <summary>How many repeats of the picture the line shows: x along it, y across it (at most 1).</summary>
    public Vector2 tiling = Vector2.One;

    /// <summary>Repeats the picture at its own length instead of stretching it.</summary>
    public bool tiled;

    /// <summary>How far the picture is shifted, in repeats.</summary>
    public Vector2 offset;

    /// <summary>How fast the picture runs towards the last point, in repeats a second.</summary>
    public float scroll;

    /// <summary>Added points are at the origin.</summary>
    public int PointCount
    {
        get => points.Count;
        set
        {
            while (points.Count < value)
                points.Add(Vector2.Zero);
            CollectionsMarshal.SetCount(points, value);
        }
    }

    protected override int Count => points.Count;

    protected override float WorldWidth => local ? width * Node.WorldMatrix.MeanScale() : width;

    public void SetPoints(params ReadOnlySpan<Vector2> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
    }

    protected override Vector2 WorldPoint(int index) =>
        local ? Vector2.Transform(points[index], Node.WorldMatrix) : points[index];

    protected override Area PictureWindow(float length)
    {
        var size = tiled && image is not null ? tiling with { X = tiling.X * length / image.Size.X } : tiling;
        var start = offset with { X = (offset.X - scroll * Clock.Time) % 1 };
        return new Area(start, start + size);
    }
}
